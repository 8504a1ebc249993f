using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

public sealed class PurseTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_frames_credits_are_told_at_once_and_saved_and_uploaded_once_at_its_end()
    {
        using var watched = server.Behind(_ => null);
        using var game = new TestGame(new TestOptions().WithServer(watched.Url)).StartPlayer();
        var (purse, coins, gems) = (game.Player.Purse, game.Me.CoinCount, game.Me.GemCount);
        int Uploads(string field) => watched.Requests.Count(request => request.Path.EndsWith(field));
        var before = (Uploads("coin_count"), Uploads("gem_count"));
        List<PurseChange> told = [];
        purse.Changed += told.Add;

        game.Player.AddCoin(5);
        purse.Credit(Currency.Gem, 3, shownAtOnce: true);
        game.Player.AddCoin(7);
        Assert.False(game.Player.UseCoin(coins + 13));
        Assert.Equal(
            [
                new(Currency.Coin, coins + 5, coins),
                new(Currency.Gem, gems + 3, gems + 3),
                new(Currency.Coin, coins + 12, coins),
            ],
            told
        );
        game.Step(2);
        Assert.Equal((before.Item1 + 1, before.Item2 + 1), (Uploads("coin_count"), Uploads("gem_count")));

        // A caller that uploads itself is not followed by a second upload.
        Assert.True(game.Player.UseCoin(2));
        game.Player.UpdateCoinCount();
        game.Step(2);
        Assert.Equal(before.Item1 + 2, Uploads("coin_count"));

        game.KillAndStart();
        Assert.Equal((coins + 10, gems + 3), (game.Me.CoinCount, game.Me.GemCount));
    }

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
