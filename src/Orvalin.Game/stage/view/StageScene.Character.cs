/*
 * Slides a character in and out beside a popup and plays its reactions. PlaceCharacters sets the
 * shown and hidden heights that the other methods use, so it has to run first. ShowUICha borrows
 * the figure, and ChangeUIChaAni and HideUICha act on it only while it is active.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The character who comes up beside a popup to feel for the player.
public sealed partial class StageScene
{
    private const float CharacterSlideSeconds = 0.6f;
    /// <summary>
    /// Shorter than the slide, so the reaction begins while the character is still moving.
    /// </summary>
    private const float ReactionDelay = 0.21f;
    private const int CharacterSortingOrder = 130;

    /// <summary>
    /// The negative x mirrors the figure.
    /// </summary>
    private static readonly Vector3 CharacterScale = new(-430f, 430f, 0f);
    private static readonly string[] DizeWorries =
    [
        "act011_worry",
        "deflated",
        "ingame_sad",
        "serious",
        "think",
        "worry2",
        "surprise3",
    ];
    private static readonly string[] DizeAfterthoughts =
    [
        "idle_motion3",
        "idle_motion4",
        "surprise1",
        "surprise2",
        "surprise6",
    ];
    private static readonly string[] AbigaleWorries = ["headache", "look_down", "shake-head"];

    private bool IsDailyStage => stageInfo.stageType != 0;

    public void ShowUICha()
    {
        // The figure is placed at the hidden height so that it can slide into view. Without
        // Figures there is none, and the method ends below.
        uiCha = Areas.Figures?.Lend(
            IsDailyStage ? "Abigale" : "Dize",
            uiChaRoot,
            new(0f, uiChaHidePos, 0f),
            CharacterScale,
            CharacterSortingOrder
        );
        if (uiCha is not { } character)
            return;

        character.SetActive(true);
        SlideCharacter(character, uiChaShowPos);
        Act(character, IsDailyStage ? "stand1" : "act000_stand", loop: !IsDailyStage);
        Tween.Call(character, ReactionDelay, () => React(character, IsDailyStage ? AbigaleWorries : DizeWorries));
    }

    public void ChangeUIChaAni()
    {
        // Daily stages are left out: the afterthoughts are animations for Dize, and those stages
        // show Abigale.
        if (uiCha.OrNull() is not { IsActive: true } character || IsDailyStage)
            return;
        SlideCharacter(character, uiChaShowPos);
        React(character, DizeAfterthoughts);
    }

    public void HideUICha()
    {
        if (uiCha.OrNull() is { IsActive: true } character)
            SlideCharacter(character, uiChaHidePos);
    }

    private void PlaceCharacters()
    {
        // The first level set up decides for every later one: off the main road the character stands lower.
        needChaPos = false;
        // Stage type 0 gives 0 shown and -1000 hidden; other types give -300 and -1300.
        uiChaShowPos = stageInfo.stageType != 0 ? -300f : 0f;
        uiChaHidePos = uiChaShowPos - 1000f;
    }

    private static void SlideCharacter(SceneObject character, float y) =>
        Tween.MoveLocalY(character, y, CharacterSlideSeconds).Ease(Easing.InOutBack);

    private static void React(SceneObject character, string[] reactions)
    {
        var reaction = Chance.Pick(reactions);
        Act(character, reaction);
        // The reaction is followed by its looping idle, named by suffix: "serious" leads to
        // "serious_idle". A new reaction therefore needs such an animation, or an exception like
        // the one for "act011_worry".
        SkeletonOf(character).Queue(reaction == "act011_worry" ? "act012_worry_idle" : $"{reaction}_idle", loop: true);
    }
}
