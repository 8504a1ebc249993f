using System.Text.Json;
using System.Text.Json.Nodes;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

// What keeps the save whole: its backup, stray entries, saves that fail, and telling the player about it all.
public sealed partial class PlayerService
{
    private const float SaveRetrySeconds = 10f;
    private const float NoticeOpeningSeconds = 2f;

    /// <summary>The lists of the record whose entries stand alone, so that one that makes no sense can be dropped.</summary>
    private static readonly (string Name, Func<JsonNode, bool> Fits)[] LooseLists =
    [
        (nameof(LocalUserInfo.CreditedOrderList), IsText),
        (nameof(LocalUserInfo.CollectingMailList), Holds<long>),
        (nameof(LocalUserInfo.CompletedTrophyList), Holds<int>),
        (nameof(LocalUserInfo.QuestStatusList), Reads<QuestStatus>),
        (nameof(LocalUserInfo.LocalNoticeList), Reads<NoticeStatus>),
        (nameof(LocalUserInfo.EventStateList), Reads<EventState>),
        (nameof(LocalUserInfo.LocalEffectList), Reads<UserBuffEffect>),
        (nameof(LocalUserInfo.LocalPageGiftNameList), IsText),
        (nameof(LocalUserInfo.LocalStoryReadList), IsText),
        (nameof(LocalUserInfo.LocalExternalDecoList), Reads<ExternalDecoState>),
        (nameof(LocalUserInfo.LocalDailyRepeatEventList), Reads<DailyRepeatEventState>),
    ];

    /// <summary>The worst that loading the save came to since the player was last told.</summary>
    private SaveFile.Outcome loadOutcome;

    private readonly Queue<(string Title, string Message)> notices = [];
    private bool showingNotices;
    private bool toldSaveFailed;
    private bool saveOwed;
    private bool retryingSave;

    private readonly List<string> told = [];

    /// <summary>The title of every message that this run has had to show, in order.</summary>
    public IReadOnlyList<string> NoticesTold => told;

    /// <summary>The last save did not reach the disk, and another attempt is on its way.</summary>
    public bool IsSaveOwed => saveOwed;

    /// <summary>Whether the record just loaded came from the backup, so that the server's copy may be newer.</summary>
    private bool LoadedFromBackup => loadOutcome == SaveFile.Outcome.FromBackup;

    /// <summary>
    /// The id of the device that the save was last made on, without its check digits: what a lost id file is rebuilt
    /// from, so that the device does not log in as a new player.
    /// </summary>
    public static string? DeviceIdInSave()
    {
        if (CurrentSave.Peek()?["DeviceID"] is not JsonValue value || !value.TryGetValue<string>(out var stored))
            return null;
        var id = stored.Length > 2 ? stored[1..^1] : "";
        return id.Length > 2 && WithCheckDigits(id) == stored ? id : null;
    }

    /// <summary>Shows what start-up or saving had to tell, one message after the other, and waits until they are read.</summary>
    public IEnumerator ShowNotices()
    {
        if (showingNotices)
            yield break;
        showingNotices = true;
        while (notices.TryDequeue(out var notice))
        {
            var popup = Popups.popupCommonGeneral?.Get<CommonMessagePopupScript>();
            // The message before may still be on its way out.
            while (popup is { IsOpen: true })
                yield return CommonUtil.WFE;
            var read = false;
            Popups.OpenCommonMessagePopup(notice.Title, notice.Message, callbackO: () => read = true);
            // It opens with a little delay, or not at all where there is no popup to show it in.
            var (seen, waited) = (false, 0f);
            while (!read && (seen ? popup!.IsOpen : popup is not null && waited < NoticeOpeningSeconds))
            {
                yield return CommonUtil.WFE;
                seen |= popup is { IsOpen: true };
                waited += Clock.Delta;
            }
        }
        showingNotices = false;
    }

    /// <summary>Tidies the save's JSON: an entry of a list that cannot be what the list holds is dropped.</summary>
    private static void DropStrayEntries(JsonObject record)
    {
        foreach (var (name, fits) in LooseLists)
        {
            if (record[name] is not JsonArray list)
                continue;
            var strays = list.Where(entry => entry is null || !fits(entry)).ToList();
            foreach (var stray in strays)
                list.Remove(stray);
            if (strays.Count == 1)
                Log.Warning($"The save's {name} held 1 entry that was no use, and it was dropped.");
            else if (strays.Count > 1)
                Log.Warning($"The save's {name} held {strays.Count} entries that were no use, and they were dropped.");
        }
    }

    /// <summary>An object whose every member reads as the entry's own: one member of another type costs only the entry.</summary>
    private static bool Reads<T>(JsonNode entry)
        where T : class
    {
        if (entry is not JsonObject)
            return false;
        try
        {
            return entry.Deserialize<T>(RecordJson.Options) is not null;
        }
        catch (Exception misfit) when (misfit is JsonException or FormatException)
        {
            return false;
        }
    }

    private static bool IsText(JsonNode entry) => entry.GetValueKind() == System.Text.Json.JsonValueKind.String;

    /// <summary>A number that the list's own type can hold: 1.5 or 2⁴⁰ among ints would cost the whole save.</summary>
    private static bool Holds<T>(JsonNode entry)
        where T : struct => entry is JsonValue value && value.TryGetValue<T>(out _);

    private void NoteLoad(SaveFile save)
    {
        if (save.LastOutcome > loadOutcome)
            loadOutcome = save.LastOutcome;
    }

    /// <summary>After start-up has settled on a record: what the player has to hear about the save.</summary>
    private void TellHowTheSaveLoaded(LocalUserInfo chosen, bool cameFromServer)
    {
        var words = LanguageService.Instance;
        if (loadOutcome == SaveFile.Outcome.FromBackup)
            Tell(words.Get("ui.title.saverestored"), words.Get("ui.tip.saverestored"));
        else if (loadOutcome == SaveFile.Outcome.Lost && !(cameFromServer && chosen.Level > 1))
            Tell(words.Get("ui.title.savelost"), words.Get("ui.tip.savelost"));
        loadOutcome = SaveFile.Outcome.None;
    }

    /// <summary>
    /// The server handed over another player's record. Before it replaces the save, the save is copied aside, since
    /// the player may well want it back.
    /// </summary>
    private void SetAsideIfReplaced(LocalUserInfo local, LocalUserInfo chosen)
    {
        if (local.PID < 1 || chosen.PID == local.PID)
            return;
        var aside = CurrentSave.CopyAside($"player{local.PID}");
        Log.Warning(
            $"The save of player {local.PID} gives way to player {chosen.PID}'s record, and is kept as {aside}."
        );
        var words = LanguageService.Instance;
        Tell(words.Get("ui.title.saveaside"), string.Format(words.Get("ui.tip.saveaside"), local.Level));
    }

    /// <summary>A save that failed is tried again, and the player hears of the first failure.</summary>
    private void NoteSave(bool saved)
    {
        if (saved && saveOwed)
            Log.Info("The save reached the disk again.");
        saveOwed = !saved;
        if (saved)
            return;
        Log.Warning(
            $"The save could not be written; it is tried again in {SaveRetrySeconds} s and at every later save."
        );
        if (!toldSaveFailed)
        {
            toldSaveFailed = true;
            var words = LanguageService.Instance;
            Tell(words.Get("ui.title.savefailed"), words.Get("ui.tip.savefailed"));
        }
        if (!retryingSave)
            StartRoutine(RetrySaving());
    }

    private IEnumerator RetrySaving()
    {
        retryingSave = true;
        while (saveOwed)
        {
            yield return Wait.Seconds(SaveRetrySeconds);
            if (saveOwed && isInitialized)
                SaveLocalUserInfo();
        }
        retryingSave = false;
    }

    /// <summary>Start-up shows its messages itself; later ones come up as soon as no popup is open.</summary>
    private void Tell(string title, string message)
    {
        told.Add(title);
        notices.Enqueue((title, message));
        if (isInitialized)
            StartRoutine(ShowNoticesWhenCalm());
    }

    /// <summary>
    /// A save fails in the middle of someone's work, often a popup's claim that closes it next. Closing takes whatever
    /// popup is on top, so a message put over that popup would be closed in its place and the popup left frozen.
    /// Messages therefore wait until the frame's work is done and no popup is open or on its way.
    /// </summary>
    private IEnumerator ShowNoticesWhenCalm()
    {
        do yield return CommonUtil.WFE;
        while (Popups.DoesPopupExist() || Popups.IsOperating());
        yield return ShowNotices();
    }
}
