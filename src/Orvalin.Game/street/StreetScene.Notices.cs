using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

// The notices of the street: fetched at every arrival, shown among the greetings and from the HUD's button.
public sealed partial class StreetScene
{
    private const string GameVersionKey = "GameVersion";

    /// <summary>Rebuilds the player's notices from the server's list; without an answer they stay as they were.</summary>
    public IEnumerator GetNotice()
    {
        var answer = ServerWait.Ask(done => NetService.Instance.GetNoticeList(false, done));
        // The answer is taken in the frame it comes, for the street waits on it.
        if (!answer.IsDone)
            yield return answer;
        if (!answer.Value!.Succeeded)
            yield break;
        var listed = answer.Value.Read<List<NoticeInfo>>("noticeList") ?? [];

        var player = PlayerService.Instance;
        var now = player.GetServerUtcNow();
        NoticeStatus? versionUp = null;
        if (Prefs.GetString(GameVersionKey, App.Version) != App.Version)
        {
            if (TableService.Instance.VersionDataTable.Find(App.Version) is { VersionUpNotice: > 0 } version)
                versionUp = new()
                {
                    NoticeType = version.VersionUpNotice,
                    StartDate = now,
                    EndDate = now.AddDays(3),
                    VersionInfo = App.Version,
                };
        }
        Prefs.SetString(GameVersionKey, App.Version);
        player.PlayerUserInfo.LocalNoticeList = NoticeList.Merge(
            player.PlayerUserInfo.LocalNoticeList,
            listed,
            App.Version,
            now,
            versionUp
        );
        player.SaveLater();
    }

    /// <summary>Queues the unclaimed notices of the arrival into their popup, which waits among the greetings.</summary>
    public void CheckNoticePopupOnStreetSceneStart()
    {
        var popups = PopupService.Instance;
        if (popups.popupStreetNoticeMessage.Get<NoticeMessagePopup>() is not { } popup)
            return;
        var statuses = NoticeList.Unclaimed(
            PlayerService.Instance.PlayerUserInfo.LocalNoticeList,
            Constants.NoticeEntranceType.StreetSceneInit,
            PlayerService.Instance.GetServerUtcNow()
        );
        if (popup.TakeNotices(statuses))
            popups.PushPopupToShowOnStreetSceneStart(popup.Owner);
    }
}
