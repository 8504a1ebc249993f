using Orvalin.Game.Events;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// Korean words are longer on screen than their English keys, and the wide and the tall screen give the popups other
// boxes than the usual one: every text of the street's popups must stay inside its own box there.
public sealed class KoreanFitTests : IDisposable
{
    private const int Sale = 300010000;
    private const int Steps = 301010000;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static IEnumerable<string> Overflowing(string screen)
    {
        var root = PopupService.Instance.currentPopupInfo?.popupScript?.Owner;
        Assert.NotNull(root);
        foreach (var part in root.Subtree(includeHidden: false))
            if (part.Get<Label>() is { Text.Length: > 0 } label)
            {
                var (text, box) = (label.Layout.Size, label.Rect.Size);
                // The leading under the last line holds no ink.
                if (text.X > box.X + 2f || text.Y - label.Layout.FontSize * 0.5f > box.Y + 2f)
                    yield return $"{screen}: {part.Name} \"{label.Text}\" needs {text}, has {box}";
                // Below half its size a shrinking text starts to split its words.
                else if (label.Layout.FontSize < label.FontSize / 2f)
                    yield return $"{screen}: {part.Name} \"{label.Text}\" shrinks to {label.Layout.FontSize} of {label.FontSize}";
            }
    }

    private static void CloseAll(TestGame game)
    {
        game.AwaitPopupsAtRest();
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.CloseCurrentPopup();
            game.AwaitPopupsAtRest();
        }
    }

    [Theory]
    [InlineData(2160, 1080)]
    [InlineData(1440, 1080)]
    public void Every_text_of_the_street_popups_fits_its_box(int width, int height)
    {
        using var game = TestGame.InStreet(
            new TestOptions
            {
                Width = width,
                Height = height,
                Player = me => (me.Level, me.CoinCount, me.GemCount) = (40, 5000, 50),
            }.WithServer(server.Url, server.StoreKey)
        );
        LanguageService.Instance.SetLanguage("KO");
        game.WithEventsRunning(server, Sale, Steps, EventService.EventAlias.CoinSavingBoxEvent, TestGame.TicketSeason);
        game.RunRoutine(game.Events.Refresh());
        CloseAll(game);
        var faults = new List<string>();

        game.OpenShop();
        faults.AddRange(Overflowing("shop"));
        CloseAll(game);

        foreach (
            var (id, screen) in new[]
            {
                (Sale, "sale"),
                (Steps, "steps"),
                (EventService.EventAlias.CoinSavingBoxEvent, "box"),
                (TestGame.TicketSeason, "season"),
            }
        )
        {
            game.World.MakeCurrent();
            game.Events.ActivateEventPopup(id, new() { ["eventId"] = id });
            game.AwaitPopupsAtRest();
            game.Run(1.5f);
            faults.AddRange(Overflowing(screen));
            CloseAll(game);
        }

        var hud = PopupService.Instance.uiHud;
        foreach (
            var (button, screen) in new UIHud.HudButton?[]
            {
                hud.heartButton,
                hud.configButton,
                hud.questButton,
                hud.moodButton,
                hud.familyFloorButton,
            }.Zip(["hearts", "settings", "diary", "moods", "homes"])
        )
        {
            game.Click(button!.Object);
            game.AwaitPopupsAtRest();
            game.Run(1.5f);
            faults.AddRange(Overflowing(screen));
            CloseAll(game);
        }

        game.OpenClubPopup();
        faults.AddRange(Overflowing("club"));
        CloseAll(game);
        game.OpenReadyPopup();
        faults.AddRange(Overflowing("ready"));

        Assert.Empty(faults);
    }
}
