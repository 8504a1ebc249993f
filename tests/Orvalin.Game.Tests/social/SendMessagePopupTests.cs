/*
 * Drives the popup for sending hearts to friends, or asking them for hearts, with real clicks
 * against a server whose company supplies nine friends. Open activates the popup in one of its two
 * modes and waits for the list, Shown reads the rows still active, and Hearts counts what reached
 * the server. The popup is opened three times in one game, so the later lists depend on the two
 * hearts given in the first.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class SendMessagePopupTests : IDisposable
{
    private readonly TestServer server = new(company: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void Friends_given_a_heart_leave_the_send_list_but_stay_on_the_request_list_with_their_ranks()
    {
        using var me = TestGame.InStreet(new TestOptions().WithServer(server.Url));
        me.RunRoutine(FriendService.Instance.GetFriendList(new NetResult()));
        var popup = Open(me, SendMessagePopupScript.SendType);
        var rows = Shown(popup);
        Assert.Equal(9, rows.Count);
        Assert.Equal(["1", "2", "3"], rows.Take(3).Select(row => row.txtRank.Text));
        Assert.True(rows.All(row => row.selected.IsOn) && popup.gaSelectAllCheckmark.IsActive);

        // Nobody, then the first two: the select-all mark stays off, and the button comes back.
        me.Click(popup.btnSelectAll.Owner);
        // With nobody selected there is nothing to send, so the button must be off as well.
        Assert.False(popup.btnSendHeart.Interactable || rows.Any(row => row.selected.IsOn));
        me.Click(rows[0].selected.Owner);
        me.Click(rows[1].selected.Owner);
        // Two of nine are selected, and the mark stands for all of them.
        Assert.False(popup.gaSelectAllCheckmark.IsActive);
        Assert.True(popup.btnSendHeart.Interactable);
        me.Click(popup.btnSendHeart.Owner);
        // A second press while the two rows are on their way out gives them no second heart.
        me.RunUntil("the hearts are sent", () => Hearts(me) == 2 && !Covered);
        // The hearts are already on the server, but both rows are still active until they have
        // slid out. That gap is when a second press could send them again.
        Assert.Equal(9, Shown(popup).Count);
        me.Click(popup.btnSendHeart.Owner);
        me.RunUntil("the two rows slide out", () => Shown(popup).Count == 7);
        // The extra second gives a wrongly sent heart time to arrive before the count is checked.
        me.Run(1f);
        Assert.Equal(2, Hearts(me));
        popup.Close();
        me.AwaitNoPopup();

        popup = Open(me, SendMessagePopupScript.SendType);
        // The first two friends are gone, yet the rest keep their places in the full list: it
        // starts at 3 and is not numbered anew.
        Assert.Equal(["3", "4"], Shown(popup).Take(2).Select(row => row.txtRank.Text));
        popup.Close();
        me.AwaitNoPopup();
        popup = Open(me, SendMessagePopupScript.RequestType);
        // Having been given a heart does not stop a friend from being asked for one, so all nine
        // are back.
        Assert.Equal(9, Shown(popup).Count);
        Assert.True(popup.btnRequestHeart.Owner.IsShown && !popup.btnSendHeart.Owner.IsShown);
        Assert.True(popup.btnRequestHeart.Interactable);
    }

    private static SendMessagePopupScript Open(TestGame me, int type)
    {
        me.World.MakeCurrent();
        PopupService.Instance.PopupStreetSendMessage.Activate(new() { ["type"] = type });
        var popup = me.AwaitPopup<SendMessagePopupScript>();
        // The popup can be up before its friends are, so reading rows without this wait could find
        // none.
        me.RunUntil("the friends are listed", () => popup.trFriendEntryList.IsShown);
        return popup;
    }

    /// <summary>
    /// True while the loading cover is shown; clicks are held back until it is gone.
    /// </summary>
    private static bool Covered => PopupService.Instance.popupCommonServerLoading.IsShown;

    private static List<FriendEntryScript> Shown(SendMessagePopupScript popup) =>
        [
            .. popup
                .trFriendEntryList.Children.Where(row => row.IsActive)
                .Select(row => row.Require<FriendEntryScript>()),
        ];

    /// <summary>
    /// Hearts the player has sent, counted as mails with status 3 in the server's table.
    /// </summary>
    private long Hearts(TestGame me) =>
        server
            .Database.Column<long>($"SELECT count(*) FROM mail WHERE SenderPID = {me.Net.ServerPID} AND Status = 3")
            .Single();
}
