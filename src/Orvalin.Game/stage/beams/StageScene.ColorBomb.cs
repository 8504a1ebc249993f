using Orvalin.Game.Board;
using static Orvalin.Game.Board.TileScript;
using static Orvalin.Game.Stage.ColorBombCerealScript;

namespace Orvalin.Game.Stage;

// A colour bomb set off: its beams at one colour, its combos with the other specials, and the wave of two bombs.
public sealed partial class StageScene
{
    private const float BeamedRemoveDuration = 0.8f;

    /// <summary>The delay between two rings of the wave that two colour bombs send over the board.</summary>
    private const float ColorWaveRingDelay = 0.13f;

    private static readonly Wait BeamGap = Wait.Seconds(COLOR_BOMB_ATTACK_TERM);

    /// <summary>Fires a colour bomb: at its partner's colour, or as the combo that a special partner makes.</summary>
    public IEnumerator ActivateColorBombCereal(
        ColorBombCerealScript colorBombCereal,
        Piece swappedCereal,
        bool spreadLocated
    )
    {
        switch (swappedCereal)
        {
            case RowBombCereal or ColumnBombCereal:
                StartRoutine(LineBombCereal_ColorBombCereal_Combo(colorBombCereal, swappedCereal, spreadLocated));
                break;
            case RangeBombCereal:
                StartRoutine(RangeBombCereal_ColorBombCereal_Combo(colorBombCereal, swappedCereal, spreadLocated));
                break;
            case MultipleRangeBombCereal:
                StartRoutine(MultiRangeBombCereal_ColorBombCereal_Combo(colorBombCereal, swappedCereal, spreadLocated));
                break;
            case MissileCereal:
                StartRoutine(MissileCereal_ColorBombCereal_Combo(colorBombCereal, swappedCereal, spreadLocated));
                break;
            case ColorBombCereal:
                ColorBombCereal_ColorBombCereal_Combo(colorBombCereal, swappedCereal, spreadLocated);
                break;
            default:
                var hitArgs = BeamArgs(colorBombCereal).Set(HitArg.RemoveDuration, BeamedRemoveDuration);
                if (spreadLocated)
                    hitArgs[HitArg.Spread] = true;
                yield return BeamEveryTile(
                    swappedCereal.color,
                    target => FireEachBeam(colorBombCereal.OwnTile, target, HitType.ColorBombAttack, hitArgs)
                );
                colorBombCereal.attackComplete = true;
                break;
        }
    }

    public IEnumerator LineBombCereal_ColorBombCereal_Combo(
        ColorBombCerealScript piece,
        Piece swappedPiece,
        bool spreadLocated
    ) => ConvertAColor(piece, AnyLineBomb, spreadLocated);

    public IEnumerator RangeBombCereal_ColorBombCereal_Combo(
        ColorBombCerealScript piece,
        Piece swappedPiece,
        bool spreadLocated
    ) => ConvertAColor(piece, () => swappedPiece, spreadLocated);

    public IEnumerator MultiRangeBombCereal_ColorBombCereal_Combo(
        ColorBombCerealScript piece,
        Piece swappedPiece,
        bool spreadLocated
    ) => ConvertAColor(piece, () => swappedPiece, spreadLocated);

    public IEnumerator MissileCereal_ColorBombCereal_Combo(
        ColorBombCerealScript piece,
        Piece swappedPiece,
        bool spreadLocated
    ) => ConvertAColor(piece, () => swappedPiece, spreadLocated);

    /// <summary>Strikes the whole board in square rings around the bomb.</summary>
    public void ColorBombCereal_ColorBombCereal_Combo(PieceScript piece, Piece swappedPiece, bool spreadLocated)
    {
        // Owls that the wave sets off get their targets now, or they would all pick the same one.
        var owlTargets = new Queue<TileScript>(
            SelectMissileShotTarget(null, spreadLocated, WindowRows * WindowColumns)
        );
        var bomb = piece.OwnTile;
        foreach (var tile in WindowTiles())
        {
            var hitArgs = new HitArgs
            {
                [HitArg.AttackDamage] = ATTACK_DAMAGE,
                [HitArg.RemoveDuration] = PieceScript.REMOVE_DURATION * PieceScript.REMOVE_DURATION_EXTENSION_FACTOR,
                [HitArg.Spread] = spreadLocated,
                [HitArg.StickAttackDirections] = EveryStick,
            };
            if (
                !tile.IsEmpty()
                && tile.pieceGroup.IsStable()
                && tile.pieceGroup.NeedMissileShotTargetCoordination()
                && owlTargets.TryDequeue(out var target)
            )
                hitArgs[HitArg.MissileShotTargetTile] = target;
            var ring = BlastArea.Ring(
                tile.activatedRow - bomb.activatedRow,
                tile.activatedColumn - bomb.activatedColumn
            );
            tile.DelayedHit(
                COLOR_BOMB_COLOR_BOMB_FUSION_DURATION + ColorWaveRingDelay * ring,
                HitType.DirectAttack,
                hitArgs
            );
        }
        StartRoutine(ShowColorBomb_ColorBombEffect(bomb));
    }

    /// <summary>A seed colour that a beam could still attack; red when there is none.</summary>
    public Piece.Color GetRandomColorExistInBoard()
    {
        // Not a fair shuffle: a colour never stays in its place, and the last only trades with the one before it.
        var colors = PieceColors.Seeds(seedColorCount).ToList();
        for (var i = 0; i < colors.Count - 1; i++)
        {
            var other = Chance.Range(i + 1, colors.Count - 1);
            (colors[i], colors[other]) = (colors[other], colors[i]);
        }
        return colors.FirstOrDefault(color => SelectColorBombTargetTile(color, null) is not null, Piece.Color.Red);
    }

    /// <summary>The first tile, in reading order, that a beam of this colour may attack.</summary>
    public TileScript? SelectColorBombTargetTile(Piece.Color colorToSelect, List<TileScript>? excludeList)
    {
        foreach (var tile in WindowTiles())
        {
            if (
                !tile.IsEmpty()
                && tile.pieceGroup!.GetMatchablePiece()?.piece.color == colorToSelect
                && tile.IsStable()
                && tile.pieceGroup!.IsHittable(HitType.ColorBombAttack)
                && !tile.IsTargeted()
                && excludeList?.Contains(tile) != true
            )
                return tile;
        }
        return null;
    }

    private static HitArgs BeamArgs(IBeamAttacker attacker) =>
        new() { [HitArg.ColorBombCereal] = attacker, [HitArg.AttackDamage] = ATTACK_DAMAGE };

    /// <summary>Turns each cereal of a random colour into a special; they go off in the order they were beamed.</summary>
    private IEnumerator ConvertAColor(ColorBombCerealScript bomb, Func<Piece> nextSpecial, bool spreadLocated)
    {
        var beamed = 0;
        yield return BeamEveryTile(
            GetRandomColorExistInBoard(),
            target =>
            {
                var hitArgs = BeamArgs(bomb)
                    .Set(HitArg.CerealToConvert, nextSpecial())
                    .Set(HitArg.ColorBombHitNumber, beamed++)
                    .Set(HitArg.Spread, spreadLocated);
                FireEachBeam(bomb.OwnTile, target, HitType.ConvertThenActivate, hitArgs);
            }
        );
        bomb.attackComplete = true;
    }

    /// <summary>Reserves and fires at one tile after another, also at pieces that fall in meanwhile.</summary>
    private IEnumerator BeamEveryTile(Piece.Color color, Action<TileScript> fire)
    {
        List<TileScript> chosen = [];
        while (SelectColorBombTargetTile(color, chosen) is { } target)
        {
            chosen.Add(target);
            if (
                !target.MarkTargeted(
                    TargetEffectType.LongDistance,
                    COLOR_BOMB_ATTACK_TERM,
                    0f,
                    HitType.ColorBombAttack,
                    false
                )
            )
                continue;
            yield return BeamGap;
            fire(target);
        }
        yield return Wait.Seconds(COLOR_BOMB_ATTACK_DURATION);
    }
}
