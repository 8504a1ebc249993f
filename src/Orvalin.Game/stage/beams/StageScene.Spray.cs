/*
 * Reserves cereals of randomly chosen colours and throws a hood at each, one after another. Spray
 * marks the targets at once, ShowFlyingHoodEffect waits for each hood's turn and launches it, and
 * HoodArrived tests the tile again before it delivers the hit. From launch to landing a hood is on
 * the stable check list, and both outcomes must take it off and release the tile.
 */
using Orvalin.Game.Board;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// The spray throws hoods at cereals, which take its colour or turn into a special. No piece has it yet.
public sealed partial class StageScene
{
    private const float HoodGap = 0.1f;
    private const float HoodFlightSeconds = 0.25f;

    /// <summary>Sprays the cereals of some other colours, and answers the seconds until the last hood lands.</summary>
    public float Spray(
        Piece.Color colorToConvert,
        SpecialCereal? specialCerealToConvert,
        int pivotRow,
        int pivotCol,
        int colorCount
    )
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        // Cereals that already have the spray's colour are left out. Taking from the shuffled list
        // gives distinct colours, and all of them if colorCount exceeds what is there.
        var others = PieceColors.Seeds(seedColorCount).Where(color => color != colorToConvert).ToList();
        ShuffleList(others);
        List<Piece.Color> colors = [.. others.Take(colorCount)];

        // Counts only targets that could be marked, so a refused one leaves no gap between throws.
        var thrown = 0;
        foreach (var target in GetSprayTarget(colors))
        {
            if (!target.MarkTargeted(TargetEffectType.LongDistance, thrown * HoodGap, 0f, HitType.ColorBombAttack))
                continue;
            // Each target needs its own args, because HoodArrived later stores that target's hood
            // in them.
            var hitArgs = new HitArgs
            {
                [HitArg.RedhoodSuperCereal] = pivot.TopPiece,
                [HitArg.SprayColor] = colorToConvert,
                [HitArg.CerealToConvert] = specialCerealToConvert is RowBombCereal or ColumnBombCereal
                    ? AnyLineBomb()
                    : specialCerealToConvert,
            };
            StartRoutine(ShowFlyingHoodEffect(thrown++ * HoodGap, pivot, target, hitArgs, colors));
        }
        // Five hoods start at 0 to 0.4 seconds, so the last lands at 0.4 + 0.25 = 0.65.
        var seconds = (thrown - 1) * HoodGap + HoodFlightSeconds;
        StartRoutine(ShowSprayEffect(colorToConvert, pivot, seconds, thrown));
        return seconds;
    }

    public List<TileScript> GetSprayTarget(List<Piece.Color> colors) =>
        [.. WindowTiles().Where(tile => StillHoodTargetable(tile, colors))];

    /// <summary>The occupied, stable tiles of the square around a tile.</summary>
    public List<TileScript> GetAttackableSquare(TileScript centre, int range) =>
        TilesAround(centre.activatedRow, centre.activatedColumn, BlastArea.Ring, BlastArea.HalfWidth(range, widest: 9))
            .FindAll(tile => tile.IsStable() && !tile.IsEmpty());

    /// <summary>
    /// Asked both when choosing and when landing, since the tile may change while the hood waits
    /// and flies. A missing piece group fails the pattern, so the last line is not reached with
    /// null.
    /// </summary>
    public bool StillHoodTargetable(TileScript targetTile, List<Piece.Color> colorsToBeConverted) =>
        targetTile.IsStable()
        && targetTile.pieceGroup?.GetMatchablePiece() is CerealScript cereal
        && colorsToBeConverted.Contains(cereal.piece.color)
        && targetTile.pieceGroup!.IsHittable(HitType.Spray);

    /// <summary>A hood has no art of its own, and flies as a beam.</summary>
    public IEnumerator ShowFlyingHoodEffect(
        float throwingDelay,
        TileScript startTile,
        TileScript targetTile,
        HitArgs hitArgs,
        List<Piece.Color> colorsToBeConverted
    )
    {
        yield return Wait.Seconds(throwingDelay);
        var hood = LaunchBeam(EffectPoint(startTile), EffectPoint(targetTile));
        StartRoutine(HoodArrived(hood, targetTile, HoodFlightSeconds, hitArgs, colorsToBeConverted));
    }

    public IEnumerator HoodArrived(
        SceneObject flyingHood,
        TileScript targetTile,
        float hoodFlyingDuration,
        HitArgs hitArgs,
        List<Piece.Color> colorsToBeConverted
    )
    {
        yield return Wait.Seconds(hoodFlyingDuration);
        var lands = StillHoodTargetable(targetTile, colorsToBeConverted);
        flyingHood.Get<Animator>()?.SetTrigger(lands ? "idle_end" : "cancel");
        if (lands)
        {
            // Undoes the turn that LaunchBeam gave the beam towards its target.
            flyingHood.LocalAngle = 0f;
            LandShot(flyingHood, targetTile, HitType.Spray, hitArgs.Set(HitArg.FlyingHood, flyingHood));
        }
        else
        {
            // LandShot is not called here, so its two releases are repeated; without them the hood
            // would stay on the check list and the tile reserved.
            RemoveFromStableCheckList(flyingHood);
            targetTile.UnsetSnipeTargeted();
        }
    }

    /// <summary>
    /// Compares by the hood stored on the tile, so a different hood there means that this one did
    /// not succeed.
    /// </summary>
    public static bool HoodHitSucceeded(TileScript targetTile, SceneObject flyingHood) =>
        targetTile.flyingHood == flyingHood;

    public static void ShowHoodConversion(TileScript targetTile, SceneObject flyingHood) =>
        Tween.Call(
            targetTile.Owner,
            PieceScript.REMOVE_DURATION,
            () => flyingHood.Get<Animator>()?.SetTrigger("cancel")
        );

    /// <summary>
    /// Draws anew on each call, so one spray or combo can mix row and column bombs.
    /// </summary>
    private static SpecialCereal AnyLineBomb() =>
        Chance.Range(0, 2) == 0 ? new RowBombCereal() : new ColumnBombCereal();
}
