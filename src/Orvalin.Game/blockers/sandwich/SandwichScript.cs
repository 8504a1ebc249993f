using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A sandwich, which climbs against the flow unless it is hit. It looks the same whatever its layers.</summary>
public sealed class SandwichScript : BlockerScript
{
    /// <summary>In mode 0 a hit on one sandwich stops them all; in any other it stops only that one.</summary>
    public static readonly int MOVE_MODE = 0;

    private const float SharedSquashSeconds = 0.2f;
    private const float OwnSquashSeconds = 0.25f;

    private static readonly WorldLocal<bool> AnyHit = new();

    private bool sandwichHit;

    public static bool anySandwichHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public override void SetupAppearance(PieceGroupScript? pieceGroup) => Picture.Sprite = Drawing("sandwich");

    public override void RestoreEach() => sandwichHit = false;

    public override IEnumerator DirectAttackedActually(HitArgs hitArgs)
    {
        NoteHit();
        return base.DirectAttackedActually(hitArgs);
    }

    /// <summary>A match beside a sandwich scores as an attack.</summary>
    public override IEnumerator AdjacentMatchedActually(HitArgs hitArgs)
    {
        NoteHit();
        return AdjacentAttackedActually(hitArgs);
    }

    /// <param name="head">The first of a run of sandwiches, past which the displaced piece slips.</param>
    public void Move(PieceGroupScript to, bool head, List<TileScript> sandwichTiles)
    {
        var stopped = MOVE_MODE == 0 ? anySandwichHit : sandwichHit;
        sandwichHit = false;
        if (stopped)
            return;
        var (shape, seconds) =
            MOVE_MODE == 0 ? (StretchAlongFlow(), SharedSquashSeconds) : (FlipTowards(to), OwnSquashSeconds);
        Tween
            .Scale(Owner, shape, seconds)
            .Ease(Easing.OutQuad)
            .OnComplete(() => Tween.Scale(Owner, Vector3.One, seconds).Ease(Easing.InQuad));
        stageSceneScript.MoveSandwich(pieceGroup, to, head, sandwichTiles);
    }

    private Vector3 StretchAlongFlow() =>
        OwnTile.tile.pieceFlowDirection.Step() switch
        {
            (not 0, _) => new(0.75f, 1.5f, 1f),
            (_, not 0) => new(1.5f, 0.75f, 1f),
            _ => Vector3.Zero,
        };

    private Vector3 FlipTowards(PieceGroupScript to) =>
        (to.tile.activatedRow - OwnTile.activatedRow, to.tile.activatedColumn - OwnTile.activatedColumn) switch
        {
            (< 0, _) => new(1f, 1.5f, 1f),
            (> 0, _) or (_, < 0) => new(1f, -1.5f, 1f),
            (_, > 0) => new(-1f, 1f, 1f),
            _ => Vector3.Zero,
        };

    private void NoteHit()
    {
        if (MOVE_MODE == 0)
            anySandwichHit = true;
        else
            sandwichHit = true;
    }
}
