using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Stage;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tutorial;

/// <summary>
/// Decides when the street's tutorials are due and starts them on the overlay. Each is a row of the street tutorial
/// table, which says when it may start, and a step file, which says what it shows.
/// </summary>
public sealed partial class UITutorialService : Singleton<UITutorialService>
{
    public const string StepFolder = "Dynamic/streetscene/ToturialData/";

    /// <summary>True from the start of a tutorial until the overlay has faded away after the last of a chain.</summary>
    public bool processingTutorial;

    public Config.UITutorial CurrentTutorial { get; set; } = Config.UITutorial.None;

    private static StreetTutorialData Table => TableService.Instance.StreetTutorialDataTable;

    private static ConfigService Settings => ConfigService.Instance;

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>The overlay, when the street has one.</summary>
    public static UITutorialScript? Overlay =>
        PopupService.Instance.GetPopUp(UIPrefabName.UITutorial) as UITutorialScript;

    public bool CheckTutorial(Config.UITutorial tutorialName)
    {
        if (Table.GetData(tutorialName) is not { } row)
            return false;
        var questId = QuestService.Instance.GetCurrentQuestNumber();
        var stage = StageService.Instance.GetCurrentStageInfo();
        if (tutorialName != Config.UITutorial.TicketEvent && Settings.IsTutorialCompleted(row))
            return false;
        if (row.StartQuestId != 0 && !JudgeRelation(row.StartQuestId, row.QuestCondition, questId))
            return false;
        if (stage is null)
            return false;
        if (row.StartStage != 0 && !JudgeRelation(row.StartStage, row.StageCondition, stage.stageNo))
            return false;
        if (row.PrevTutorial != Config.UITutorial.None && !Settings.IsTutorialCompeted(row.PrevTutorial))
            return false;
        var popups = PopupService.Instance;
        if (row.StartPopUpName != UIPrefabName.NONE)
        {
            if (popups.currentPopupInfo?.popup is not { } current || current.Name != row.StartPopUpName.ToString())
                return false;
        }
        else if (popups.DoesPopupExist())
            return false;
        return PassesOwnRule(tutorialName);
    }

    public bool CheckAndStartTutorial(Config.UITutorial tutorialName) =>
        CheckTutorial(tutorialName) && Table.GetData(tutorialName) is { } row && Start(row);

    public bool CheckAndStartTutorialOnReturnStreetScene(bool allowRelayTutorial, string? currentQuestID) =>
        DueOnReturn(allowRelayTutorial) is { } row && Start(row);

    /// <summary>
    /// Whether the street's own scan would start a tutorial now, without starting it. The street's arrival asks this
    /// before its popups have opened: a tutorial that needs no popup waits until they are gone.
    /// </summary>
    public bool IsTutorialDueOnReturnStreetScene() => DueOnReturn(allowRelayTutorial: false) is not null;

    /// <summary>The first row in table order that needs no popup and may start now; a row of no tutorial stops the scan.</summary>
    private StreetTutorialData.Data? DueOnReturn(bool allowRelayTutorial)
    {
        if (!SceneService.Instance.InStreet)
            return null;
        if (processingTutorial && !allowRelayTutorial)
            return null;
        if (QuestService.Instance.playingQuest)
            return null;
        foreach (var row in Table.Rows)
        {
            if (row.StartPopUpName != UIPrefabName.NONE || !CheckTutorial(row.TutorialKey))
                continue;
            return row.TutorialKey != Config.UITutorial.None ? row : null;
        }
        return null;
    }

    /// <summary>
    /// Reads the row's step file and plays it. A missing file, or a second tutorial while one plays, is refused and
    /// changes nothing; the one that plays goes on.
    /// </summary>
    private bool Start(StreetTutorialData.Data row)
    {
        if (CurrentTutorial != Config.UITutorial.None)
        {
            Log.Warning($"The tutorial {row.TutorialKey} may not start while {CurrentTutorial} plays.");
            return false;
        }
        if (Overlay is not { } overlay)
        {
            Log.Missing("popup", UIPrefabName.UITutorial.ToString());
            return false;
        }
        if (LoadSteps(row.ScriptName) is not { } steps)
            return false;
        CurrentTutorial = row.TutorialKey;
        overlay.tutorialName = row.TutorialKey;
        StartTutorial(steps, row.Skip, row.ForceTutorial);
        return true;
    }

    public static UITutorialSeqList? LoadSteps(string scriptName)
    {
        if (Assets.Load<TextAsset>(StepFolder + scriptName) is not { } asset)
        {
            Log.Missing("tutorial steps", StepFolder + scriptName);
            return null;
        }
        try
        {
            return StepJson.Read(asset.Text) ?? new();
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Missing("tutorial steps", $"{scriptName} ({error.Message})");
            return null;
        }
    }

    public void StartTutorial(UITutorialSeqList seqData, bool showSkip, bool forceTutorial)
    {
        if (Overlay is not { } overlay)
            return;
        processingTutorial = true;
        overlay.LoadUITutorialSeqList(seqData);
        overlay.ShowUI(showSkip, forceTutorial);
        if (HighlightCamera is { Target: null } camera)
            camera.Target = overlay.RenderTex;
    }

    /// <summary>The table's number stands on the left: "&lt;=" with 30 means from 30 on.</summary>
    public static bool JudgeRelation(int a, string opr, int b) =>
        opr switch
        {
            "=" => a == b,
            "<" => a < b,
            ">" => a > b,
            "<=" => a <= b,
            ">=" => a >= b,
            _ => false,
        };

    /// <summary>What single tutorials ask besides their row. Some of them find that they are no longer needed.</summary>
    private bool PassesOwnRule(Config.UITutorial tutorial)
    {
        var me = Player.PlayerUserInfo;
        switch (tutorial)
        {
            case Config.UITutorial.Profile_1 or Config.UITutorial.Profile_2 when !string.IsNullOrEmpty(me.Name):
            case Config.UITutorial.Club_1 when me.ClubID != 0:
                Settings.SetTutorialComplete(tutorial, int.MaxValue);
                return false;
            case Config.UITutorial.TicketEvent:
                return me.Level >= Constants.GOLDTICKET_OPEN_STAGE
                    && EventService.Instance.GetTicketEventState() is { } ticket
                    && ticket.IsOpen()
                    && !ticket.IsGoldTicketActivate()
                    && !ticket.informed;
            case Config.UITutorial.Deco_1:
                return DecorationAffordable(MoodService.Mood.SunnyNoon, DecoCoinRow, me.CoinCount);
            case Config.UITutorial.Deco_2:
                return DecorationAffordable(MoodService.Mood.CloudyDark, DecoGemRow, me.GemCount);
            case Config.UITutorial.Deco_3:
                return Settings.IsTutorialCompeted(Config.UITutorial.Deco_1)
                    || Settings.IsTutorialCompeted(Config.UITutorial.Deco_2);
            case Config.UITutorial.Deco_4:
                return !Settings.IsTutorialCompeted(Config.UITutorial.Deco_1)
                    && !Settings.IsTutorialCompeted(Config.UITutorial.Deco_2)
                    && DecorationAffordable(MoodService.Mood.SunnyNoon, DecoCoinRow, me.CoinCount);
            default:
                return true;
        }
    }
}
