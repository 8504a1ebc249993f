/*
 * Runs a club search by name, from typed text to a list of rows. Each text change recomputes
 * whether the search button is usable, and a button press or a submit in the field starts the
 * DoSearch routine. That routine hides the old outcome, asks ClubService, then shows the rows, a
 * not-found message or the error popup. The button's Interactable flag is shared by the length
 * rule, the guard in Search and the routine.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>Finds clubs by name. A found club opens its own popup, from which it is joined.</summary>
public sealed class ClubSearchPopupScript : StandardPopupScript
{
    /// <summary>Names shorter than this are not looked for.</summary>
    public const int ShortestName = 3;

    public Label txtTitle;
    public Label txtClubNameTag;
    public TextInput ifClubNameToSearch;
    public Label txtClubNameToSearchHolder;
    public Label txtClubNameToSearch;
    public Button btnSearchClub;
    public Label txtSearchClub;
    public Image imgBtnSearchClub;
    public Label txtMessage;
    public SceneObject gaScrollRect;
    public SceneObject trClubList;
    public ClubEntryScript clubEntryTemplate;
    public Button btnClose;

    private static PopupService Popups => PopupService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase("ui.title.searchclub");
        txtClubNameTag.SetPhrase("ui.tag.clubname");
        txtSearchClub.SetPhrase("ui.button.search");
        ifClubNameToSearch.Text = "";
        txtClubNameToSearchHolder.SetPhrase("ui.tip.club.enterclubname");
        txtClubNameToSearch.Font = LanguageService.Instance.currentFont;
        OnClubNameChanged();
        gaScrollRect.SetActive(false);
        txtMessage.Owner.SetActive(false);
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        ifClubNameToSearch.Focus();
    }

    public override void Close()
    {
        UiSounds.Click();
        base.Close();
    }

    public void OnClubNameChanged()
    {
        // Spaces count, since the text is not trimmed: "ab" leaves the button off, "abc" turns it
        // on.
        var enough = ifClubNameToSearch.Text.Length >= ShortestName;
        btnSearchClub.Interactable = enough;
        imgBtnSearchClub.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            enough ? "ui_btn_rect_blue_b" : "ui_btn_rect_gray"
        );
    }

    public void Search()
    {
        // Submitting from the text field gets here without the button, so its state is checked
        // again; submitting "ab" does nothing.
        if (!btnSearchClub.Interactable)
            return;
        UiSounds.Click();
        StartRoutine(DoSearch());
    }

    /// <summary>
    /// Leaves the sprite alone; OnClubNameChanged sets both together.
    /// </summary>
    public void ControlTouch(bool enableTouch) => btnSearchClub.Interactable = enableTouch;

    public IEnumerator DoSearch()
    {
        gaScrollRect.SetActive(false);
        txtMessage.Owner.SetActive(false);
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var found = new NetResult<List<ClubInfo>>();
        yield return ClubService.Instance.GetClubListByName(ifClubNameToSearch.Text, found);
        Popups.HideServerLoadingPopup();
        // An empty list with errno 0 also comes here and shows an empty area; the not-found
        // message depends on DBNoData.
        if (found.errno == 0 && found.value is { } clubs)
        {
            // Rows outlive a search. After five clubs and then two, the last three must stay
            // hidden.
            foreach (var row in trClubList.Children)
                row.SetActive(false);
            for (var i = 0; i < clubs.Count; i++)
            {
                // With three rows present and five clubs, indexes 0 to 2 reuse rows and 3 and 4
                // copy the template.
                var row = (
                    i < trClubList.Children.Count ? trClubList.Children[i] : clubEntryTemplate.Owner.Copy(trClubList)
                ).Require<ClubEntryScript>();
                row.Setup(clubs[i], 0);
                row.Owner.LocalScale = Vector3.One;
                row.Owner.SetActive(true);
            }
            trClubList.Rect.AnchoredPosition = Vector2.Zero;
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            gaScrollRect.SetActive(true);
        }
        else
        {
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            if (found.errno == (int)NetService.ErrorCode.DBNoData)
            {
                txtMessage.SetPhrase("ui.tip.club.notexist");
                txtMessage.Owner.SetActive(true);
            }
            else
                CommonNetworkErrorPopupScript.Open(found.errno);
        }
        // Runs after success and failure alike, and judges the text as it is now, which may have
        // changed during the wait.
        OnClubNameChanged();
    }

    protected override void OnCreated()
    {
        ifClubNameToSearch.Changed += _ => OnClubNameChanged();
        ifClubNameToSearch.Submitted += _ => Search();
        btnSearchClub.Clicked += Search;
        btnClose.Clicked += Close;
        base.OnCreated();
    }
}
