/*
 * Fills the ready popup for the level about to be played. Assemble picks the player's own level or
 * that of a running trophy event, makes it the current one in StageService and keeps it in
 * stageInfo, which the title, the goals and later Play read. It leaves touchEnabled off, and
 * AfterActivateAnimationEveryTime turns it on. Tick repeats ShowStartMoves, so the badge for extra
 * moves follows buffs that start or end while the popup is open.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// What the popup shows: the level on offer, its goals, and the extra moves that buffs will add.
public sealed partial class StageReadyPopupScript
{
    public const string StageModeKey = "StageMode";

    private const float TitleSize = 57f;
    private const float EventTitleSize = 48f;

    // Each adds one move more than the one before it.
    private static readonly BuffType[] StartMoveBuffs = [BuffType.StartMove1, BuffType.StartMove2, BuffType.StartMove3];
    /// <summary>
    /// Indexed by the total less one, not by the buff: a total of 3 takes the Move3 sprite whether
    /// it comes from StartMove3 alone or from StartMove1 and StartMove2 together.
    /// </summary>
    private static readonly ItemType[] StartMoveItems = [ItemType.Move1, ItemType.Move2, ItemType.Move3];

    public Label txtTitle;
    public Image imgPanel;
    public Image imgClose;
    public SceneObject goal1,
        goal2;
    public Image imgGoal1,
        imgGoal2;
    public Label txtGoal1,
        txtGoal2;
    public SceneObject boosters;
    public Label txtBooster;
    public Button btnPlay;
    public Image imgPlay;
    public Label txtPlay;

    /// <summary>The dark shades that outline Play's caption on a normal level's face and on a hard one's.</summary>
    public Rgba playNormalInk,
        playHardInk;
    public Image imgMoveBooster;
    public Label txtRmnTimeMoveBooster;
    public SceneObject stageOnly;
    public SceneObject goEventDecoTrophy;
    public Button btnEventDecoTrophy;
    public Label txtEventDecoTrophyCount;

    private readonly Countdown moveCountdown = new();
    /// <summary>
    /// The total whose sprite imgMoveBooster carries. It keeps its value while no buff runs, so the
    /// same total coming back needs no new sprite.
    /// </summary>
    private int startMovesShown;

    public override void Assemble(Hashtable? assembleArgs)
    {
        var stages = StageService.Instance;
        touchEnabled = false;
        // Null arguments, a missing key and a value of another type all give Normal.
        stages.stageMode = assembleArgs?[StageModeKey] as Constants.StageMode? ?? Constants.StageMode.Normal;

        var trophyEvent =
            stages.stageMode == Constants.StageMode.TrophyEvent ? EventService.Instance.GetTrophyEventState() : null;
        // An event that is not both in progress and open counts as null here, which selects the
        // player's own level and hides the trophy count.
        var running = EventService.Instance.IsInProgressAndOpen(trophyEvent) ? trophyEvent : null;
        // Has to run before stageInfo is read, because the hard look, the goals and the trophy
        // count all depend on the level it sets.
        stages.SetCurrentStageInfo(0, running?.GetOriginalStage() ?? Player.PlayerUserInfo.Level);
        stageInfo = stages.currentStageInfo;
        var hard = stageInfo.IsHard;

        goEventDecoTrophy.SetActive(running is not null);
        if (running is not null)
            txtEventDecoTrophyCount.SetText($"{running.TrophiesForWin(hard)}");
        txtPlay.SetPhrase(InStreet ? "ui.button.play" : "ui.button.retry");
        stageOnly.SetActive(!InStreet);
        Player.CheckItemPossession();

        Dress(hard);
        ShowTitle(hard, trophyEvent);
        var (first, second) = ShownGoals.Of(stageInfo);
        ShownGoals.Fill(goal1, imgGoal1, txtGoal1, first);
        ShownGoals.Fill(goal2, imgGoal2, txtGoal2, second);
        boosterList.ForEach(button => button.Setup());
        ShowStartMoves();
    }

    protected override void Tick() => ShowStartMoves();

    /// <summary>
    /// Each part gets a value in both cases, so a hard level's look does not linger when a normal
    /// level is assembled next.
    /// </summary>
    private void Dress(bool hard)
    {
        var sprites = SpriteService.Instance;
        imgPanel.Sprite = sprites.GetSpriteCommonUI(hard ? "ui_board_a_hard" : "ui_board_a_normal");
        imgPlay.Sprite = sprites.GetSpriteCommonUI(hard ? "ui_btn_rect_purple" : "ui_btn_rect_green");
        imgClose.Sprite = sprites.GetSpriteCommonUI(hard ? "ui_btn_close_hard" : "ui_btn_close_normal");
        txtTitle.Color = hard ? Constants.COLOR_HARD_TITLE : Constants.COLOR_NORMAL_TITLE;
        txtBooster.Color = hard ? Constants.COLOR_HARD_BOOSTER : Constants.COLOR_NORMAL_BOOSTER;
        txtPlay.OutlineColor = txtPlay.ShadowColor = hard ? playHardInk : playNormalInk;
        txtBooster.SetPhrase("ui.title.booster");
    }

    /// <summary>
    /// A trophy event replaces both tag and number, even when its level is hard: stage number 42
    /// shows as 42, while an event at stage 3 with a FINAL_STAGE of 10 shows as 3/10.
    /// </summary>
    private void ShowTitle(bool hard, EventStateIngameTrophy? trophyEvent)
    {
        var (tag, number) = trophyEvent is null
            ? (hard ? "ui.tag.hardlevel" : "ui.tag.commonlevel", $"{stageInfo.stageNo}")
            : ("ui.tag.eventlevel", $"{trophyEvent._specificData.stage}/{trophyEvent.FINAL_STAGE}");
        txtTitle.SetText($"{LanguageService.Instance.Get(tag)} {number}");
        txtTitle.FontSize = trophyEvent is null ? TitleSize : EventTitleSize;
    }

    /// <summary>The moves of all running buffs add up; the time is that of the first to end.</summary>
    private void ShowStartMoves()
    {
        // The maximum lets the first valid buff set the time. It is not shown itself, since zero
        // moves return before the countdown.
        var (moves, left) = (0, TimeSpan.MaxValue);
        for (var i = 0; i < StartMoveBuffs.Length; i++)
        {
            if (Player.FindBuffEffect(StartMoveBuffs[i]) is not { } buff || !buff.IsValid())
                continue;
            // StartMove1 and StartMove3 together give 1 + 3 = 4 moves, and all three buffs give 6.
            moves += i + 1;
            left = TimeSpan.FromTicks(Math.Min(left.Ticks, buff.GetLeftTime().Ticks));
        }

        imgMoveBooster.Owner.SetActive(moves > 0);
        if (moves == 0)
            return;
        moveCountdown.Show(txtRmnTimeMoveBooster, left);
        // The left operand is read before the assignment on the right, so the old total is
        // compared with the new one and replaced in one step, and the sprite is fetched only on a
        // change. Totals 1 to 3 use item sprites; 4 to 6 use ui_move_4a to ui_move_6a.
        if (startMovesShown != (startMovesShown = moves))
            imgMoveBooster.Sprite =
                moves <= StartMoveItems.Length
                    ? ItemService.Instance.itemDataTable.GetItemSprite(StartMoveItems[moves - 1])
                    : SpriteService.Instance.GetSpriteCommonUI($"ui_move_{moves}a");
    }
}
