using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

// What linking, unlinking and a takeover have in common.
public sealed partial class PlayerService
{
    private Routine? accountFlow;

    /// <summary>Refreshes everything that depends on who is playing, and saves.</summary>
    public IEnumerator OnUserChanged(bool bySNSConnected, bool byOtherDevice, Action? onSuccess)
    {
        var onFacebook = IsConnectedTo(LoginType.FaceBook);
        if (bySNSConnected)
        {
            var url = PlayerUserInfo.ProfileUrl = Util.GetProfileURL(LinkedProvider, PlayerUserInfo.SnsID ?? "");
            UpdateUserProfileUrl(url);
            if (url.Length > 0)
                StartRoutine(ImageLoadService.Instance.DownLoadProfile(url));
            if (onFacebook)
                yield return LoadFacebookMyInfoAndAppFriendList(new());
        }
        else if (onFacebook)
            UnloadFacebookMyInfoAndAppFriendList();

        ClubService.Instance.ClearCaches();
        yield return EventService.Instance.Refresh();
        RefreshScene(wasTakenOver: byOtherDevice && !bySNSConnected);
        SaveLocalUserInfo();
        onSuccess?.Invoke();
    }

    /// <summary>A change that the player asked for still has its popups open; a takeover has none.</summary>
    private static void RefreshScene(bool wasTakenOver)
    {
        var scenes = SceneService.Instance;
        switch (scenes.currentSceneName)
        {
            case SceneName.IntroScene:
                scenes.introScene.StartRoutine(scenes.introScene.SetupButtons());
                if (!wasTakenOver)
                    Popups.ClosePopup(closePrevious: true);
                break;
            case SceneName.StreetScene:
                Popups.uiHud.questProgressBarScript.OffSetupDone();
                if (wasTakenOver)
                    scenes.SwitchTo(SceneName.StreetScene, withFadeOut: true);
                else
                    Popups.ClosePopup(closePrevious: true, switchToStreetScene: true);
                break;
            case SceneName.StageScene when wasTakenOver:
                StageService.EndLevelTakenOver();
                break;
        }
    }

    /// <summary>One at a time: a double tap would otherwise switch accounts twice.</summary>
    private void StartAccountFlow(IEnumerator flow)
    {
        if (accountFlow is not { IsDone: false })
            accountFlow = StartRoutine(flow);
    }

    /// <summary>
    /// The store's orders belong to the device, not to an account, and the server's record does not hold them: an order
    /// granted before the change must still count as granted after it, or the store's next delivery would pay it again.
    /// </summary>
    private void ContinueAs(UserInfo account)
    {
        var granted = PlayerUserInfo.CreditedOrderList;
        PlayerUserInfo = new(account) { CreditedOrderList = granted };
        ResetViewCounters();
        StartRoutine(TriggerUnlimitedHeartTimeChecker());
    }

    private static IEnumerator ShowOverlay()
    {
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
    }

    /// <param name="then">Runs once the overlay has gone, so that two popups never move at once.</param>
    private static IEnumerator HideOverlay(Action? then = null)
    {
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        then?.Invoke();
    }

    private IEnumerator Abandon(LoginType snsType, Action explain)
    {
        LogoutSNS(snsType);
        return HideOverlay(explain);
    }

    /// <summary>For when the device no longer knows whose progress it holds. The next start finds out.</summary>
    private static void ShowQuitPopup() =>
        Popups.OpenCommonMessagePopup(
            Phrase("ui.title.NetworkError"),
            Phrase("ui.message.netwrokErrorAndQuit"),
            callbackO: App.Quit
        );

    private static string Phrase(string key) => LanguageService.Instance.Get(key);
}
