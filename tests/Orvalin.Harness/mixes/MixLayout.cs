namespace Orvalin.Harness;

/// <summary>The shape of a made-up level.</summary>
public enum MixLayout
{
    Plain,
    Holes,
    Sideways,
    Upwards,

    /// <summary>The left half drains into the top of the right half.</summary>
    Portals,

    /// <summary>One tall map, played from the top.</summary>
    TwoScreens,
    TwoMaps,

    /// <summary>One tall map, down which the view follows an almond.</summary>
    Shaft,
}
