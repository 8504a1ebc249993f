using static Orvalin.Game.Blockers.MagicBoxBaseScript;

namespace Orvalin.Game.Blockers;

/// <summary>What comes out of a small magic box, and how often.</summary>
public static class MagicBoxOdds
{
    private const int LicoriceLayers = 2;

    /// <summary>How many cereals one box converts.</summary>
    public static int Count() =>
        Percentile() switch
        {
            < 30 => 1,
            < 90 => 2,
            _ => 3,
        };

    public static Piece Content(SmallMagicboxType boxType) =>
        boxType switch
        {
            SmallMagicboxType.Magicbox1 => Special(),
            SmallMagicboxType.Magicbox2 => Blocker(),
            SmallMagicboxType.Magicbox12 => Percentile() < 50 ? Blocker() : Special(),
            _ => new MissileCereal(),
        };

    private static Piece Special() =>
        Percentile() switch
        {
            < 20 => new RowBombCereal(),
            < 40 => new ColumnBombCereal(),
            < 60 => new RangeBombCereal(),
            < 90 => new MissileCereal(),
            _ => new ColorBombCereal(),
        };

    private static Piece Blocker() =>
        Percentile() < 50
            ? new Licorice(lockerLayerCurrent: 0, layerCurrent: LicoriceLayers, goal: false)
            : new Bush(lockerLayerCurrent: 0, goal: false, layerCurrent: 1);

    private static int Percentile() => Chance.Range(0, 100);
}
