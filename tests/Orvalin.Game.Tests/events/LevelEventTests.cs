/*
 * Covers the event states on their own, mostly without playing a level: how an id is taken apart,
 * what is saved, and how streaks climb, fall, restart and open. Most tests swap in small tables
 * through LevelEventFixture, so the steps lie at 3, 5 and 7 wins, then make a state with Fresh and
 * move it by StepForward or StepBack. Rebuilt sends a state through its saved text, which is how
 * the tests reach the rules that apply when a state is built. One test starts a server instead, to
 * look at a popup's pictures.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Player;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class LevelEventTests
{
    /// <summary>
    /// An id has nine digits: one for the type, four for the key, then one each for the free, ad,
    /// coin and cash limits. So 101230321 splits into 1, 0123, 0, 3, 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(302010000, 3, 201, 0, 0, 0, 0)]
    [InlineData(500010000, 5, 1, 0, 0, 0, 0)]
    [InlineData(101230321, 1, 123, 0, 3, 2, 1)]
    [InlineData(200070050, 2, 7, 0, 0, 5, 0)]
    [InlineData(900040000, 9, 4, 0, 0, 0, 0)]
    public void An_id_gives_its_type_key_and_four_limits(
        int id,
        int type,
        int key,
        int free,
        int ad,
        int coin,
        int cash
    )
    {
        using var game = new TestGame();
        var info = LevelEventFixture.Listed(id, default, default);
        // Listed writes the id to both ID and EventType. Spoiling ID shows that the state takes
        // its id from EventType.
        info.ID = -1;
        var state = new EventState(info);

        Assert.Equal(
            (id, type, key, free, ad, coin, cash, false, ""),
            (
                state.id,
                state.type,
                state.key,
                state.limitFree,
                state.limitAd,
                state.limitCoin,
                state.limitCash,
                state.informed,
                state.specificData
            )
        );
        Assert.Equal((type, key), (EventService.GetEventType(id), EventService.GetEventKey(id)));
    }

    [Fact]
    public void Only_the_five_public_fields_are_saved_with_their_dates_in_the_record_form()
    {
        using var game = LevelEventFixture.Game(10, LevelEventFixture.Streaks(LevelEventFixture.Oven357));
        var oven = new EventStateIngameOven(
            LevelEventFixture.Listed(Alias.IngameOven, new(2030, 1, 8, 14, 5, 9), new(2030, 1, 9, 0, 0, 0))
        );
        oven.StepForward();
        oven.Informed();
        // The streak's progress reaches the saved text only through this call, so it comes after
        // the win and before the write.
        oven.UpdateSpecificData();

        var saved = System.Text.Json.Nodes.JsonNode.Parse(RecordJson.Write<EventState>(oven))!.AsObject();

        // The type, key and limits aren't among the saved names; they can be worked out again from
        // the id.
        Assert.Equal(["id", "startDateUtc", "endDateUtc", "informed", "specificData"], saved.Select(pair => pair.Key));
        Assert.Equal(("01/08/2030 14:05:09", true), ((string?)saved["startDateUtc"], (bool)saved["informed"]!));
        // The specific data is itself JSON held in a string, so it takes a second parse to find
        // the one win.
        Assert.Equal(1, (int)System.Text.Json.Nodes.JsonNode.Parse((string)saved["specificData"]!)!["levels"]!);
    }

    // Wins in a row with Stages 3, 5, 7: (levels, step) after each, and whether it reached a step.
    [Theory]
    [InlineData(1, 1, 0, false)]
    [InlineData(2, 2, 0, false)]
    [InlineData(3, 3, 1, true)]
    [InlineData(4, 4, 1, false)]
    [InlineData(5, 5, 2, true)]
    [InlineData(7, 7, 3, true)]
    [InlineData(8, 7, 3, false)]
    public void Wins_in_a_row_reach_a_step_only_on_the_table_counts(int wins, int levels, int step, bool lastReached)
    {
        using var game = LevelEventFixture.Game(10, LevelEventFixture.Streaks(LevelEventFixture.Oven357));
        var oven = LevelEventFixture.Fresh<EventStateIngameOven>(Alias.IngameOven);

        // Each win overwrites the answer, so only the last one is judged: after 4 wins it is
        // false, though the third had reached a step.
        var reached = false;
        for (var i = 0; i < wins; i++)
            reached = oven.StepForward();

        Assert.Equal((levels, step, lastReached), (oven._specificData.levels, oven._specificData.step, reached));
    }

    // A loss at step 2 (6 wins) and at step 0, for each kind of streak.
    [Theory]
    [InlineData(Alias.IngameOven, 6, 0, 0)]
    [InlineData(Alias.IngameDispenser, 6, 0, 0)]
    [InlineData(Alias.IngameDoubleBomb, 6, 0, 0)]
    [InlineData(Alias.IngameTeapot, 6, 1, 3)]
    [InlineData(Alias.IngameTeapot, 2, 0, 0)]
    [InlineData(Alias.IngameMagicBox, 6, 2, 6)]
    [InlineData(Alias.IngameJackpot, 6, 2, 6)]
    [InlineData(Alias.IngameStarter, 6, 2, 6)]
    public void A_loss_breaks_each_streak_its_own_way(int id, int wins, int step, int levels)
    {
        // Level 5 is where these tables open, and the only level at which the starter does.
        using var game = LevelEventFixture.Game(5, LevelEventFixture.Streaks(LevelEventFixture.Oven357));
        var streak = LevelEventFixture.Fresh<EventStateIngameStreak>(id);
        for (var i = 0; i < wins; i++)
            streak.StepForward();

        // Six wins stand at step 2, one past its count of 5. The oven, dispenser and double bomb
        // drop to nothing, the teapot falls to step 1 with its 3 wins, and the others keep all 6.
        streak.StepBack();

        Assert.Equal((step, levels), (streak._specificData.step, streak._specificData.levels));
        // Steps below the first and past the last ask for 0 levels rather than failing.
        Assert.Equal((0, 0), (streak.GetLevelsToClear(-1), streak.GetLevelsToClear(streak.TOTAL_STEP)));
    }

    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(6, 6, 2)]
    public void A_magic_box_that_paid_its_last_step_starts_again_at_the_next_build(int wins, int levels, int step)
    {
        using var game = LevelEventFixture.Game(10, LevelEventFixture.Streaks(LevelEventFixture.Oven357));
        var box = LevelEventFixture.Fresh<EventStateIngameMagicBox>(Alias.IngameMagicBox);
        for (var i = 0; i < wins; i++)
            box.StepForward();

        // Seven wins fill the last step, so the rebuilt box is back at 0; six leave it at step 2,
        // and that progress must survive the saving.
        var rebuilt = LevelEventFixture.Rebuilt(box);

        Assert.Equal((levels, step), (rebuilt._specificData.levels, rebuilt._specificData.step));
    }

    // The starter opens at level 5 exactly and closes past level 9.
    [Theory]
    [InlineData(new[] { 4 }, false)]
    [InlineData(new[] { 5 }, true)]
    [InlineData(new[] { 5, 9 }, true)]
    [InlineData(new[] { 5, 10 }, false)]
    [InlineData(new[] { 6 }, false)]
    public void The_starter_opens_at_its_level_only_and_closes_past_its_last(int[] levels, bool open)
    {
        using var game = LevelEventFixture.Game(levels[0], LevelEventFixture.Streaks(LevelEventFixture.Oven357));
        var starter = LevelEventFixture.Fresh<EventStateIngameStarter>(Alias.IngameStarter);
        // The first level is the one at which the starter is built; each later one is set and
        // followed by a rebuild. So { 5, 9 } checks that an opening at 5 outlives the save, and {
        // 6 } that a first build past level 5 opens nothing.
        foreach (var level in levels.Skip(1))
        {
            game.Me.Level = level;
            starter = LevelEventFixture.Rebuilt(starter);
        }

        Assert.Equal(open, starter.IsOpen());
        Assert.Equal(open, EventService.Instance.IsInProgressAndOpen(starter));
    }

    [Fact]
    public void The_double_bombs_header_shows_the_bomb_that_its_rows_place()
    {
        using var server = new TestServer();
        using var game = TestGame.InStreet(
            new TestOptions { Player = me => me.Level = 30 }.WithServer(server.Url, server.StoreKey)
        );
        game.WithEventsRunning(server, [Alias.IngameDoubleBomb]);
        // The server only has the event listed so far; the refresh brings it into the game.
        game.RunRoutine(game.Events.Refresh());
        var popup = game.OpenOffer<EventIngameDoubleBombPopupScript>(Alias.IngameDoubleBomb);
        var header = popup.Owner.Subtree().First(part => part.Name == "Emblem").Get<Image>()!.Sprite!.Name;
        // Each picture in each row is held against the header, so one differing row is enough to
        // fail.
        Assert.All(popup.imgRewards.SelectMany(row => row), picture => Assert.Equal(header, picture.Sprite!.Name));
    }

    [Fact]
    public void The_dispenser_reads_six_rewards_from_its_first_row_and_the_double_bomb_none()
    {
        using var game = LevelEventFixture.Game(
            10,
            (
                "EventIngameDispenserData",
                "Index,Stages,RewardType1,RewardSubType1,RewardType2,RewardSubType2,RewardType3,RewardSubType3,RewardType4,RewardSubType4,RewardType5,RewardSubType5,RewardType6,RewardSubType6,OpenStage\n1,2,Item,7,Item,8,Item,5,Item,6,Item,3,Item,4,5\n2,4,,,,,,,,,,,,,\n"
            ),
            ("EventIngameDoubleBombData", "Index,Stages,OpenStage\n1,2,5\n2,4,\n3,6,")
        );

        // The dispenser's second row leaves its rewards empty, yet still counts as a step.
        var dispenser = LevelEventFixture.Fresh<EventStateIngameDispenser>(Alias.IngameDispenser);
        var bomb = LevelEventFixture.Fresh<EventStateIngameDoubleBomb>(Alias.IngameDoubleBomb);

        // The order follows the numbered columns, not the subtype values: 7, 8, 5, 6, 3, 4.
        Assert.Equal(
            [
                ItemType.LineBomb,
                ItemType.RangeBomb,
                ItemType.Owl,
                ItemType.ColorBomb,
                ItemType.LineRangeBomb,
                ItemType.Owl2,
            ],
            dispenser.rewardList.Select(reward => reward.item)
        );
        Assert.Equal((2, 3, 0), (dispenser.TOTAL_STEP, bomb.TOTAL_STEP, bomb.rewardList.Count));
    }

    /// <summary>
    /// The first table has headings but no rows; in the second the counts go down, from 5 to 3.
    /// </summary>
    [Theory]
    [InlineData("Index,Stages,RewardType,RewardSubType,Amount,OpenStage\n")]
    [InlineData("Index,Stages,RewardType,RewardSubType,Amount,OpenStage\n1,5,Item,7,1,5\n2,3,Item,7,1,")]
    public void An_oven_whose_table_has_no_climbing_steps_never_moves(string csv)
    {
        using var game = LevelEventFixture.Game(10, ("EventIngameOvenData", csv));
        game.ExpectLog("no climbing steps");
        var oven = LevelEventFixture.Fresh<EventStateIngameOven>(Alias.IngameOven);

        // Six wins go past both counts of the second table, so a step taken at 3 or 5 would show
        // up here.
        Assert.All(Enumerable.Range(0, 6), _ => Assert.False(oven.StepForward()));
        Assert.Equal((0, 0), (oven._specificData.levels, oven._specificData.step));
    }
}
