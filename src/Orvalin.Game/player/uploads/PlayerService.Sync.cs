/*
 * Compares the device's record with the server's and uploads the fields that differ, the device's
 * value winning. Differences prepares the local record and builds one deferred upload for each
 * unequal field. SyncUserInfo starts them all without looking at the answers, while
 * SyncUserInfoBeforeSNSConnect is a routine that waits for each and gives up on a failure. Both
 * finish by taking the club from the server, and both change the local record they are given.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Player;

// Bringing the server's copy up to date with the device's record.
public sealed partial class PlayerService
{
    /// <summary>
    /// An upload with its value already bound, so both sync methods can run any field's upload
    /// knowing only its callback.
    /// </summary>
    private delegate long Upload(Callback? done);

    /// <summary>Uploads every difference at once, without waiting. Only the club is the server's to say.</summary>
    public void SyncUserInfo(LocalUserInfo localUserInfo, UserInfo serverUserInfo)
    {
        foreach (var upload in Differences(localUserInfo, serverUserInfo))
            upload(null);
        // Copied whatever becomes of the uploads, whose answers are not awaited.
        localUserInfo.ClubID = serverUserInfo.ClubID;
    }

    /// <summary>Uploads the differences one by one and stops at the first that fails.</summary>
    /// <param name="updateResult">Hears after each upload whether it failed.</param>
    public IEnumerator SyncUserInfoBeforeSNSConnect(
        UserInfo serverUserInfo,
        LocalUserInfo localUserInfo,
        Action<bool>? updateResult
    )
    {
        foreach (var upload in Differences(localUserInfo, serverUserInfo))
        {
            // A fresh result for each upload keeps an earlier success from being read as this
            // one's.
            var result = new NetResult();
            yield return Await(upload.Invoke, result);
            // If the third of five uploads fails, the caller hears false, false, true, and the
            // last two are not sent. With no differences it hears nothing.
            updateResult?.Invoke(!result.Succeeded);
            if (!result.Succeeded)
                yield break;
        }
        // Reached only when every upload succeeded; after a failure the local ClubID stays as it
        // was.
        localUserInfo.ClubID = serverUserInfo.ClubID;
    }

    /// <summary>
    /// Compares everything when called, before the first upload goes out, but each upload reads its
    /// local value only when it runs.
    /// </summary>
    private IEnumerable<Upload> Differences(LocalUserInfo local, UserInfo server)
    {
        // These three steps change the local record and must precede the comparisons, which read
        // the name and the packed event states.
        SetEmptyLocalInfo(local);
        local.Name ??= "";
        local.PackEventStates();
        // Null stands for nothing to send. A null profile URL or an empty national code is
        // skipped, so an unset local value does not overwrite the server's. The three yes-or-no
        // flags are compared as booleans, so any two values other than Constants.True count as
        // equal.
        Upload?[] uploads =
        [
            Value(r => r.Name!, UpdateUserName),
            local.ProfileUrl is null ? null : Value(r => r.ProfileUrl!, UpdateUserProfileUrl),
            string.IsNullOrEmpty(local.NationalCode) ? null : Value(r => r.NationalCode!, UpdateNationalCode),
            Value(r => r.AvatarIndex, UpdateAvatarIndex),
            Value(r => r.StarCount, UpdateStarCount),
            Value(r => r.CoinCount, UpdateCoinCount),
            Value(r => r.HeartCount, UpdateHeartCount),
            Value(r => r.GemCount, UpdateGemCount),
            Value(r => r.TrophyCount, UpdateTrophyCount),
            Value(r => r.ClubChestKeyCount, UpdateClubChestKeyCount),
            Value(r => r.ClubIDClubChestEventBound, UpdateClubIDClubChestEventBound),
            Json(local.CompletedTrophyList, server.TrophyList, UpdateTrophyList),
            Value(r => r.HeartFillTime, UpdateHeartFillTime),
            Value(r => r.UnlimitHeartDuration, UpdateUnlimitHeartDuration),
            Value(r => r.UnlimitHeartEndTime, UpdateUnlimitHeartEndTime),
            local.HasSameStock(server) ? null : done => UploadStock(local, done),
            Value(r => r.Level, UpdateLevel),
            Value(r => r.DailyLevel, UpdateDailyLevel),
            Value(r => r.DayAttend, UpdateDayAttend),
            Value(r => r.LastAttendDate, UpdateLastAttendDate),
            Value(r => r.DayAttendLongTerm, UpdateDayAttendLongTerm),
            Value(r => r.IsFacebookLoggedIn == Constants.True, UpdateIsFacebookLoggedIn),
            Value(r => r.IsFacebookRewarded == Constants.True, UpdateIsFacebookRewarded),
            Value(r => r.IsIntroMovieWatched == Constants.True, UpdateIsIntroMovieWatched),
            Value(r => r.QuestFloor, UpdateQuestFloor),
            Json(local.QuestStatusList, server.QuestList, UpdateQuestList),
            Json(local.LocalNoticeList, server.NoticeList, UpdateNoticeList),
            Json(local.EventStateList, server.EventList, UpdateEventStateDic),
            Json(local.LocalEffectList, server.EffectList, UpdateEffectList),
            Json(local.LocalHomeLayoutData, server.HomeLayoutData, UpdateHomeLayoutData),
            Json(local.LocalSideLayoutData, server.SideLayoutData, UpdateSideLayoutData),
            Json(local.LocalPageGiftNameList, server.PageGiftNameList, UpdatePageGiftNameList),
            Json(local.LocalStoryReadList, server.StoryReadList, UpdateStoryReadList),
            Json(local.LocalExternalDecoList, server.ExternalDecoList, UpdateExternalDecoList),
            Json(local.LocalDailyRepeatEventList, server.DailyRepeatEventList, UpdateDailyRepeatEventList),
            Value(r => r.HeartRequestChatAvailableTime, UpdateHeartRequestChatAvailableTime),
        ];
        // OfType drops the nulls and keeps the order of the list.
        return uploads.OfType<Upload>();

        // Reads the same field from both records; 5 against 5 gives null, 5 against 3 gives an
        // upload of 5.
        Upload? Value<T>(Func<UserInfo, T> field, Func<T, Callback?, long> push) =>
            Equals(field(local), field(server)) ? null : done => push(field(local), done);

        // Compares exact text, so stored JSON that differs only in spacing or property order
        // counts as a difference and is sent again.
        static Upload? Json<T>(T list, string? stored, Func<string, Callback?, long> push) =>
            RecordJson.Write(list) == stored ? null : done => push(RecordJson.Write(list), done);
    }
}
