using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

public sealed partial class PlayerService
{
    public const string PLAYER_SAVE_FILE_NAME = "playerData_New";
    public const string PLAYER_SAVE_FILE_NAME_OLD = "playerData";

    /// <summary>It also names the save file, so a game with another key finds no save.</summary>
    public static string PLAYER_ENCRYPTION_KEY => App.Setting("save-key", "Orv4lin/marm4lade+St.27");

    public static SaveFile CurrentSave => new(PLAYER_SAVE_FILE_NAME, PLAYER_ENCRYPTION_KEY);
    public static SaveFile OldFormatSave => new(PLAYER_SAVE_FILE_NAME_OLD, Device.UniqueId);

    /// <summary>Overwrite orders of the server that the record obeys, to be acknowledged once it is stored.</summary>
    private Action? unsavedAcknowledgements;

    /// <summary>Raised after each save that reached the disk.</summary>
    public event Action? RecordSaved;

    /// <summary>False if the file could not be written. It is then tried again shortly, and at every later save.</summary>
    public bool SaveLocalUserInfo()
    {
        bool saved;
        try
        {
            PlayerUserInfo.PackEventStates();
            saved = CurrentSave.Save(Purse.RecordToSave());
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Whatever broke the record must not end every save after this one, nor the caller's work.
            Log.Exception(failure);
            saved = false;
        }
        if (saved)
        {
            Purse.Saved();
            RecordSaved?.Invoke();
        }
        if (saved && unsavedAcknowledgements is { } acknowledge)
        {
            unsavedAcknowledgements = null;
            acknowledge();
        }
        NoteSave(saved);
        return saved;
    }

    /// <summary>The stored record, if any. An old-format file wins: it is only there until it has been carried over.</summary>
    public LocalUserInfo? LoadLocalUserInfoData(out bool oldFormatDataExist)
    {
        var old = GetOldFormatLocalData();
        oldFormatDataExist = old is not null;
        return old is null ? LoadLocalUserInfo() : new(old);
    }

    public LocalUserInfo? LoadLocalUserInfo()
    {
        var save = CurrentSave;
        var record = save.Load<LocalUserInfo>(SetEmptyLocalInfo, DropStrayEntries);
        NoteLoad(save);
        return record;
    }

    public Player? GetOldFormatLocalData() => OldFormatSave.Load<Player>(old => _ = new LocalUserInfo(old));

    public void DeleteOldFormatLocalData() => OldFormatSave.Delete();

    /// <summary>Creates the lists and layouts that a stored record has as null.</summary>
    public void SetEmptyLocalInfo(LocalUserInfo localUserInfo)
    {
        localUserInfo.CompletedTrophyList ??= [];
        localUserInfo.QuestStatusList ??= [GetInitialQuestStatus()];
        localUserInfo.LocalNoticeList ??= [];
        localUserInfo.EventStateList ??= [];
        localUserInfo.LocalEffectList ??= [];
        localUserInfo.LocalHomeLayoutData ??= new();
        localUserInfo.LocalSideLayoutData ??= new();
        localUserInfo.LocalPageGiftNameList ??= [];
        localUserInfo.LocalStoryReadList ??= [];
        localUserInfo.LocalExternalDecoList ??= [];
        localUserInfo.LocalDailyRepeatEventList ??= [];
    }

    /// <summary>Starts the game over, on the server and then on this device.</summary>
    public void ResetUserinfo() =>
        Server.ResetUserInfo(result =>
        {
            if (result.Succeeded)
                StartRoutine(StartOver());
        });

    private IEnumerator StartOver()
    {
        liveRecord = null;
        ConfigService.Instance.config.tutorialShowed?.Clear();
        ConfigService.Instance.Save();
        CurrentSave.Delete();
        yield return GetAndCreateUserInfo();
        ResetViewCounters();
        if (SceneService.Instance.InStreet)
            SceneService.Instance.SwitchTo(SceneName.StreetScene, withFadeOut: true);
    }
}
