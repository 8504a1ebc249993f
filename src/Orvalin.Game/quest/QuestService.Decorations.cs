using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Game.Quest;

// The scenes of the outdoor decorations: each plays in a child player of the street's, named after the decoration.
public sealed partial class QuestService
{
    private readonly Dictionary<string, AnimData> templateCache = [];

    /// <summary>Type 0 or 1 is the scene played when the decoration is had, 2 its idle scenes; others have none.</summary>
    public List<string> GetDecoAnimPathList(int id, int type)
    {
        if (TableService.Instance.ExternalDecoListDataTable.GetData(id) is not { } row)
            return [];
        var folder = $"{row.Mood}/{row.AnimDataDir}/";
        return type switch
        {
            0 or 1 => [(folder + row.AnimDataGet).ToLowerInvariant()],
            2 =>
            [
                .. (row.AnimDataIdle ?? "")
                    .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(part => (folder + part).ToLowerInvariant()),
            ],
            _ => [],
        };
    }

    /// <summary>Lets the decorations of the current mood idle, when it is on, and stops all the others.</summary>
    public void PlayDecoAnimIdleAll()
    {
        var mood = MoodService.Instance.currentMood;
        foreach (var state in Player.PlayerUserInfo.LocalExternalDecoList)
        {
            if (state.MoodType == mood && state.IsOn)
            {
                foreach (var id in state.Equipped)
                    PlayDecoAnimIdle(id);
                foreach (var id in state.Inventory.Where(id => !state.Equipped.Contains(id)))
                    StopDecoAnimIdle(id);
            }
            else
            {
                foreach (var id in state.Equipped.Concat(state.Inventory))
                    StopDecoAnimIdle(id);
            }
        }
    }

    public void PlayDecoAnimIdle(int id)
    {
        var paths = GetDecoAnimPathList(id, 2);
        if (paths.Count == 0 || DecoPlayerName(id) is not { } name || streetScene?.animPlayer is not { } main)
            return;
        var scenes = paths.ToDictionary(path => path, TemplateScene);
        // The loop runs on the decoration's own player, so that clearing the player ends it.
        var child = main.GetChildPlayer(name, forDecoGO: true);
        child.StopAllRoutines();
        child.StartRoutine(child.PlayDecoAnimIdle(scenes, null, false, false, false, false, 1, 1));
    }

    public void StopDecoAnimIdle(int id)
    {
        if (
            DecoPlayerName(id) is { } name
            && streetScene?.animPlayer is { } main
            && main.childPlayerDic.TryGetValue(name, out var child)
            && child.forDecoGO
        )
            main.ClearChildPlayer(name);
    }

    /// <summary>Plays the scene of a decoration that was just had, then returns to the quest's standby.</summary>
    public void PlayDecoAnimGet(int id)
    {
        playingDecoAnimGet = true;
        StartRoutine(DoPlayDecoAnimGet(id));
    }

    private IEnumerator DoPlayDecoAnimGet(int id)
    {
        var street = streetScene;
        var camera = CameraWorkService.Instance;
        var popups = Ui.PopupService.Instance;
        street?.SetupUI(AnimationSequence.AssignOrSuccess.Assign, withAnim: true);
        yield return Wait.Seconds(0.5f);

        App.TargetFrameRate = SceneFrameRate;
        var paths = GetDecoAnimPathList(id, 1);
        if (paths.Count == 0 || DecoPlayerName(id) is not { } name || street?.animPlayer is not { } main)
        {
            Log.Missing("decoration scene", $"{id}");
            EndDecoAnimGet();
            yield break;
        }
        var scene = TemplateScene(paths[0]);
        main.Clear(
            false,
            [
                AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, curData)),
                AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, idleData)),
            ]
        );
        popups.ClosePopup(
            Ui.PopupService.CloseAnimationType.JustInactive,
            closePrevious: true,
            notHandleHudBottons: true
        );
        popups.SetFading(false, true);
        camera.FadeOut(0.5f);
        yield return Wait.Seconds(0.5f);

        var child = main.GetChildPlayer(name, forDecoGO: true);
        var ended = false;
        child.StartRoutine(child.PlayDecoAnimGet(scene, () => ended = true, false, true, false, false, 1, 1));
        yield return Wait.Seconds(0.25f);
        camera.FadeIn(0.5f);
        while (!ended && child.Owner.IsAlive())
            yield return null;

        camera.FadeOut(0.5f);
        yield return Wait.Seconds(0.5f);
        main.Clear(
            false,
            [AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, idleData))]
        );
        PlayQuestAnim(idleData, PlayDecoAnimIdleAll, ignoreCam: true);
        popups.uiHud?.DisableTouchForSeconds(4f);
        yield return Wait.Seconds(0.25f);
        EndDecoAnimGet();
    }

    /// <summary>Ends the road wherever it stops: the camera is back, the HUD is up and the back key answers again.</summary>
    private void EndDecoAnimGet()
    {
        var street = streetScene;
        StartRoutine(CameraWorkService.Instance.ZoomIn(0f, CameraWorkService.DEFAULT_POS, 0f, -1));
        if (street is { checkingPopupOnStreetSceneStart: false })
            street.SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: true);
        street?.androidEscapeButtonBlock = false;
        CameraHandleScript.ignoreCameraMove = false;
        CameraWorkService.Instance.FadeIn(0.5f);
        playingDecoAnimGet = false;
    }

    /// <summary>A scene of the template folder, read once.</summary>
    public AnimData TemplateScene(string path)
    {
        if (!templateCache.TryGetValue(path, out var scene))
            templateCache[path] = scene = AnimData.LoadFileEdt(
                string.Format(CultureInfo.InvariantCulture, AnimPlayer.TEMPLATE_PATH, path)
            );
        return scene;
    }

    private static string? DecoPlayerName(int id) =>
        TableService.Instance.ExternalDecoListDataTable.Find(id)?.SpinePrefabKey is { Length: > 0 } key ? key : null;
}
