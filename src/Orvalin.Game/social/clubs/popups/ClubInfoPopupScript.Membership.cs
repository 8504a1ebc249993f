using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;
using static Orvalin.Game.Net.NetService;

namespace Orvalin.Game.Social;

// Joining the club shown, leaving the own one, and the leader's way to the edit popup.
public sealed partial class ClubInfoPopupScript
{
    /// <summary>A full club, or one above the player's level, is refused here without asking the server.</summary>
    public void JoinClub()
    {
        if (club is null)
            return;
        UiSounds.Click();
        var refusal =
            club.MemberCount >= ClubService.CLUB_MEMBERS_MAX ? "ui.tip.club.memberfull"
            : Player.PlayerUserInfo.Level < club.LevelLimit ? "ui.tip.club.notreachedlevellimit"
            : null;
        if (refusal is not null)
        {
            UiSounds.Play("snd_cmn_ui_button_fail");
            Popups.ShowShortNotice(btnJoin.Owner.Position, LanguageService.Instance.Get(refusal) ?? "");
            return;
        }
        StartRoutine(DoJoinClub());
    }

    public IEnumerator DoJoinClub()
    {
        var joining = club!;
        yield return Begin();
        yield return Player.UpdateNationalCode();
        var result = new NetResult();
        yield return Clubs.JoinClub(joining.ID, result);
        if (result.errno != 0)
        {
            yield return Fail(
                result.errno,
                result.errno switch
                {
                    (int)ErrorCode.AlreadyJoinedClub => "ui.tip.club.alreadyjoined",
                    (int)ErrorCode.ClubMemberOverflow => "ui.tip.club.memberfull",
                    _ => "ui.tip.error.common",
                }
            );
            yield break;
        }
        yield return Clubs.JoinedClub(joining.ID, result);
        yield return End();
        if (result.errno != 0)
        {
            // The player is in the club all the same; only its record did not load.
            CommonNetworkErrorPopupScript.Open(result.errno);
            ControlTouch(true);
            yield break;
        }
        ClubPopups.SetStateJoined();
        // Over the search, which lies over the club popup, both go: the stack holds the popups under this one.
        if (Popups.popupInfoStack.Count >= 2)
            CloseWithPrevious();
        else
            Close();
        ControlTouch(true);
    }

    public void LeaveClub()
    {
        if (club is null)
            return;
        UiSounds.Click();
        StartRoutine(DoLeaveClub());
    }

    /// <summary>
    /// A leader hands the club on before leaving, to the last other member of a list fetched just now: the list of
    /// the showing may be stale or missing. Without a fresh list, or when the hand-over fails, the leader stays.
    /// </summary>
    public IEnumerator DoLeaveClub()
    {
        var leaving = club!;
        var me = Player.PlayerUserInfo.PID;
        yield return Begin();
        if (leaving.LeaderPID == me)
        {
            var fetched = new NetResult<List<ClubMemberView>>();
            yield return Clubs.GetClubMemberList(leaving.ID, fetched);
            if (fetched.errno != 0 || fetched.value is null)
            {
                yield return Fail(fetched.errno);
                yield break;
            }
            clubMemberList = fetched.value;
            if (NextLeader(fetched.value, me) is { } heir)
            {
                var handed = new NetResult();
                yield return Clubs.UpdateClubLeader(heir, handed);
                if (handed.errno != 0)
                {
                    yield return Fail(handed.errno);
                    yield break;
                }
                leaving.LeaderPID = heir;
            }
        }
        var left = new NetResult();
        yield return Clubs.LeaveClub(left);
        if (left.errno != 0)
        {
            var key =
                left.errno == (int)ErrorCode.AlreadyLeavedClub ? "ui.tip.club.alreadyleft" : "ui.tip.error.common";
            yield return Fail(left.errno, key);
            yield break;
        }
        Clubs.LeftClub();
        yield return End();
        ClubPopups.SetStateLeft();
        Close();
        ControlTouch(true);
    }

    /// <summary>The last member in the list's order who is not the leader; none when the leader is alone.</summary>
    public static long? NextLeader(List<ClubMemberView> members, long leader)
    {
        long? heir = null;
        foreach (var member in members)
            if (member.PID != leader)
                heir = member.PID;
        return members.Count >= 2 ? heir : null;
    }

    public void EditClub()
    {
        UiSounds.Click();
        Popups.popupStreetClubEdit.Require<BasePopupScript>().Activate(new() { ["club"] = club });
    }

    private IEnumerator Begin()
    {
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
    }

    private static IEnumerator End()
    {
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
    }

    private IEnumerator Fail(int errno, string key = "ui.tip.error.common")
    {
        yield return End();
        CommonNetworkErrorPopupScript.Open(errno, key);
        ControlTouch(true);
    }
}
