/*
 * Builds the ranking and friends pages of the club popup. RankPage makes two hidden halves, clubs
 * and players, and gives each a pair of Scope buttons and a pair of Ranking lists; FriendsPage
 * makes one list, the heart buttons and a hidden offer to connect. Alternatives are stacked in the
 * same place and start hidden, and the popup script, which receives all of them through its
 * fields, has to show one at a time. Tab and List come from the shared part of the class.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

// The rankings, with their two sub-tabs and two scopes each, and the friends with the offer to connect.
internal sealed partial class ClubTemplates
{
    private static void RankPage(ClubPopupScript popup, SceneObject page)
    {
        // The sub-tabs reuse the Tab helper of the main row. Their buttons are discarded, so the
        // popup can reach a sub-tab only through its two boxes and two labels.
        var subTabs = page.Row("SubTabs", spacing: 8).At(-PageWidth / 2 + 320, PageHeight / 2 - 50);
        (popup.goTabOffClubRank, _, popup.txtTabOffClubRank, popup.goTabOnClubRank, popup.txtTabOnClubRank) = Tab(
            subTabs,
            "ClubRank",
            popup.ClickClubRankTab
        );
        (popup.goTabOffPlayerRank, _, popup.txtTabOffPlayerRank, popup.goTabOnPlayerRank, popup.txtTabOnPlayerRank) =
            Tab(subTabs, "PlayerRank", popup.ClickPlayerRankTab);
        popup.txtMessageTouchClubRank = page.Text(TextStyle.Caption.Sized(28), 560)
            .At(PageWidth / 2 - 330, -PageHeight / 2 + 60);
        var search = page.Button(Hue.Blue, null, popup.SearchClub, 360, 90)
            .At(-PageWidth / 2 + 230, -PageHeight / 2 + 60);
        search.WithIcon("ui_sign_search");
        popup.txtSearchBtnRank = search.Caption();

        // Club and player halves both stretch over the whole page. The sub-tabs, the search button
        // and the hint hang on the page itself, so they stay when the halves are switched.
        popup.goClubRank = page.Box("ClubRank").Stretched().Hidden();
        (popup.imgWorldRankOfClub, popup.txtWorldRankOfClub, popup.btnWorldRankOfClub) = Scope(
            popup.goClubRank,
            200,
            popup.ShowWorldRankOfClubs
        );
        (popup.imgDomesticRankOfClub, popup.txtDomesticRankOfClub, popup.btnDomesticRankOfClub) = Scope(
            popup.goClubRank,
            520,
            popup.ShowDomesticRankOfClubs
        );
        (popup.goWorldRankOfClubScrollView, popup.trWorldRankOfClubEntryList, popup.txtNoWorldRankOfClubs) = Ranking(
            popup.goClubRank,
            "World"
        );
        (popup.goDomesticRankOfClubScrollView, popup.trDomesticRankOfClubEntryList, popup.txtNoDomesticRankOfClubs) =
            Ranking(popup.goClubRank, "Domestic");
        // One row template serves both the world and the domestic list of clubs. It hangs on the
        // page, outside either list, so emptying a list cannot remove it. The row has to carry a
        // ClubEntryScript, or the field ends up null.
        popup.clubRankEntryTemplate = ClubRowTemplates.ClubRow(page, RowWidth).Hidden().Get<ClubEntryScript>()!;

        popup.goPlayerRank = page.Box("PlayerRank").Stretched().Hidden();
        (popup.imgWorldRankOfPlayer, popup.txtWorldRankOfPlayer, popup.btnWorldRankOfPlayer) = Scope(
            popup.goPlayerRank,
            200,
            popup.ShowWorldRankOfPlayers
        );
        (popup.imgDomesticRankOfPlayer, popup.txtDomesticRankOfPlayer, popup.btnDomesticRankOfPlayer) = Scope(
            popup.goPlayerRank,
            520,
            popup.ShowDomesticRankOfPlayers
        );
        (popup.goWorldRankOfPlayersScrollView, popup.trWorldRankOfPlayerEntryList, popup.txtNoWorldRankOfPlayers) =
            Ranking(popup.goPlayerRank, "World");
        (
            popup.goDomesticRankOfPlayersScrollView,
            popup.trDomesticRankOfPlayerEntryList,
            popup.txtNoDomesticRankOfPlayers
        ) = Ranking(popup.goPlayerRank, "Domestic");
        popup.clubMemberRankEntryTemplate = ClubRows.MemberRow(page, RowWidth).Hidden();
    }

    /// <summary>
    /// Places a scope button level with the sub-tabs. At x 200 and 520, with a width of 300, the
    /// two cover 50 to 350 and 370 to 670, so they stay 20 apart. The image is returned beside the
    /// button so that the popup can restyle it.
    /// </summary>
    private static (Image, Label, Orvalin.Engine.Button) Scope(SceneObject page, float x, Action onClick)
    {
        var button = page.Button(Hue.Purple, null, onClick, 300, 84).At(x, PageHeight / 2 - 50);
        return (button.Image, button.Caption(), button);
    }

    /// <summary>
    /// Returns the view to switch on and off, the parent for its rows, and the label for an empty
    /// ranking. World and domestic lists share the same centre, so both the view and the label
    /// start hidden; two visible at once would overlap.
    /// </summary>
    private static (SceneObject, SceneObject, Label) Ranking(SceneObject page, string scope)
    {
        var (view, rows) = List(page, 480, 0, $"{scope}RankScrollView");
        view.SetActive(false);
        var none = page.Text(TextStyle.Body.Sized(40), 1200, 120).Named($"No{scope}Rank").At(0, 0).Hidden();
        return (view, rows, none);
    }

    private static void FriendsPage(ClubPopupScript popup, SceneObject page)
    {
        var (view, rows) = List(page, 500, 50, "FriendsScrollView");
        (popup.goFriendsScrollView, popup.trFriendEntryList) = (view, rows);
        // The same row as in the popup that sends hearts, so a change to FriendRow shows in both
        // places. FriendRow leaves its row visible, hence the Hidden here.
        popup.friendEntryTemplate = MailTemplates.FriendRow(page, null).Hidden();
        popup.txtNoFriend = page.Text(TextStyle.Body.Sized(40), 1200, 120).At(0, 40).Hidden();
        var buttons = page.Row("HeartButtons", spacing: 40).At(0, -PageHeight / 2 + 62);
        popup.btnRequestHeartFriends = buttons.Button(Hue.Blue, null, popup.RequestHeart, 420, 100);
        popup.txtRequestHeartFriendsBtn = popup.btnRequestHeartFriends.Caption();
        popup.btnSendHeartFriends = buttons.Button(Hue.Green, null, popup.SendHeart, 420, 100);
        popup.txtSendHeartFriendsBtn = popup.btnSendHeartFriends.Caption();

        // Glow, sparkles, icon, message and button all hang on this one box, so showing or hiding
        // it switches the whole offer.
        popup.cnvConnectFB = page.Box("ConnectFB").Stretched().Hidden();
        popup.goConnectFBFX = popup.cnvConnectFB.Box("ConnectFX", 600, 600).At(0, 110);
        popup.goConnectFBFX.Glow(380, Rgba.Hex(0xbcd6ff, 0.7f));
        popup.goConnectFBFX.Sparkles(340, 8);
        popup.cnvConnectFB.Icon("ui_club_joining", 200).Moving(new IdleMotion { Bob = 5 }).Owner.At(0, 110);
        popup.txtConnectFBMessage = popup.cnvConnectFB.Text(TextStyle.Body.Sized(40), 1200, 120).At(0, -70);
        popup.btnConnectFB = popup.cnvConnectFB.Button(Hue.Blue, null, popup.ConnectFB, 460, 100).At(0, -220);
        popup.txtBtnConnectFB = popup.btnConnectFB.Caption();
    }
}
