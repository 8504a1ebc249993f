/*
 * Fills a reusable row for one player and decides what a tap on it does. Setup stores the club,
 * the member and the kind of list first, and the figure, the permission checks and the later taps
 * read those fields. A tap in the ranking opens the player's club, while a tap in the member list
 * opens a menu, from which Fire hands the member to a confirming popup. ShowRank is static and
 * keeps no state, so club rows use it for their badges too.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// One player as a row: rank, portrait, name and level, and a figure that depends on the list the row stands in. In a
/// club's member list its leader may tap another member's row for a menu that fires them.
/// </summary>
public sealed class ClubMemberEntryScript : Behaviour
{
    /// <summary>The list the row stands in, which decides its figure and what a tap does.</summary>
    public const int ContentMembers = 0;
    /// <summary>
    /// Shows the help count without an icon; a tap does nothing.
    /// </summary>
    public const int ContentHelps = 1;
    /// <summary>
    /// Shows trophies and the club's emblem and name; a tap opens the club if the player has one.
    /// </summary>
    public const int ContentPlayerRanking = 2;
    /// <summary>
    /// Shows chest keys and hides the level; a tap does nothing.
    /// </summary>
    public const int ContentChestKeys = 3;

    /// <summary>Below the podium the rank stands on a small board of this size.</summary>
    public static readonly Vector2 sizeNormalRankBG = new(90, 60);
    /// <summary>
    /// The number sits at this offset on medals as well as on the board.
    /// </summary>
    public static readonly Vector2 posNormalRankText = new(0, 3);
    public static readonly Vector2 sizeMedalRankBG = new(90, 90);

    public Image imgBack;
    public Button btnShowClubInfo;
    public Image imgRankBG;
    public Label txtRank;
    public Image imgProfile;
    public SceneObject imgProfileFrameNormal;
    public SceneObject imgProfileFrameGold;
    public Label txtName;
    public SceneObject goNameInClub;
    public Label txtPlayerNameInClub;
    public Image imgEmblem;
    public Label txtClubName;
    public Image imgLeader;
    public SceneObject goLevel;
    public Label txtLevelTag;
    public Label txtLevel;
    public Label txtScoreTag;
    public Image imgFigure;
    public Label txtFigure;
    public SceneObject goMenu;
    public Label txtPurge;
    public Label txtCancel;

    /// <summary>
    /// Null for a player shown without a club, which also makes the row impossible to open.
    /// </summary>
    public ClubInfo? clubInfo;
    public ClubMemberView? member;
    public int contentType;

    private static ClubService Clubs => ClubService.Instance;

    /// <summary>Names are shown as they were typed, never as markup, and cut to the row.</summary>
    public void Setup(ClubInfo? club, ClubMemberView shown, int rank, int content)
    {
        (clubInfo, member, contentType) = (club, shown, content);
        var isMe = shown.PID == PlayerService.Instance.PlayerUserInfo.PID;
        imgBack.Sprite = SpriteService.Instance.GetSpriteCommonUI(isMe ? "ui_card_honey" : "ui_card_paper");
        // MayOpen reads the three fields assigned at the top, so they must be set before this
        // call.
        btnShowClubInfo.Interactable = MayOpen();

        ShowRank(imgRankBG, txtRank, rank);
        // Rows are reused, so the last player's portrait is dropped before the service gets the
        // image to fill; otherwise it would stay until a new one is set.
        imgProfile.Sprite = null;
        SpriteService.Instance.GetSpriteClubProfile(shown.AvatarIndex, shown.ProfileUrl, new(imgProfile));
        imgProfileFrameGold.SetActive(shown.IsGoldTicketActivate);
        imgProfileFrameNormal.SetActive(!shown.IsGoldTicketActivate);

        imgEmblem.Sprite = club is null ? Clubs.GetEmblemSprite(-1) : Clubs.GetEmblemSprite(club.Emblem);
        txtName.Text = txtPlayerNameInClub.Text = PlainText.PlayerName(shown.Name, PlainText.RowNameLength);
        var leads = club is not null && club.LeaderPID == shown.PID;
        // A ranked player and a club's leader get the layout with a second line, holding the
        // club's name or the manager tag; others get the plain name. Both name labels receive the
        // same text and one of them is shown.
        var withClub = content == ContentPlayerRanking || leads;
        goNameInClub.SetActive(withClub);
        txtName.Owner.SetActive(!withClub);
        imgEmblem.Owner.SetActive(content == ContentPlayerRanking);
        imgLeader.Owner.SetActive(leads && content != ContentPlayerRanking);
        if (content == ContentPlayerRanking)
            txtClubName.Text = PlainText.Name(club?.Name, PlainText.RowNameLength);
        else
            txtClubName.SetPhrase("ui.tag.clubmanager");

        ShowFigure(shown);
        goLevel.SetActive(content != ContentChestKeys);
        txtLevelTag.SetPhrase("ui.tag.level");
        txtLevel.Text = $"{shown.Level}";
        // A reused row may still have its menu open from the player it showed before.
        goMenu.SetActive(false);
        txtPurge.SetPhrase("ui.button.purge");
        txtCancel.SetPhrase("ui.button.cancel");
    }

    /// <summary>The podium's three wear medals; everyone else their number on a board.</summary>
    public static void ShowRank(Image badge, Label number, int rank, string board = "ui_card_paper")
    {
        // Rank 2 gives the silver medal at 90 by 90; rank 4 matches no case and gets the board at
        // 90 by 60.
        var medal = rank switch
        {
            1 => "rank_medal_gold",
            2 => "rank_medal_silver",
            3 => "rank_medal_bronze",
            _ => null,
        };
        badge.Sprite = medal is null
            ? SpriteService.Instance.GetSpriteCommonUI(board)
            : SpriteService.Instance.GetSpriteStreetSceneUI(medal);
        badge.KeepAspect = medal is not null;
        badge.Owner.Rect.Size = medal is null ? sizeNormalRankBG : sizeMedalRankBG;
        number.Owner.Rect.AnchoredPosition = posNormalRankText;
        number.Text = $"{rank}";
    }

    /// <summary>
    /// Depends on contentType, so it runs after Setup has stored it. Member and ranking rows share
    /// the default case and show trophies; without an icon the image is hidden.
    /// </summary>
    private void ShowFigure(ClubMemberView shown)
    {
        var (tag, icon, figure) = contentType switch
        {
            ContentHelps => ("ui.tag.helps", null, shown.HelpCount),
            ContentChestKeys => ("ui.tag.clubchestkeys", "ui_event_key", shown.ClubChestKeyCount),
            _ => ("ui.tag.trophy", "ui_icon_trophy", shown.TrophyCount),
        };
        txtScoreTag.SetPhrase(tag);
        imgFigure.Owner.SetActive(icon is not null);
        if (icon is not null)
            imgFigure.Sprite = SpriteService.Instance.GetSpriteCommonUI(icon);
        txtFigure.Text = $"{figure}";
    }

    /// <summary>A leader may act on the other members of their own club; a ranked player leads to their club.</summary>
    private bool MayOpen() =>
        contentType switch
        {
            ContentMembers => IsFiringAllowed(),
            ContentPlayerRanking => clubInfo is not null,
            _ => false,
        };

    /// <summary>
    /// Leadership is read from the player's current club, not from the club stored in the row. If
    /// player 7 leads club 3, the row of player 9 in club 3 passes, while player 7's own row and a
    /// row of club 4 do not.
    /// </summary>
    private bool IsFiringAllowed()
    {
        var me = PlayerService.Instance.PlayerUserInfo.PID;
        return Clubs.myClub is { } mine
            && clubInfo is { } club
            && mine.ID == club.ID
            && mine.LeaderPID == me
            && member is { } shown
            && shown.PID != me;
    }

    /// <summary>Re-reads the tags after a change of language.</summary>
    public void CheckLanguageChanged()
    {
        var font = LanguageService.Instance.currentFont;
        foreach (var label in new[] { txtRank, txtName, txtPlayerNameInClub, txtClubName, txtFigure, txtLevel })
            label.Font = font;
        if (contentType != ContentChestKeys)
            txtScoreTag.SetPhrase(contentType == ContentHelps ? "ui.tag.helps" : "ui.tag.trophy");
        txtLevelTag.SetPhrase("ui.tag.level");
    }

    /// <summary>
    /// The permission is checked again at the tap, since the club or its leader may have changed
    /// since Setup. A tap that leads nowhere makes no sound.
    /// </summary>
    public void Clicked()
    {
        if (contentType == ContentPlayerRanking && clubInfo is not null)
        {
            UiSounds.Click();
            ShowClubInfo();
        }
        else if (contentType == ContentMembers && IsFiringAllowed())
        {
            UiSounds.Click();
            ShowMenu();
        }
    }

    public void ShowMenu() => goMenu.SetActive(true);

    public void HideMenu() => goMenu.SetActive(false);

    public void Cancel()
    {
        UiSounds.Click();
        HideMenu();
    }

    /// <summary>
    /// Passes clubInfo on as it stands; Clicked makes sure it is not null before coming here.
    /// </summary>
    public void ShowClubInfo() =>
        PopupService.Instance.popupStreetClubInfo.Require<BasePopupScript>().Activate(new() { ["club"] = clubInfo });

    /// <summary>
    /// Nobody is removed here: the member goes to the purge popup. The menu closes first, so it is
    /// not left open on the row.
    /// </summary>
    public void Fire()
    {
        UiSounds.Click();
        HideMenu();
        PopupService
            .Instance.popupStreetClubMemberPurge.Require<BasePopupScript>()
            .Activate(new() { ["clubMember"] = member });
    }
}
