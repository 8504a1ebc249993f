namespace Orvalin.Game.Player;

// TODO(player): unlinking and takeovers.
public sealed partial class PlayerService
{
    public bool snsConnectionChanged;

    public void OnSNSConnectionChanged(string DeviceID) => _ = isInitialized;

    public void ShowSNSIDChangedPopup(Constants.LoginType snsType) { }
}
