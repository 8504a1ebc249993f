namespace Orvalin.Engine;

/// <summary>How templates get their pictures.</summary>
public static class Art
{
    /// <summary>The sprite with this name in any atlas. A missing one is reported and draws nothing.</summary>
    public static Sprite? Sprite(string name)
    {
        var sprite = World.Current.Assets.FindSprite(name);
        if (sprite is null)
            Log.Missing("sprite", name);
        return sprite;
    }
}
