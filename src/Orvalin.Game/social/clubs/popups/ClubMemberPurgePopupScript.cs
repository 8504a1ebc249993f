/*
 * Confirms the removal of a club member and sends it to the server. Assemble takes the member from
 * the arguments and fills the labels. Purge then starts DoPurge, which keeps the button off and
 * the loading popup up during the call. Success closes the popup; an error leaves it open, with
 * the button on again for another try.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>The leader's last word before firing a member: who it is, with their rank, helps and level.</summary>
public sealed class ClubMemberPurgePopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label txtMessage;
    public Button btnPurge;
    public Label txtBtnPurge;
    public Image imgProfile;
    public Image imgRankBG;
    public Label txtRank;
    public Label txtName;
    public Label txtHelp;
    public Label txtHelpCount;
    public Label txtLevel;
    public Label txtLevelCount;

    public ClubMemberView? clubMember;

    private static PopupService Popups => PopupService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        // Without the key, the member of the last showing stays; a value of another type becomes
        // null, which turns the button off below.
        if (assembleArgs?.ContainsKey("clubMember") == true)
            clubMember = assembleArgs["clubMember"] as ClubMemberView;
        txtTitle.SetPhrase("ui.title.purgeclubmember");
        txtMessage.SetPhrase("ui.tip.club.purgeclubmember");
        txtBtnPurge.SetPhrase("ui.button.purge");
        btnPurge.Interactable = clubMember is not null;
        if (clubMember is not { } member)
            return;
        // Emptied first, so a popup used again does not keep the last member's portrait until the
        // new one is set.
        imgProfile.Sprite = null;
        SpriteService.Instance.GetSpriteClubProfile(member.AvatarIndex, member.ProfileUrl, new(imgProfile));
        ClubMemberEntryScript.ShowRank(imgRankBG, txtRank, member.Rank);
        txtName.Text = PlainText.PlayerName(member.Name, PlainText.RowNameLength);
        txtHelp.SetPhrase("ui.tag.helps");
        txtHelpCount.Text = $"{member.HelpCount}";
        txtLevel.SetPhrase("ui.tag.level");
        txtLevelCount.Text = $"{member.Level}";
    }

    public void Purge()
    {
        if (clubMember is null)
            return;
        UiSounds.Click();
        StartRoutine(DoPurge());
    }

    /// <summary>The info popup below fetches its members again once this closes.</summary>
    public IEnumerator DoPurge()
    {
        // Held in a local because another Assemble can replace clubMember during the waits.
        var member = clubMember!;
        // Off until the answer is in, so a second press cannot send the same removal again.
        btnPurge.Interactable = false;
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var result = new NetResult();
        yield return ClubService.Instance.PurgeClubMember(member.PID, member.ClubID, result);
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        btnPurge.Interactable = true;
        if (result.errno == 0)
            Close();
        else
            CommonNetworkErrorPopupScript.Open(result.errno);
    }
}
