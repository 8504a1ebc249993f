namespace Orvalin.Templates;

/// <summary>
/// Lights some of the street's windows and all its lamps while its mood is shown: a warm glow in front of each,
/// taken away again with the mood.
/// </summary>
internal sealed class NightLights : Behaviour
{
    private readonly List<SceneObject> glows = [];

    /// <summary>The share of the windows that are lit.</summary>
    public float WindowsLit { get; init; } = 0.5f;

    public float LampGlow { get; init; } = 1f;

    protected override void OnStarted()
    {
        if (SceneService.Instance.streetScene?.Owner.Find(StreetScene.EnvironmentName) is not { } street)
            return;
        var chance = new Random(7);
        foreach (var drawing in street.GetAllInChildren<SpriteRenderer>())
        {
            var (name, sprite) = (drawing.Owner.Name, drawing.Sprite);
            if (sprite is null)
                continue;
            var size = drawing.Size ?? sprite.Size / Sprite.PixelsPerUnit;
            if (name.StartsWith("window", StringComparison.Ordinal) && chance.NextSingle() < WindowsLit)
                Glow(drawing.Owner, "fx_window", new(0f, size.Y * 0.5f, -0.004f), size * 0.7f, 0xffc060, 0.9f);
            else if (name.Contains("lamp_", StringComparison.Ordinal))
                Glow(drawing.Owner, "fx_glow", new(0f, 4.2f, -0.05f), new(3.2f, 3.2f), 0xffd890, LampGlow);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var glow in glows)
        {
            if (glow.IsAlive())
                glow.DestroyNow();
        }
    }

    private void Glow(SceneObject on, string sprite, Vector3 at, Vector2 size, int color, float alpha)
    {
        var glow = on.Spanning("night_glow", sprite, at, size, color);
        var renderer = glow.Require<SpriteRenderer>();
        renderer.Color = renderer.Color with { A = alpha };
        renderer.Additive = true;
        // A light of its own, which the night's light map does not dim.
        glow.Add(new Lit { Reach = 0f });
        glows.Add(glow);
    }
}
