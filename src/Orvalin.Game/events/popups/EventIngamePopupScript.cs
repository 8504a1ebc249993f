using Orvalin.Game.Cutscene;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// What every in-level event's info popup shares: its title and text, the time the event has left, an OK that marks
/// the event as seen, and the stage's own character stepping aside while it is open.
/// </summary>
public abstract class EventIngamePopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label? txtDesc;
    public Button btnPlay;
    public Label txtBtnPlay;
    public Button btnOK;
    public Label txtBtnOK;
    public Label? txtRmnTime;

    /// <summary>The step read at the last opening, kept for an opening without the event's state.</summary>
    public int step;

    /// <summary>The event that the popup explains.</summary>
    protected abstract int EventId { get; }

    protected abstract string TitleKey { get; }

    protected virtual string? DescriptionKey => null;

    protected static EventService Events => EventService.Instance;

    protected static SpriteService Sprites => SpriteService.Instance;

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: true);

    public override void Close()
    {
        PopupService.Instance.ClosePopup();
        Events.EventInformed(EventId);
        PlayerService.Instance.SaveEvents();
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase(TitleKey);
        if (txtDesc is not null && DescriptionKey is { } description)
            txtDesc.SetPhrase(description);
        btnPlay.Owner.SetActive(false);
        btnOK.Owner.SetActive(true);
        txtBtnOK.SetPhrase("ui.button.ok");
        txtBtnPlay.SetPhrase("ui.button.play");
        if (txtRmnTime is not null)
            txtRmnTime.Text = Events.GetRemainingTimeStr(EventId);
        Fill();
    }

    /// <summary>Shows the event's progress, from its state as it is now.</summary>
    protected abstract void Fill();

    /// <summary>Who comes up beside the popup while it is open; most popups have nobody.</summary>
    protected virtual PopupHost? Host => null;

    /// <summary>The host lent for this opening, taken again at every opening.</summary>
    public SceneObject? host;

    public override void BeforeActivateAnimationEveryTime()
    {
        StageService.HideLevelCharacter();
        if (Host is not { } part)
            return;
        host = UICharacterService.Instance.GetCha(
            part.Character,
            PopupService.Instance.UILayer2,
            part.HidePos,
            part.Scale,
            PopupHost.SortingOrder
        );
        if (host?.GetInChildren<Skeleton>(includeHidden: true) is not { } figure)
            return;
        figure.Play(part.Entrance, part.EntranceLoops);
        var arrived = host;
        Tween
            .MoveLocal(arrived, part.ShowPos, PopupHost.SlideSeconds)
            .Ease(Easing.InOutBack)
            .OnComplete(() =>
            {
                var (acts, idle) = part.Reactions[Chance.Decoration.Next(part.Reactions.Length)];
                arrived.Perform(acts, idle);
            });
    }

    public override void BeforeCloseAnimationEveryTime()
    {
        StageService.ShowLevelCharacter();
        if (Host is not { } part || host is not { } leaving || !leaving.IsAlive())
            return;
        host = null;
        Tween
            .MoveLocal(leaving, part.HidePos, PopupHost.SlideSeconds)
            .Ease(Easing.InOutBack)
            .OnComplete(() => UICharacterService.Instance.ReturnCha(leaving));
    }

    public void OK()
    {
        UiSounds.Click();
        Close();
    }

    public void Play() => EventService.PlayFrom(this, PlayArgs);

    protected virtual Hashtable? PlayArgs => null;

    protected override void Tick()
    {
        if (txtRmnTime is null)
            return;
        var text = Events.GetRemainingTimeStr(EventId);
        if (txtRmnTime.Text != text)
            txtRmnTime.Text = text;
    }

    /// <summary>A step row: the current one is honey-coloured and its pictures bright, the others paper and faded.</summary>
    protected static void ShowRow(Image background, IEnumerable<Image> pictures, bool current)
    {
        background.Sprite = Sprites.GetSpriteCommonUI(current ? "ui_card_honey" : "ui_card_paper");
        foreach (var picture in pictures)
        {
            picture.Color = current ? Rgba.White : Rgba.White.WithAlpha(0.5f);
            picture.Owner.SetActive(true);
        }
    }

    protected static Sprite? PictureOf(RandomReward? reward) =>
        reward is null ? null : Sprites.GetSlotItemSprite(reward);
}
