/*
 * Shows a reward box, waits for a tap and opens it. ShowBoxView picks the box from boxList, brings
 * it in by drop or flight, and ends in AwaitTap with the closer set to OpenBox. The OpenBox
 * routine then plays the opening for the kind kept in shownBox. ResetBoxes hides the boxes and
 * restores the scale that the next drop relies on.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Game.StageUi;

// A box that one tap opens; the next collects what was in it.
public sealed partial class RewardDirectorScript
{
    public enum BoxAppearMode
    {
        /// <summary>The box falls into place.</summary>
        Drop,

        /// <summary>The box flies over from one of the caller's objects, growing on the way.</summary>
        ScaleUp,
    }

    public const float BOX_SCALE_UP_DURATION = 0.8f;
    private const float BoxScale = 1.3f;
    private const float BoxStartScale = 0.25f;

    /// <summary>One box of each kind, in the kinds' order.</summary>
    public List<Skeleton> boxList;
    public Skeleton? saBoxSelected;
    public SceneObject fxOpen;
    public SceneObject chestPos;
    public SceneObject giftBoxPos;
    public Vector3 FX_POS_CHEST;
    public Vector3 FX_POS_GIFT_BOX;

    private BoxType shownBox;

    /// <summary>
    /// The starting object matters only for ScaleUp. A duration or start scale of zero or less
    /// selects the default, and callbackOnShow runs once the view has begun.
    /// </summary>
    public void ShowBoxView(
        BoxType boxType,
        BoxAppearMode boxAppearMode,
        SceneObject? goOnStartingPosInScaleUpAppearMode,
        List<RandomReward> rewardList,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay,
        float appearAnimationDuration = 0f,
        float startScale = 0f
    )
    {
        // A kind without a template still pays out, through the view of bare rewards. Here
        // callbackOnShow runs at once, ahead of the delay.
        if (RewardService.TemplateNameOf(boxType) is null)
        {
            Log.Warning($"There is no box of the kind {boxType}; its rewards are shown without one.");
            callbackOnShow?.Invoke();
            ShowRewardsOnlyView(rewardList, message, fadeBehind, withFX, callbackOnHide, delay);
        }
        else
            StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.Box, CloserMode.OpenBox, delay, fadeBehind);
            SetRewards(rewardList);
            callbackOnShow?.Invoke();
            shownBox = boxType;
            // Kinds count from 1 and the list from 0, so kind 3 takes entry 2. A list that is
            // short or out of order fails or shows the wrong box.
            var box = saBoxSelected = boxList[(int)boxType - 1];
            var stand = (RewardService.IsMagicBox(boxType) ? chestPos : giftBoxPos).Position;
            var figure = FigureOf(box);
            figure.SetActive(true);
            UiSounds.Play("snd_cmn_ui_box_appear");
            if (boxAppearMode == BoxAppearMode.ScaleUp)
            {
                figure.LocalScale = new Vector3(startScale > 0f ? startScale : BoxStartScale);
                box.Play(BoxClip(RewardService.Waiting), loop: true);
                var seconds = appearAnimationDuration > 0f ? appearAnimationDuration : BOX_SCALE_UP_DURATION;
                yield return FlyIn(figure, StartOf(goOnStartingPosInScaleUpAppearMode), stand, BoxScale, seconds);
            }
            else
            {
                // The figure stands in its final place at once, as the appearing clip does the
                // falling; in the other mode FlyIn moves the figure while the box plays its
                // waiting clip.
                figure.Position = stand;
                box.Play(BoxClip(RewardService.Appearing));
                box.Queue(BoxClip(RewardService.Waiting), loop: true);
                yield return CommonUtil.WFS_04;
            }
            // This choice rests on the order of the enum: kinds before BoxBlue_1 get the chest's
            // place, and the rest the gift box's.
            ShowBurst(withFX, boxType < BoxType.BoxBlue_1 ? FX_POS_CHEST : FX_POS_GIFT_BOX);
            yield return AwaitTap(message, -messagePos, callbackOnHide);
        }
    }

    /// <summary>A box's rig is scaled to the UI inside the object that is placed and scaled here.</summary>
    private static SceneObject FigureOf(Skeleton box) => box.Owner.Parent!;

    private string BoxClip(int index) => RewardService.Instance.GetRewardBoxSpineAnimName(shownBox, index);

    private IEnumerator OpenBox()
    {
        var chest = RewardService.IsMagicBox(shownBox);
        // A magic box plays an extra clip before its opening, and other boxes open directly.
        // Without a selected box the clips are skipped, but the wait, sound and burst still
        // happen.
        saBoxSelected?.Play(chest ? "idleOpen" : BoxClip(RewardService.Opening));
        if (chest)
            saBoxSelected?.Queue(BoxClip(RewardService.Opening));
        yield return Wait.Seconds(chest ? 0.25f : 0.6f);
        UiSounds.Play("snd_cmn_ui_box_open");
        // ShowRewards starts the cells of a box view from the same point, so they slide out of the
        // burst.
        fxOpen.Position = fx.Position;
        fxOpen.SetActive(true);
    }

    private void ResetBoxes()
    {
        saBoxSelected = null;
        fxOpen.SetActive(false);
        foreach (var figure in boxList.Select(FigureOf))
        {
            figure.SetActive(false);
            // Needed because a ScaleUp entrance shrinks the figure, and the Drop entrance never
            // sets a scale itself.
            figure.LocalScale = new Vector3(BoxScale);
        }
    }
}
