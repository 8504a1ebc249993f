/*
 * Plays a ghost level ten times in one game, giving up each time, to see that the pools shrink
 * back and that no scene objects pile up. A round goes from the street into the stage, through the
 * give-up and stage-ready popups and back, and the counts are taken once the street is reached.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

/// <summary>The pools under a real level, with the real templates.</summary>
public sealed class StagePoolTests
{
    private const int GhostStage = 50;

    [Fact]
    public void Giving_a_ghost_level_up_ten_times_leaves_nothing_lent_and_nothing_behind()
    {
        using var game = TestGame.InStreet(new() { Player = me => me.Level = GhostStage });
        var pools = GameObjectPoolingService.Instance;
        var objectCounts = new HashSet<int>();
        for (var round = 0; round < 10; round++)
        {
            // Hearts are filled up each round so that ten attempts in a row cannot run out of
            // them.
            game.SetPlayer(me => me.HeartCount = Constants.MAX_HEART);
            game.SceneService.stageScene.ingameTutorialService.stageSkipped = GhostStage;
            game.ToStage(GhostStage).RunUntilNextMove();
            Assert.Equal(
                [50, 12, 50, 50, 50, 50, 4, 4, 4],
                Enumerable
                    .Range((int)GameObjectPoolKey.Jelly, 9)
                    .Select(key => pools.GetPool((GameObjectPoolKey)key)!.GetTotalCount())
            );

            game.Stage.ShowGiveupPopup();
            game.AwaitPopup<GiveupPopupScript>();
            game.Click("ButtonQuit");
            game.AwaitPopup<StageReadyPopupScript>().Close();
            game.AwaitStreet();

            Assert.All(
                pools.Pools.Values,
                pool =>
                    Assert.Equal(
                        (pool.keepOnSceneSwitching ? pool.GetSizeCount() : 0, 0),
                        (pool.GetTotalCount(), pool.GetActiveCount())
                    )
            );
            // The pools' tree and the stage's own are added up; a single distinct sum over ten
            // rounds means that nothing is left behind.
            objectCounts.Add(pools.Owner.Subtree().Count + game.SceneService.stageSceneManager.Subtree().Count);
        }
        Assert.Single(objectCounts);
    }
}
