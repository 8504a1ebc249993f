using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// One club with its members: its emblem, name, introduction and figures, and the buttons to join it, to leave it,
/// and for its leader to edit it. The members are fetched anew at every showing.
/// </summary>
public sealed partial class ClubInfoPopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label txtClubName;
    public Label txtClubIntroduction;
    public Label txtMmbersTag;
    public Label txtMembers;
    public Label txtClubTypeTag;
    public Label txtClubType;
    public Label txtLevelLimitTag;
    public Label txtLevelLimit;
    public Label txtClubScoreTag;
    public Label txtClubScore;
    public Label txtWeeklyHelpsTag;
    public Label txtWeeklyHelps;
    public Image imgClubEmblem;
    public Button btnLeave;
    public Button btnJoin;
    public Button btnEdit;
    public Label txtLeaveBtn;
    public Label txtJoinBtn;
    public Label txtEditBtn;
    public SceneObject trClubMemberList;
    public ClubMemberEntryScript clubMemberEntryTemplate;

    public ClubInfo? club;

    /// <summary>The members of the last fetch that succeeded for the club shown, or null.</summary>
    public List<ClubMemberView>? clubMemberList;

    private static ClubService Clubs => ClubService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;

    /// <summary>Closes this popup and the one under it, such as the search that found the club.</summary>
    public void CloseWithPrevious() => Popups.ClosePopup(closePrevious: true);

    public override void Assemble(Hashtable? assembleArgs) => Init(assembleArgs?["club"] as ClubInfo);

    public void Init(ClubInfo? shown)
    {
        if (shown is null)
            return;
        if (club?.ID != shown.ID)
            clubMemberList = null;
        club = shown;
        imgClubEmblem.Sprite = Clubs.GetEmblemSprite(shown.Emblem);
        txtClubName.Text = PlainText.Name(shown.Name, 50);
        txtClubIntroduction.Text = shown.Introduction ?? "";
        txtMmbersTag.SetPhrase("ui.tag.members");
        ShowFigures(shown.MemberCount, shown.Score, shown.Helps);
        txtClubTypeTag.SetTag("ui.tag.clubtype");
        txtLevelLimitTag.SetTag("ui.tag.clublevellimit");
        txtClubScoreTag.SetTag("ui.tag.score");
        txtWeeklyHelpsTag.SetTag("ui.tag.helps");
        ShowSettings(shown);
        txtJoinBtn.SetPhrase("ui.button.join");
        txtLeaveBtn.SetPhrase("ui.button.leave");
        txtEditBtn.SetPhrase("ui.button.edit");

        var mine = IsMyClub;
        txtTitle.SetPhrase(mine ? "ui.title.myclubinfo" : "ui.title.clubinfo");
        btnJoin.Owner.SetActive(!mine && !Clubs.IsJoiningClub());
        btnLeave.Owner.SetActive(mine);
        btnEdit.Owner.SetActive(mine && shown.LeaderPID == Player.PlayerUserInfo.PID);
    }

    private bool IsMyClub => Clubs.myClub is { } myClub && club is not null && myClub.ID == club.ID;

    private void ShowSettings(ClubInfo shown)
    {
        txtClubType.SetPhrase(shown.Type == 0 ? "ui.tag.public" : "ui.tag.private");
        txtLevelLimit.Text = $"{shown.LevelLimit}";
    }

    private void ShowFigures(long members, long score, long helps)
    {
        txtMembers.Text = $"{members} / {ClubService.CLUB_MEMBERS_MAX}";
        txtClubScore.Text = $"{score}";
        txtWeeklyHelps.Text = $"{helps}";
    }

    /// <summary>The edit popup may have changed the player's own club meanwhile; its name cannot change.</summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        if (IsMyClub && Clubs.myClub is { } mine)
        {
            club!.Emblem = mine.Emblem;
            club.Introduction = mine.Introduction;
            club.Type = mine.Type;
            club.LevelLimit = mine.LevelLimit;
            imgClubEmblem.Sprite = Clubs.GetEmblemSprite(mine.Emblem);
            txtClubIntroduction.Text = mine.Introduction ?? "";
            ShowSettings(mine);
        }
        trClubMemberList.SetActive(false);
    }

    public override void AfterActivateAnimationEveryTime()
    {
        if (club is not null)
            StartRoutine(ShowClubMemberList());
    }

    public void ControlTouch(bool touchable) =>
        btnEdit.Interactable = btnJoin.Interactable = btnLeave.Interactable = touchable;

    /// <summary>
    /// Once the members are in, the score is the sum of their levels and the helps the sum of theirs. A failed fetch
    /// leaves the club's own figures standing, and no list that a leader could hand over from.
    /// </summary>
    public IEnumerator ShowClubMemberList()
    {
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var shown = club!;
        var fetched = new NetResult<List<ClubMemberView>>();
        yield return Clubs.GetClubMemberList(shown.ID, fetched);
        if (fetched.errno == 0 && fetched.value is { } members)
        {
            clubMemberList = members;
            ListMembers(shown, members);
        }
        else
            clubMemberList = null;
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        if (fetched.errno == 0)
            trClubMemberList.SetActive(true);
        else
            CommonNetworkErrorPopupScript.Open(fetched.errno);
        ControlTouch(true);
    }

    private void ListMembers(ClubInfo shown, List<ClubMemberView> members)
    {
        foreach (var row in trClubMemberList.Children)
            row.SetActive(false);
        long score = 0,
            helps = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var row =
                i < trClubMemberList.Children.Count
                    ? trClubMemberList.Children[i].Require<ClubMemberEntryScript>()
                    : clubMemberEntryTemplate.Owner.Copy(trClubMemberList).Require<ClubMemberEntryScript>();
            row.Setup(shown, members[i], i + 1, ClubMemberEntryScript.ContentMembers);
            row.Owner.LocalScale = Vector3.One;
            row.Owner.SetActive(true);
            score += members[i].Level;
            helps += members[i].HelpCount;
        }
        trClubMemberList.Rect.AnchoredPosition = Vector2.Zero;
        ShowFigures(members.Count, score, helps);
    }
}
