using Orvalin.Game.Net;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The club popup as a player works it: the HUD's button, the tabs, the form, the search and the chat.
public sealed partial class TestGame
{
    /// <summary>A game in the street with a device of its own on the server, old enough for clubs.</summary>
    /// <param name="through">A go-between in front of the server, such as one that counts the calls.</param>
    public static TestGame ClubPlayerOn(
        TestServer server,
        int coins = 0,
        string? name = null,
        string? through = null
    ) =>
        server
            .NewGame(
                new TestOptions
                {
                    StartsGame = true,
                    Player = me =>
                    {
                        (me.Level, me.CoinCount) = (40, coins);
                        me.Name = name ?? me.Name;
                    },
                }.Hurried(),
                through
            )
            .ToStreet();

    /// <summary>Clicks the HUD's club button and waits until the chosen tab has loaded.</summary>
    public ClubPopupScript OpenClubPopup()
    {
        World.MakeCurrent();
        // The street's arrival may have put an offer or a notice up first.
        AwaitPopupsAtRest();
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.CloseCurrentPopup();
            AwaitPopupsAtRest();
        }
        Click(PopupService.Instance.uiHud.clubButton!.ButtonTarget.Owner);
        var popup = AwaitPopup<ClubPopupScript>();
        AwaitClubPopupReady(popup);
        return popup;
    }

    /// <summary>Steps until no load of the popup holds its touch and the waiting overlay is gone.</summary>
    public void AwaitClubPopupReady(ClubPopupScript popup) =>
        RunUntil(
            "the club popup takes touches",
            () =>
                popup.cvsGrp.Interactable
                && !PopupService.Instance.IsOperating()
                && PopupService.Instance.popupCommonServerLoading?.Get<ServerLoadingPopupScript>()
                    is not { IsLoading: true }
                && (!popup.goContentChat.IsActive || popup.chatInitialized)
        );

    private static bool Loading =>
        PopupService.Instance.popupCommonServerLoading?.Get<ServerLoadingPopupScript>() is { IsLoading: true };

    /// <summary>Fills the form by typing, as a player would, and presses the button with the price.</summary>
    public void MakeClubInPopup(ClubPopupScript popup, string name, string introduction = "")
    {
        FillClubForm(popup, name, introduction);
        Click(popup.btnMakeClub.Owner);
        RunUntil("the club is made", () => Clubs.IsJoiningClub() || !popup.IsCurrent, 20f);
        AwaitClubPopupReady(popup);
    }

    public void FillClubForm(ClubPopupScript popup, string name, string introduction = "")
    {
        Click(popup.btnTabOffMakeClub.Owner);
        Step();
        Click(popup.ifClubName.Owner);
        popup.ifClubName.Text = "";
        Type(name);
        Press(Key.Enter);
        Click(popup.ifClubIntroduction.Owner);
        Type(introduction);
        Press(Key.Enter);
    }

    /// <summary>Opens the search from the join tab, types the name and searches; the rows found.</summary>
    public List<ClubEntryScript> SearchClubs(ClubPopupScript popup, string name)
    {
        Click(popup.btnSearch.Owner);
        var search = AwaitPopup<ClubSearchPopupScript>();
        Type(name);
        Click(search.btnSearchClub.Owner);
        RunUntil(
            "the search has answered",
            () => search.gaScrollRect.IsShown || search.txtMessage.Owner.IsShown || !search.IsOpen
        );
        return [.. search.trClubList.Children.Where(row => row.IsShown).Select(row => row.Require<ClubEntryScript>())];
    }

    /// <summary>Opens a club found by its join button and joins it in the club's own popup.</summary>
    public void JoinFoundClub(ClubPopupScript popup, ClubEntryScript row)
    {
        Click(row.btnJoin.Owner);
        var info = AwaitPopup<ClubInfoPopupScript>();
        RunUntil("the club is shown", () => !Loading && info.btnJoin.Interactable);
        info.JoinClub();
        RunUntil(
            "the club is joined",
            () => Clubs.IsJoiningClub() && !info.IsOpen && !PopupService.Instance.IsOperating()
        );
        RunUntil(
            "the club popup is back",
            () => popup.IsCurrent && Clubs.IsJoiningClub() && !PopupService.Instance.IsOperating()
        );
        AwaitClubPopupReady(popup);
    }

    /// <summary>The chat rows on the page, oldest first, with the rows of filled requests that are hidden.</summary>
    public List<ChatMessageEntryScript> ChatRows(ClubPopupScript popup) => [.. popup.ShownChatRows];

    /// <summary>Turns the wheel over the chat until its list stands at one end, and lets it settle there.</summary>
    public void WheelChat(ClubPopupScript popup, int notches)
    {
        World.MakeCurrent();
        World.Input.MovePointer(popup.srChat.Viewport.ScreenBounds.Center);
        World.Input.TurnWheel(notches);
        Step();
        Run(1.5f);
        RunUntil("the page has loaded", () => !popup.chatLocked);
        AwaitClubPopupReady(popup);
    }

    /// <summary>
    /// Takes the chat's list to the end of the older or newer messages, drags it on past that end and lets go, then
    /// waits for any page it loads.
    /// </summary>
    public void DragChat(ClubPopupScript popup, bool towardOlder)
    {
        World.MakeCurrent();
        popup.srChat.NormalizedPosition = new Vector2(0, towardOlder ? 1 : 0);
        Step();
        var view = popup.srChat.Viewport.ScreenBounds;
        var (low, high) = (
            view.Center - new Vector2(0, view.Size.Y * 0.35f),
            view.Center + new Vector2(0, view.Size.Y * 0.35f)
        );
        Drag(towardOlder ? high : low, towardOlder ? low : high);
        Run(0.2f);
        RunUntil("the page has loaded", () => !popup.chatLocked);
        AwaitClubPopupReady(popup);
    }
}
