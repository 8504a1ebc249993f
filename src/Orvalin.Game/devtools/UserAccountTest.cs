namespace Orvalin.Game.DevTools;

/// <summary>
/// The account scene that logs in as changed identities, starts with a sign-in id, and ends the application when
/// another device takes the account over.
/// </summary>
public sealed class UserAccountTest : AccountTest
{
    /// <summary>The sign-in id that the scene starts with; it names nobody.</summary>
    public string testerAppleID = "000000.tester0000000000000000000000.0000";

    protected override void OnShown()
    {
        OfferIdentities(GetDeviceID);
        Net.UUID = _PIDs[0];
    }

    protected override void OnStarted()
    {
        _snsInfoInputField?.Text = "2";
        _snsIDInputField?.Text = testerAppleID;
        Net.RegisterDisconnectedEvent(OnChangeConnection);
    }

    public void OnChangeConnection(string DeviceID) => App.Quit();
}
