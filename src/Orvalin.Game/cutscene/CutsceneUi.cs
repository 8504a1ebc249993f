using System.Globalization;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// What the cut-scenes need when the street is entered: the characters of the HUD, and a scene to watch. Their
/// characters are lent to the level's screen too.
/// </summary>
public static class CutsceneUi
{
    public static readonly Area Area = new("cutscene")
    {
        Order = 130,
        Tables = [() => new SpinePrefabData()],
        Figures = () => UICharacterService.Instance,
        Arrival =
        [
            ArrivalStep.Do(ArrivalMoment.Characters, () => UICharacterService.Instance.Init()),
            ArrivalStep.Do(ArrivalMoment.Reminders, PlayDeveloperScene),
        ],
    };

    /// <summary>The scene named on the command line, played each time the street is shown, so that a developer can watch any of its steps.</summary>
    private static void PlayDeveloperScene()
    {
        if (
            DeveloperRoad.Scene is not { } name
            || SceneService.Instance.streetScene is not { } street
            || QuestService.Instance.animPlayer is not { } player
        )
            return;
        // A name that no scene has would leave the street without its buttons, waiting for a scene that never ends.
        if (Assets.Load<TextAsset>(AnimPlayer.PathOf(name)) is null)
        {
            Log.Missing("scene", name);
            return;
        }
        // The scene is watched as a quest's would be: without the HUD's buttons until it ends.
        street.SetupUI(AssignOrSuccess.Assign, withAnim: false);
        player.PlayAnim(
            AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name)),
            () => street.SetupUI(AssignOrSuccess.NA, withAnim: false),
            false,
            true,
            false,
            true,
            1,
            1
        );
    }

    extension(TableService tables)
    {
        public SpinePrefabData SpinePrefabDataTable => tables.Table<SpinePrefabData>();
    }
}
