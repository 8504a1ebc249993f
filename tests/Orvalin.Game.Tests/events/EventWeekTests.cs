using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Events;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class EventWeekTests
{
    private const int LevelsADay = 5;

    private static readonly string Winnable = LevelCompiler.Compile(
        TestGame.BoardLevel(
            "RR.G..../..R...../......../......../......../......../......../BB.B.GG./.......G",
            "goal RedPiece 3"
        )
    );

    [Fact]
    public void A_week_of_levels_in_order_meets_every_level_event_and_its_popup()
    {
        using var server = new TestServer(Orvalin.Server.EventSchedule.Shipped);
        // The streak events throw boosters onto cells drawn at random; on this seed none lands on the one move's
        // reds, which would leave the level unwon.
        using var game = TestGame.InStreet(
            new TestOptions { Seed = 1, Player = me => me.Level = 2 }.WithServer(server.Url)
        );
        HashSet<string> popups = [];
        HashSet<int> running = [];
        void Look()
        {
            popups.UnionWith(game.CloseArrivalPopups());
            running.UnionWith(
                game.Events.GetInProgressAndOpenEventStateByType(EventService.EventType.Ingame)
                    .Select(state => state.id)
            );
        }

        // The starter opens for a player at level 2, whose lesson the lesson tests play.
        Look();
        game.SetPlayer(me => me.Level = 3);
        for (var day = 0; day < 7; day++)
        {
            for (var level = 0; level < LevelsADay; level++)
            {
                // A level with a lesson is left to the lesson tests, and counts as played.
                if (IngameTutorialService.GetTutorialSeqInfo(game.Me.Level).Count > 0)
                {
                    game.SetPlayer(me => me.Level++);
                    continue;
                }
                // Each level in turn, on a board that one move wins, so that the week plays fast.
                game.ReachStage(game.Me.Level, Winnable);
                game.OpenReadyPopup();
                game.PressPlay();
                game.Swipe(LevelRoad.Move);
                game.TapPrizeAway();
                game.RunUntil(
                    "the rewards are taken and the street is back",
                    () =>
                    {
                        if (
                            !game.PressOnOverlay()
                            && PopupService.Instance.currentPopupInfo?.popupScript is ItemTutorialPopupScript gift
                            && !PopupService.Instance.IsOperating()
                        )
                            game.Click(gift.btnOK.Owner);
                        return game.SceneService.InStreet;
                    },
                    60f
                );
                game.AwaitStreet();
                Look();
            }
            server.Advance(TimeSpan.FromDays(1));
            game.SkipTime(TimeSpan.FromDays(1));
            game.SceneService.SwitchTo(SceneName.StreetScene);
            game.AwaitStreet();
            Look();
        }

        int[] levelEvents =
        [
            Alias.IngameStarter,
            Alias.IngameOven,
            Alias.IngameTeapot,
            Alias.IngameDispenser,
            Alias.IngameDoubleBomb,
            Alias.IngameMagicBox,
            Alias.IngameMagicKey,
            Alias.IngameJackpot,
            Alias.IngameGrandPrize,
        ];
        Assert.Superset(levelEvents.ToHashSet(), running);
        Assert.Superset(
            new[] { "Oven", "Teapot", "Dispenser", "DoubleBomb", "MagicBox", "MagicKey", "Jackpot", "GrandPrize" }
                .Select(name => "PopupCommonEventIngame" + name)
                .ToHashSet(),
            popups
        );
    }
}
