using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Blockers;

/// <summary>The picture of an emptied blocker, which leaves to the right of the screen.</summary>
public static class EmptyShell
{
    private const float Distance = 20f;
    private const float SwellSeconds = 0.26666668f;
    private const float SlideSeconds = 1.2f;
    private const float GoneSeconds = 1.3333334f;

    /// <summary>Holds the turn until the picture has left, and then returns the group to its pool.</summary>
    public static void WhiskAway(BlockerGroupScript group, string sprite)
    {
        var (stage, home) = (group.stageSceneScript, group.Owner.Position);
        var shell = BoardObjects.Borrow(GameObjectPoolKey.PieceAchievement, stage.UILayer3);
        StageScene.SetIcon(shell, SpriteService.Instance.GetSpriteStageSceneBlock(sprite));
        shell.LocalScale = new Vector3(2f, 2f, 1f);
        shell.MoveToBack();
        shell.Position = stage.EffectPoint(home, 0f);
        stage.AddToStableCheckList(shell);

        Tween.Scale(shell, new Vector3(2.6f, 2.6f, 1f), SwellSeconds).Ease(Easing.InQuad);
        Tween.MoveX(shell, stage.EffectPoint(home + Vector3.UnitX * Distance).X, SlideSeconds).Ease(Easing.InOutBack);
        Tween.Call(
            group.Owner,
            GoneSeconds,
            () =>
            {
                stage.Land(shell);
                BoardObjects.GiveBack(group.Owner);
            }
        );
    }
}
