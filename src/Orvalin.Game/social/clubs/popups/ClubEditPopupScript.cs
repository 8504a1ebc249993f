using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The leader's form for the own club: its introduction, emblem, type and the level it asks of new members. The name
/// is shown but stays.
/// </summary>
public sealed class ClubEditPopupScript : StandardPopupScript, IEmblemChooser
{
    private const int ClubTypeCount = 2;

    public Label txtTitle;
    public Label txtClubNameTag;
    public Label txtClubName;
    public Label txtClubIntroductionTag;
    public TextInput ifClubIntroduction;
    public Image imgClubEmblem;
    public Button btnChange;
    public Label txtChangeBtn;
    public Label txtClubTypeTag;
    public Label txtClubType;
    public Button btnClubTypeHandleL;
    public Button btnClubTypeHandleR;
    public Label txtLevelLimitTag;
    public Label txtLevelLimit;
    public Button btnLevelLimitHandleL;
    public Button btnLevelLimitHandleR;
    public Button btnEdit;
    public Label txtEditBtn;

    public ClubInfo? club;
    public short clubType;

    /// <summary>The chosen limit's place among the player's choices; -1 while the club's own limit is none of them.</summary>
    public int levelLimitIndex;

    /// <summary>What a club whose limit is none of the choices keeps until a handle is pressed.</summary>
    private int keptLevelLimit;

    public int clubEmblemIndex { get; private set; }

    private static ClubService Clubs => ClubService.Instance;
    private static PopupService Popups => PopupService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        if (assembleArgs?["club"] is not ClubInfo edited)
            return;
        club = edited;
        txtTitle.SetPhrase("ui.title.editclub");
        txtClubNameTag.SetTag("ui.tag.clubname");
        txtClubName.Text = PlainText.Name(edited.Name, 50);
        txtClubIntroductionTag.SetTag("ui.tag.clubintroduction");
        ifClubIntroduction.Placeholder?.SetPhrase("ui.tip.club.enterclubintroduction");
        ifClubIntroduction.Text = edited.Introduction ?? "";
        txtChangeBtn.SetPhrase("ui.button.change");
        SetClubEmblem(edited.Emblem);
        txtClubTypeTag.SetTag("ui.tag.clubtype");
        SetClubType(edited.Type);
        txtLevelLimitTag.SetTag("ui.tag.clublevellimit");
        SetLevelLimit(edited.LevelLimit);
        txtEditBtn.SetPhrase("ui.button.edit");
        ControlTouch(true);
    }

    public void SetClubEmblem(int index)
    {
        clubEmblemIndex = index;
        imgClubEmblem.Sprite = Clubs.GetEmblemSprite(index);
    }

    public void SetClubType(short type)
    {
        clubType = type;
        txtClubType.SetPhrase(type == 0 ? "ui.tag.public" : "ui.tag.private");
    }

    public void SetLevelLimit(int level)
    {
        levelLimitIndex = Clubs.GetLevelLimitList().IndexOf(level);
        keptLevelLimit = level;
        txtLevelLimit.Text = $"{level}";
    }

    public void SetLevelLimitByIndex(int index)
    {
        var choices = Clubs.GetLevelLimitList();
        levelLimitIndex = Math.Clamp(index, 0, choices.Count - 1);
        txtLevelLimit.Text = $"{choices[levelLimitIndex]}";
    }

    /// <summary>The limit to save: the chosen one, or the club's own while nothing was chosen.</summary>
    public int ChosenLevelLimit() =>
        levelLimitIndex >= 0 && levelLimitIndex < Clubs.GetLevelLimitList().Count
            ? Clubs.GetLevelLimitList()[levelLimitIndex]
            : keptLevelLimit;

    public void ControlTouch(bool touchable)
    {
        foreach (
            var button in new[]
            {
                btnChange,
                btnClubTypeHandleL,
                btnClubTypeHandleR,
                btnLevelLimitHandleL,
                btnLevelLimitHandleR,
                btnEdit,
            }
        )
            button.Interactable = touchable;
    }

    public void ChangeClubEmblem()
    {
        UiSounds.Click();
        Popups.popupStreetClubEmblem.Require<BasePopupScript>().Activate(new() { ["caller"] = this });
    }

    public void ClubTypeLeftHandle()
    {
        UiSounds.Click();
        SetClubType((short)Math.Max(0, clubType - 1));
    }

    public void ClubTypeRightHandle()
    {
        UiSounds.Click();
        SetClubType((short)Math.Min(ClubTypeCount - 1, clubType + 1));
    }

    /// <summary>From a limit that is none of the choices, either handle starts at the lowest choice.</summary>
    public void LevelLimitLeftHandle()
    {
        UiSounds.Click();
        SetLevelLimitByIndex(Math.Max(0, levelLimitIndex - 1));
    }

    public void LevelLimitRightHandle()
    {
        UiSounds.Click();
        SetLevelLimitByIndex(Math.Min(Clubs.GetLevelLimitList().Count - 1, levelLimitIndex + 1));
    }

    public void EditClub()
    {
        UiSounds.Click();
        StartRoutine(DoEditClub());
    }

    /// <summary>The introduction goes as typed; the server measures it. A refusal keeps the form open and the club as it was.</summary>
    public IEnumerator DoEditClub()
    {
        ControlTouch(false);
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        var (introduction, emblem, type, limit) = (
            ifClubIntroduction.Text,
            clubEmblemIndex,
            clubType,
            ChosenLevelLimit()
        );
        var result = new NetResult();
        yield return Clubs.EditClub(introduction, emblem, type, limit, result);
        if (result.errno == 0)
            Clubs.UpdateMyClub(introduction, emblem, type, limit);
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        if (result.errno == 0)
            Close();
        else
            CommonNetworkErrorPopupScript.Open(result.errno);
        ControlTouch(true);
    }

    /// <summary>The info popup below shows the own club as it now is, saved or not.</summary>
    public override void Close()
    {
        Popups.popupStreetClubInfo?.Get<ClubInfoPopupScript>()?.Init(Clubs.myClub);
        base.Close();
    }
}
