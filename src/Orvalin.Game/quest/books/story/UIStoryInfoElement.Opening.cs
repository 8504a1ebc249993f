/*
 * Plays a character's opening as one coroutine, which OpenCharacter starts once the page lies open
 * and the current reward is this character's. It blocks input, swaps the portrait for the reveal
 * effect, bursts the lock through the book's ShowLockOpening, then hands the rewards to the reward
 * director and waits until the box is hidden. The book's IsCharacterOpening is true meanwhile,
 * which holds back page turns and a second opening. Whatever the start blocks the end releases, so
 * a new early exit would have to release it too.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using BoxAppearMode = Orvalin.Game.StageUi.RewardDirectorScript.BoxAppearMode;

namespace Orvalin.Game.Quest;

// The opening of a character: the lock bursts, the portrait lights up, and the gift's box hands out what it holds.
public sealed partial class UIStoryInfoElement
{
    private const float BeforeLockSeconds = 1.25f;
    private const float LightUpSeconds = 0.8f;

    public IEnumerator ShowOpenCharacterEffect()
    {
        var popups = PopupService.Instance;
        var book = Book!;
        var diary = book.Diary;
        book.IsCharacterOpening = true;
        var street = SceneService.Instance.streetScene;
        street?.androidEscapeButtonBlock = true;
        popups.uiHud?.DisableTouch();
        diary?.currentCanvas?.Interactable = false;
        popups.closer.OrNull()?.Get<CloserScript>()?.SetButtonEnabled(false);
        giftButton?.Interactable = false;

        // A diary that is destroyed before it opens ends the wait as well.
        while (diary is { IsOpen: false } && diary.Owner.IsAlive())
            yield return Wait.EndOfFrame;
        var effect = characterOpenEffect;
        var lockParent = lockImage?.Parent;
        if (effect is not null && characterImage is { } portrait)
        {
            effect.SetImage(portrait.Sprite, portrait.Owner);
            effect.Owner.SetActive(true);
            // The lock moves under the effect because its own portrait is hidden next; lockParent
            // remembers where it goes back.
            lockImage?.SetParent(effect.Owner);
            portrait.Owner.SetActive(false);
        }
        if (lockImage is not null)
            popups.uiHud?.questProgressBarScript?.UnsetCharacterIcon(lockImage.Position);
        yield return Wait.Seconds(BeforeLockSeconds);

        lockImage?.SetActive(false);
        // Not awaited: the burst runs beside the reveal, and its own waits add up to 1.7 seconds.
        book.StartRoutine(book.ShowLockOpening(lockImage));
        if (effect is not null)
            yield return effect.AnimEffect();
        else
            yield return Wait.Seconds(LightUpSeconds);
        if (lockParent is not null)
            lockImage?.SetParent(lockParent);
        characterImage?.Owner.SetActive(true);
        effect?.Owner.SetActive(false);

        characterImage?.Color = Rgba.White;
        giftButton?.Clicked -= GiftButtonClick;
        book.OpenIndex = 0;
        var rewards = QuestService.Instance.CurrentRewardInfo?.Rewards ?? [];
        var hidden = false;
        void Hidden() => hidden = true;
        if (popups.rewardDirector is { } director && rewards.Count > 0)
            director.ShowBoxView(
                Constants.RewardBoxType.BoxRed_2,
                BoxAppearMode.ScaleUp,
                giftSpine,
                rewards,
                LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
                fadeBehind: true,
                withFX: true,
                callbackOnShow: null,
                Hidden,
                delay: 0f,
                appearAnimationDuration: 0.4f,
                startScale: giftSpine?.LocalScale.X ?? 0f
            );
        else
            Hidden();
        yield return Wait.Seconds(0.1f);
        // The rewards are already held in a local, so the pending reward can go; SetGiftBtn then
        // shows the button only for a gift still untaken.
        if (IsShowingOpenEffect())
            QuestService.Instance.CurrentRewardInfo = null;
        SetGiftBtn();
        // SetGiftBtn leaves the button dead while IsCharacterOpening is true, so this has to
        // follow it.
        giftButton?.Interactable = true;

        // With no director or no rewards, hidden is already true; a director that disappears also
        // ends the wait, so input comes back.
        while (!hidden && popups.rewardDirector.OrNull() is not null)
            yield return Wait.EndOfFrame;
        popups.uiHud?.EnableTouch();
        diary?.currentCanvas?.Interactable = true;
        popups.closer.OrNull()?.Get<CloserScript>()?.SetButtonEnabled(true);
        QuestService.Instance.ShowNextRewards();
        // Cleared before UpdateVisual, whose SetGiftBtn reads it.
        book.IsCharacterOpening = false;
        UpdateVisual();
        book.UpdateProfileIcon(CachedLeftPage?.Id ?? -1);
        UITutorialService.Instance.CheckAndStartTutorial(Config.UITutorial.QuestBook_2);
        street?.androidEscapeButtonBlock = false;
    }
}
