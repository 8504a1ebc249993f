/*
 * Brings the player's record to life at start-up and again when the game is started over.
 * GetAndCreateUserInfo loads the local save, asks the server for its copy, lets RecordMerge choose
 * between them, and stores the outcome in PlayerUserInfo and on disk. The server is optional: if
 * no copy arrives, the local save or a fresh record is used. Initialize wraps this with the work
 * done once per start, and sets isInitialized at its end.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

public sealed partial class PlayerService
{
    private const int FetchAttempts = 3;
    private const float CountryLookupSeconds = 5f;

    /// <summary>Start-up found no save and no progress on the server. The street reads this once and clears it.</summary>
    public bool newAccountCreated;

    /// <summary>
    /// While this is false, Tell only queues its messages and RetrySaving does not save. Once it is
    /// true, Tell also starts the routine that shows them.
    /// </summary>
    private bool isInitialized;

    public IEnumerator Initialize()
    {
        snsConnectionChanged = false;
        var words = LanguageService.Instance;
        foreach (var problem in App.StartupProblems)
            Tell(words.Get("ui.title.startup"), string.Format(words.Get(problem.Phrase), problem.Detail));
        yield return GetAndCreateUserInfo();
        // The assignment inside the argument puts the drawn avatar into the record and hands the
        // same index to the upload.
        if (PlayerUserInfo.AvatarIndex == (int)Constants.DefaultAvatarIndex.None)
            UpdateAvatarIndex(
                PlayerUserInfo.AvatarIndex = TableService.Instance.FamilyCharacterDataTable.DrawStartingAvatar(
                    Chance.Decoration
                )
            );
        StartRoutine(TriggerHeartFillTimeChecker());
        StartRoutine(TriggerUnlimitedHeartTimeChecker());
        ResetViewCounters();
        Server.RegisterDisconnectedEvent(OnSNSConnectionChanged);
        isInitialized = true;
    }

    /// <summary>Loads the save, merges it with the server's copy if that can be had, and saves the outcome.</summary>
    public IEnumerator GetAndCreateUserInfo()
    {
        var local = LoadLocalUserInfoData(out var oldFormatDataExist);
        var fetched = new OutResult<UserInfo>();
        yield return GetServerUserinfo(fetched);

        // Worked out before local is filled in below, since afterwards it could no longer be told
        // whether a save was found.
        var cameFromServer = local is null && fetched.value is not null;
        if (local is null)
        {
            local = fetched.value is { } copy ? new(copy) : new();
            // A server copy still at level 1 counts as a new account too. The |= keeps a flag that
            // is already set.
            newAccountCreated |= local.Level == 1;
        }
        else if (fetched.value is { } server)
        {
            // LoadedFromBackup has to be read before TellHowTheSaveLoaded, which resets
            // loadOutcome.
            var chosen = RecordMerge.Choose(local, server, oldFormatDataExist, LoadedFromBackup);
            // Needs the loaded record still in local and its file still on disk, because the save
            // further down overwrites that file.
            SetAsideIfReplaced(local, chosen);
            SyncUserInfo(local = chosen, server);
        }
        // A lost save goes unmentioned if the server made up for it: a server copy at level 12
        // keeps this quiet, while one at level 1, or none, brings the message.
        TellHowTheSaveLoaded(local, cameFromServer);
        // Set before the country lookup, which reads and writes NationalCode through
        // PlayerUserInfo.
        PlayerUserInfo = local;
        yield return UpdateNationalCode();

        // Must come before the save, which stores the lowered flags and then runs the queued
        // acknowledgements.
        AcknowledgeOverwriteOrders(local);
        local.DeviceID = AppInstanceId;
        local.LocalEffectList.ForEach(buff => buff.SetActiveState());
        // If the save fails, the old file stays, and the next start prefers it and converts it
        // again.
        if (SaveLocalUserInfo() && oldFormatDataExist)
            DeleteOldFormatLocalData();
        LogRecord("Player UserInfo : " + RecordJson.Write(local));
    }

    /// <summary>Fetches the server's copy of the record. The holder stays empty if no sound one arrives.</summary>
    public IEnumerator GetServerUserinfo(OutResult<UserInfo> userInfo, Action? onSuccess = null)
    {
        IntroProgress.Show(IntroProgress.GettingUserInfo);
        if (!IsUserInfoUpdateAvailable())
            yield break;
        for (var attempt = 0; attempt < FetchAttempts; attempt++)
        {
            var answer = new NetResult();
            yield return Await(Server.GetUserInfo, answer);
            if (TryTakeRecord(answer, userInfo, onSuccess))
                yield break;
            yield return CommonUtil.WFS_1;
            // TryTakeRecord fills the holder before it calls onSuccess. If that callback throws,
            // the attempt counts as failed although a record is there, and no further fetch is
            // needed.
            if (userInfo.value is not null)
                yield break;
        }
    }

    /// <summary>Asks which country the player's address is in, unless that is known.</summary>
    public IEnumerator UpdateNationalCode()
    {
        IntroProgress.Show(IntroProgress.UpdatingCountry);
        var isKnown = PlayerUserInfo.NationalCode is not (null or "" or "none");
        if (isKnown || !IsUserInfoUpdateAvailable() || Server.ClientIP is not { Length: > 0 } address)
            yield break;

        var query = $"query={Uri.EscapeDataString(address)}&key={Constants.WHOIS_API_KEY}&answer=json";
        var request = WebRequest.Get(
            $"{ServerAddresses.CountryLookup}/openapi/ipascc.jsp?{query}",
            CountryLookupSeconds
        );
        yield return request;
        // Any failure leaves NationalCode as it was, so the next call asks again.
        if (request.Answer.Error is null && CountryIn(request.Answer.Text) is { Length: > 0 } country)
            UpdateNationalCode(PlayerUserInfo.NationalCode = country);
    }

    private static string? CountryIn(string? body)
    {
        // Takes the first item of an array or the value of an object's first member, whatever its
        // name. Both [{"countryCode":"KR"}] and {"x":{"countryCode":"KR"}} give KR.
        var first = WireJson.TryParse(body) switch
        {
            JsonArray items => items.FirstOrDefault(),
            JsonObject members => members.FirstOrDefault().Value,
            _ => null,
        };
        return WireJson.TryRead<string>((first as JsonObject)?["countryCode"]);
    }

    /// <summary>
    /// Answers false for every failure, exceptions included, so that GetServerUserinfo can try
    /// again and start-up goes on.
    /// </summary>
    private bool TryTakeRecord(NetResult answer, OutResult<UserInfo> holder, Action? onSuccess)
    {
        logger.Log("UserInfo 1 : {0}", answer.status);
        if (answer.status != ServiceLoadingStatus.Success)
            return false;
        var json = (answer.jsonData as JsonObject)?["userInfo"]?.ToJsonString();
        LogRecord("UserInfo 2 : " + answer.jsonData?.ToJsonString());
        LogRecord("UserInfo 3 : " + json);
        if (answer.errno != 0)
            return false;
        try
        {
            // Under another PID this would replace the save, so it has to be a real player with readable lists.
            if (answer.Read<UserInfo>("userInfo") is not { PID: > 0, Level: > 0 } record)
                throw new JsonException("The answer holds no player.");
            // A trial conversion whose result is thrown away: if it fails, the holder stays empty,
            // and GetAndCreateUserInfo never meets a copy that it cannot convert.
            _ = new LocalUserInfo(record);
            holder.value = record;
            LogRecord("From Server : " + json);
            onSuccess?.Invoke();
            return true;
        }
        catch (Exception failure)
        {
            logger.Log("UserInfo 4: " + failure);
            return false;
        }
    }

    /// <summary>
    /// The record's JSON contains the device id, which is swapped here for ShownDeviceId.
    /// AppInstanceId must not be empty, since Replace throws on an empty search text.
    /// </summary>
    private void LogRecord(string line) => logger.Log(line.Replace(AppInstanceId, ShownDeviceId));

    /// <summary>
    /// Obeys the server's overwrite orders. The server hears that they were carried out only with the next save that
    /// succeeds: told earlier, a kill or a full disk would leave it with no order and the device with the old record.
    /// </summary>
    private void AcknowledgeOverwriteOrders(LocalUserInfo record)
    {
        // Each flag is lowered at once, so that the next save stores it as False, while its
        // acknowledgement joins unsavedAcknowledgements. After a failed save the queue remains for
        // a later one; SaveLocalUserInfo empties it before running it, so nothing is sent twice.
        if (record.IsForceOverwriteData == Constants.True)
        {
            record.IsForceOverwriteData = Constants.False;
            unsavedAcknowledgements += () => UpdateIsForceOverwriteData(Constants.False);
        }
        if (record.IsForceOverwriteTrophyCount == Constants.True)
        {
            record.IsForceOverwriteTrophyCount = Constants.False;
            unsavedAcknowledgements += () => UpdateIsForceOverwriteTrophyCount(Constants.False);
        }
        // The orders are independent: if this one and the first are set, one successful save sends
        // two acknowledgements, in the order they were added.
        if (record.IsForceOverwriteClubChestKeyCount == Constants.True)
        {
            record.IsForceOverwriteClubChestKeyCount = Constants.False;
            unsavedAcknowledgements += () => UpdateIsForceOverwriteClubChestKeyCount(Constants.False);
        }
    }
}
