namespace Orvalin.Game.DevTools;

/// <summary>One light map of a set: the map of the light's directions and the map of its colours.</summary>
public readonly record struct LightMapEntry(Sprite? Directional, Sprite? Color);
