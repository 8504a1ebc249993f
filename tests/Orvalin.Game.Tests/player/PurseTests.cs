/*
 * Checks how changes to coins, gems, hearts, items and chest keys travel from the player's record
 * to listeners, to the save and to the server. A change is made in the record at once, while the
 * save, and for some changes the upload, wait for the end of the frame, so the tests step the game
 * before they look. A kill and restart then shows what had really been saved. The server is shared
 * within a test and is disposed after it.
 */
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

public sealed class PurseTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_frames_credits_are_told_at_once_and_saved_and_uploaded_once_at_its_end()
    {
        // A script that answers null passes each call on to the real server, so this one only
        // records them.
        using var watched = server.Behind(_ => null);
        using var game = new TestGame(new TestOptions().WithServer(watched.Url)).StartPlayer();
        var (purse, coins, gems) = (game.Player.Purse, game.Me.CoinCount, game.Me.GemCount);
        int Uploads(string field) => watched.Requests.Count(request => request.Path.EndsWith(field));
        // Counted after the start, which may have uploaded these fields itself.
        var before = (Uploads("coin_count"), Uploads("gem_count"));
        List<PurseChange> told = [];
        purse.Changed += told.Add;

        game.Player.AddCoin(5);
        purse.Credit(Currency.Gem, 3, shownAtOnce: true);
        game.Player.AddCoin(7);
        // One more than the player has by now, so it is refused, and no fourth change is told
        // below.
        Assert.False(game.Player.UseCoin(coins + 13));
        // Each entry ends with the amount on show: coins stay at the old count, while the gems
        // credited with shownAtOnce move along with the record.
        Assert.Equal(
            [
                new(Currency.Coin, coins + 5, coins),
                new(Currency.Gem, gems + 3, gems + 3),
                new(Currency.Coin, coins + 12, coins),
            ],
            told
        );
        game.Step(2);
        // Two credits of coins in one frame make one upload, not two.
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (Uploads("coin_count"), Uploads("gem_count")));

        // A caller that uploads itself is not followed by a second upload.
        Assert.True(game.Player.UseCoin(2));
        game.Player.UpdateCoinCount();
        game.Step(2);
        Assert.Equal(before.Item1 + 2, Uploads("coin_count"));

        game.KillAndStart();
        // 5 and 7 coins came in and 2 were spent, which leaves 10 more.
        Assert.Equal((coins + 10, gems + 3), (game.Me.CoinCount, game.Me.GemCount));
    }

    /// <summary>
    /// The list beside each change holds the calls expected of it; an empty one means saved but not
    /// sent.
    /// </summary>
    public static TheoryData<string, string[]> Counts =>
        new()
        {
            { "a heart spent", [] },
            { "a heart won and sent", ["heart_count"] },
            { "a hammer used", [] },
            { "a booster bought and sent", ["items_count"] },
            { "a key won for the chest", ["club_chest_key_count"] },
        };

    /// <summary>A count that the screens read for themselves is saved by the end of the frame, and sent only if asked.</summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void A_change_of_hearts_items_or_keys_is_saved_at_the_end_of_the_frame(string change, string[] sent)
    {
        using var game = new TestGame(new TestOptions().WithServer(server.Url)).StartPlayer();
        var player = game.Player;
        game.SetPlayer(me =>
        {
            (me.HeartCount, me.Item0Count, me.Item3Count, me.ClubChestKeyCount) = (3, 3, 0, 1);
            // An hour ahead, so that no heart refills during the test and blurs the count.
            me.HeartFillTime = player.GetServerUtcNow().AddHours(1);
        });
        List<string> calls = [];
        // Listens only from here on, so that calls made by the start are not counted.
        game.Net.Calling += calls.Add;

        switch (change)
        {
            case "a heart spent":
                player.AddHeart(-1);
                break;
            case "a heart won and sent":
                player.AddHeart(1, send: true);
                break;
            case "a hammer used":
                Assert.True(player.UseItem(ItemType.Hammer));
                break;
            case "a booster bought and sent":
                player.AddItem(ItemType.LineRangeBomb, 2, send: true);
                break;
            default:
                // Sets the total, from 1 to 2, and does not add to it.
                player.Purse.SetChestKeys(2);
                break;
        }
        var now = (game.Me.HeartCount, game.Me.Item0Count, game.Me.Item3Count, game.Me.ClubChestKeyCount);
        // Without this, a change that did nothing would pass as saved.
        Assert.NotEqual((3, 3, 0, 1), now);
        game.Step(2);

        var saved = player.LoadLocalUserInfo()!;
        Assert.Equal(now, (saved.HeartCount, saved.Item0Count, saved.Item3Count, saved.ClubChestKeyCount));
        Assert.Equal(sent, calls);
    }

    /// <summary>
    /// Of two debts one is settled in the same frame. Neither touches the running record, but the
    /// restart pays out the 50 still owed and not the settled 7.
    /// </summary>
    [Fact]
    public void A_debt_is_in_every_save_but_not_in_the_record_until_it_is_paid()
    {
        using var game = new TestGame().StartPlayer();
        var coins = game.Me.CoinCount;
        game.Player.Purse.Owe("gift", record => record.CoinCount += 50);
        game.Player.Purse.Owe("refund", record => record.CoinCount += 7);
        game.Player.Purse.Settle("refund");
        game.Step();
        Assert.Equal(coins, game.Me.CoinCount);

        game.KillAndStart();
        Assert.Equal(coins + 50, game.Me.CoinCount);
    }
}
