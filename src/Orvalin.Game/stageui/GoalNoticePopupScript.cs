namespace Orvalin.Game.StageUi;

/// <summary>The banner that announces a level's goals.</summary>
public sealed class GoalNoticePopupScript : Behaviour
{
    // TODO(stageui): fill the banner and drop it in.
    public IEnumerator ShowGoalNotice()
    {
        yield break;
    }
}
