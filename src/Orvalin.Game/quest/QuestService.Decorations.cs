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

    /// <summary>
    /// Plays the scene of a decoration that was just had, or is shown before it is had, then returns to the quest's
    /// standby. The scene has the screen from this call until it gives the street back, after a wait if one is asked
    /// for: a start while another decoration's scene has it is dropped, the decoration being credited already.
    /// </summary>
    public void PlayDecoAnimGet(int id, float afterSeconds = 0f)
    {
        if (playingDecoAnimGet)
            return;
        playingDecoAnimGet = true;
        var popups = Ui.PopupService.Instance;
        popups.HoldScreen(true);
        // A tip left open, such as a season's preview, would offer another scene over this one.
        popups.CommonToolTip.OrNull()?.Hide();
        StartRoutine(DoPlayDecoAnimGet(id, afterSeconds, ++decoRoads));
    }

    /// <summary>Counts the roads started, so that a road that was stopped knows it is no longer the one playing.</summary>
    private int decoRoads;

    /// <summary>Counts the street's arrivals: a road begun in one visit does nothing in the next.</summary>
    private int streetVisits;

    /// <summary>
    /// Steps the road while its street is on the screen. The street may go under the scene, by a level, a lost session
    /// or another arrival: the road then stops where it is and leaves the scene that took over alone. The decoration
    /// was credited before the road began.
    /// </summary>
    private IEnumerator DoPlayDecoAnimGet(int id, float afterSeconds, int road)
    {
        var (street, visit) = (streetScene, streetVisits);
        var steps = DecoAnimGetSteps(id, afterSeconds, street);
        while (true)
        {
            if (
                visit != streetVisits
                || road != decoRoads
                || !SceneService.Instance.InStreet
                || street is not { Owner.IsShown: true }
            )
            {
                Abandon(road);
                yield break;
            }
            if (!steps.MoveNext())
                yield break;
            yield return steps.Current;
        }
    }

    private IEnumerator DecoAnimGetSteps(int id, float afterSeconds, StreetScene? street)
    {
        var camera = CameraWorkService.Instance;
        var popups = Ui.PopupService.Instance;
        if (afterSeconds > 0f)
            yield return Wait.Seconds(afterSeconds);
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

        // The popups are put away, and the scene's own skip on their layers answers.
        popups.HoldPopups(false);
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

    /// <summary>A road whose street went gives the screen back and touches nothing else, unless another road plays.</summary>
    private void Abandon(int road)
    {
        if (road != decoRoads)
            return;
        playingDecoAnimGet = false;
        Ui.PopupService.Instance.HoldScreen(false);
    }

    /// <summary>
    /// Ends the road wherever it stops: the camera is back, the HUD is at the street's free play and the back key
    /// answers again. While greetings of the arrival wait, the HUD stays away for them, and the last one's closing
    /// brings it back.
    /// </summary>
    private void EndDecoAnimGet()
    {
        var street = streetScene;
        StartRoutine(CameraWorkService.Instance.ZoomIn(0f, CameraWorkService.DEFAULT_POS, 0f, -1));
        if (street is { GreetingsWaiting: true })
            Ui.PopupService.Instance.uiHud.OrNull()?.SetPhase(AnimationSequence.AssignOrSuccess.NA);
        else
            street?.SetupUI(AnimationSequence.AssignOrSuccess.NA, withAnim: true);
        street?.androidEscapeButtonBlock = false;
        CameraHandleScript.ignoreCameraMove = false;
        CameraWorkService.Instance.FadeIn(0.5f);
        playingDecoAnimGet = false;
        Ui.PopupService.Instance.HoldScreen(false);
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
