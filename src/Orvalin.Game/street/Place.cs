namespace Orvalin.Game.Street;

/// <summary>The cover over a room's front, which the street opens and closes.</summary>
// TODO(street): the cover's name gives its room, and it registers with the street scene.
public sealed class Place : Behaviour { }
