using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>A popup through which a level can be lost. When an event would lose progress, it says so and asks once more.</summary>
public abstract class DissuadingPopupScript : StandardPopupScript
{
    private const float WarningSeconds = 0.4f;

    public Label txtTitle;
    public Label txtMessage;
    public SceneObject goDissuade;
    public Label txtDissuadeMessage;

    /// <summary>The pictures of what would be lost, each with a count.</summary>
    public List<Image> imgBoosters = [];
    public List<Label> txtCounts = [];

    /// <summary>The gate of every button, so that a double tap never acts twice.</summary>
    public bool touchEnabled;

    protected static StageScene Stage => SceneService.Instance.stageScene;

    public override void Assemble(Hashtable? assembleArgs)
    {
        goDissuade.SetActive(false);
        goDissuade.LocalScale = Vector3.Zero;
        touchEnabled = true;
    }

    public override void BeforeActivateAnimationEveryTime() => Stage.ShowUICha();

    public void Warn(EventStake stake)
    {
        txtDissuadeMessage.SetPhrase("ui.tip.event.loseprogress");
        for (var i = 0; i < imgBoosters.Count; i++)
        {
            imgBoosters[i].Sprite = stake.Pictures.ElementAtOrDefault(i);
            imgBoosters[i].Owner.SetActive(i < stake.Pictures.Count);
            txtCounts[i].SetText(i == 0 ? $"{stake.Count}" : "");
        }
        goDissuade.SetActive(true);
        Tween.Scale(goDissuade, 1f, WarningSeconds).Ease(Easing.OutBack).OnComplete(() => touchEnabled = true);
    }

    /// <summary>True for the first press only.</summary>
    protected bool TakeTouch() => touchEnabled && !(touchEnabled = false);

    protected void Dissuade(Action leave)
    {
        if (!TakeTouch())
            return;
        var running = EventService.Instance.GetInProgressAndOpenEventStateByType(EventService.EventType.Ingame);
        if (!goDissuade.IsActive && EventStake.Pick(running) is { } stake)
            Warn(stake);
        else
            leave();
    }
}
