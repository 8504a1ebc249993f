/*
 * Runs the season popup from opening to closing. Assemble picks the state, preferring a pending
 * harvest, loads its season and builds the strip; touch is then locked during the opening
 * animation, and AfterActivateAnimationEveryTime plays the gold locks or the gauge before Opened
 * unlocks it. CachedState, Season and forHarvest, set in Assemble, steer the gauge, decoration and
 * lesson code in the rest of the class. The strip asks OnFill for its columns, whose first one is
 * the ticket's, so strip index n shows ladder entry n - 1. Close takes a separate path for a
 * harvest, which can refuse.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// The season: a strip of level columns, each with a normal and a gold reward, the medal gauge toward the next level,
/// the gold ticket's button and the time left. An ended season comes back once for its harvest.
/// </summary>
public sealed partial class TicketEventPopupScript : BasePopupScript
{
    public Image inner;
    public Image background;
    public Image postLeft;
    public Image postRight;
    public Image title;
    public Label titleText;
    public Image closeButton;
    public Button infoButton;
    public Slider medalGuage;
    public Image medalIcon;
    public Label medalGaugeText;
    public Image levelImage;
    public Label levelText;
    public SceneObject ticket;
    public Label ticketText;
    public Label ticketPurchasedText;
    public Button ticketPurchaseButton;
    public Label ticketPurchaseButtonText;
    public Label harvestMessage;
    public SceneObject scrollView;
    public SceneObject viewportFader;
    public SceneObject rmnTime;
    public Label rmnTimeText;
    public SceneObject decoPositionRoot;
    /// <summary>
    /// The decoration panel waits here and slides 290 units left to its target position.
    /// </summary>
    public Vector2 _decoPositionRootStartPos = new(400, 0);
    public Vector2 _decoPositionRootTargetPos = new(110, 0);
    public ScrollView? _scrollRect;
    public RecyclingList? _scrollView;
    public UiRect? _scrollviewContent;
    /// <summary>
    /// The strip's reusable elements, not one per level; null while InitScroll is building them.
    /// </summary>
    public TicketEventListElement[]? _viewElements;
    /// <summary>
    /// OnWidth, ColumnPlace and the scroll test in OpenLevel share this width, so the strip's
    /// layout and its scroll targets agree.
    /// </summary>
    public int _elementWidth = 224;
    /// <summary>
    /// While set, the next opening outside a harvest plays the gold locks instead of the gauge;
    /// AnimateGoldTicketOpen clears it.
    /// </summary>
    public bool GoldenTicketOpenEvent;
    public bool forHarvest;

    /// <summary>
    /// Assemble leaves this and Season either both set or both null, so a method that finds one
    /// missing can simply return.
    /// </summary>
    public TicketEventState? CachedState { get; private set; }

    public TicketSeason? Season { get; private set; }

    private static PlayerService Player => PlayerService.Instance;
    private static EventService Events => EventService.Instance;

    private float ItemSpacing => _scrollView?.Spacing ?? 0f;

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.PoppingUp;
        closeAnimationType = PopupService.CloseAnimationType.SinkingDown;
    }

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(Owner, assembleArgs, fadeBehind: true, setCloser: true);

    public override void Close()
    {
        // CloseHarvest closes the popup itself or keeps it open, so nothing below may run for a
        // harvest.
        if (forHarvest)
        {
            CloseHarvest();
            return;
        }
        PopupService.Instance.ClosePopup();
        if (CachedState is { } state)
            Events.EventInformed(state.id);
        Player.SaveEvents();
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        // Set before SetVisual, which hides the gauge, ticket, timer and info button for a
        // harvest.
        forHarvest = Events.ticketEventStateToHarvest is not null;
        CachedState = Events.ticketEventStateToHarvest ?? Events.GetTicketEventState();
        Season = CachedState is { } found ? TicketSeason.Of(found.key) : null;
        if (CachedState is not { } state || Season is not { } season)
        {
            // Without a season that holds together, the popup shows its plain frame and an empty strip.
            CachedState = null;
            Season = null;
            InitScroll(0);
            return;
        }
        SetButtonState();
        SetVisual(season, state);
        // One more than the levels, for the ticket's column at index 0.
        InitScroll(season.LevelColumns + 1);
        // Past the top rung the gauge has nothing left to fill, so the previous count catches up
        // at once. With the top at 100, a previous count of 120 and 130 medals, it becomes 130 and
        // AfterActivateAnimationEveryTime finds no difference to animate. A count below 100 is
        // left alone, so the last stretch still plays.
        if (state.GetLevel() >= season.LastLevel && season.Ladder[^1].TrophyCount < state.GetPrevMedalCount())
        {
            state.SetPrevMedalCount(state.GetMedalCount());
            Player.UpdateEventStateDic();
        }
        SetTicketGauge();
        decoPositionRoot.Rect.AnchoredPosition = _decoPositionRootStartPos;
    }

    public override void BeforeActivateAnimationEveryTime()
    {
        // Touch stays off until Opened, or the harvest branch of AfterActivateAnimationEveryTime,
        // turns it on again.
        ControlTouch(false);
        if (GetNextDecoRewardIndex() != -1)
        {
            // SetVisual has already shown the panel, so it is hidden here to slide in only after
            // the popup has arrived.
            decoPositionRoot.SetActive(false);
            decoPositionRoot.Rect.AnchoredPosition = _decoPositionRootStartPos;
        }
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        if (forHarvest || CachedState is not { } state)
        {
            ControlTouch(true);
            return;
        }
        if (GetNextDecoRewardIndex() != -1)
        {
            decoPositionRoot.SetActive(true);
            SlideDeco(_decoPositionRootStartPos, _decoPositionRootTargetPos);
        }
        // Only one animation plays per opening. When the locks go first, the previous medal count
        // stays behind, so the gauge's turn comes at a later opening. Each branch must end in
        // Opened, or touch stays off.
        if (GoldenTicketOpenEvent)
            StartRoutine(AnimateGoldTicketOpen(Opened));
        else if (state.GetMedalCount() != state.GetPrevMedalCount())
            StartRoutine(AnimateGuageAndLevel(Opened));
        else
            Opened();
    }

    /// <summary>The season is the player's to touch, and its lesson starts if it is due, once what it shows has settled.</summary>
    private void Opened()
    {
        ControlTouch(true);
        UITutorialService.Instance.CheckAndStartTutorial(Config.UITutorial.TicketEvent);
    }

    protected override void OnStarted() => ticketPurchaseButton.Clicked += OnClickTicketPurchaseButton;

    protected override void Tick() => SetLeftTimeCounterText();

    public void SetLeftTimeCounterText()
    {
        if (CachedState is not { } state)
            return;
        var text = Events.GetRemainingTimeStr(state);
        // This runs on every Tick, so the label is written only when its text has changed.
        if (rmnTimeText.Text != text)
            rmnTimeText.Text = text;
    }

    public void SetButtonState()
    {
        // A missing state counts as no gold ticket.
        var gold = CachedState?.IsGoldTicketActivate() == true;
        ticketText.Owner.SetActive(!gold);
        ticketPurchasedText.Owner.SetActive(gold);
        ticketPurchaseButton.Owner.SetActive(!gold);
    }

    /// <summary>
    /// Brings the button and the columns in line with the state after it changes, for OnFill reads
    /// the gold ticket anew for each row.
    /// </summary>
    public void Refresh()
    {
        SetButtonState();
        _scrollView?.RefreshRows();
    }

    public void ControlTouch(bool enableTouch)
    {
        if (currentCanvas is { } canvas)
            canvas.Interactable = enableTouch;
        // The strip is switched off as well as the canvas; MoveTo still works then, since it moves
        // the content directly.
        if (_scrollRect is not null)
            _scrollRect.Enabled = enableTouch;
    }

    public void OnClickTicketPurchaseButton()
    {
        // While the lesson points at the offer, a click moves the lesson on and must not open the
        // purchase popup.
        if (lessonStep is { } step)
        {
            step();
            return;
        }
        // Without a season, or with the ticket already active, there is nothing to sell.
        if (CachedState is null || CachedState.IsGoldTicketActivate())
            return;
        UiSounds.Click();
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventInfo)?.Activate();
    }

    public void OnClickInfoButton()
    {
        UiSounds.Click();
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupStreetTicketEventHowTo)?.Activate();
    }

    public void OnClickCloseButton()
    {
        UiSounds.Click();
        Close();
    }

    /// <summary>The popup's width with both its side posts, which the small ticket popups fit their title to.</summary>
    public float GetPopupActualWidth() =>
        Owner.Find("Background")?.Rect.Size.X + 2 * (Owner.Find("Background/PostRight")?.Rect.Size.X ?? 0) ?? 0;

    public Sprite? GetLevelGemSprite(int level) => Season?.GemSprite(level);

    public int OnWidth(int index) => _elementWidth;

    /// <summary>
    /// Index is the column's place in the strip, and elementIndex the pool element that shows it.
    /// Index may reach LevelColumns, which shows the last level.
    /// </summary>
    public void OnFill(int index, int elementIndex)
    {
        // The strip can ask for rows before InitScroll has handed back the element array, so until
        // then the element is taken from the list itself.
        var column = _viewElements is { } elements
            ? elements[elementIndex]
            : scrollView.Require<RecyclingList>().Elements[elementIndex].Require<TicketEventListElement>();
        if (index == 0 || Season is not { } season || CachedState is not { } state)
        {
            column.SetTicketImage();
            return;
        }
        // The element may have shown the ticket or another level before, so Init comes ahead of
        // the new content.
        column.Init();
        column.Show(
            season.Ladder[index - 1],
            season.Normal[index - 1],
            season.Gold[index - 1],
            state.IsGoldTicketActivate()
        );
    }

    /// <summary>
    /// Dresses the popup from the season's row and art. CachedState, Season and forHarvest must
    /// already be set, because ShowDecoPreview reads them from the popup and not from these
    /// parameters.
    /// </summary>
    private void SetVisual(TicketSeason season, TicketEventState state)
    {
        var row = season.Row;
        inner.Sprite = season.ArtSprite("_slidebase");
        viewportFader.Require<Image>().Sprite = season.ArtSprite("_fade");
        background.Sprite = season.ArtSprite("_middle_center");
        postLeft.Sprite = postRight.Sprite = season.ArtSprite("_middle_side");
        title.Sprite = season.ArtSprite("_title");
        title.Owner.Rect.Size = new(row.TitleBGSizeX, row.TitleBGSizeY);
        title.Owner.Rect.AnchoredPosition = new(0, row.TitleBGPosY);
        titleText.SetPhrase(row.EventNameKey);
        titleText.Color = TicketSeason.Colour(season.Theme.TitleFontColor, Rgba.White);
        closeButton.Sprite = season.ArtSprite("_x");
        closeButton.Owner.Rect.Size = new(row.CloseButtonSizeX, row.CloseButtonSizeY);
        closeButton.Owner.Rect.AnchoredPosition = new(row.CloseButtonPosX, row.CloseButtonPosY);
        infoButton.Owner.Rect.Size = new(row.InfoButtonSizeX, row.InfoButtonSizeY);
        infoButton.Owner.Rect.AnchoredPosition = new(row.InfoButtonPosX, row.InfoButtonPosY);
        infoButton.Owner.SetActive(!forHarvest);
        medalGuage.Owner.Parent!.SetActive(!forHarvest);
        medalIcon.Sprite = Sprites.GetSpriteCommonTicketDic(row.MedalIcon);
        ticket.SetActive(!forHarvest);
        ticketText.SetPhrase("ui.button.goldticket");
        ticketPurchaseButtonText.SetPhrase("ui.button.activate");
        harvestMessage.Owner.SetActive(forHarvest);
        // The message depends on HarvestDone at the moment of opening: finished, or rewards still
        // to take.
        if (forHarvest)
            harvestMessage.SetPhrase(HarvestMessageKey(state));
        rmnTime.SetActive(!forHarvest);
        ShowDecoPreview();
        viewportFader.SetActive(state.GetLevel() != season.LastLevel);
    }

    private void InitScroll(int count)
    {
        // Dropped first, so that an OnFill call during the rebuild cannot write to the elements of
        // an earlier strip.
        _viewElements = null;
        _viewElements = UIInfiniteScroll.InitScroll<TicketEventListElement>(
            scrollView,
            out var list,
            UIInfiniteScroll.ScrollDirection.Horizontal,
            count,
            OnWidth,
            OnFill
        );
        _scrollView = list;
        _scrollviewContent = list.ScrollView.Content;
        foreach (var column in _viewElements)
            column.Init();
        _scrollRect ??= list.ScrollView;
        // Fills the rows after the Init calls, so the columns end up showing their content.
        list.RefreshRows();
    }

    /// <summary>Scrolls the strip to a place at 4000 pixels a second, the columns refilling as they pass.</summary>
    public IEnumerator MoveTo(Vector2 pos)
    {
        if (_scrollviewContent is not { } content)
            yield break;
        // Stops the strip's own motion, which would otherwise pull against the positions set
        // below.
        _scrollRect?.StopMoving();
        var start = content.AnchoredPosition;
        var duration = Vector2.Distance(start, pos) * 0.00025f;
        // Already in place; going on would divide by a zero duration.
        if (duration <= 0f)
            yield break;
        var startTime = Clock.Time;
        for (var t = 0f; t < 1f; )
        {
            // Capped at 1, so the last step lands exactly on the target and ends the loop.
            t = Math.Min(1f, (Clock.Time - startTime) / duration);
            content.AnchoredPosition = Vector2.Lerp(start, pos, t);
            yield return null;
        }
    }

    /// <summary>The content's place that puts a column at the strip's left edge, as far as the strip reaches.</summary>
    private Vector2 ColumnPlace(int column)
    {
        var content = _scrollviewContent!;
        // The content moves left into negative x, and this is its furthest place. With columns 224
        // wide, spacing 10, content 2000 and a window of 800, column 3 gives -702, while column 6
        // would give -1404 and stops at -1200. Content narrower than the window stays at 0.
        var reach = -(content.Size.X - scrollView.Rect.Size.X);
        return new(Math.Min(0f, Math.Max(-column * (_elementWidth + ItemSpacing), reach)), content.AnchoredPosition.Y);
    }

    private static Resources.SpriteService Sprites => Resources.SpriteService.Instance;
}
