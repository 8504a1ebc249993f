/*
 * Lets callers reach the friends tab through the popup, while the ClubFriends behaviour on the
 * same object holds the fields and does the work. The Friends property finds that behaviour or
 * attaches it at first use, and each member below forwards to it without keeping a copy.
 */
namespace Orvalin.Game.Social;

// The friends tab's parts and calls as the popup offers them; the friends list itself is a behaviour of its own.
public sealed partial class ClubPopupScript
{
    /// <summary>The friends behind the friends tab, on this popup's object.</summary>
    public ClubFriends Friends => Owner.GetOrAdd<ClubFriends>();

    /// <summary>
    /// Assigning any of these properties is enough to attach the behaviour, so the parts can be set
    /// before the tab is first shown. They must all be set before ShowFriendList runs, as it uses
    /// them without null checks.
    /// </summary>
    public SceneObject goFriendsScrollView
    {
        get => Friends.goFriendsScrollView;
        set => Friends.goFriendsScrollView = value;
    }

    public SceneObject trFriendEntryList
    {
        get => Friends.trFriendEntryList;
        set => Friends.trFriendEntryList = value;
    }

    public FriendEntryScript friendEntryTemplate
    {
        get => Friends.friendEntryTemplate;
        set => Friends.friendEntryTemplate = value;
    }

    public Button btnRequestHeartFriends
    {
        get => Friends.btnRequestHeartFriends;
        set => Friends.btnRequestHeartFriends = value;
    }

    public Button btnSendHeartFriends
    {
        get => Friends.btnSendHeartFriends;
        set => Friends.btnSendHeartFriends = value;
    }

    public Label txtRequestHeartFriendsBtn
    {
        get => Friends.txtRequestHeartFriendsBtn;
        set => Friends.txtRequestHeartFriendsBtn = value;
    }

    public Label txtSendHeartFriendsBtn
    {
        get => Friends.txtSendHeartFriendsBtn;
        set => Friends.txtSendHeartFriendsBtn = value;
    }

    public SceneObject cnvConnectFB
    {
        get => Friends.cnvConnectFB;
        set => Friends.cnvConnectFB = value;
    }

    public Label txtConnectFBMessage
    {
        get => Friends.txtConnectFBMessage;
        set => Friends.txtConnectFBMessage = value;
    }

    public Button btnConnectFB
    {
        get => Friends.btnConnectFB;
        set => Friends.btnConnectFB = value;
    }

    public Label txtBtnConnectFB
    {
        get => Friends.txtBtnConnectFB;
        set => Friends.txtBtnConnectFB = value;
    }

    public SceneObject goConnectFBFX
    {
        get => Friends.goConnectFBFX;
        set => Friends.goConnectFBFX = value;
    }

    public Label txtNoFriend
    {
        get => Friends.txtNoFriend;
        set => Friends.txtNoFriend = value;
    }

    /// <summary>
    /// Adds to what is already showing, so call HideFriendList first when the view may change.
    /// </summary>
    public void ShowFriendList() => Friends.ShowFriendList();

    public void RequestHeart() => Friends.RequestHeart();

    public void SendHeart() => Friends.SendHeart();

    public void ConnectFB() => Friends.ConnectFB();

    /// <summary>
    /// Private, so only the popup's own code can clear the tab through this call.
    /// </summary>
    private void HideFriendList() => Friends.HideFriendList();
}
