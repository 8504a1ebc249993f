using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

// Sends rewards to the HUD. Coins and gems raise their counters as they land.
public sealed partial class RewardDirectorScript
{
    public const float MOVING_DURATION = 1.2f;
    private const int CoinPieces = 5;

    /// <summary>Amounts for the next coin flights, oldest first, where several credits are to be shown one by one.</summary>
    public readonly List<int> CoinWaitForUpdate = [];

    private readonly FlyingAmount flyingCoins = new(Currency.Coin);
    private readonly FlyingAmount flyingGems = new(Currency.Gem);
    private int countGettingRewards;

    /// <summary>Whether rewards are on their way. One that flies in pieces counts as arrived with its first.</summary>
    public bool DoingDirection() => countGettingRewards > 0;

    /// <summary>Flies rewards from one point, one after another. The callback goes with the last that flies.</summary>
    public void ShowGettingRewards(
        List<RandomReward> rewards,
        float delay,
        Vector3 startPos,
        Vector2 startSize,
        Action? onComplete = null,
        bool needToTriggerButtonOff = false
    )
    {
        var flying = rewards.FindAll(reward => RewardTarget.Of(reward, Popups.uiHud) is not null);
        if (flying.Count == 0)
            onComplete?.Invoke();
        else
            StartRoutine(Send());

        IEnumerator Send()
        {
            foreach (var (i, reward) in flying.Index())
            {
                yield return Wait.Seconds(i == 0 ? delay : ConstantsData.RewardEnterEffectInterval);
                var pieces = reward.type == RewardType.Coin ? CoinPieces : 1;
                ShowGettingReward(
                    reward,
                    0f,
                    startPos,
                    startSize,
                    i == flying.Count - 1 ? onComplete : null,
                    pieces,
                    needToTriggerButtonOff
                );
            }
        }
    }

    /// <summary>Flies one reward to its button; coins and gems go in <paramref name="count"/> pieces.</summary>
    /// <param name="needToTriggerButtonOff">Slides the button away again afterwards.</param>
    public void ShowGettingReward(
        RandomReward reward,
        float delay,
        Vector3 startPos,
        Vector2 startSize,
        Action? onComplete = null,
        int count = 1,
        bool needToTriggerButtonOff = false
    )
    {
        if (RewardTarget.Of(reward, Popups.uiHud) is not { } target)
        {
            onComplete?.Invoke();
            return;
        }
        countGettingRewards++;
        var flight = new Flight(reward, target, delay, startPos, startSize, needToTriggerButtonOff);
        if (reward.type == RewardType.Coin)
            StartRoutine(
                DoShowGettingRewardMultipleTimes(
                    flight,
                    flyingCoins,
                    flyingCoins.Send(TakeWaitingCoins()),
                    count,
                    onPiece: null,
                    onLast: onComplete
                )
            );
        else if (reward.type == RewardType.Gem)
            StartRoutine(
                DoShowGettingRewardMultipleTimes(
                    flight,
                    flyingGems,
                    flyingGems.Send(),
                    count,
                    onPiece: onComplete,
                    onLast: null
                )
            );
        else
            StartRoutine(DoShowGettingReward(flight, onComplete));
    }

    private int? TakeWaitingCoins()
    {
        if (CoinWaitForUpdate is not [var amount, ..])
            return null;
        CoinWaitForUpdate.RemoveAt(0);
        return amount;
    }

    private IEnumerator DoShowGettingRewardMultipleTimes(
        Flight flight,
        FlyingAmount counter,
        int amount,
        int count,
        Action? onPiece,
        Action? onLast
    )
    {
        count = Math.Max(1, count);
        var landed = 0;
        if (flight.Delay > 0f)
            yield return Wait.Seconds(flight.Delay);
        for (var piece = 0; piece < count; piece++)
        {
            StartRoutine(DoShowGettingReward(flight, Land));
            yield return CommonUtil.WFS_005;
        }

        void Land()
        {
            var last = ++landed == count;
            counter.Land(amount / count + (last ? amount % count : 0));
            onPiece?.Invoke();
            if (last)
                onLast?.Invoke();
        }
    }

    private sealed record Flight(
        RandomReward Reward,
        RewardTarget Target,
        float Delay,
        Vector3 Start,
        Vector2 Size,
        bool SendsButtonAway
    );
}
