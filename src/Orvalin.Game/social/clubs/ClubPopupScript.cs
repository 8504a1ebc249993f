/*
 * Runs the street's club popup as a set of tabs of which one is chosen at a time. Assemble sets
 * the texts and then picks the joined or the left state, which decides which tab buttons can be
 * seen. Each OnOff method, given true, shows its own content, starts its load if the popup is on
 * top, and calls the others with false. When the popup is not yet on top, the load waits for
 * AfterActivateAnimationEveryTime, which starts it for the tab whose content is active. The club
 * data comes from ClubService, so membership there must be up to date before a state is set.
 */
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The club popup of the street. Out of a club it offers to make one, to join one, the rankings and friends; in a
/// club it holds the chat, the members, the rankings and friends. The header shows the player's club.
/// </summary>
public sealed partial class ClubPopupScript : StandardPopupScript, IClubStates, IEmblemChooser
{
    public CanvasGroup cvsGrp;

    public Image imgMyClubEmblem;
    public Label txtMyClubName;

    /// <summary>
    /// Each tab has an Off object, an On object and a content object. Select switches the three
    /// together: Off is seen while the tab can be chosen, On and the content while it is chosen.
    /// </summary>
    public SceneObject goTabOffJoinClub;
    public Button btnTabOffJoinClub;
    public Label txtTabOffJoinClub;
    public SceneObject goTabOnJoinClub;
    public Label txtTabOnJoinClub;
    public SceneObject goContentJoinClub;
    /// <summary>
    /// Hidden before the tab is shown and again before the opening animation, so that rows of an
    /// earlier load are not seen while the list is fetched anew.
    /// </summary>
    public SceneObject goJoinClubScrollView;
    public SceneObject trClubEntryToJoinList;
    public ClubEntryScript clubToJoinEntryTemplate;
    public Label txtMessageTouchClub;
    public Button btnSearch;
    public Label txtSearchBtn;
    public Label txtNoClubToJoin;

    public SceneObject goTabOffMyClub;
    public Button btnTabOffMyClub;
    public Label txtTabOffMyClub;
    public SceneObject goTabOnMyClub;
    public Label txtTabOnMyClub;
    public SceneObject goContentMyClub;
    public SceneObject trMyClubMemberEntryList;
    public ClubMemberEntryScript myClubMemberEntryTemplate;
    public Label txtMyClubMemberCountDesc;
    public Label txtMyClubMemberCount;
    public Button btnShowMyClubInfo;
    public Label txtShowMyClubInfoBtn;

    public Button btnClose;

    private static ClubService Clubs => ClubService.Instance;
    private static PopupService Popups => PopupService.Instance;

    /// <summary>The popup of the street now, if it has been built.</summary>
    public static ClubPopupScript? Current => Popups.popupStreetClub?.Get<ClubPopupScript>();

    /// <summary>Whether this popup is the one on top, which alone loads what its tabs show.</summary>
    public bool IsCurrent => Popups.currentPopupInfo?.popup == Owner;

    protected override bool ClosesOnOutsideTap => false;

    /// <summary>
    /// The effect is put out here and lit again by Assemble, so the two must stay a pair.
    /// </summary>
    public override void Close()
    {
        UiSounds.Click();
        base.Close();
        goConnectFBFX.SetActive(false);
    }

    /// <summary>
    /// The arguments are not read; what is shown depends on ClubService alone. Texts come first and
    /// the state after, since the chosen state may start a load that writes to labels of its own.
    /// </summary>
    public override void Assemble(Hashtable? assembleArgs)
    {
        SetTexts();
        goConnectFBFX.SetActive(true);
        if (Clubs.IsJoiningClub())
            SetStateJoined();
        else
            SetStateLeft();
    }

    private void SetTexts()
    {
        foreach (var (label, key) in Phrases())
            label.SetPhrase(key);
        // Runs after the phrases are set, because the colon is added to whatever text is there. In
        // the other order the phrase would replace it, and without a fresh phrase each Assemble
        // would add one more colon.
        foreach (var label in new[] { txtClubNameDesc, txtClubIntroductionDesc, txtClubTypeDesc, txtLevelLimitDesc })
            label.Text += " :";
        txtMakeClubCost.Text = $"{ClubService.CLUB_MAKE_COST}";
        ifClubName.TextLabel.Font = ifClubIntroduction.TextLabel.Font = LanguageService.Instance.currentFont;
        InitChatMessageEntryPool();
    }

    /// <summary>
    /// A tab's On and Off labels share one key, so its name stays the same when it is chosen. A new
    /// label with a fixed text needs a pair here, or it keeps the text it was built with.
    /// </summary>
    private IEnumerable<(Label, string)> Phrases() =>
        [
            (txtTabOnMakeClub, "ui.button.makeclub"),
            (txtTabOffMakeClub, "ui.button.makeclub"),
            (txtClubNameDesc, "ui.tag.clubname"),
            (txtClubNameHolder, "ui.tip.club.enterclubname"),
            (txtClubIntroductionDesc, "ui.tag.clubintroduction"),
            (txtClubIntroductionHolder, "ui.tip.club.enterclubintroduction"),
            (txtChangeBtn, "ui.button.change"),
            (txtClubTypeDesc, "ui.tag.clubtype"),
            (txtLevelLimitDesc, "ui.tag.clublevellimit"),
            (txtTabOffJoinClub, "ui.button.joinclub"),
            (txtTabOnJoinClub, "ui.button.joinclub"),
            (txtMessageTouchClub, "ui.tip.club.touch"),
            (txtMessageTouchClubRank, "ui.tip.club.touch"),
            (txtSearchBtn, "ui.button.searchclub"),
            (txtSearchBtnRank, "ui.button.searchclub"),
            (txtTabOffChat, "ui.button.chat"),
            (txtTabOnChat, "ui.button.chat"),
            (txtBtnRequestHeart, "ui.button.requestheart"),
            (txtBtnMessage, "ui.button.message"),
            (txtTabOffMyClub, "ui.button.myclub"),
            (txtTabOnMyClub, "ui.button.myclub"),
            (txtShowMyClubInfoBtn, "ui.button.showmyclubinfo"),
            (txtTabOffRank, "ui.button.rank"),
            (txtTabOnRank, "ui.button.rank"),
            (txtTabOffClubRank, "ui.button.topclub"),
            (txtTabOnClubRank, "ui.button.topclub"),
            (txtTabOffPlayerRank, "ui.button.topplayer"),
            (txtTabOnPlayerRank, "ui.button.topplayer"),
            (txtWorldRankOfClub, "ui.button.world"),
            (txtWorldRankOfPlayer, "ui.button.world"),
            (txtDomesticRankOfClub, "ui.button.domestic"),
            (txtDomesticRankOfPlayer, "ui.button.domestic"),
            (txtTabOffFriends, "ui.button.friends"),
            (txtTabOnFriends, "ui.button.friends"),
            (txtRequestHeartFriendsBtn, "ui.button.requestheart"),
            (txtSendHeartFriendsBtn, "ui.button.sendheart"),
            (txtConnectFBMessage, "ui.tip.connectfb"),
            (txtBtnConnectFB, "ui.button.connectfb"),
        ];

    /// <summary>
    /// OnOffChat(false) and OnOffMyClub(false) bring back the tab buttons that SetStateLeft hid,
    /// since a tab turned off shows its Off object. The make and join tabs are hidden altogether.
    /// Choosing the chat comes last and turns off members, rankings and friends.
    /// </summary>
    public void SetStateJoined()
    {
        OnOffChat(false);
        ShowOrHideMakeClub(false);
        OnOffMyClub(false);
        ShowOrHideJoinClub(false);
        OnOffChat(true);
        UpdateMyClubEmblemAndName();
    }

    /// <summary>
    /// The reverse of SetStateJoined: chat and members lose their buttons, make and join get theirs
    /// back, and the join tab is chosen. ClubService must no longer report a club by then, or the
    /// header would still show it.
    /// </summary>
    public void SetStateLeft()
    {
        ShowOrHideChat(false);
        OnOffMakeClub(false);
        ShowOrHideMyClub(false);
        OnOffJoinClub(false);
        OnOffJoinClub(true);
        ClearMakeClub();
        UpdateMyClubEmblemAndName();
    }

    public void ShowOrHideMakeClub(bool show) => ShowOrHide(show, OnOffMakeClub, goTabOffMakeClub);

    public void ShowOrHideJoinClub(bool show) => ShowOrHide(show, OnOffJoinClub, goTabOffJoinClub);

    public void ShowOrHideChat(bool show) => ShowOrHide(show, OnOffChat, goTabOffChat);

    public void ShowOrHideMyClub(bool show) => ShowOrHide(show, OnOffMyClub, goTabOffMyClub);

    /// <summary>
    /// The order matters: onOff(false) goes through Select, which activates the Off object, so a
    /// tab to be hidden must have its button switched off afterwards.
    /// </summary>
    private void ShowOrHide(bool show, Action<bool> onOff, SceneObject tabOff)
    {
        onOff(false);
        tabOff.SetActive(show);
    }

    /// <summary>
    /// The OnOff methods call one another only with false, and a call with false returns before
    /// calling any other tab, so the calls cannot go round in a circle.
    /// </summary>
    public void OnOffMakeClub(bool on)
    {
        if (!Select(on, goTabOnMakeClub, goTabOffMakeClub, goContentMakeClub))
            return;
        OnOffJoinClub(false);
        OnOffRank(false);
        OnOffFriends(false);
    }

    public void OnOffJoinClub(bool on)
    {
        if (!on)
        {
            Select(false, goTabOnJoinClub, goTabOffJoinClub, goContentJoinClub);
            return;
        }
        goJoinClubScrollView.SetActive(false);
        txtNoClubToJoin.Owner.SetActive(false);
        Select(true, goTabOnJoinClub, goTabOffJoinClub, goContentJoinClub);
        if (IsCurrent)
            StartRoutine(ShowClubListToJoin());
        OnOffMakeClub(false);
        OnOffRank(false);
        OnOffFriends(false);
    }

    /// <summary>
    /// Turning the chat off ends it even if it was not the chosen tab. Turning it on starts afresh:
    /// the flag is reset and the messages are hidden and scrolled back before the routine joins
    /// again.
    /// </summary>
    public void OnOffChat(bool on)
    {
        if (!on)
        {
            Select(false, goTabOnChat, goTabOffChat, goContentChat);
            EndChat();
            return;
        }
        chatInitialized = false;
        trChatMessageEntryList.SetActive(false);
        trChatMessageEntryList.Rect.AnchoredPosition = Vector2.Zero;
        Select(true, goTabOnChat, goTabOffChat, goContentChat);
        if (IsCurrent)
            StartRoutine(JoinedClubAndStartChat());
        OnOffMyClub(false);
        OnOffRank(false);
        OnOffFriends(false);
    }

    /// <summary>
    /// With no club known the count keeps its former text. A club of 12 members reads "12 / "
    /// followed by CLUB_MEMBERS_MAX.
    /// </summary>
    public void OnOffMyClub(bool on)
    {
        if (!on)
        {
            Select(false, goTabOnMyClub, goTabOffMyClub, goContentMyClub);
            return;
        }
        trMyClubMemberEntryList.SetActive(false);
        if (Clubs.myClub is { } club)
        {
            txtMyClubMemberCountDesc.SetPhrase("ui.tip.club.myclub");
            txtMyClubMemberCount.Text = $"{club.MemberCount} / {ClubService.CLUB_MEMBERS_MAX}";
        }
        Select(true, goTabOnMyClub, goTabOffMyClub, goContentMyClub);
        if (IsCurrent)
            StartRoutine(ShowMyClubMemberList());
        OnOffChat(false);
        OnOffRank(false);
        OnOffFriends(false);
    }

    /// <summary>
    /// Opens on the club ranking whichever sub-tab was chosen last. OnOffClubRank starts the load
    /// itself, so no routine is started here.
    /// </summary>
    public void OnOffRank(bool on)
    {
        if (!Select(on, goTabOnRank, goTabOffRank, goContentRank))
            return;
        OnOffClubRank(true);
        TurnOffMembershipTabs();
        OnOffFriends(false);
    }

    public void OnOffFriends(bool on)
    {
        if (!on)
        {
            Select(false, goTabOnFriends, goTabOffFriends, goContentFriends);
            return;
        }
        HideFriendList();
        Select(true, goTabOnFriends, goTabOffFriends, goContentFriends);
        if (IsCurrent)
            ShowFriendList();
        TurnOffMembershipTabs();
        OnOffRank(false);
    }

    /// <summary>
    /// Turns off just the two tabs that belong to the present state. Turning off the other two
    /// would activate their Off objects and so bring back buttons that the state has hidden.
    /// </summary>
    private void TurnOffMembershipTabs()
    {
        if (Clubs.IsJoiningClub())
        {
            OnOffChat(false);
            OnOffMyClub(false);
        }
        else
        {
            OnOffMakeClub(false);
            OnOffJoinClub(false);
        }
    }

    /// <summary>Shows a tab as chosen or not, and answers whether it is now chosen.</summary>
    private static bool Select(bool on, SceneObject tabOn, SceneObject tabOff, SceneObject content)
    {
        // Returning the flag lets a caller switch the objects and leave early in one condition
        // when the tab was turned off.
        tabOn.SetActive(on);
        tabOff.SetActive(!on);
        content.SetActive(on);
        return on;
    }

    // The tab buttons: a click on a tab that is not chosen chooses it.
    public void ClickMakeClubTab() => Clicked(OnOffMakeClub);

    public void ClickJoinClubTab() => Clicked(OnOffJoinClub);

    public void ClickChatTab() => Clicked(OnOffChat);

    public void ClickMyClubTab() => Clicked(OnOffMyClub);

    public void ClickRankTab() => Clicked(OnOffRank);

    public void ClickFriendsTab() => Clicked(OnOffFriends);

    /// <summary>
    /// Shared with ClubRankings for its sub-tabs. It passes true only: a tab is turned off by
    /// choosing another one, never by a click on itself.
    /// </summary>
    internal static void Clicked(Action<bool> onOff)
    {
        UiSounds.Click();
        onOff(true);
    }

    /// <summary>
    /// Hides what the chosen tab loaded last time, so that the popup does not open on old rows; the
    /// hook after the animation then loads them again. The make and rank tabs are left as they are,
    /// as neither is reloaded there.
    /// </summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        UpdateMyClubEmblemAndName();
        if (goContentMakeClub.IsActive || goContentRank.IsActive)
            return;
        if (goContentJoinClub.IsActive)
        {
            goJoinClubScrollView.SetActive(false);
            txtNoClubToJoin.Owner.SetActive(false);
        }
        else if (goContentChat.IsActive)
            trChatMessageEntryList.SetActive(false);
        else if (goContentMyClub.IsActive)
            trMyClubMemberEntryList.SetActive(false);
        else if (goContentFriends.IsActive)
            HideFriendList();
    }

    /// <summary>
    /// Covers the load that the OnOff methods skip while the popup is not on top. Its branches must
    /// match those of BeforeActivateAnimationEveryTime, or a list hidden there would not be loaded
    /// again here.
    /// </summary>
    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        if (goContentMakeClub.IsActive || goContentRank.IsActive)
            return;
        if (goContentJoinClub.IsActive)
            StartRoutine(ShowClubListToJoin());
        else if (goContentChat.IsActive)
            StartRoutine(JoinedClubAndStartChat());
        else if (goContentMyClub.IsActive)
            StartRoutine(ShowMyClubMemberList());
        else if (goContentFriends.IsActive)
            ShowFriendList();
    }

    /// <summary>
    /// Closing does not go through OnOffChat(false), so a chat still on show has to be ended here.
    /// Moving to the members, rankings or friends of a joined club has already ended it.
    /// </summary>
    public override void BeforeCloseAnimationEveryTime()
    {
        base.BeforeCloseAnimationEveryTime();
        if (goContentChat.IsActive && !goContentMakeClub.IsActive && !goContentJoinClub.IsActive)
            EndChat();
    }

    /// <summary>
    /// Both checks must hold: a player counted as in a club whose data is not there gets the
    /// fallback emblem and an empty name, just like one with no club.
    /// </summary>
    public void UpdateMyClubEmblemAndName()
    {
        if (Clubs.IsJoiningClub() && Clubs.myClub is { } club)
        {
            imgMyClubEmblem.Sprite = Clubs.GetEmblemSprite(club.Emblem);
            txtMyClubName.Text = PlainText.Name(club.Name);
        }
        else
        {
            imgMyClubEmblem.Sprite = SpriteService.Instance.GetSpriteCommonUI(ClubService.FallbackEmblem);
            txtMyClubName.Text = "";
        }
        txtMyClubName.Font = LanguageService.Instance.currentFont;
    }

    /// <summary>
    /// Acts on the whole canvas group, so whoever turns touch off for a load must turn it on again
    /// at each way out, or the popup stays dead to input.
    /// </summary>
    public void ControlTouch(bool enableTouch) => cvsGrp.Interactable = enableTouch;

    public void ShowMyClubInfo()
    {
        UiSounds.Click();
        OpenInfo(Clubs.myClub);
    }

    /// <summary>The club's own popup, with its members and the way to join or leave.</summary>
    public static void OpenInfo(ClubInfo? club)
    {
        // Nothing happens if the info popup has not been built or there is no club. Otherwise the
        // club travels under the key "club".
        if (Popups.popupStreetClubInfo?.Get<BasePopupScript>() is { } info && club is not null)
            info.Activate(new Hashtable { ["club"] = club });
    }

    public void SearchClub()
    {
        UiSounds.Click();
        Popups.popupStreetClubSearch?.Get<ClubSearchPopupScript>()?.Activate();
    }

    private static void ShowError(int errno) => CommonNetworkErrorPopupScript.Open(errno);
}
