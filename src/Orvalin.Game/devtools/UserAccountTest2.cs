namespace Orvalin.Game.DevTools;

/// <summary>The account scene that offers the identities as they are, and starts with a social-network id.</summary>
public sealed class UserAccountTest2 : AccountTest
{
    /// <summary>The social-network id that the scene starts with; it names nobody.</summary>
    public string testerSnsID = "100000000000001";

    protected override void OnShown() => OfferIdentities(id => id);

    protected override void OnStarted()
    {
        _snsInfoInputField?.Text = "1";
        _snsIDInputField?.Text = testerSnsID;
    }

    public override void GetUserInfo() => Say($"GetUserInfo taskID : {Net.GetUserInfo(ShowUser)}");
}
