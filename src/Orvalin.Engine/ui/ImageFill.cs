namespace Orvalin.Engine;

public enum ImageFill
{
    Whole,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, starting from the top.</summary>
    Clockwise,
}
