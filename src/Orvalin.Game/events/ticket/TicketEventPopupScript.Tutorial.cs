using Orvalin.Game.Tutorial;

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
        var spot = decoPositionRoot.Find("DecoPosition");
        for (var i = 0; i < season.LevelColumns; i++)
        {
            if (season.Gold[i].RewardType != RewardType.Deco)
                continue;
            yield return MoveTo(ColumnPlace(i));
            // A column that stays out of sight is passed over, as there is nothing to point at.
            if (VisibleColumn(season.Ladder[i].Level) is not { } column)
                continue;
            // TODO(tutorial): the lesson's text box, "ui.ticket.tuto.season1.deco.3" above the first decoration.
            lessons.HighlightObject(column.GoldReward);
            column.goldReward.Interactable = false;
            decoPositionRoot.SetActive(true);
            decoPositionRoot.Rect.AnchoredPosition = _decoPositionRootTargetPos;
            if (spot is not null)
                CreateDecoobject(season.Gold[i].RewardSubtype, spot, GetDecoRewardOrder(i));
            if (decoPositionRoot.Find("LevelText")?.Get<Label>() is { } label)
                label.Text = $"{column.Level}";
            if (decoPositionRoot.Find("LevelGem")?.Get<Image>() is { } gem)
                gem.Sprite = season.GemSprite(column.Level);
            yield return Wait.Seconds(LessonStepSeconds);
            column.goldReward.Interactable = true;
        }
        UpdateDecoObject();
        yield return MoveTo(ColumnPlace(0));

        if (VisibleColumn(0)?.GoldSeasonRewardButton is not { } offer || !lessons.processingTutorial)
            yield break;
        // TODO(tutorial): the text box "ui.ticket.tuto.season1.deco.4" and the arrow on the gold ticket's offer.
        lessons.HighlightObject(offer.Owner);
        lessonStep = lessons.GoToNext;
        while (lessons.processingTutorial)
            yield return null;
        lessonStep = null;
    }
}
