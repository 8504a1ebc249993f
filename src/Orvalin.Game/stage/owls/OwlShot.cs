using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>What a flight of owls carries.</summary>
/// <param name="Range">The size of the blast that the payload makes.</param>
public readonly record struct OwlShot(
    MissileCerealScript.MissileShotType Type,
    Piece.Color Color,
    int Range,
    int Damage,
    bool SpreadLocated
);
