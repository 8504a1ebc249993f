namespace Orvalin.Engine;

/// <summary>The usual easing curves. Apart from the first, they come in families of three: in, out, and both; the last ones stand alone.</summary>
public enum Easing
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>Overshoots and settles, like a spring let go.</summary>
    Spring,

    /// <summary>Jiggles about the start, ever less, and ends there.</summary>
    Shake,

    /// <summary>Swings out towards the end, back past the start, and settles on the start.</summary>
    Punch,

    /// <summary>Runs straight to the end once.</summary>
    Once,

    /// <summary>Runs straight to the end and holds it.</summary>
    Clamp,

    /// <summary>Runs to the end by half time and back to the start.</summary>
    PingPong,
}
