namespace Orvalin.Game.Frame;

public static class EnumUtils
{
    /// <summary>The value with that name, in any letter case, or with that number. Throws for any other text.</summary>
    public static T ParseEnum<T>(string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);
}
