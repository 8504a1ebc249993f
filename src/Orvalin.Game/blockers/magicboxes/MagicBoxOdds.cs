using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using static Orvalin.Game.Blockers.MagicBoxBaseScript;

namespace Orvalin.Game.Blockers;

/// <summary>
/// What comes out of a small magic box, and how often. Each answer takes one roll of a die with as many faces as it
/// needs, so that a seeded game draws the same numbers whatever the box.
/// </summary>
public static class MagicBoxOdds
{
    private const int LicoriceLayers = 2;

    /// <summary>How many cereals one box converts: one in three tenths, two in six, three in one.</summary>
    public static int Count() =>
        Roll(10) switch
        {
            <= 3 => 1,
            <= 9 => 2,
            _ => 3,
        };

    public static Piece Content(SmallMagicboxType boxType) =>
        boxType switch
        {
            SmallMagicboxType.Magicbox1 => Special(Roll(10)),
            SmallMagicboxType.Magicbox2 => Roll(2) == 1 ? Licorice() : Bush(),
            SmallMagicboxType.Magicbox12 => Roll(20) switch
            {
                <= 5 => Licorice(),
                <= 10 => Bush(),
                var face => Special(face - 10),
            },
            _ => new MissileCereal(),
        };

    /// <summary>The special for a face of ten: two each of the bombs, three owls and one rainbow ball.</summary>
    private static Piece Special(int face) =>
        face switch
        {
            <= 2 => new RowBombCereal(),
            <= 4 => new ColumnBombCereal(),
            <= 6 => new RangeBombCereal(),
            <= 9 => new MissileCereal(),
            _ => new ColorBombCereal(),
        };

    private static Licorice Licorice() => new(lockerLayerCurrent: 0, layerCurrent: LicoriceLayers, goal: false);

    private static Bush Bush() => new(lockerLayerCurrent: 0, goal: false, layerCurrent: 1);

    /// <summary>A face from one up to and including <paramref name="faces"/>.</summary>
    private static int Roll(int faces) => Chance.Range(1, faces + 1);
}
