/*
 * Plays one gem through its states by switching its animator, effects and button. Initialize puts
 * it back to hidden and ready, Show brings it in, and Open cracks it and then starts Close by
 * itself. Close fades the gem but leaves the object active; Hide is what turns it off.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.StageUi;

/// <summary>A gem that the player may pick, which cracks open to show a reward.</summary>
public sealed class QuestRewardGemScript : Behaviour
{
    public const float OpeningSeconds = 0.66f;
    public const float ClosingSeconds = 0.5f;

    public Image imgGem;
    public Button btnGem;
    public Animator animGem;
    public SceneObject fxShow;
    public SceneObject fxIdle;
    public SceneObject fxOpen;

    public void Initialize()
    {
        // Open clears the first flag and Close the second, so both have to be restored before the
        // gem can be picked again.
        btnGem.Interactable = btnGem.Image.CatchesPointer = true;
        SetGlittering(false);
        fxOpen.SetActive(false);
        Hide();
    }

    public void Show()
    {
        Owner.SetActive(true);
        animGem.SetTrigger("start");
        SetGlittering(true);
    }

    public IEnumerator Open()
    {
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_ui_popup_quest_gem_open");
        // Stops a second pick while the gem is cracking.
        btnGem.Interactable = false;
        animGem.SetTrigger("open");
        yield return Wait.Seconds(OpeningSeconds);
        fxOpen.SetActive(true);
        // Not waited for: a caller of Open goes on after 0.66 seconds, while the exit runs 0.5
        // seconds longer.
        StartRoutine(Close());
    }

    public IEnumerator Close()
    {
        // A gem that is gone must not swallow the tap that collects the rewards.
        btnGem.Image.CatchesPointer = false;
        animGem.SetTrigger("exit");
        SetGlittering(false);
        yield return Wait.Seconds(ClosingSeconds);
    }

    public void Hide() => Owner.SetActive(false);

    private void SetGlittering(bool on)
    {
        fxShow.SetActive(on);
        fxIdle.SetActive(on);
    }
}
