namespace Orvalin.Engine;

/// <summary>What a clip can change about an object or a bone.</summary>
internal enum Trait
{
    X,
    Y,
    Angle,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,
    Alpha,
    Shown,
    Sprite,
}
