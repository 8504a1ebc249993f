/*
 * Assemble picks one of four layouts by comparing the chest's bound club with the player's current
 * one. Only the fourth needs no server data and shows at once. For the others LoadContent puts up
 * the waiting overlay and runs one loader, which fills its layout, takes the overlay down and only
 * then reveals it, or ends in Failed. The fields set on the way, such as contentType, eventState
 * and chestKeyTotal, steer the buttons and Tick later, so Assemble has to come first. Claim grants
 * the box, marks the chest claimed and closes; Close reports to the event service and saves.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Social;

/// <summary>
/// The club chest from the player's side: the bound club's keys against its goal with the members who brought them and
/// the claim; or, away from that club, which club the chest belongs to and whether it still exists; or, with no club
/// bound, an invitation to join one.
/// </summary>
public sealed class ClubChestEventPopupScript : StandardPopupScript
{
    public Label txtTitle;
    /// <summary>
    /// 1: the player is in the bound club; 2: in a different club; 3: bound, but in no club; 4:
    /// nothing bound or no chest event.
    /// </summary>
    public int contentType;

    public SceneObject contentType1;
    public Image imgClubEmblem;
    public Label txtClubName;
    public Slider sldGage;
    public Label txtKeyCount;
    public Image imgChest;
    public Image imgChestClaimed;
    public Image imgChestNotClaimed;
    /// <summary>
    /// Keys of the counted members, capped at the club's goal. LoadOwnClub sets it before
    /// contentType1 is shown, and Tick reads it only after that.
    /// </summary>
    public int chestKeyTotal;
    public Label txtMessage1;
    public Label txtRmnTime1;
    public SceneObject trClubMemberList;
    public ClubMemberEntryScript clubMemberEntryTemplate;

    public SceneObject contentType2;
    public Image imgClubEmblemCurrent2;
    public Label txtClubNameCurrent2;
    public Label txtTagCurrent2;
    public Image imgClubEmblemBound2;
    public Label txtClubNameBound2;
    public Label txtTagBound2;
    public Image imgClubDestroyed2;
    public Label txtMessage2;

    public SceneObject contentType3;
    public Label txtTagCurrent3;
    public Image imgClubEmblemBound3;
    public Label txtClubNameBound3;
    public Label txtTagBound3;
    public Image imgClubDestroyed3;
    public Label txtMessage3;

    public SceneObject contentType4;
    public Label txtMessage4;
    public Label txtRmnTime4;

    public Button btnClaim;
    public Label txtBtnClaim;
    public Button btnOK;
    public Label txtBtnOK;
    public Button btnClose;

    /// <summary>
    /// Null when there is no chest event. Assemble then chooses type 4, which is why the loaders
    /// for the other types may use it without a check.
    /// </summary>
    public EventStateClubChest? eventState;
    public EventClubChestData.Data? eventData;

    private static ClubService Clubs => ClubService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;

    public override void Close()
    {
        base.Close();
        EventService.Instance.EventInformed(Alias.ClubChest);
        Player.SaveEvents();
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase("ui.title.clubchest");
        eventState = EventService.Instance.GetEventState(Alias.ClubChest) as EventStateClubChest;
        eventData = TableService.Instance.EventClubChestDataTable.Find(1);
        // The order matters: a player in the bound club is also in a club, so that test must come
        // before the general one. With the chest bound to club 7, being in 7 gives 1, being in
        // another club gives 2 and being in none gives 3.
        contentType =
            eventState is null || !eventState.IsBoundIntoClub() ? 4
            : eventState.IsJoiningClubBoundInto() ? 1
            : Clubs.IsJoiningClub() ? 2
            : 3;
        // These stay hidden until their loader has filled them, so a popup opened again doesn't
        // show the last visit's figures.
        foreach (var content in new[] { contentType1, contentType2, contentType3 })
            content.SetActive(false);
        contentType4.SetActive(contentType == 4);
        if (contentType == 4)
        {
            txtMessage4.SetPhrase("ui.tip.joinclubforclubchest");
            txtRmnTime4.Text = EventService.Instance.GetRemainingTimeStr(Alias.ClubChest);
        }
        // Type 1 starts with neither button, because ShowProgress can choose between them only
        // once the keys are counted.
        btnClaim.Owner.SetActive(false);
        btnOK.Owner.SetActive(contentType != 1);
        txtBtnOK.SetPhrase("ui.button.ok");
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        StartRoutine(LoadContent());
    }

    public IEnumerator LoadContent()
    {
        if (contentType == 4)
            yield break;
        // Every path through the loaders has to take this overlay down again, either itself or
        // through Failed.
        Popups.ShowServerLoadingPopup();
        // Calling a loader only creates its iterator; its requests start when the routine steps
        // into it at the yield below.
        var shown = contentType switch
        {
            1 => LoadOwnClub(),
            2 => LoadOtherClub(),
            _ => LoadNoClub(),
        };
        yield return shown;
    }

    private IEnumerator LoadOwnClub()
    {
        var clubId = Player.PlayerUserInfo.ClubID;
        var joined = new NetResult();
        var members = new NetResult<List<ClubMemberView>>();
        yield return Clubs.JoinedClub(clubId, joined);
        yield return Clubs.GetClubMemberList(clubId, members);
        if (joined.errno != 0 || members.errno != 0 || Clubs.myClub is not { } club || members.value is not { } list)
        {
            // When both calls fail, the error of the join is the one reported.
            yield return Failed(joined.errno != 0 ? joined.errno : members.errno);
            yield break;
        }
        imgClubEmblem.Sprite = Clubs.GetEmblemSprite(club.Emblem);
        txtClubName.Text = club.Name ?? "";
        // Members can bring more than the goal: 130 keys against a goal of 100 show as 100/100 and
        // a full gauge.
        chestKeyTotal = Math.Min(ListMembers(club, list, clubId), club.ChestKeyGoalCount);
        // Keeps a goal of zero from dividing 0 by 0, which would give the gauge NaN. The label and
        // the comparisons still use the club's own number.
        var goal = Math.Max(club.ChestKeyGoalCount, 1);
        sldGage.Value = (float)chestKeyTotal / goal;
        txtKeyCount.Text = $"{chestKeyTotal}/{club.ChestKeyGoalCount}";
        // If the event row or its box is missing, the chest keeps the sprite it already has.
        if (eventData is { } data && TableService.Instance.BoxProductDataTable.Find(data.RewardSubType) is { } box)
            imgChest.Sprite = RewardService.Instance.GetSmallIconForRewardBox(box.Box);
        ShowProgress(club);
        Popups.HideServerLoadingPopup();
        // Gives the overlay time to finish closing before the content appears.
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        contentType1.SetActive(true);
    }

    /// <summary>Members whose own chest belongs to another club are left out; the rest rank by their keys.</summary>
    private int ListMembers(ClubInfo club, List<ClubMemberView> members, long clubId)
    {
        // Rows are reused between calls, so all are hidden first; otherwise a shorter list would
        // leave old members showing at the end.
        foreach (var row in trClubMemberList.Children)
            row.SetActive(false);
        var total = 0;
        var rank = 0;
        foreach (var member in members.OrderByDescending(member => member.ClubChestKeyCount))
        {
            // Zero means bound to no club, and such a member still counts. ClubChestKeys.Count
            // filters the same way, and the two must agree, since its sum decides whether a win
            // still adds a key.
            if (member.ClubIDClubChestEventBound != 0 && member.ClubIDClubChestEventBound != clubId)
                continue;
            // Before Setup raises it, rank is the index of the next free row; afterwards it is the
            // place shown, from 1. With three rows and five members, indexes 0 to 2 are reused and
            // the last two are copied from the template.
            var row =
                rank < trClubMemberList.Children.Count
                    ? trClubMemberList.Children[rank].Require<ClubMemberEntryScript>()
                    : clubMemberEntryTemplate.Owner.Copy(trClubMemberList).Require<ClubMemberEntryScript>();
            row.Setup(club, member, ++rank, ClubMemberEntryScript.ContentChestKeys);
            row.Owner.LocalScale = Vector3.One;
            row.Owner.SetActive(true);
            total += member.ClubChestKeyCount;
        }
        return total;
    }

    private void ShowProgress(ClubInfo club)
    {
        // Without event data no contribution is asked for, so the player's own key count cannot
        // block the claim.
        var contribution = eventData?.Contribution ?? 0;
        var claimed = eventState!.IsClubChestClaimed();
        // The club's total alone isn't enough: with a contribution of 5, a player holding 3 keys
        // sees the chest reached but not claimable.
        var claimable =
            chestKeyTotal >= club.ChestKeyGoalCount && !claimed && eventState.GetClubChestKeyCurrent() >= contribution;
        var reached = chestKeyTotal >= club.ChestKeyGoalCount;
        imgChestClaimed.Owner.SetActive(reached && claimed);
        imgChestNotClaimed.Owner.SetActive(reached && !claimed && !claimable);
        // Each branch relies on the ones before it having failed, so the last is left with just
        // one case: goal reached, unclaimed, too few keys of the player's own.
        if (!reached)
            txtMessage1.SetPhrase("ui.tip.clubchest", contribution);
        else if (claimed)
            txtMessage1.SetPhrase("ui.tip.clubchestclaimed");
        else if (claimable)
            txtMessage1.SetPhrase("ui.tip.clubchestclaim");
        else
            txtMessage1.SetPhrase("ui.tip.clubchestnotcontributed", contribution);
        btnClaim.Owner.SetActive(claimable);
        btnClaim.Interactable = claimable;
        txtBtnClaim.SetPhrase("ui.button.claim");
        btnOK.Owner.SetActive(!claimable);
    }

    private IEnumerator LoadOtherClub()
    {
        var joined = new NetResult();
        var bound = new NetResult<ClubInfo>();
        yield return Clubs.JoinedClub(Player.PlayerUserInfo.ClubID, joined);
        yield return Clubs.GetClub(eventState!.GetClubID(), bound);
        // DBNoData passes as a valid answer for the bound club, because that club may have been
        // broken up since; ShowBound then presents it so. Any other error ends the load.
        if (joined.errno != 0 || bound.errno is not (0 or (int)NetService.ErrorCode.DBNoData))
        {
            yield return Failed(joined.errno != 0 ? joined.errno : bound.errno);
            yield break;
        }
        imgClubEmblemCurrent2.Sprite = Clubs.GetEmblemSprite(Clubs.myClub?.Emblem ?? -1);
        txtClubNameCurrent2.Text = Clubs.myClub?.Name ?? "";
        txtTagCurrent2.SetPhrase("ui.tag.clubchestcurrentclub");
        ShowBound(bound, imgClubEmblemBound2, txtClubNameBound2, txtTagBound2, imgClubDestroyed2, txtMessage2);
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        contentType2.SetActive(true);
    }

    /// <summary>
    /// With no current club there is nothing to join, so only the bound club is fetched, under the
    /// same DBNoData rule as in LoadOtherClub.
    /// </summary>
    private IEnumerator LoadNoClub()
    {
        var bound = new NetResult<ClubInfo>();
        yield return Clubs.GetClub(eventState!.GetClubID(), bound);
        if (bound.errno is not (0 or (int)NetService.ErrorCode.DBNoData))
        {
            yield return Failed(bound.errno);
            yield break;
        }
        txtTagCurrent3.SetPhrase("ui.tag.clubchestnotjoined");
        ShowBound(bound, imgClubEmblemBound3, txtClubNameBound3, txtTagBound3, imgClubDestroyed3, txtMessage3);
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        contentType3.SetActive(true);
    }

    /// <summary>A club that no longer exists is no failure: it shows as broken up.</summary>
    private static void ShowBound(
        NetResult<ClubInfo> bound,
        Image emblem,
        Label name,
        Label tag,
        Image destroyed,
        Label message
    )
    {
        tag.SetPhrase("ui.tag.clubchesteventclub");
        // The missing value decides, not the error code, so callers must have sorted out real
        // failures beforehand.
        var gone = bound.value is null;
        emblem.Sprite = Clubs.GetEmblemSprite(gone ? -1 : bound.value!.Emblem);
        if (gone)
            name.SetPhrase("ui.tag.clubbreakup");
        else
            name.Text = bound.value!.Name ?? "";
        destroyed.Owner.SetActive(gone);
        message.SetPhrase(gone ? "ui.tip.clubchestclubbreakup" : "ui.tip.clubchestreturntoeventclub");
    }

    /// <summary>
    /// The error popup waits until the overlay has closed. Callers stop afterwards, so their layout
    /// stays hidden.
    /// </summary>
    private static IEnumerator Failed(int errno)
    {
        Popups.HideServerLoadingPopup();
        yield return Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);
        CommonNetworkErrorPopupScript.Open(errno);
    }

    public void Claim()
    {
        if (eventState is null || eventData is null)
            return;
        UiSounds.Click();
        btnClaim.Interactable = false;
        // The rewards are drawn and added to the player before the box view opens; the view is
        // handed the same list and only presents it.
        var rewards = RandomReward.OpenRandomBox(eventData.RewardSubType);
        Player.AddRewards(rewards, false);
        var box = TableService.Instance.BoxProductDataTable.Find(eventData.RewardSubType)?.Box ?? default;
        Popups.rewardDirector.ShowBoxView(
            box,
            RewardDirectorScript.BoxAppearMode.ScaleUp,
            imgChest.Owner,
            rewards,
            LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
            fadeBehind: true,
            withFX: true,
            callbackOnShow: null,
            callbackOnHide: null,
            delay: 0
        );
        // Has to come before Close, whose SaveEvents call would otherwise run with the chest still
        // unclaimed.
        eventState.ClubChestClaimed();
        Player.SaveLater();
        Close();
    }

    /// <summary>With no club bound the player is sent on to find one.</summary>
    public void OK()
    {
        UiSounds.Click();
        Close();
        // For the other types, or if the club popup isn't there, the button does no more than
        // close.
        if (contentType == 4 && Popups.popupStreetClub is { } club && club.Get<BasePopupScript>() is { } clubPopup)
            clubPopup.Activate();
    }

    protected override void Tick()
    {
        // The time counts down only while keys are missing; at the goal the label turns to the
        // finished tag.
        if (contentType1.IsShown && Clubs.myClub is { } club)
            Show(
                txtRmnTime1,
                chestKeyTotal < club.ChestKeyGoalCount ? Remaining : LanguageService.Instance.Get("ui.tag.finished")
            );
        if (contentType4.IsShown)
            Show(txtRmnTime4, Remaining);
    }

    private static string Remaining => EventService.Instance.GetRemainingTimeStr(Alias.ClubChest);

    private static void Show(Label label, string? text)
    {
        // Tick calls this repeatedly, so the label is written only when its text changes; a null
        // text leaves it as it is.
        if (text is not null && label.Text != text)
            label.Text = text;
    }
}
