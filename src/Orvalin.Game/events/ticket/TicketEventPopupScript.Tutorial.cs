using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

// The season's own lesson: it shows each decoration on the gold track in turn, then points at the gold ticket.
public sealed partial class TicketEventPopupScript
{
    private const float LessonStepSeconds = 3f;

    /// <summary>What the gold ticket's offer does instead of selling while the lesson points at it.</summary>
    private Action? lessonStep;

    /// <summary>Started by a street lesson's step that names this popup.</summary>
    public void Tutorial() => StartRoutine(TutorialProc());

    public IEnumerator TutorialProc()
    {
        if (Season is not { } season)
            yield break;
        var lessons = UITutorialService.Instance;
        var overlay = UITutorialService.Overlay;
        var spot = decoPositionRoot.Find("DecoPosition");
        var previewHome = decoPositionRoot.Parent;
        var shown = 0;
        for (var i = 0; i < season.LevelColumns; i++)
        {
            if (season.Gold[i].RewardType != RewardType.Deco)
                continue;
            yield return MoveTo(ColumnPlace(i));
            // A column that stays out of sight is passed over, as there is nothing to point at.
            if (VisibleColumn(season.Ladder[i].Level) is not { } column)
                continue;
            // The line about the gold track waits for its second decoration, once the first has been looked at.
            if (shown == 1)
                SayInLesson(overlay, 325, "ui.ticket.tuto.season1.deco.3");
            shown++;
            var putBack = Lift(overlay, column.GoldReward);
            column.goldReward.Interactable = false;
            Lift(overlay, decoPositionRoot);
            decoPositionRoot.SetActive(true);
            decoPositionRoot.Rect.AnchoredPosition = _decoPositionRootTargetPos;
            if (spot is not null)
                CreateDecoobject(season.Gold[i].RewardSubtype, spot, GetDecoRewardOrder(i));
            if (decoPositionRoot.Find("LevelText")?.Get<Label>() is { } label)
                label.Text = $"{column.Level}";
            if (decoPositionRoot.Find("LevelGem")?.Get<Image>() is { } gem)
                gem.Sprite = season.GemSprite(column.Level);
            yield return Wait.Seconds(LessonStepSeconds);
            overlay?.HideTextBox();
            putBack();
            column.goldReward.Interactable = true;
        }
        UpdateDecoObject();
        if (previewHome is not null && decoPositionRoot.Parent != previewHome)
        {
            decoPositionRoot.SetParent(previewHome, keepWorld: true);
            decoPositionRoot.MoveToFront();
        }
        yield return MoveTo(ColumnPlace(0));

        if (VisibleColumn(0) is not { } first || !lessons.processingTutorial)
            yield break;
        // In the first column the gold ticket's offer stands where a gold reward would be.
        var offer = first.goldSeasonRewardPanel;
        SayInLesson(overlay, -250, "ui.ticket.tuto.season1.deco.4");
        var offerBack = Lift(overlay, offer);
        overlay?.arrow.Attatch(UITutorialScript.PointingPosition.TOP, offer.Rect);
        overlay?.arrow.Show();
        lessonStep = () =>
        {
            EndPointing(overlay, offerBack);
            lessons.GoToNext();
        };
        while (lessons.processingTutorial)
            yield return null;
        // A lesson that ended another way leaves nothing pointing at the offer either.
        EndPointing(overlay, offerBack);
        lessonStep = null;
    }

    private static void SayInLesson(UITutorialScript? overlay, float y, string key)
    {
        if (overlay is null)
            return;
        overlay.SetPopupPosition(0, y);
        overlay.ShowTextBox(LanguageService.Instance.Get(key) ?? key);
        overlay.PopupMessageBox(IngameTutorialService.POPUP_DELAY);
    }

    private static void EndPointing(UITutorialScript? overlay, Action putBack)
    {
        overlay?.arrow.Dettatch();
        overlay?.arrow.Hide();
        putBack();
    }

    /// <summary>Lifts a part of the popup above the lesson's dimming, and answers how to put it back where it was.</summary>
    private static Action Lift(UITutorialScript? overlay, SceneObject target)
    {
        if (overlay is null || target.Parent is not { } home || home == overlay.highlightLayer)
            return () => { };
        var at = target.SiblingIndex;
        target.SetParent(overlay.highlightLayer, keepWorld: true);
        target.MoveToFront();
        return () =>
        {
            if (!target.IsAlive() || !home.IsAlive() || target.Parent == home)
                return;
            target.SetParent(home, keepWorld: true);
            target.SiblingIndex = at;
        };
    }
}
