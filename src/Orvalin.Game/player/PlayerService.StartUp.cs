namespace Orvalin.Game.Player;

// TODO(player): loading and merging the record, and the social accounts. Until then every run has a new, unlinked player.
public sealed partial class PlayerService
{
    public string AppInstanceId => Device.UniqueId;

    public IEnumerator Initialize()
    {
        yield break;
    }

    public bool IsConnectedToSNS() => !IsConnectedTo(Constants.LoginType.NONE);

    public bool IsConnectedTo(Constants.LoginType loginType) => PlayerUserInfo.SnsInfo == (short)loginType;

    public IEnumerator LoginSNS(Constants.LoginType loginType, Model.NetResult result)
    {
        yield break;
    }

    public IEnumerator LoadFacebookMyInfoAndAppFriendList()
    {
        yield break;
    }

    public void ShowSNSIDChangedPopup(Constants.LoginType loginType) { }
}
