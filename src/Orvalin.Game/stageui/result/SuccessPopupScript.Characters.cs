/*
 * Brings the two characters up from below the screen, lets them cheer and slides them out again.
 * ShowUICha fetches them at their hidden heights and keeps them in two fields, which HideUICha and
 * Cheer use later. Where the stage type is not 0, both fields stay null and Slide does nothing.
 */
using Orvalin.Game.Cutscene;

namespace Orvalin.Game.StageUi;

// Dize and Ben, who come up to celebrate every level but the daily ones.
public sealed partial class SuccessPopupScript
{
    private const float SlideSeconds = 0.6f;
    private const float DizeDelay = 0.25f;
    private const float HiddenBelow = 900f;
    private const float FlatScreenRatio = 0.49f;
    private const float FlatScreenDrop = 80f;
    private const string DizeIdle = "act000_stand";
    private const string BenIdle = "stand2";

    private static readonly string[] DizeCheers = ["ingame_happy1", "ingame_happy2", "ingame_happy3"];
    private static readonly string[] BenCheers = ["jump1", "jump2", "jump2-2", "bowwow", "bowwow2"];

    public SceneObject? uiChaDize;
    public SceneObject? uiChaBen;

    public float uiDizeShowPos => -515f - Drop;
    public float uiBenShowPos => -220f - Drop;
    public float uiDizeHidePos => uiDizeShowPos - HiddenBelow;
    public float uiBenHidePos => uiBenShowPos - HiddenBelow;

    /// <summary>
    /// Below a ratio of 0.49 all four heights move down by 80. Dize then stands at -595 instead of
    /// -515, and hides at -1495.
    /// </summary>
    private static float Drop => Popups.GetHeightWidth() < FlatScreenRatio ? FlatScreenDrop : 0f;

    public void ShowUICha()
    {
        // Cleared before the early return, so that HideUICha cannot move characters kept from an
        // earlier level.
        uiChaDize = uiChaBen = null;
        if (Stage.stageInfo.stageType != 0)
            return;

        var (cast, root) = (UICharacterService.Instance, Stage.rewardChaRoot);
        uiChaDize = cast.GetCha(
            UICharacterService.Name.Dize,
            root,
            new(0f, uiDizeHidePos, 0f),
            new(-430f, 430f, 0f),
            120
        );
        uiChaBen = cast.GetCha(
            UICharacterService.Name.Ben,
            root,
            new(125f, uiBenHidePos, 0f),
            new(-380f, 380f, 0f),
            119
        );
        root.SetActive(true);
        Slide(uiChaDize, uiDizeShowPos, DizeDelay);
        Slide(uiChaBen, uiBenShowPos);
        uiChaDize.Perform("act004_reward_return", DizeIdle);
        uiChaBen.Perform("sit2_up", BenIdle);
    }

    public void HideUICha()
    {
        Slide(uiChaDize, uiDizeHidePos);
        Slide(uiChaBen, uiBenHidePos);
    }

    private void Cheer()
    {
        uiChaDize.Perform(Chance.Pick(DizeCheers), DizeIdle);
        uiChaBen.Perform(Chance.Pick(BenCheers), BenIdle);
    }

    private static void Slide(SceneObject? character, float y, float delay = 0f)
    {
        // The character may be null or already destroyed, and either is skipped.
        if (character.IsAlive())
            Tween.MoveLocalY(character, y, SlideSeconds).Ease(Easing.InOutBack).Delay(delay);
    }
}
