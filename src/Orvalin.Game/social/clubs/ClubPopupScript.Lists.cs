using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

// The lists of the popup: clubs to join, the members of the player's club, the four rankings and the friends.
public sealed partial class ClubPopupScript
{
    /// <summary>Rankings list this many.</summary>
    private const int RankedNumber = 50;

    public SceneObject goTabOffRank;
    public Button btnTabOffRank;
    public Label txtTabOffRank;
    public SceneObject goTabOnRank;
    public Label txtTabOnRank;
    public SceneObject goContentRank;
    public SceneObject goTabOffClubRank;
    public Label txtTabOffClubRank;
    public SceneObject goTabOffPlayerRank;
    public Label txtTabOffPlayerRank;
    public SceneObject goTabOnClubRank;
    public Label txtTabOnClubRank;
    public SceneObject goTabOnPlayerRank;
    public Label txtTabOnPlayerRank;
    public SceneObject goClubRank;
    public Image imgWorldRankOfClub;
    public Label txtWorldRankOfClub;
    public Button btnWorldRankOfClub;
    public Image imgDomesticRankOfClub;
    public Label txtDomesticRankOfClub;
    public Button btnDomesticRankOfClub;
    public SceneObject goWorldRankOfClubScrollView;
    public Label txtNoWorldRankOfClubs;
    public SceneObject goDomesticRankOfClubScrollView;
    public Label txtNoDomesticRankOfClubs;
    public SceneObject trWorldRankOfClubEntryList;
    public SceneObject trDomesticRankOfClubEntryList;
    public SceneObject goPlayerRank;
    public Image imgWorldRankOfPlayer;
    public Label txtWorldRankOfPlayer;
    public Button btnWorldRankOfPlayer;
    public Image imgDomesticRankOfPlayer;
    public Label txtDomesticRankOfPlayer;
    public Button btnDomesticRankOfPlayer;
    public SceneObject goWorldRankOfPlayersScrollView;
    public Label txtNoWorldRankOfPlayers;
    public SceneObject goDomesticRankOfPlayersScrollView;
    public Label txtNoDomesticRankOfPlayers;
    public SceneObject trWorldRankOfPlayerEntryList;
    public SceneObject trDomesticRankOfPlayerEntryList;
    public ClubEntryScript clubRankEntryTemplate;
    public ClubMemberEntryScript clubMemberRankEntryTemplate;
    public Label txtMessageTouchClubRank;
    public Label txtSearchBtnRank;

    public SceneObject goTabOffFriends;
    public Button btnTabOffFriends;
    public Label txtTabOffFriends;
    public SceneObject goTabOnFriends;
    public Label txtTabOnFriends;
    public SceneObject goContentFriends;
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

    public IEnumerator ShowClubListToJoin()
    {
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var clubs = new NetResult<List<ClubInfo>>();
        yield return Clubs.GetClubListToJoin(clubs);
        if (clubs.errno != 0 || clubs.value is not { } list)
        {
            yield return Failed(clubs.errno);
            yield break;
        }
        if (list.Count > 0)
            Place(
                trClubEntryToJoinList,
                clubToJoinEntryTemplate.Owner,
                list,
                (ClubEntryScript row, ClubInfo club, int _) => row.Setup(club, 0)
            );
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        if (list.Count > 0)
            goJoinClubScrollView.SetActive(true);
        else
        {
            txtNoClubToJoin.SetPhrase("ui.tip.clubtojoinnotexist");
            txtNoClubToJoin.Owner.SetActive(true);
        }
        ControlTouch(true);
    }

    public IEnumerator ShowMyClubMemberList()
    {
        ControlTouch(false);
        if (Clubs.myClub is null)
        {
            ControlTouch(true);
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        if (Clubs.myClub is not { } club)
        {
            // The overlay goes with the club, or it would stay up over a popup that takes touches again.
            Popups.HideServerLoadingPopup();
            ControlTouch(true);
            yield break;
        }
        var members = new NetResult<List<ClubMemberView>>();
        yield return Clubs.GetClubMemberList(club.ID, members);
        if (members.errno != 0 || members.value is not { } list)
        {
            yield return Failed(members.errno);
            yield break;
        }
        Place(
            trMyClubMemberEntryList,
            myClubMemberEntryTemplate.Owner,
            list,
            (ClubMemberEntryScript row, ClubMemberView member, int i) =>
            {
                row.Setup(club, member, i + 1, ClubMemberEntryScript.ContentHelps);
                if (row.Owner.Get<Button>() is { } button)
                    button.Enabled = false;
            }
        );
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        trMyClubMemberEntryList.SetActive(true);
        txtMyClubMemberCountDesc.SetPhrase("ui.tip.club.myclub");
        txtMyClubMemberCount.Text = $"{list.Count} / {ClubService.CLUB_MEMBERS_MAX}";
        ControlTouch(true);
    }

    public void OnOffClubRank(bool on)
    {
        goTabOnClubRank.SetActive(on);
        goTabOffClubRank.SetActive(!on);
        goClubRank.SetActive(on);
        if (!on)
            return;
        if (IsCurrent)
            StartRoutine(DoShowWorldRankOfClubs());
        OnOffPlayerRank(false);
    }

    public void OnOffPlayerRank(bool on)
    {
        goTabOnPlayerRank.SetActive(on);
        goTabOffPlayerRank.SetActive(!on);
        goPlayerRank.SetActive(on);
        if (!on)
            return;
        if (IsCurrent)
            StartRoutine(DoShowWorldRankOfPlayers());
        OnOffClubRank(false);
    }

    public void ClickClubRankTab() => Clicked(OnOffClubRank);

    public void ClickPlayerRankTab() => Clicked(OnOffPlayerRank);

    public void ShowWorldRankOfClubs() => Pressed(DoShowWorldRankOfClubs);

    public void ShowDomesticRankOfClubs() => Pressed(DoShowDomesticRankOfClubs);

    public void ShowWorldRankOfPlayers() => Pressed(DoShowWorldRankOfPlayers);

    public void ShowDomesticRankOfPlayers() => Pressed(DoShowDomesticRankOfPlayers);

    private void Pressed(Func<IEnumerator> loader)
    {
        UiSounds.Click();
        StartRoutine(loader());
    }

    public IEnumerator DoShowWorldRankOfClubs() => ShowClubRanking(world: true);

    public IEnumerator DoShowDomesticRankOfClubs() => ShowClubRanking(world: false);

    public IEnumerator DoShowWorldRankOfPlayers() => ShowPlayerRanking(world: true);

    public IEnumerator DoShowDomesticRankOfPlayers() => ShowPlayerRanking(world: false);

    private IEnumerator ShowClubRanking(bool world)
    {
        var (view, none, rows) = world
            ? (goWorldRankOfClubScrollView, txtNoWorldRankOfClubs, trWorldRankOfClubEntryList)
            : (goDomesticRankOfClubScrollView, txtNoDomesticRankOfClubs, trDomesticRankOfClubEntryList);
        ControlTouch(false);
        ChooseScope(world, imgWorldRankOfClub, btnWorldRankOfClub, imgDomesticRankOfClub, btnDomesticRankOfClub);
        HideAll(
            goWorldRankOfClubScrollView,
            goDomesticRankOfClubScrollView,
            txtNoWorldRankOfClubs.Owner,
            txtNoDomesticRankOfClubs.Owner
        );
        if ((world ? Clubs.worldRankOfClubs : Clubs.domesticRankOfClubs) is not null)
        {
            ShowCached(rows, view, none, "ui.tip.clubranknotexist");
            ControlTouch(true);
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return Player.UpdateNationalCode();
        var ranked = new NetResult<List<ClubInfo>>();
        yield return world
            ? Clubs.GetWorldRankOfClubs(RankedNumber, ranked)
            : Clubs.GetDomesticRankOfClubs(RankedNumber, ranked);
        if (ranked.errno != 0 || ranked.value is not { } list)
        {
            yield return NoRanking(ranked.errno, none, "ui.tip.clubranknotexist");
            yield break;
        }
        Place(
            rows,
            clubRankEntryTemplate.Owner,
            list,
            (ClubEntryScript row, ClubInfo club, int i) => row.Setup(club, i + 1)
        );
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        view.SetActive(true);
        ControlTouch(true);
    }

    private IEnumerator ShowPlayerRanking(bool world)
    {
        var (view, none, rows) = world
            ? (goWorldRankOfPlayersScrollView, txtNoWorldRankOfPlayers, trWorldRankOfPlayerEntryList)
            : (goDomesticRankOfPlayersScrollView, txtNoDomesticRankOfPlayers, trDomesticRankOfPlayerEntryList);
        ControlTouch(false);
        ChooseScope(
            world,
            imgWorldRankOfPlayer,
            btnWorldRankOfPlayer,
            imgDomesticRankOfPlayer,
            btnDomesticRankOfPlayer
        );
        HideAll(
            goWorldRankOfPlayersScrollView,
            goDomesticRankOfPlayersScrollView,
            txtNoWorldRankOfPlayers.Owner,
            txtNoDomesticRankOfPlayers.Owner
        );
        if ((world ? Clubs.worldRankOfPlayers : Clubs.domesticRankOfPlayers) is not null)
        {
            ShowCached(rows, view, none, "ui.tip.playerranknotexist");
            ControlTouch(true);
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return Player.UpdateNationalCode();
        var ranked = new NetResult<List<ClubMemberView>>();
        yield return world
            ? Clubs.GetWorldRankOfPlayers(RankedNumber, ranked)
            : Clubs.GetDomesticRankOfPlayers(RankedNumber, ranked);
        if (ranked.errno != 0 || ranked.value is not { } list)
        {
            yield return NoRanking(ranked.errno, none, "ui.tip.playerranknotexist");
            yield break;
        }
        foreach (var row in rows.Children)
            row.SetActive(false);
        for (var i = 0; i < list.Count; i++)
        {
            var club = new NetResult<ClubInfo>();
            yield return Clubs.GetClub(list[i].ClubID, club);
            var row = RowAt(rows, clubMemberRankEntryTemplate.Owner, i).Require<ClubMemberEntryScript>();
            row.Setup(club.value, list[i], i + 1, ClubMemberEntryScript.ContentPlayerRanking);
            Show(row.Owner, rows);
        }
        rows.Rect.AnchoredPosition = Vector2.Zero;
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        view.SetActive(true);
        ControlTouch(true);
    }

    private static void ChooseScope(
        bool world,
        Image worldImage,
        Button worldButton,
        Image domesticImage,
        Button domesticButton
    )
    {
        worldImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            world ? "ui_btn_rect_purple_b" : "ui_btn_rect_blue_b"
        );
        domesticImage.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            world ? "ui_btn_rect_blue_b" : "ui_btn_rect_purple_b"
        );
        worldButton.Interactable = !world;
        domesticButton.Interactable = world;
    }

    private static void HideAll(params SceneObject[] shown)
    {
        foreach (var one in shown)
            one.SetActive(false);
    }

    private static void ShowCached(SceneObject rows, SceneObject view, Label none, string noneKey)
    {
        var shown = rows.Children.Where(row => row.IsActive).ToList();
        if (shown.Count == 0)
        {
            none.SetPhrase(noneKey);
            none.Owner.SetActive(true);
            return;
        }
        foreach (var row in shown)
            row.Get<ClubEntryScript>()?.CheckLanguageChanged();
        rows.Rect.AnchoredPosition = Vector2.Zero;
        view.SetActive(true);
    }

    /// <summary>No ranking yet is not a failure; anything else is.</summary>
    private IEnumerator NoRanking(int errno, Label none, string noneKey)
    {
        if (errno != (int)NetService.ErrorCode.DBNoData)
        {
            yield return Failed(errno);
            yield break;
        }
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        none.SetPhrase(noneKey);
        none.Owner.SetActive(true);
        ControlTouch(true);
    }

    private void HideFriendList()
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
            HideAll(hearts);
            return;
        }
        var friends = FriendService.Instance.fbFriendList;
        if (friends.Count == 0)
        {
            txtNoFriend.SetPhrase("ui.tip.friendnotexist");
            txtNoFriend.Owner.SetActive(true);
            HideAll(hearts);
            return;
        }
        friends.Sort((a, b) => b.Level.CompareTo(a.Level));
        Place(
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

    /// <summary>Row i of a list: the container's own child when there is one, else a new copy of the template.</summary>
    private static SceneObject RowAt(SceneObject rows, SceneObject template, int i) =>
        i < rows.Children.Count ? rows.Children[i] : template.Copy(rows);

    private static void Show(SceneObject row, SceneObject rows)
    {
        row.SetParent(rows, keepWorld: false);
        row.LocalScale = Vector3.One;
        row.LocalPosition = Vector3.Zero;
        row.SetActive(true);
    }

    private static void Place<TRow, TItem>(
        SceneObject rows,
        SceneObject template,
        List<TItem> items,
        Action<TRow, TItem, int> setup
    )
        where TRow : Component
    {
        foreach (var row in rows.Children)
            row.SetActive(false);
        for (var i = 0; i < items.Count; i++)
        {
            var row = RowAt(rows, template, i);
            setup(row.Require<TRow>(), items[i], i);
            Show(row, rows);
        }
        rows.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A load that failed: the overlay goes, the common error shows and the popup takes touches again.</summary>
    private IEnumerator Failed(int errno)
    {
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        ShowError(errno);
        ControlTouch(true);
    }
}
