using System.Globalization;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>What the cut-scenes need when the street is entered: the characters of the HUD, and a scene to watch.</summary>
public static class CutsceneUi
{
    public static readonly Area Area = new("cutscene")
    {
        Order = 130,
        Tables = [() => new SpinePrefabData()],
        Arrival =
        [
            ArrivalStep.Do(ArrivalMoment.Characters, () => UICharacterService.Instance.Init()),
            ArrivalStep.Do(ArrivalMoment.Reminders, PlayDeveloperScene),
        ],
    };

    /// <summary>The scene named on the command line, played each time the street is shown, so that a developer can watch any of its steps.</summary>
    private static void PlayDeveloperScene()
    {
        if (DeveloperRoad.Scene is not { } name || SceneService.Instance.streetScene?.animPlayer is not { } player)
            return;
        player.PlayAnim(
            AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name)),
            null,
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
