using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

// Peeling a sticker: the amount floats up, the reward flies to the HUD and the picture beneath fades in.
public sealed partial class UIRelationElement
{
    private const float PeelSeconds = 0.45f;

    private bool PeelsLeft => Owner.SiblingIndex % 2 == 1;

    /// <summary>Whether a peeling holds the screen's touch, which only its own end gives back.</summary>
    private bool _peeling;

    /// <summary>
    /// A page turn that ends while a sticker peels hides the sticker's page and stops the peeling before its end: the
    /// touch it took must come back then, or nothing on the screen would answer a tap again.
    /// </summary>
    public override void Close()
    {
        if (!_peeling)
            return;
        _peeling = false;
        PopupService.Instance.ControlUITouch(true);
    }

    public void GainReward(Story story)
    {
        if (StickerReward.Of(story) is { } reward)
            StickerReward.Credit(reward);
        else
            Log4Cs.LogWarning($"The story entry {story.id} pays \"{story.reward}\", which the game does not know.");
    }

    public IEnumerator GetStickerReward(Story story)
    {
        var popups = PopupService.Instance;
        popups.ControlUITouch(false);
        _peeling = true;
        GainReward(story);
        characterObj?.Get<CanvasGroup>()?.Alpha = 0f;
        openEffect?.SetActive(true);
        giftIcon?.GetReward();
        UiSounds.Play("snd_cmn_ui_button_common");
        if (countText is { } count)
        {
            count.Owner.SetActive(true);
            Tween.MoveLocalY(count.Owner, countPos.Y + countMoveY, countMoveTime).Ease(Easing.OutCirc);
            Tween.Alpha(count, 0f, countAlphaTime).Ease(Easing.OutCirc);
        }
        var from = productImage?.Position ?? Owner.Position;
        if (productImage is { } sticker)
        {
            // The sticker peels off from its corner, turning away as it lifts.
            var side = PeelsLeft ? -1f : 1f;
            Tween.MoveLocal(sticker, stickerPlace + new Vector3(side * 60f, 90f, 0f), PeelSeconds).Ease(Easing.InQuad);
            Tween.RotateZ(sticker, side * 35f, PeelSeconds);
            if (sticker.Get<CanvasGroup>() is { } fade)
                Tween.Alpha(fade, 0f, PeelSeconds);
        }
        yield return Wait.Seconds(PeelSeconds);
        productImage?.SetActive(false);

        if (StickerReward.Of(story) is { } reward && popups.rewardDirector is { } director)
        {
            director.ShowGettingReward(reward, 0f, from, Vector2.Zero, null, StickerReward.IconsOf(reward), true);
            if (reward.type == RewardType.Coin)
                yield return Wait.Seconds(0.25f);
        }
        yield return Wait.Seconds(StageUi.RewardDirectorScript.MOVING_DURATION);

        characterObj?.SetActive(true);
        auraFx?.SetActive(true);
        if (characterObj is not null)
            yield return popups.DoAlphaControl(characterObj, 0f, 1f, 0.4f, characterShowDelayTime);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_popup_quest_sticker", 1f);
        yield return Wait.Seconds(0.25f);
        countText?.Owner.SetActive(false);
        openEffect?.SetActive(false);
        Owner.GetInParents<UIStoryBook>()?.UpdateProfileIcon(story.page - 1);
        _peeling = false;
        popups.ControlUITouch(true);
    }
}
