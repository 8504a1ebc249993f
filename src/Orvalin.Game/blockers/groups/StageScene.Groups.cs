using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// What the blockers that span several cells ask of the stage.
public sealed partial class StageScene
{
    /// <summary>Hits a tile on behalf of something that may be gone before the hit has run.</summary>
    public void HitAgency(HitType type, HitArgs ht, TileScript tile) => StartRoutine(tile.Hit(type, ht));
}
