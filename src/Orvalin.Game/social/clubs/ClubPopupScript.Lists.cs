/*
 * Loads and shows two lists: the clubs open to join and the members of the player's own club. Both
 * routines lock touch, raise the loading overlay, ask the club service and fill reused rows
 * through ClubLists.Place, then drop the overlay before the list appears. A failed load goes to
 * Failed, which undoes the overlay and the lock, so a new way out of either routine must do the
 * same.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

// The lists of the popup: clubs to join and the members of the player's club.
public sealed partial class ClubPopupScript
{
    public SceneObject goTabOffRank;
    public Button btnTabOffRank;
    public Label txtTabOffRank;
    public SceneObject goTabOnRank;
    public Label txtTabOnRank;
    public SceneObject goContentRank;
    public SceneObject goTabOffFriends;
    public Button btnTabOffFriends;
    public Label txtTabOffFriends;
    public SceneObject goTabOnFriends;
    public Label txtTabOnFriends;
    public SceneObject goContentFriends;

    public IEnumerator ShowClubListToJoin()
    {
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var clubs = new NetResult<List<ClubInfo>>();
        yield return Clubs.GetClubListToJoin(clubs);
        // A missing list counts as a failure even when errno is 0.
        if (clubs.errno != 0 || clubs.value is not { } list)
        {
            // Failed gives touch back itself, so nothing is left to undo before leaving.
            yield return Failed(clubs.errno);
            yield break;
        }
        // Rank 0 puts each row in its joining form, with the button and without badge or score. An
        // empty list skips the layout, and the notice below is shown in place of the scroll view.
        if (list.Count > 0)
            ClubLists.Place(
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
        // The club is checked here to avoid a pointless overlay, and again after the pause, during
        // which it may have gone. From then on the local club is used, so a later change of myClub
        // cannot break the routine.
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
        ClubLists.Place(
            trMyClubMemberEntryList,
            myClubMemberEntryTemplate.Owner,
            list,
            (ClubMemberEntryScript row, ClubMemberView member, int i) =>
            {
                // Rows are numbered in the order the list arrived, the first as 1.
                row.Setup(club, member, i + 1, ClubMemberEntryScript.ContentHelps);
                // Help rows have no tap action, so the button is switched off if the row has one.
                if (row.Owner.Get<Button>() is { } button)
                    button.Enabled = false;
            }
        );
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        trMyClubMemberEntryList.SetActive(true);
        txtMyClubMemberCountDesc.SetPhrase("ui.tip.club.myclub");
        // Counts the members just loaded, not the count stored with the club.
        txtMyClubMemberCount.Text = $"{list.Count} / {ClubService.CLUB_MEMBERS_MAX}";
        ControlTouch(true);
    }

    /// <summary>A load that failed: the overlay goes, the common error shows and the popup takes touches again.</summary>
    internal IEnumerator Failed(int errno)
    {
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        ShowError(errno);
        ControlTouch(true);
    }
}
