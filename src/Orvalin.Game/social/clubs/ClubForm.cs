/*
 * Collects the choices for a new club and carries them through founding, payment and joining. The
 * arrow handlers clamp a stored value and pass it back through a setter, which updates the field
 * and what is shown together. MakeClub checks the name and starts DoMakeClub, a routine that locks
 * the popup's touch, shows the loading overlay and calls the club service step by step. It ends by
 * putting the popup in its joined state, or in its left state with an error. Coins are checked
 * before the first request but taken only once the club has been made.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// The club popup's form that founds a club: name, introduction, emblem, type and level limit, for the make cost in
/// coins.
/// </summary>
public sealed class ClubForm : ClubPopupPart
{
    public Label txtClubNameDesc;
    public TextInput ifClubName;
    public Label txtClubNameHolder;
    public Label txtClubName;
    public Label txtClubIntroductionDesc;
    public TextInput ifClubIntroduction;
    public Label txtClubIntroductionHolder;
    public Label txtClubIntroduction;
    public Image imgClubEmblemSelected;
    /// <summary>
    /// Written by SetClubEmblem alone, so the index sent to the server and the picture shown stay
    /// in step.
    /// </summary>
    public int clubEmblemIndex { get; private set; }
    public Label txtChangeBtn;
    public Label txtClubTypeDesc;
    public Label txtClubType;
    public Button btnClubTypeHandleL;
    public Button btnClubTypeHandleR;
    public short clubTypeInt;
    public Label txtLevelLimitDesc;
    public Label txtLevelLimit;
    public Button btnLevelLimitHandleL;
    public Button btnLevelLimitHandleR;
    /// <summary>
    /// A place in the level limit list, not a level; it is -1 after SetLevelLimit is given a level
    /// the list lacks.
    /// </summary>
    public int levelLimitIndex;
    public Button btnMakeClub;
    public Image imgBtnMakeClub;
    public Label txtMakeClubCost;

    public void ClearMakeClub()
    {
        ifClubName.Text = "";
        ifClubIntroduction.Text = "";
        var emblems = Clubs.GetEmblemSpriteList().Count;
        // With no emblems loaded the index is 0, so no random pick is asked of an empty range.
        SetClubEmblem(emblems > 0 ? Chance.Range(0, emblems) : 0);
        SetClubType((short)ClubPopupScript.ClubType.Public);
        SetLevelLimitByIndex(0);
    }

    public void SetClubEmblem(int index)
    {
        clubEmblemIndex = index;
        imgClubEmblemSelected.Sprite = Clubs.GetEmblemSprite(index);
    }

    public void SetClubType(short type)
    {
        clubTypeInt = type;
        // Zero reads as public and every other value as private.
        txtClubType.SetPhrase(type != 0 ? "ui.tag.private" : "ui.tag.public");
    }

    /// <summary>The choices are those of the first build in the run, as a limit once offered stays offered.</summary>
    public void SetLevelLimitByIndex(int index)
    {
        var limits = Clubs.GetLevelLimitList();
        levelLimitIndex = index;
        // Only the lookup is clamped, while levelLimitIndex keeps the index as given. The list
        // must hold at least one limit, since Clamp throws when its upper bound is below its lower
        // one.
        txtLevelLimit.Text = $"{limits[Math.Clamp(index, 0, limits.Count - 1)]}";
        txtLevelLimit.Font = LanguageService.Instance.currentFont;
    }

    public void SetLevelLimit(int level)
    {
        // From an index of -1 either arrow leads to entry 0: left gives Max(0, -2), right gives -1
        // + 1.
        levelLimitIndex = Clubs.GetLevelLimitList().IndexOf(level);
        txtLevelLimit.Text = $"{level}";
        txtLevelLimit.Font = LanguageService.Instance.currentFont;
    }

    public void ClubTypeLeftHandle() => Handled(() => SetClubType((short)Math.Max(0, clubTypeInt - 1)));

    /// <summary>
    /// The bound is the count of enum values less one, which is right only while they run from 0
    /// without gaps. With two values it is 1, so a further press at 1 stays at 1.
    /// </summary>
    public void ClubTypeRightHandle() =>
        Handled(() =>
            SetClubType((short)Math.Min(Enum.GetValues<ClubPopupScript.ClubType>().Length - 1, clubTypeInt + 1))
        );

    public void LevelLimitLeftHandle() => Handled(() => SetLevelLimitByIndex(Math.Max(0, levelLimitIndex - 1)));

    public void LevelLimitRightHandle() =>
        Handled(() => SetLevelLimitByIndex(Math.Min(Clubs.GetLevelLimitList().Count - 1, levelLimitIndex + 1)));

    private static void Handled(Action change)
    {
        UiSounds.Click();
        change();
    }

    public void ChangeClubEmblem()
    {
        UiSounds.Click();
        Popups.popupStreetClubEmblem?.Get<BasePopupScript>()?.Activate(new Hashtable { ["caller"] = Popup });
    }

    public void OnClubNameChanged() { }

    public void MakeClub()
    {
        UiSounds.Click();
        // At least three characters are needed, spaces included: "ab" gets the notice at the
        // button, "abc" goes on.
        if (ifClubName.Text.Length > 2)
            StartRoutine(DoMakeClub());
        else
            Popups.ShowShortNotice(btnMakeClub.Owner.Position, LanguageService.Instance.Get("ui.tip.club.makeclub"));
    }

    public IEnumerator DoMakeClub()
    {
        // Touch is locked for the whole routine, so each way out, early or late, has to unlock it
        // again.
        Popup.ControlTouch(false);
        if (!Player.IsCoinEnough(ClubService.CLUB_MAKE_COST))
        {
            Popups.OpenCoinPurchasePopup();
            Popup.ControlTouch(true);
            yield break;
        }
        Popups.ShowServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        yield return Player.UpdateNationalCode();
        var made = new NetResult<long>();
        // The limit is read from the label, as levelLimitIndex may be -1; text that is no number
        // falls back to CLUB_OPEN_LEVEL.
        yield return Clubs.MakeClub(
            ifClubName.Text,
            ifClubIntroduction.Text,
            clubEmblemIndex,
            clubTypeInt,
            int.TryParse(txtLevelLimit.Text, out var limit) ? limit : ClubService.CLUB_OPEN_LEVEL,
            made
        );
        if (made.errno != 0)
        {
            Popups.HideServerLoadingPopup();
            yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
            Popup.SetStateLeft();
            if (made.errno == (int)NetService.ErrorCode.ConflictClubName)
                Popups
                    .popupCommonNetworkError.Require<CommonNetworkErrorPopupScript>()
                    .Activate(
                        new Hashtable
                        {
                            ["message"] = LanguageService.Instance.Get("ui.tip.club.clubnamealreadyexists"),
                        }
                    );
            else
                CommonNetworkErrorPopupScript.Open(made.errno);
            Popup.ControlTouch(true);
            yield break;
        }
        // The purse uploads the new count and saves at the end of the frame.
        Player.UseCoin(ClubService.CLUB_MAKE_COST);
        // The result is used twice: its value names the new club, and its errno, 0 up to here,
        // then reports on the joining.
        yield return Clubs.JoinedClub(made.value, made);
        Popups.HideServerLoadingPopup();
        yield return CommonUtil.WFS_POPUP_CLOSE_ANIM_DURATION;
        // The outcome is held back, with touch still locked, until the popup reports itself
        // current.
        while (!Popup.IsCurrent)
            yield return null;
        if (made.errno != 0)
        {
            Popup.SetStateLeft();
            CommonNetworkErrorPopupScript.Open(made.errno);
        }
        else
            Popup.SetStateJoined();
        Popup.ControlTouch(true);
    }
}
