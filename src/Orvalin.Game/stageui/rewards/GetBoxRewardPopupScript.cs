/*
 * Drives the reward box popup through three animations: drop, open, collect and close. SetData
 * must come first, as it supplies the rewards, the texts and the box; Activate then hides the
 * parts, and AfterActivateAnimationEveryTime hooks the taps and starts the drop. Run keeps one
 * animation going at a time in _currCoroutine and locks the shared closer, which the drop and the
 * opening unlock when they are done. BeforeCloseAnimationEveryTime undoes the hooks and the lock,
 * and the box itself goes after the close animation.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Game.StageUi;

/// <summary>Greets a returning player with a box of rewards that are already credited: a tap opens it, another collects.</summary>
public sealed partial class GetBoxRewardPopupScript : StandardPopupScript
{
    private const int CellWidth = 200;
    private const float BoxScale = 1.2f;

    public SceneObject boxPosition;
    public Label title;
    public Label messageText2;
    public SceneObject scrollView;
    public UiRect contents;
    public SceneObject effect_chest_open;

    /// <summary>The hint shows this long after the drop starts, at the latest.</summary>
    public float _messageAppearTime = 0.35f;
    public float _openInterval = 0.1f;
    public float _openPopTime = 0.25f;
    public Curve _openPopCurve;

    private RewardSlotElement[] _elements = [];
    private List<RandomReward> _rewards = [];
    private BoxType _boxType;
    private SceneObject? box;
    private Skeleton? _animation;
    private Routine? _currCoroutine;

    /// <summary>The show plays once for each opening, not again when a popup on top of this one closes.</summary>
    private bool showIsDue;

    private static CloserScript Closer => PopupService.Instance.closer.Require<CloserScript>();

    /// <summary>
    /// Has to run before the show starts: the drop reads _boxType for its clips, the scroll reads
    /// the reward count, and the title decides whether it is shown and whether the characters get
    /// their clips.
    /// </summary>
    public void SetData(BoxType boxType, List<RandomReward> rewards, string title, string message)
    {
        (_boxType, _rewards) = (boxType, rewards);
        this.title.SetText(title);
        messageText2.SetText(message);
        CreateRandomBox(RewardService.Instance.GetRewardBoxSpinePrefabPath(boxType));
    }

    public override void SetDefalutAnimationType()
    {
        base.SetDefalutAnimationType();
        activateAnimationType = PopupService.ActivateAnimationType.JustActive;
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        foreach (
            var part in (SceneObject[])[title.Owner, messageText2.Owner, scrollView, boxPosition, effect_chest_open]
        )
            part.SetActive(false);
        // Set for each activation and used up by the first AfterActivateAnimationEveryTime, so
        // later calls for the same opening end early.
        showIsDue = true;
        base.Activate(assembleArgs);
    }

    // The show starts only now, as the closer belongs to other popups for as long as this one waits for its turn.
    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        if (!showIsDue)
            return;
        showIsDue = false;
        // Open stands before close in the list. Both are method groups of this object, which is
        // how BeforeCloseAnimationEveryTime finds them again.
        Closer.OnClick.AddRange([OnOpenClick, OnCloseClick]);
        InitScroll(_rewards.Count);
        CreateCharacters();
        Run(DropAnimation());
    }

    /// <summary>However the popup is closed, the back key included, it leaves nothing behind.</summary>
    public override void BeforeCloseAnimationEveryTime()
    {
        // The back key can close the popup in mid-animation; a routine left running would go on to
        // show parts or unlock the closer.
        StopRoutine(_currCoroutine);
        // Matching by target leaves the handlers of other popups in the shared list.
        Closer.OnClick.RemoveAll(action => action?.Target == this);
        // Run may have left the closer locked, and the next popup to use it would then ignore
        // taps.
        Closer.SetButtonEnabled(true);
        HideCharacters();
    }

    /// <summary>
    /// The box is destroyed only now, so it stays in view while the popup closes.
    /// </summary>
    public override void AfterCloseAnimationEveryTime() => CreateRandomBox("");

    public void OnOpenClick() => Run(OpenAnimation());

    public void OnCloseClick() => Run(GetAndCloseAnimation());

    /// <summary>Taps during an animation are lost, not kept for later.</summary>
    private void Run(IEnumerator animation)
    {
        // Whatever is started here has to unlock the closer at its end, or close the popup, which
        // does the same; otherwise taps stay dead.
        StopRoutine(_currCoroutine);
        Closer.SetButtonEnabled(false);
        _currCoroutine = StartRoutine(animation);
    }

    private IEnumerator DropAnimation()
    {
        // The frame's head start for the HUD has passed already, and counts towards the wait.
        yield return Wait.Seconds(PopupService.POPUP_ACTIVATE_ANIM_DURATION - PopupService.HudLeadSeconds);
        boxPosition.SetActive(true);
        UiSounds.Play("snd_cmn_ui_box_appear");
        // Null when there is no box or no skeleton in it. The wait below is then zero and the hint
        // shows at once.
        var drop = PlayAnimation(Clip(RewardService.Appearing));
        _animation?.Queue(Clip(RewardService.Waiting), loop: true);
        ShowCharacters();
        // A drop of 0.2 seconds is waited out in full, while one of 1 second lets the hint in
        // after 0.35, with the box still moving.
        yield return Wait.Seconds(Math.Min(_messageAppearTime, drop?.Duration ?? 0f));
        SetAfterDrop();
    }

    private void SetAfterDrop()
    {
        messageText2.Owner.SetActive(true);
        title.Owner.SetActive(!string.IsNullOrEmpty(title.Text));
        Closer.SetButtonEnabled(true);
    }

    private IEnumerator OpenAnimation()
    {
        messageText2.Owner.SetActive(false);
        PlayAnimation(Clip(RewardService.Opening));
        yield return Wait.Seconds(_openInterval);

        effect_chest_open.SetActive(true);
        UiSounds.Play("snd_cmn_ui_box_open");
        yield return ShowRewardList();
        Closer.SetButtonEnabled(true);
    }

    /// <summary>
    /// Hands back the tween so that OpenAnimation can wait for it before it unlocks the closer.
    /// </summary>
    private Tween ShowRewardList()
    {
        scrollView.SetActive(true);
        return RewardListScaleAnim(0f, 1f, _openPopTime).Ease(_openPopCurve);
    }

    private Tween RewardListScaleAnim(float from, float to, float time)
    {
        scrollView.LocalScale = new Vector3(from);
        return Tween.Scale(scrollView, to, time);
    }

    private IEnumerator GetAndCloseAnimation()
    {
        title.Owner.SetActive(false);
        // The scroll may hold more cells than there are rewards; those past the count are hidden
        // by OnFill and are left out here.
        foreach (var cell in _elements.Take(_rewards.Count))
        {
            var icon = cell.GetImageRectTransform();
            if (cell.GetReward() is { } reward)
                PopupService.Instance.rewardDirector.ShowGettingReward(reward, 0f, icon.Owner.Position, icon.Size);
        }
        HideCharacters();
        yield return RewardListScaleAnim(1f, 0f, _openPopTime).Ease(Easing.InBack);

        boxPosition.SetActive(false);
        // The flights started before the list shrank, so only the rest of their time is waited
        // for.
        yield return Wait.Seconds(RewardDirectorScript.MOVING_DURATION - _openPopTime);
        // Cleared first so that the clean-up on closing does not stop the very routine that is
        // calling Close.
        _currCoroutine = null;
        Close();
    }

    private TrackEntry? PlayAnimation(string state, bool loop = false) => _animation?.Play(state, loop: loop);

    private string Clip(int index) => RewardService.Instance.GetRewardBoxSpineAnimName(_boxType, index);

    /// <summary>Replaces the box; an empty path leaves none.</summary>
    private void CreateRandomBox(string path)
    {
        // The old box goes first, so two never stand in boxPosition. If the template cannot be
        // had, box and _animation both end up null and the clips are skipped.
        box?.DestroyNow();
        box = path == "" ? null : AssetBundleMgr.instance.GetObject<Template>(path)?.Instantiate(boxPosition);
        box?.LocalScale = new Vector3(BoxScale);
        // Hidden objects are searched too, because boxPosition may be inactive when the box is
        // made.
        _animation = box?.GetInChildren<Skeleton>(includeHidden: true);
    }

    private void InitScroll(int count)
    {
        // The view shrinks to a short list, which centres it.
        var widest = Owner.Rect.Size.X - CellWidth;
        // In a popup 1080 wide the limit is 880: three rewards give a view of 600, while five
        // would need 1000 and scroll within 880.
        scrollView.Rect.Size = scrollView.Rect.Size with { X = Math.Min(widest, count * CellWidth) };
        contents.AnchoredPosition = Vector2.Zero;
        _elements = UIInfiniteScroll.InitScroll<RewardSlotElement>(
            scrollView,
            out var list,
            UIInfiniteScroll.ScrollDirection.Horizontal,
            count,
            OnWidth,
            OnFill
        );
        // OnFill looks cells up in _elements, which is assigned only once InitScroll has returned,
        // so the rows are filled again now.
        list.RefreshRows();
    }

    private static int OnWidth(int index) => CellWidth;

    /// <summary>
    /// An index outside _elements is ignored, and a row beyond the last reward is hidden rather
    /// than filled.
    /// </summary>
    private void OnFill(int dataIndex, int elementIndex)
    {
        if (_elements.ElementAtOrDefault(elementIndex) is not { } cell)
            return;
        cell.Owner.SetActive(dataIndex < _rewards.Count);
        if (dataIndex < _rewards.Count)
            cell.SetData(_rewards[dataIndex]);
    }
}
