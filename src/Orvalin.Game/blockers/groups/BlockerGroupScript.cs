using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>Joins the cells of a blocker that spans several, and draws it.</summary>
public abstract class BlockerGroupScript : Behaviour
{
    /// <summary>The covered tiles, in reading order.</summary>
    public List<TileScript> tileList = [];
    public StageScene stageSceneScript;

    /// <summary>Ends whatever was under way, as the object goes back to its pool.</summary>
    public virtual void Restore()
    {
        StopAllRoutines();
        Tween.Cancel(Owner);
        tileList = [];
    }

    /// <summary>Stands the group over its tiles and answers their cells.</summary>
    protected List<TCell> Cover<TCell>(List<TileScript> tiles, float scale = 1f)
        where TCell : BlockerScript
    {
        (tileList, stageSceneScript) = (tiles, tiles[0].stageSceneScript);
        (Owner.LocalPosition, Owner.LocalScale) = (tiles.Middle(), new Vector3(scale));
        return tiles.ConvertAll(tile => (TCell)tile.TopPiece!);
    }

    /// <summary>Sends the cells, which no longer pass their hits on, the hit that removes them.</summary>
    protected void ClearCells(float removeDuration = PieceScript.REMOVE_DURATION)
    {
        foreach (var tile in tileList)
        {
            var hitArgs = new HitArgs
            {
                [HitArg.RemoveDuration] = removeDuration,
                [HitArg.Spread] = tile.spread is not null,
            };
            if (tile.TopPiece is BlockerScript cell)
                cell.StartRoutine(Clear(tile, hitArgs));
        }
    }

    /// <summary>
    /// A busy tile would drop the hit and keep an invisible blocker. The wait runs on the cell, so it ends with the
    /// cell if the other hit removes it.
    /// </summary>
    private IEnumerator Clear(TileScript tile, HitArgs hitArgs)
    {
        while (!tile.IsStable())
            yield return null;
        stageSceneScript.HitAgency(HitType.DirectAttack, hitArgs, tile);
    }
}
