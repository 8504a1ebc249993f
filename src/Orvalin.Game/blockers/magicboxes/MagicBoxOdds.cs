namespace Orvalin.Game.Blockers;

/// <summary>What comes out of a small magic box, and how often.</summary>
public static class MagicBoxOdds
{
    const int LicoriceLayers = 2;

    /// <summary>How many cereals one box converts.</summary>
    public static int Count() =>
        Percentile() switch
        {
            < 30 => 1,
            < 90 => 2,
            _ => 3,
        };

    public static Piece Special() =>
        Percentile() switch
        {
            < 20 => new RowBombCereal(),
            < 40 => new ColumnBombCereal(),
            < 60 => new RangeBombCereal(),
            < 90 => new MissileCereal(),
            _ => new ColorBombCereal(),
        };

    public static Piece Blocker() =>
        Percentile() < 50
            ? new Licorice(lockerLayerCurrent: 0, layerCurrent: LicoriceLayers, goal: false)
            : new Bush(lockerLayerCurrent: 0, goal: false, layerCurrent: 1);

    static int Percentile() => Chance.Range(0, 100);
}
