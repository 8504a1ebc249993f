using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>Jam over a piece. Neighbouring jam runs together into one pool.</summary>
public sealed class JamScript : BlockerScript
{
    private const int DrawnLayers = 5;

    /// <summary>The goal in a jam shows through once there are no more layers than this.</summary>
    private const int SeeThroughLayers = 2;

    /// <summary>Held for as long as the jam has a layer.</summary>
    private SceneObject? jamAppearance;

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        if (BoardObjects.HasPool(GameObjectPoolKey.JamAppearance))
            SetJamAppearance(layerCurrent, mapIndex: -1, pieceGroup ?? this.pieceGroup);
    }

    /// <param name="mapIndex">Below 0 during play, when only a jam that goes changes any edges.</param>
    public void SetJamAppearance(int layerCurrent, int mapIndex, PieceGroupScript pieceGroup)
    {
        if (layerCurrent < 1)
        {
            ClearAndReturnjamAppearance();
            foreach (var neighbour in pieceGroup.tile.surroundingTiles.Values)
                JamOn(neighbour)?.SetEdges(neighbour);
            return;
        }
        if (jamAppearance is null)
        {
            jamAppearance = BoardObjects.Attach(GameObjectPoolKey.JamAppearance, Picture.Owner);
            JamEdges.Show(jamAppearance, default);
        }
        SetCenter(layerCurrent);
        if (mapIndex >= 0)
            SetEdges(pieceGroup.tile);
    }

    public override IEnumerator ShowRemoveEffect(HitArgs hitArgs)
    {
        BoardObjects.PlaySound("snd_stg_fx_jello");
        if (Record.layerCurrent is >= 1 and <= DrawnLayers)
            ShowFragment(GameObjectPoolKey.JamFragment1 + Record.layerCurrent - 1);
        var left = LayersAfter(hitArgs);
        SetLayerCurrent(left, pieceGroup);
        if (left == 0)
            ExposeCoveredSpecial();
        yield break;
    }

    public override void RestoreEach() => ClearAndReturnjamAppearance();

    private static JamScript? JamOn(TileScript tile) =>
        tile.TopPiece is JamScript { jamAppearance: not null } jam ? jam : null;

    private void SetCenter(int layerCurrent) =>
        jamAppearance!.Child("C").Require<SpriteRenderer>().Sprite = Drawing(
            $"jello{Math.Min(layerCurrent, DrawnLayers)}{(piece.goal && layerCurrent <= SeeThroughLayers ? "_goal" : "")}"
        );

    private void SetEdges(TileScript tile) =>
        JamEdges.Show(jamAppearance!, new Neighbours(tile, next => JamOn(next) is not null));

    private void ClearAndReturnjamAppearance() => BoardObjects.GiveBack(ref jamAppearance);
}
