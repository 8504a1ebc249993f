using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>What the two kinds of bush share: each joins its own kind into a hedge, and notes when it is hit.</summary>
public abstract class HedgeScript(GameObjectPoolKey edgePool, string spritePrefix) : BlockerScript
{
    protected const string HitSound = "snd_stg_fx_bush_destroy";

    /// <summary>A bush that is gone stays in view until its leaves have burst out over it.</summary>
    private const float VanishDelay = 0.1f;

    /// <summary>From the hit that takes the last layer on, neighbours no longer join the bush.</summary>
    public bool destroyed;

    private JoinedEdges Edges => field ??= new JoinedEdges(Owner, edgePool, spritePrefix);

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        Picture.SortingOrder = Constants.OL_BUSH;
        base.SetupAppearance(pieceGroup);
    }

    public override void SetLayerCurrent(int layerCurrent, PieceGroupScript? pieceGroup)
    {
        Picture.Sprite = Drawing(spritePrefix + "Center");
        SetEdges(destroyed: layerCurrent < 1, pieceGroup ?? this.pieceGroup);
    }

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs)
    {
        NoteHit();
        return base.DirectAttackedActually(hitArgs);
    }

    public override IEnumerator AdjacentMatchedActually(HitArgs hitArgs)
    {
        NoteHit();
        return base.AdjacentMatchedActually(hitArgs);
    }

    public override IEnumerator AdjacentAttackedActually(HitArgs hitArgs)
    {
        NoteHit();
        return base.AdjacentAttackedActually(hitArgs);
    }

    /// <summary>Draws the bush's border, or takes it away, and has the neighbours match.</summary>
    public void SetEdges(bool destroyed, PieceGroupScript pieceGroup)
    {
        var own = pieceGroup.tile;
        this.destroyed = destroyed;
        if (destroyed)
            Tween.Call(Owner, VanishDelay, Vanish);
        else
            Edges.SetEdges(new Neighbours(own, Joins));
        foreach (var neighbour in own.surroundingTiles.Values)
            KinOn(neighbour)?.Edges.SetEdges(new Neighbours(neighbour, Joins));

        // A bush that is being set up is not on its tile yet.
        bool Joins(TileScript tile) => tile == own ? !destroyed : KinOn(tile) is not null;
    }

    public override void RestoreEach()
    {
        base.RestoreEach();
        Edges.GiveBack();
        destroyed = false;
    }

    /// <summary>Keeps the kind from growing in this turn.</summary>
    protected abstract void NoteHit();

    protected virtual void Vanish()
    {
        Picture.Sprite = null;
        Edges.GiveBack();
    }

    private HedgeScript? KinOn(TileScript tile) =>
        tile.TopPiece is HedgeScript { destroyed: false } bush && bush.GetType() == GetType() ? bush : null;
}
