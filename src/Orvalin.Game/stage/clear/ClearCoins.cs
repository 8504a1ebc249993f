using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>What a won level pays.</summary>
public static class ClearCoins
{
    private const int Parts = StageScene.REWARD_COIN_DEVISOR;

    /// <summary>What a skipped move may turn out to be worth; one draw in four pays nothing.</summary>
    public static ReadOnlySpan<int> SkippedMoveDraws =>
        [StageScene.CRUNCH_TIME_COIN_MISSILE, StageScene.CRUNCH_TIME_COIN_LINE, StageScene.CRUNCH_TIME_COIN_RANGE, 0];

    /// <summary>One part of the fixed payment. A normal level's does not divide evenly, so its last part is the rest.</summary>
    public static int Part(int index, bool hard) =>
        hard ? StageScene.REWARD_COIN_TOTAL_HARD / Parts
        : index < Parts - 1 ? StageScene.REWARD_COIN_TOTAL / (Parts - 1)
        : StageScene.REWARD_COIN_TOTAL % (Parts - 1);

    /// <summary>What is still owed of the fixed payment after some of its parts.</summary>
    public static int Unpaid(int partsPaid, bool hard) =>
        Enumerable.Range(0, Parts).Skip(partsPaid).Sum(index => Part(index, hard));

    /// <summary>What a piece pays when it goes off in crunch time.</summary>
    public static int For(Piece? piece) =>
        piece switch
        {
            MultipleRangeBombCereal => 0,
            MissileCereal => StageScene.CRUNCH_TIME_COIN_MISSILE,
            RowBombCereal or ColumnBombCereal => StageScene.CRUNCH_TIME_COIN_LINE,
            RangeBombCereal => StageScene.CRUNCH_TIME_COIN_RANGE,
            ColorBombCereal => StageScene.CRUNCH_TIME_COIN_COLOR,
            _ => 0,
        };

    /// <summary>Seconds between leftover moves turning into specials; many moves go faster.</summary>
    public static float ConversionDelay(int moves) =>
        MathF.Min(
            StageScene.CRUNCH_TIME_CONVERT_DELAY,
            StageScene.CRUNCH_TIME_CONVERT_MAX_TOTAL_DURATION / Math.Max(moves, 1)
        );
}
