/*
 * Lets code that holds the popup reach the make-club form as if the form's labels, inputs and
 * calls were the popup's own. Apart from the tab's own objects, reads, writes and calls go through
 * Form, which looks the ClubForm up on the popup's object at each use and adds it if absent, so
 * nothing of the form is stored here. SetTexts fills the labels through these properties,
 * SetStateLeft calls ClearMakeClub, and OnOffMakeClub switches the tab objects.
 */
namespace Orvalin.Game.Social;

// The make-club tab's parts and calls as the popup offers them; the form itself is a behaviour of its own.
public sealed partial class ClubPopupScript
{
    /// <summary>
    /// SetClubType and clubTypeInt work with a plain short and not with this enum, so a value has
    /// to be cast on the way: (short)ClubType.Private is 1.
    /// </summary>
    public enum ClubType : short
    {
        Public = 0,
        Private = 1,
    }

    /// <summary>
    /// These are real fields and not forwards: OnOffMakeClub hands the On, Off and content objects
    /// to Select, which switches them without touching the form.
    /// </summary>
    public SceneObject goTabOffMakeClub;
    public Button btnTabOffMakeClub;
    public Label txtTabOffMakeClub;
    public SceneObject goTabOnMakeClub;
    public Label txtTabOnMakeClub;
    public SceneObject goContentMakeClub;

    /// <summary>The form behind the make-club tab, on this popup's object.</summary>
    public ClubForm Form => Owner.GetOrAdd<ClubForm>();

    /// <summary>
    /// Has no setter here, so a caller that wants another emblem goes through a method such as
    /// SetClubEmblem.
    /// </summary>
    public int clubEmblemIndex => Form.clubEmblemIndex;

    public Label txtClubNameDesc
    {
        get => Form.txtClubNameDesc;
        set => Form.txtClubNameDesc = value;
    }

    /// <summary>
    /// SetTexts sets a font on this input's TextLabel, so the input must be in place on the form
    /// before the popup is assembled.
    /// </summary>
    public TextInput ifClubName
    {
        get => Form.ifClubName;
        set => Form.ifClubName = value;
    }

    public Label txtClubNameHolder
    {
        get => Form.txtClubNameHolder;
        set => Form.txtClubNameHolder = value;
    }

    public Label txtClubName
    {
        get => Form.txtClubName;
        set => Form.txtClubName = value;
    }

    public Label txtClubIntroductionDesc
    {
        get => Form.txtClubIntroductionDesc;
        set => Form.txtClubIntroductionDesc = value;
    }

    public TextInput ifClubIntroduction
    {
        get => Form.ifClubIntroduction;
        set => Form.ifClubIntroduction = value;
    }

    public Label txtClubIntroductionHolder
    {
        get => Form.txtClubIntroductionHolder;
        set => Form.txtClubIntroductionHolder = value;
    }

    public Label txtClubIntroduction
    {
        get => Form.txtClubIntroduction;
        set => Form.txtClubIntroduction = value;
    }

    public Image imgClubEmblemSelected
    {
        get => Form.imgClubEmblemSelected;
        set => Form.imgClubEmblemSelected = value;
    }

    public Label txtChangeBtn
    {
        get => Form.txtChangeBtn;
        set => Form.txtChangeBtn = value;
    }

    public Label txtClubTypeDesc
    {
        get => Form.txtClubTypeDesc;
        set => Form.txtClubTypeDesc = value;
    }

    public Label txtClubType
    {
        get => Form.txtClubType;
        set => Form.txtClubType = value;
    }

    public Button btnClubTypeHandleL
    {
        get => Form.btnClubTypeHandleL;
        set => Form.btnClubTypeHandleL = value;
    }

    public Button btnClubTypeHandleR
    {
        get => Form.btnClubTypeHandleR;
        set => Form.btnClubTypeHandleR = value;
    }

    public short clubTypeInt
    {
        get => Form.clubTypeInt;
        set => Form.clubTypeInt = value;
    }

    public Label txtLevelLimitDesc
    {
        get => Form.txtLevelLimitDesc;
        set => Form.txtLevelLimitDesc = value;
    }

    public Label txtLevelLimit
    {
        get => Form.txtLevelLimit;
        set => Form.txtLevelLimit = value;
    }

    public Button btnLevelLimitHandleL
    {
        get => Form.btnLevelLimitHandleL;
        set => Form.btnLevelLimitHandleL = value;
    }

    public Button btnLevelLimitHandleR
    {
        get => Form.btnLevelLimitHandleR;
        set => Form.btnLevelLimitHandleR = value;
    }

    public int levelLimitIndex
    {
        get => Form.levelLimitIndex;
        set => Form.levelLimitIndex = value;
    }

    public Button btnMakeClub
    {
        get => Form.btnMakeClub;
        set => Form.btnMakeClub = value;
    }

    public Image imgBtnMakeClub
    {
        get => Form.imgBtnMakeClub;
        set => Form.imgBtnMakeClub = value;
    }

    /// <summary>
    /// SetTexts writes ClubService.CLUB_MAKE_COST here as bare digits each time the popup is
    /// assembled.
    /// </summary>
    public Label txtMakeClubCost
    {
        get => Form.txtMakeClubCost;
        set => Form.txtMakeClubCost = value;
    }

    public void ClearMakeClub() => Form.ClearMakeClub();

    public void SetClubEmblem(int index) => Form.SetClubEmblem(index);

    public void SetClubType(short type) => Form.SetClubType(type);

    public void SetLevelLimitByIndex(int index) => Form.SetLevelLimitByIndex(index);

    /// <summary>
    /// Takes an int just as SetLevelLimitByIndex does, so the compiler will not notice if a caller
    /// mixes up a level and an index.
    /// </summary>
    public void SetLevelLimit(int level) => Form.SetLevelLimit(level);

    public void ClubTypeLeftHandle() => Form.ClubTypeLeftHandle();

    public void ClubTypeRightHandle() => Form.ClubTypeRightHandle();

    public void LevelLimitLeftHandle() => Form.LevelLimitLeftHandle();

    public void LevelLimitRightHandle() => Form.LevelLimitRightHandle();

    public void ChangeClubEmblem() => Form.ChangeClubEmblem();

    public void OnClubNameChanged() => Form.OnClubNameChanged();

    public void MakeClub() => Form.MakeClub();

    /// <summary>
    /// Hands the routine back without stepping it, so the caller has to run it, for instance with
    /// StartRoutine.
    /// </summary>
    public IEnumerator DoMakeClub() => Form.DoMakeClub();
}
