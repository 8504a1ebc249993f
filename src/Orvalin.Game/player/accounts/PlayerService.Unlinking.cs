using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Player;

// Leaving a linked account, by choice or because another device has taken it over.
public sealed partial class PlayerService
{
    /// <summary>A takeover is being handled.</summary>
    public bool snsConnectionChanged;

    /// <param name="bySNSIDOrSNSConnectionChanged">The player had no choice, so the game cannot go on if this fails.</param>
    public void DisconnectSNS(bool bySNSIDOrSNSConnectionChanged, Action? onSuccess = null) =>
        StartAccountFlow(_DisconnectSNS(bySNSIDOrSNSConnectionChanged, onSuccess));

    public IEnumerator _DisconnectSNS(bool bySNSIDOrSNSConnectionChanged, Action? onSuccess)
    {
        if (!IsConnectedToSNS())
            yield break;
        yield return ShowOverlay();

        var unlink = new NetResult();
        yield return DoDisconnectSNS(unlink);
        if (unlink.errno != 0)
        {
            yield return HideOverlay(
                bySNSIDOrSNSConnectionChanged ? ShowQuitPopup : () => CommonNetworkErrorPopupScript.Open(unlink.errno)
            );
            yield break;
        }

        var guest = new OutResult<UserInfo>();
        yield return GetServerUserinfo(guest);
        if (guest.value is not null)
            yield return LeaveLinkedAccount(guest.value, byOtherDevice: false, onSuccess);
        yield return HideOverlay(guest.value is null ? ShowQuitPopup : null);
    }

    public IEnumerator DoDisconnectSNS(NetResult disconnectSNSResult) =>
        Await(Server.DisconnectSnsID, disconnectSNSResult);

    /// <summary>The server's notice that another device has taken the account.</summary>
    public void OnSNSConnectionChanged(string DeviceID) => StartRoutine(DoOnSNSConnectionChanged(null));

    /// <param name="serverUserInfo">The account that this device holds now, if that has been fetched already.</param>
    public IEnumerator DoOnSNSConnectionChanged(OutResult<UserInfo>? serverUserInfo)
    {
        if (snsConnectionChanged)
            yield break;
        snsConnectionChanged = true;
        if (serverUserInfo is null)
            yield return GetServerUserinfo(serverUserInfo = new());

        StageService.DropLevelLesson();
        Popups.OpenCommonMessagePopup(
            Phrase("ui.title.disconnectUser"),
            Phrase("ui.message.connectSnsOther"),
            callbackO: () => snsConnectionChanged = false
        );
        while (snsConnectionChanged)
            yield return null;

        if (serverUserInfo.value is not { } account)
        {
            LogoutSNS(LinkedProvider);
            ShowQuitPopup();
        }
        else if (account.PID != PlayerUserInfo.PID)
            yield return LeaveLinkedAccount(account, byOtherDevice: true, null);
    }

    /// <summary>Looks for a takeover whose notice was missed while the game was in the background.</summary>
    public IEnumerator CheckSNSConnectionChanged()
    {
        if (!isInitialized || LinkedProvider == LoginType.NONE)
            yield break;
        var held = new OutResult<UserInfo>();
        yield return GetServerUserinfo(held);
        if (held.value is { } account && account.PID != PlayerUserInfo.PID)
            StartRoutine(DoOnSNSConnectionChanged(held));
    }

    /// <summary>Unlinks, after telling the player, if the provider is signed in as somebody else.</summary>
    public IEnumerator CheckSNSIDChanged()
    {
        if (
            SocialProvider.Of(LinkedProvider) is not { } provider
            || !provider.IsSignedIn()
            || provider.UserId() == PlayerUserInfo.SnsID
        )
            yield break;
        var closed = false;
        ShowSNSIDChangedPopup(LinkedProvider, () => closed = true);
        while (!closed)
            yield return null;
    }

    /// <summary>Closing it unlinks the account on this device.</summary>
    public void ShowSNSIDChangedPopup(LoginType snsType, Action? onClosed = null)
    {
        var name = SocialProvider.NameOf(snsType);
        Popups.OpenCommonMessagePopup(
            Phrase("ui.title.error.sns"),
            string.Format(Phrase("ui.tip.error.anothersnsidloggedin"), name, name, name, name, name),
            callbackO: () =>
            {
                DisconnectSNS(true);
                onClosed?.Invoke();
            }
        );
    }

    protected override void OnAppPaused(bool pause)
    {
        if (pause)
            NetService.Existing?.UnregisterDisconnectedEvent();
        else if (IsUserInfoUpdateAvailable())
        {
            Server.RegisterDisconnectedEvent(OnSNSConnectionChanged);
            StartRoutine(CheckSNSConnectionChanged());
        }
    }

    private IEnumerator LeaveLinkedAccount(UserInfo next, bool byOtherDevice, Action? onSuccess)
    {
        LogoutSNS(LinkedProvider);
        ContinueAs(next);
        return OnUserChanged(bySNSConnected: false, byOtherDevice, onSuccess);
    }
}
