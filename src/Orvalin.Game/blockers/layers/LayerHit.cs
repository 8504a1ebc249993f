using Orvalin.Game.Board;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Blockers;

/// <summary>A hit that has reached ice, a web or a balloon through one tile.</summary>
public readonly record struct LayerHit(HitType Type, HitArgs Args, int AttackType, TileScript Tile)
{
    /// <summary>Ends the tile's own hit, unless a piece is there to do that.</summary>
    public void ReleaseTile()
    {
        if (Type == HitType.DirectAttack && AttackType == AttackOnEmptyTile)
            Tile.HitComplete();
    }
}
