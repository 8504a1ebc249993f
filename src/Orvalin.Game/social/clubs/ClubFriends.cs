/*
 * Shows one of three views: a panel for connecting to Facebook, a notice that there are no
 * friends, or the sorted rows with the heart buttons. ShowFriendList turns on the parts of its own
 * view but does not clear the other two, so HideFriendList has to run before a change of view.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>The club popup's friends: the player's friends of the social network, best first, and hearts to them.</summary>
public sealed class ClubFriends : ClubPopupPart
{
    public SceneObject goFriendsScrollView;
    public SceneObject trFriendEntryList;
    public FriendEntryScript friendEntryTemplate;
    public Button btnRequestHeartFriends;
    public Button btnSendHeartFriends;
    public Label txtRequestHeartFriendsBtn;
    public Label txtSendHeartFriendsBtn;
    public SceneObject cnvConnectFB;
    public Label txtConnectFBMessage;
    public Button btnConnectFB;
    public Label txtBtnConnectFB;
    public SceneObject goConnectFBFX;
    public Label txtNoFriend;

    /// <summary>
    /// The heart buttons are not touched here, because ShowFriendList sets them in each of its
    /// cases.
    /// </summary>
    public void HideFriendList()
    {
        goFriendsScrollView.SetActive(false);
        txtNoFriend.Owner.SetActive(false);
        cnvConnectFB.SetActive(false);
    }

    public void ShowFriendList()
    {
        var hearts = new[] { btnRequestHeartFriends.Owner, btnSendHeartFriends.Owner };
        if (!Player.IsConnectedTo(LoginType.FaceBook))
        {
            cnvConnectFB.SetActive(true);
            ClubLists.HideAll(hearts);
            return;
        }
        var friends = FriendService.Instance.fbFriendList;
        if (friends.Count == 0)
        {
            txtNoFriend.SetPhrase("ui.tip.friendnotexist");
            txtNoFriend.Owner.SetActive(true);
            ClubLists.HideAll(hearts);
            return;
        }
        // Sorts in place the very list it was handed, highest level first: levels 12, 40, 7 become
        // 40, 12, 7 and take places 1, 2, 3. The sort is not stable, so friends of equal level may
        // swap places between calls.
        friends.Sort((a, b) => b.Level.CompareTo(a.Level));
        ClubLists.Place(
            trFriendEntryList,
            friendEntryTemplate.Owner,
            friends,
            (FriendEntryScript row, FriendView friend, int i) => row.Setup(friend, true, i + 1)
        );
        goFriendsScrollView.SetActive(true);
        foreach (var button in hearts)
            button.SetActive(true);
    }

    public void RequestHeart() => OpenSendMessage(0);

    public void SendHeart() => OpenSendMessage(1);

    /// <summary>
    /// Both heart buttons open the same popup, and type tells it which was pressed: 0 to request, 1
    /// to send.
    /// </summary>
    private static void OpenSendMessage(int type)
    {
        UiSounds.Click();
        Popups.popupStreetSendMessage?.Get<BasePopupScript>()?.Activate(new Hashtable { ["type"] = type });
    }

    public void ConnectFB()
    {
        UiSounds.Click();
        Player.ConnectFacebook(null);
    }
}
