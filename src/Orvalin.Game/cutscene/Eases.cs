namespace Orvalin.Game.Cutscene;

/// <summary>The eases as scenes number them: 1 is linear, and an option in a step is the number plus one.</summary>
public static class Eases
{
    private static readonly Easing?[] ByNumber =
    [
        null,
        Easing.Linear,
        Easing.OutQuad,
        Easing.InQuad,
        Easing.InOutQuad,
        Easing.InCubic,
        Easing.OutCubic,
        Easing.InOutCubic,
        Easing.InQuart,
        Easing.OutQuart,
        Easing.InOutQuart,
        Easing.InQuint,
        Easing.OutQuint,
        Easing.InOutQuint,
        Easing.InSine,
        Easing.OutSine,
        Easing.InOutSine,
        Easing.InExpo,
        Easing.OutExpo,
        Easing.InOutExpo,
        Easing.InCirc,
        Easing.OutCirc,
        Easing.InOutCirc,
        Easing.InBounce,
        Easing.OutBounce,
        Easing.InOutBounce,
        Easing.InBack,
        Easing.OutBack,
        Easing.InOutBack,
        Easing.InElastic,
        Easing.OutElastic,
        Easing.InOutElastic,
        Easing.Spring,
        Easing.Shake,
        Easing.Punch,
        Easing.Once,
        Easing.Clamp,
        Easing.PingPong,
        // A scene's own curve has no shape of its own given, so it runs straight.
        Easing.Linear,
    ];

    /// <summary>The ease of a number, or nothing for one that the scenes do not define.</summary>
    public static Easing? Find(int number) => number >= 0 && number < ByNumber.Length ? ByNumber[number] : null;
}
