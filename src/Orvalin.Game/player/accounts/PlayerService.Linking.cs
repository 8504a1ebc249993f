using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Player;

// Linking the progress to a social account, so that it can be carried to another device.
public sealed partial class PlayerService
{
    public void ConnectFacebook(Action? onSuccess = null) =>
        StartAccountFlow(ConnectSNS(LoginType.FaceBook, onSuccess));

    public void ConnectApple(Action? onSuccess = null) => StartAccountFlow(ConnectSNS(LoginType.Apple, onSuccess));

    public void ConnectGoogle(Action? onSuccess = null) => StartAccountFlow(ConnectSNS(LoginType.Google, onSuccess));

    /// <summary>Leaves the current progress for the account that the provider's id is already linked to.</summary>
    public void ChooseAccount(LoginType snsType, Action? onSuccess) =>
        StartAccountFlow(DoChooseAccount(snsType, onSuccess));

    /// <summary>Signs in and links the id. If another account holds it, the player is asked which to keep.</summary>
    public IEnumerator ConnectSNS(LoginType snsType, Action? onSuccess)
    {
        yield return ShowOverlay();
        if (LinkedProvider != LoginType.NONE)
        {
            yield return SignInAgain(snsType, onSuccess);
            yield break;
        }

        var login = new NetResult { status = ServiceLoadingStatus.Success };
        yield return LoginSNS(snsType, login);
        if (login.status != ServiceLoadingStatus.Success)
        {
            yield return HideOverlay(() => ShowSNSConnectFailedPopup(snsType));
            yield break;
        }

        var holder = new NetResult<UserInfo>();
        yield return GetUserInfoBySNS(snsType, holder);
        if (holder.status != ServiceLoadingStatus.Success)
            yield return Abandon(snsType, () => ShowSNSConnectFailedPopup(snsType));
        else if (holder.value is { } existing)
            yield return HideOverlay(() => OfferChoice(existing, snsType, onSuccess));
        else
            yield return Link(snsType, isFirstLink: true, onSuccess);
    }

    public IEnumerator DoChooseAccount(LoginType snsType, Action? onSuccess)
    {
        yield return ShowOverlay();
        yield return Link(snsType, isFirstLink: false, onSuccess);
    }

    /// <summary>
    /// Finds the account that holds the signed-in id; a success without one means that the id is free. The current
    /// account is first brought up to date, because the device goes on from the server's copy after a link.
    /// </summary>
    public IEnumerator GetUserInfoBySNS(LoginType snsType, NetResult<UserInfo> getUserInfoBySNSResult)
    {
        getUserInfoBySNSResult.status = ServiceLoadingStatus.NetworkError;
        var current = new OutResult<UserInfo>();
        yield return GetServerUserinfo(current);
        if (current.value is null)
            yield break;

        var uploadFailed = false;
        yield return SyncUserInfoBeforeSNSConnect(current.value, PlayerUserInfo, failed => uploadFailed = failed);
        if (!uploadFailed)
            yield return GetUserInfoBySNS((short)snsType, GetSNSIDBySNSType(snsType), getUserInfoBySNSResult);
    }

    /// <summary>An id counts as free only if the server answered. Silence must not pass for that, or a link could switch accounts unasked.</summary>
    public IEnumerator GetUserInfoBySNS(short snsInfo, string snsID, NetResult<UserInfo> userInfo)
    {
        var answered = false;
        for (var attempt = 0; attempt < FetchAttempts && userInfo.value is null; attempt++)
        {
            var answer = new NetResult();
            yield return Await(done => Server.GetUserInfoBySnsID(snsInfo, snsID, done), answer);
            answered |= answer.status == ServiceLoadingStatus.Success;
            if (answer.Succeeded)
                userInfo.value = answer.Read<UserInfo>("userInfo");
        }
        userInfo.status = Patience.StatusOf(answered);
    }

    public IEnumerator DoConnectSNS(LoginType snsType, NetResult connectSNSResult) =>
        Await(done => Server.ConnectSnsID((short)snsType, GetSNSIDBySNSType(snsType), done), connectSNSResult);

    public void ShowSNSConnectFailedPopup(LoginType snsType)
    {
        if (SocialProvider.Of(snsType) is not { } provider)
            return;
        Popups.OpenCommonMessagePopup(
            Phrase("ui.title.error." + provider.Key),
            Phrase("ui.tip.error." + provider.Key),
            setOXBtns: true,
            callbackX: () => StartAccountFlow(ConnectSNS(snsType, null)),
            txtBtnO: Phrase("ui.button.continue"),
            txtBtnX: Phrase("ui.button.retrylogin")
        );
    }

    private IEnumerator SignInAgain(LoginType snsType, Action? onSuccess)
    {
        var login = new NetResult { status = ServiceLoadingStatus.Success };
        if (SocialProvider.Of(LinkedProvider)?.IsSignedIn() == false)
            yield return LoginSNS(snsType, login);
        if (login.status == ServiceLoadingStatus.Success)
            yield return OnUserChanged(bySNSConnected: true, byOtherDevice: false, onSuccess);
        yield return HideOverlay(login.errno == OtherAccountErrno ? () => ShowSNSIDChangedPopup(snsType) : null);
    }

    private IEnumerator Link(LoginType snsType, bool isFirstLink, Action? onSuccess)
    {
        var link = new NetResult();
        yield return DoConnectSNS(snsType, link);
        if (!link.Succeeded)
        {
            yield return Abandon(snsType, () => CommonNetworkErrorPopupScript.Open(link.errno, RefusalPhraseOf(link)));
            yield break;
        }

        var linked = new OutResult<UserInfo>();
        yield return GetServerUserinfo(linked);
        if (linked.value is null)
        {
            yield return Abandon(snsType, ShowQuitPopup);
            yield break;
        }

        ContinueAs(linked.value);
        if (isFirstLink)
            TakeProfileFrom(snsType);
        yield return OnUserChanged(bySNSConnected: true, byOtherDevice: false, onSuccess);
        yield return HideOverlay();
    }

    private void TakeProfileFrom(LoginType snsType)
    {
        UpdateAvatarIndex(PlayerUserInfo.AvatarIndex = GetSNSDefaultAvatarIndex(PlayerUserInfo.SnsInfo));

        // A provider that has not told its name yet must not blank the one that the player chose.
        if (GetSNSNameBySNSType(snsType) is { Length: > 0 } name)
            UpdateUserName(PlayerUserInfo.Name = name);
    }

    private void OfferChoice(UserInfo existing, LoginType snsType, Action? onSuccess)
    {
        var popup = Popups.popupCommonChooseAccount.Require<ChooseAccountPopupScript>();
        popup.SetData(existing, snsType, GetSNSIDBySNSType(snsType), onSuccess);
        popup.Activate();
    }

    private static string RefusalPhraseOf(NetResult link) =>
        (NetService.ErrorCode)link.errno switch
        {
            NetService.ErrorCode.AlreadyConnectedSnsID => "ui.tip.error.AlreadyConnectedSnsID",
            NetService.ErrorCode.SnsIDOnline => "ui.tip.error.SnsIDOnline",
            _ => "ui.tip.error.common",
        };
}
