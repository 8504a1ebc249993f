using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.Quest;

// What the street asks of the quests as it comes up, and the scenes the quests play in it.
public sealed partial class QuestService
{
    public const string ScriptFolder = "dynamic/streetscene/AnimData/";

    public const string LatestQuestIdKey = "LatestQuestId";

    /// <summary>The quests that open the diary by themselves once they are reached.</summary>
    public const int DiaryQuestCount = 10;

    private const int SceneFrameRate = 40;

    public StreetScene? streetScene;

    /// <summary>
    /// The street's one main scene player, the street's object "AnimPlayer": the quest's scenes play on it, and
    /// decorations and idlers on the child players it makes.
    /// </summary>
    public AnimPlayer? animPlayer => (streetScene ?? SceneService.Instance.streetScene)?.animPlayer;

    /// <summary>The assign scene last started and the standby scene of the quest that waits.</summary>
    public string curData = "",
        idleData = "";

    /// <summary>True while a decoration's scene plays.</summary>
    public bool playingDecoAnimGet;
    public bool initialized;

    /// <summary>Prepares the quests each time the street comes up, before the house is built.</summary>
    public void Initialize()
    {
        if (FINAL_QUEST_ID == "")
            SetFinalQuestId();
        if (!questDataInitilaized)
            InitQuestData();
        streetScene ??= SceneService.Instance.streetScene;
        if (animPlayer is { } player)
        {
            player.StopAllSpineAnimCor();
            player.Clear(true, []);
        }
        playingQuest = playingDecoAnimGet = false;
        streetVisits++;
        initialized = true;
    }

    /// <summary>
    /// Picks the current quest's scene up again as the street is entered: the scene of a quest just reached, or the
    /// standby of one that waits. True when that scene sets the mood itself.
    /// </summary>
    public bool PlayNotCompletedQuest()
    {
        if (Player.GetCurrentQuestStatus() is not { } status || GetQuest(status.id) is not { } quest)
        {
            Log4Cs.Log("QuestList.Count:0");
            return false;
        }
        if (status.completed)
            return false;
        if (status.assignSequenceCompleted && status.successSequenceCompleted)
        {
            status.completed = true;
            return false;
        }

        if (status.assignSequenceCompleted)
        {
            App.TargetFrameRate = SceneFrameRate;
            curData = quest.assignDataPath;
            idleData = quest.idleDataPath;
            PlayQuestAnim(idleData, null, ignoreCam: false);
            if (
                StageService.Instance.currentStageClearStatus is { cleared: true }
                && int.TryParse(quest.id, out var number)
                && number <= DiaryQuestCount
                && number > Prefs.GetInt(LatestQuestIdKey, -1)
            )
            {
                Prefs.SetInt(LatestQuestIdKey, number);
                // The arrival is still early here, before its notices and gifts: a lesson that is due starts after
                // them, from the street's own scan, rather than opening under them now.
                if (!UITutorialService.Instance.IsTutorialDueOnReturnStreetScene())
                {
                    var popups = PopupService.Instance;
                    if (popups.PopupStreetQuest is { } diary)
                        popups.PushPopupToShowOnStreetSceneStart(diary.Owner);
                }
            }
            return SetsMood(idleData);
        }

        streetScene?.SetupUI(AssignOrSuccess.Assign, withAnim: true);
        playingQuest = true;
        curData = quest.assignDataPath;
        PlayQuestAnim(curData, () => StartRoutine(AfterFirstScene(quest, status)), ignoreCam: true);
        return SetsMood(curData);
    }

    /// <summary>Whether a scene sets the street's mood itself, so that the street need not pick one.</summary>
    private static bool SetsMood(string scene) => AnimData.LoadFileEdt(AnimPlayer.PathOf(scene)).IsMood();

    /// <summary>After a reached quest's scene: the very first leads into level 1, any other offers a level.</summary>
    private IEnumerator AfterFirstScene(Quest quest, QuestStatus status)
    {
        status.assignSequenceCompleted = true;
        if (streetScene is { } street)
            street.androidEscapeButtonBlock = true;
        // A scene that ends as the street still fades in must not race the loading screen.
        while (CameraFade.Instance.IsCovering)
            yield return Wait.EndOfFrame;
        yield return DeveloperRoad.Pause(Wait.Seconds(0.2f));
        if (quest.id == "1")
        {
            StageService.Instance.SetCurrentStageInfo(0, 1);
            SceneService.Instance.SwitchTo(SceneName.StageScene, withFadeOut: true);
            Player.UpdateQuestList();
        }
        else
        {
            PopupService.Instance.PopupCommonStageReady?.Activate();
            streetScene?.SetupUI(AssignOrSuccess.NA, withAnim: true);
            Player.SaveLater();
        }
        playingQuest = false;
    }

    /// <summary>A scene read ahead of its playing, by its name.</summary>
    private (string Name, AnimData Data)? sceneAhead;

    /// <summary>
    /// Reads a scene that is about to play and has what its opening draws made ready, while what comes before it
    /// (the diary's closing, the street's buttons leaving) hides the time that this takes.
    /// </summary>
    public void PrepareQuestAnim(string name)
    {
        var path = AnimPlayer.PathOf(name);
        if (animPlayer is not { } player || World.Current.Assets.Load<TextAsset>(path) is null)
            return;
        var data = AnimData.LoadFileEdt(path);
        sceneAhead = (name, data);
        player.StartRoutine(player.PrepareOpening(data));
    }

    /// <summary>Plays one scene in the street, the rooms closed around it.</summary>
    public void PlayQuestAnim(string name, Action? completeAction, bool ignoreCam)
    {
        streetScene?.ClosePlace(true);
        var path = AnimPlayer.PathOf(name);
        if (World.Current.Assets.Load<TextAsset>(path) is null)
            Log4Cs.Log($"The scene {name} is not in the content yet; the quest goes on without it.");
        var ahead = sceneAhead is { } read && read.Name == name ? read.Data : null;
        sceneAhead = null;
        if (animPlayer is { } player)
        {
            // The player lowers the quest's flag itself as the scene ends, before it calls the completion.
            player.PlayAnim(ahead ?? AnimData.LoadFileEdt(path), completeAction, false, ignoreCam, true, true, 1, 1);
            return;
        }
        StartRoutine(EndScene());

        IEnumerator EndScene()
        {
            yield return Wait.EndOfFrame;
            if (completeAction is not null)
                playingQuest = false;
            completeAction?.Invoke();
        }
    }
}
