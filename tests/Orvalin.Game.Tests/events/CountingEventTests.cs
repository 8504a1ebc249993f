/*
 * Checks the events that count something during a level: grand prize, magic keys and trophies.
 * Each test hands its own small table to LevelEventFixture.Game, takes a new state from Fresh and
 * moves it on by the calls a level would make. Rebuilt makes the state anew from its stored data,
 * as between two levels, so the current count becomes the one that the next level starts from.
 * StepForward stands for a win and tells whether something was earned; StepBack stands for a loss.
 */
using System.Globalization;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using static Orvalin.Game.Frame.Constants;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class CountingEventTests
{
    /// <summary>Three trophy levels, with thresholds of 5 and 12 trophies.</summary>
    private const string Trophy512 =
        "Index,StageGroup1,StageGroup2,StageGroup3,TrophyCountToReward,RewardType,RewardSubType\n1,11,21,31,5,Chest,1\n2,12,22,32,0,,0\n3,13,23,33,12,Chest,2";

    /// <summary>
    /// Each amount belongs to its own step, so the steps end at running totals of 10, 30 and 60.
    /// </summary>
    private const string Prize102030 =
        "Index,TargetBlock,TargetAmount,RewardType,RewardSubType,Amount,OpenStage\n1,LineBomb,10,Coin,0,500,5\n2,RangeBomb,20,Coin,0,1000,\n3,Owl,30,Coin,0,1500,";

    [Fact]
    public void One_grand_prize_level_finishes_at_most_its_step_and_a_loss_gives_it_all_back()
    {
        using var game = LevelEventFixture.Game(10, ("EventIngameGrandPrizeData", Prize102030));
        var prize = LevelEventFixture.Fresh<EventStateIngameGrandPrize>(Alias.IngameGrandPrize);
        // Of the 15, the first step takes 10. That leaves step 1, the range bombs, with 5 of its
        // 20.
        prize._specificData.countCurrent = 15;
        prize = LevelEventFixture.Rebuilt(prize);
        Assert.Equal(
            (1, 5, TargetType.RangeBomb),
            (prize.GetPrevStep(), prize.GetPrevCountBoundedToPrevStep(), prize.GetTarget(prize.GetPrevStep()))
        );

        // The count rises to 22 and the loss takes it back to 15, where the level began. As 15 is
        // short of 30, the win that follows finishes no step.
        prize.AddCount(7);
        prize.StepBack();
        Assert.Equal((15, false), (prize._specificData.countCurrent, prize.StepForward()));

        // 15 and 40 would make 55, but the count stops at 30, the end of the current step, so
        // nothing spills over into the owls.
        prize.AddCount(40);
        Assert.Equal((30, true), (prize._specificData.countCurrent, prize.StepForward()));

        prize = LevelEventFixture.Rebuilt(prize);
        Assert.Equal((30, 2, TargetType.Owl), (prize._specificData.countPrev, prize.GetPrevStep(), prize.GetTarget(2)));
        // 60 is the sum of the three amounts, 10 + 20 + 30, and so completes the event.
        prize._specificData.countCurrent = 60;
        Assert.True(LevelEventFixture.Rebuilt(prize).IsCompleted());
    }

    /// <summary>
    /// The first row names a target that the event does not know, the second a known target with an
    /// amount of zero.
    /// </summary>
    [Theory]
    [InlineData("Index,TargetBlock,TargetAmount,RewardType,RewardSubType,Amount,OpenStage\n1,Rainbow,10,Coin,0,500,5")]
    [InlineData("Index,TargetBlock,TargetAmount,RewardType,RewardSubType,Amount,OpenStage\n1,Owl,0,Coin,0,500,5")]
    public void A_grand_prize_with_an_unknown_target_or_no_amount_counts_nothing(string csv)
    {
        using var game = LevelEventFixture.Game(10, ("EventIngameGrandPrizeData", csv));
        game.ExpectLog("grand prize will not move");
        var prize = LevelEventFixture.Fresh<EventStateIngameGrandPrize>(Alias.IngameGrandPrize);

        prize.AddCount(5);

        // A table that cannot be used makes the event count as completed, yet its win earns
        // nothing.
        Assert.Equal((0, true, false), (prize._specificData.countCurrent, prize.IsCompleted(), prize.StepForward()));
    }

    [Fact]
    public void Magic_keys_are_drawn_by_weight_and_a_full_set_pays_and_starts_over()
    {
        using var game = LevelEventFixture.Game(
            10,
            (
                "EventIngameMagicKeyData",
                "Index,FullCount,Frequency,RewardType,RewardSubType,OpenStage\n1,5,1,Chest,1,5\n2,3,3,Chest,2,"
            )
        );
        var keys = LevelEventFixture.Fresh<EventStateIngameMagicKey>(Alias.IngameMagicKey);

        // The weights are 1 and 3, so a draw of 0 falls to key 0 and draws of 1 to 3 fall to key
        // 1. A draw of 9 lies beyond the total of 4 and falls back to key 0.
        Assert.Equal([0, 1, 1, 1, 0], new[] { 0, 1, 2, 3, 9 }.Select(keys.KeyFor));
        // Key 1 has 2 of its 3, so one more fills the set. The question alone adds nothing;
        // MagicKeyAdded then brings the count to 3, which starts over at 0. Key 0 gets its first,
        // hence the counts 1 and 0.
        keys._specificData.countList[1] = 2;
        Assert.True(keys.IsRewardReadyForMagicKeyAfterAdding(1, 1));
        keys.MagicKeyAdded(1);
        keys.MagicKeyAdded(0);
        Assert.Equal([1, 0], LevelEventFixture.Rebuilt(keys)._specificData.countList);
        Assert.Equal(
            (RewardType.Chest, 2, true),
            (keys.GetRewardForMagicKey(1).type, keys.GetRewardForMagicKey(1).referenceId, keys.StepForward())
        );
    }

    [Fact]
    public void A_magic_key_whose_set_can_never_fill_never_steps()
    {
        // A full count of 0 could never be reached by adding keys, so the count has to stay at 0
        // and no reward may become ready.
        using var game = LevelEventFixture.Game(
            10,
            ("EventIngameMagicKeyData", "Index,FullCount,Frequency,RewardType,RewardSubType,OpenStage\n1,0,1,Chest,1,5")
        );
        game.ExpectLog("magic key will not move");
        var keys = LevelEventFixture.Fresh<EventStateIngameMagicKey>(Alias.IngameMagicKey);

        keys.MagicKeyAdded(0);

        Assert.Equal(
            (false, false, 0),
            (keys.StepForward(), keys.IsRewardReadyForMagicKeyAfterAdding(0, 1), keys._specificData.countList[0])
        );
    }

    [Fact]
    public void Trophy_thresholds_count_from_the_last_build_and_the_stages_stop_at_the_table()
    {
        using var game = LevelEventFixture.Game(61, ("EventIngameTrophyData", Trophy512));
        var trophy = LevelEventFixture.Fresh<EventStateIngameTrophy>(Alias.IngameTrophy2);
        // The count goes from 4 to 6 and passes 5, which pays. After the rebuild it goes from 6 to
        // 8, short of 12, and then to 12, which pays again. The threshold of 5 does not pay twice,
        // because it lies below the count at the last build.
        trophy.AddTrophyCurrent(4);
        trophy = LevelEventFixture.Rebuilt(trophy);

        trophy.AddTrophyCurrent(2);
        Assert.True(trophy.StepForward());
        trophy = LevelEventFixture.Rebuilt(trophy);
        trophy.AddTrophyCurrent(2);
        Assert.False(trophy.StepForward());
        trophy.AddTrophyCurrent(4);
        Assert.True(trophy.StepForward());

        // The second row has no count to reach and gives no threshold.
        Assert.Equal([5, 12], trophy.trophyCountListToReward);
        Assert.Equal((12, 22), (game.Me.TrophyCount, trophy.ConvertEventStageToOriginal(2)));
        // Three wins take the stage from 1 to 4, past the three rows of the table. The event is
        // then completed, and the original stage stays at that of the last row, 23.
        Assert.Equal((4, true, 23), (trophy._specificData.stage, trophy.IsCompleted(), trophy.GetOriginalStage()));
        Assert.Equal(StageService.FINAL_STAGE + 1, trophy.GetOpenLevel());
    }

    // A player's trophy levels in turn, each with the tries lost before the win: a plain level pays one trophy, a hard
    // one two, and a win at the first try one more. The player's count follows the event's.
    [Theory]
    [InlineData("plain:0", "2")]
    [InlineData("plain:1", "1")]
    [InlineData("hard:0", "3")]
    [InlineData("hard:2", "2")]
    [InlineData("plain:0 hard:1 plain:3 hard:0", "2 2 1 3")]
    public void A_won_trophy_level_pays_by_its_difficulty_and_one_more_at_the_first_try(string levels, string paid)
    {
        using var game = LevelEventFixture.Game(61, ("EventIngameTrophyData", Trophy512));
        var trophy = LevelEventFixture.Fresh<EventStateIngameTrophy>(Alias.IngameTrophy1);
        // The prizes are paid by the event service, so the state has to be in its list to take
        // part.
        game.Events.eventStateList.Add(trophy);

        var (total, earned) = (0, new List<int>());
        // A level such as hard:1 splits into its difficulty and the number of losses before the
        // win.
        foreach (var level in levels.Split(' ').Select(level => level.Split(':')))
        {
            for (var loss = 0; loss < int.Parse(level[1], CultureInfo.InvariantCulture); loss++)
                trophy.StepBack();
            var win = new LevelWin
            {
                Mode = StageMode.TrophyEvent,
                IsHard = level[0] == "hard",
                Notice = new SceneObject("Notice"),
            };
            // Paid before StepForward moves on, while the state still knows the losses of this
            // level. In the last row hard:0 earns 2 + 1 even though plain:3 came before it, so
            // losses do not carry over to the next level.
            game.Events.PayWinPrizes(win);
            trophy.StepForward();
            earned.Add(win.Trophies);
            total += win.Trophies;
        }

        Assert.Equal(paid, string.Join(' ', earned));
        Assert.Equal((total, total), (trophy._specificData.trophyCurrent, game.Me.TrophyCount));
    }
}
