/*
 * Registers the club popup and builds its frame: emblem and name, the row of tabs, the sunken
 * board and the six pages on it. Build runs once for each popup the catalogue asks for, and passes
 * every page method the popup and a fresh hidden page. Tab, Page and List are the shared pieces
 * that the page methods are made of. Nothing here picks a page: all pages and all lit tabs start
 * hidden, and the popup script has to show the matching pair through the fields filled here.
 */
using Orvalin.Game.Social;

namespace Orvalin.Templates;

/// <summary>
/// The club popup: the player's club in the corner, a row of wooden tabs along the top, and under them the page of
/// the chosen tab on a sunken board.
/// </summary>
internal sealed partial class ClubTemplates : ITemplateSet
{
    /// <summary>
    /// Width and Height size the board, PageWidth and PageHeight the sunken part that holds the
    /// pages. Positions on a page count from its centre, so its edges lie at 770 and 335 either
    /// way.
    /// </summary>
    private const float Width = 1640f;
    private const float Height = 960f;
    private const float PageWidth = 1540f;
    private const float PageHeight = 670f;
    private const float RowWidth = 1440f;
    private const float TabWidth = 270f;

    /// <summary>
    /// The catalogue gets a factory, so nothing is built at registration.
    /// </summary>
    public void Register(TemplateCatalog catalog) =>
        catalog.AddPopup("PopupStreetClub", () => Kit.Popup<ClubPopupScript>(Width, Height, Build));

    private static void Build(ClubPopupScript popup, SceneObject board)
    {
        popup.cvsGrp = board.Add<Orvalin.Engine.CanvasGroup>();
        board.Ribbon("ui.title.club");
        popup.btnClose = board.CloseButton(popup.Close);

        var top = Height / 2;
        popup.imgMyClubEmblem = board.Icon("ui_club_team_a", 100).At(-Width / 2 + 120, top - 165);
        popup.imgMyClubEmblem.Moving(new IdleMotion { Bob = 3 });
        popup.txtMyClubName = board
            .Text(TextStyle.Heading.Sized(40).Left, 250)
            .Plain()
            .Pivoted(Alignment.Left)
            .At(-Width / 2 + 185, top - 165);
        popup.txtMyClubName.Wrap = false;

        var tabs = board.Row("Tabs", spacing: 8).At(185, top - 165);
        // Puts the inset's lower edge 50 above the board's: -480 + 335 + 50 = -95 is its centre,
        // so it covers -430 to 240. The tabs, centred at 315 and 90 high, end at 270, which leaves
        // a gap of 30.
        var inset = board.Inset(PageWidth, PageHeight).At(0, -top + PageHeight / 2 + 50);

        (
            popup.goTabOffMakeClub,
            popup.btnTabOffMakeClub,
            popup.txtTabOffMakeClub,
            popup.goTabOnMakeClub,
            popup.txtTabOnMakeClub
        ) = Tab(tabs, "MakeClub", popup.ClickMakeClubTab);
        (
            popup.goTabOffJoinClub,
            popup.btnTabOffJoinClub,
            popup.txtTabOffJoinClub,
            popup.goTabOnJoinClub,
            popup.txtTabOnJoinClub
        ) = Tab(tabs, "JoinClub", popup.ClickJoinClubTab);
        (popup.goTabOffChat, popup.btnTabOffChat, popup.txtTabOffChat, popup.goTabOnChat, popup.txtTabOnChat) = Tab(
            tabs,
            "Chat",
            popup.ClickChatTab
        );
        (
            popup.goTabOffMyClub,
            popup.btnTabOffMyClub,
            popup.txtTabOffMyClub,
            popup.goTabOnMyClub,
            popup.txtTabOnMyClub
        ) = Tab(tabs, "MyClub", popup.ClickMyClubTab);
        (popup.goTabOffRank, popup.btnTabOffRank, popup.txtTabOffRank, popup.goTabOnRank, popup.txtTabOnRank) = Tab(
            tabs,
            "Rank",
            popup.ClickRankTab
        );
        (
            popup.goTabOffFriends,
            popup.btnTabOffFriends,
            popup.txtTabOffFriends,
            popup.goTabOnFriends,
            popup.txtTabOnFriends
        ) = Tab(tabs, "Friends", popup.ClickFriendsTab);

        MakeClubPage(popup, Page(inset, "ContentMakeClub"));
        // The assignment inside the argument stores the page root before the page method runs, and
        // passes on that same object.
        JoinClubPage(popup, popup.goContentJoinClub = Page(inset, "ContentJoinClub"));
        ChatPage(popup, Page(inset, "ContentChat"));
        MyClubPage(popup, popup.goContentMyClub = Page(inset, "ContentMyClub"));
        RankPage(popup, popup.goContentRank = Page(inset, "ContentRank"));
        FriendsPage(popup, popup.goContentFriends = Page(inset, "ContentFriends"));
        Keyboard(popup, board);
    }

    /// <summary>
    /// Stretched over the inset, so all pages lie on top of one another; each starts hidden so that
    /// an unopened one does not cover the rest.
    /// </summary>
    private static SceneObject Page(SceneObject inset, string name) => inset.Box(name).Stretched().Hidden();

    /// <summary>A tab as two neighbours in the row: the wooden button when it is off and the honey card when it is on.</summary>
    private static (SceneObject, Orvalin.Engine.Button, Label, SceneObject, Label) Tab(
        SceneObject row,
        string name,
        Action onClick
    )
    {
        // The wooden face is 78 high in a slot of 90 and sits 6 lower, so it shares the lower edge
        // of the honey card at -45 while its top stays 12 below.
        var off = row.Box($"TabOff{name}", TabWidth, 90);
        var face = off.Picture("ui_tab_wood").Sized(TabWidth, 78).At(0, -6).Owner;
        // Only the off state can be pressed; the tab that is already open has no handler.
        var button = off.Pressable(onClick);
        var offText = face.Text(TextStyle.Outlined.Sized(34)).Stretched(18, 8, 18, 8);
        var on = row.Box($"TabOn{name}", TabWidth, 90).Hidden();
        on.Picture("ui_tab_honey").Sized(TabWidth, 90);
        var onText = on.Text(TextStyle.Body.Sized(38)).Stretched(18, 10, 18, 6);
        // Two boxes and two labels share their types, so a caller that mixes up the order still
        // compiles but would switch the wrong state.
        return (off, button, offText, on, onText);
    }

    /// <summary>
    /// The view is 1480 wide for rows of 1440, and the extra 40 makes room for the padding. View is
    /// what a caller hides, Rows is the parent for entries. The content must have a LayoutList,
    /// otherwise setting the padding throws.
    /// </summary>
    private static (SceneObject View, SceneObject Rows) List(SceneObject page, float height, float y, string name)
    {
        var view = page.Scroll(RowWidth + 40, height, spacing: 10).Named(name);
        view.Owner.At(0, y);
        view.Content.Owner.Get<Orvalin.Engine.LayoutList>()!.Padding = new(20, 10, 20, 10);
        return (view.Owner, view.Content.Owner);
    }

    /// <summary>
    /// The list covers -208 to 252, between the hint at 290 and the search button, whose top is at
    /// -223. A taller list would run into one of them.
    /// </summary>
    private static void JoinClubPage(ClubPopupScript popup, SceneObject page)
    {
        popup.txtMessageTouchClub = page.Text(TextStyle.Caption.Sized(32), 1400).At(0, PageHeight / 2 - 45);
        (popup.goJoinClubScrollView, popup.trClubEntryToJoinList) = List(page, 460, 22, "JoinClubScrollView");
        popup.clubToJoinEntryTemplate = ClubRowTemplates.ClubRow(page, RowWidth).Hidden().Get<ClubEntryScript>()!;
        popup.txtNoClubToJoin = page.Text(TextStyle.Body.Sized(40), 1200, 120).At(0, 20).Hidden();
        popup.btnSearch = page.Button(Hue.Blue, null, popup.SearchClub, 420, 100).At(0, -PageHeight / 2 + 62);
        popup.btnSearch.WithIcon("ui_sign_search");
        popup.txtSearchBtn = popup.btnSearch.Caption();
    }

    private static void MyClubPage(ClubPopupScript popup, SceneObject page)
    {
        // Description and count meet near the middle: the first is pivoted on its right edge at
        // -20, the second on its left edge at 0, so the gap stays 20 however long either text is.
        popup.txtMyClubMemberCountDesc = page.Text(TextStyle.Caption.Sized(32).Right, 600)
            .Pivoted(Alignment.Right)
            .At(-20, PageHeight / 2 - 45);
        popup.txtMyClubMemberCount = page.Text(TextStyle.Heading.Sized(40).Left, 300)
            .Pivoted(Alignment.Left)
            .At(0, PageHeight / 2 - 45);
        // The view is dropped because the popup has no field for it here; it gets only the parent
        // of the rows.
        var (_, rows) = List(page, 460, 22, "MyClubScrollView");
        popup.trMyClubMemberEntryList = rows;
        popup.myClubMemberEntryTemplate = ClubRows.MemberRow(page, RowWidth).Hidden();
        popup.btnShowMyClubInfo = page.Button(Hue.Blue, null, popup.ShowMyClubInfo, 460, 100)
            .At(0, -PageHeight / 2 + 62);
        popup.txtShowMyClubInfoBtn = popup.btnShowMyClubInfo.Caption();
    }
}
