/*
 * Gives the rest of the game named access to the bound children of the UI layers. Each property
 * looks its child up by name on every read and stores nothing, so a later binding of the same name
 * is seen at once. Binding a scene replaces or removes only the names that scene lists, so an
 * entry from another scene can remain. The string must match the child's name exactly, including
 * case, because a wrong one yields null without any error here.
 */
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Ui;

// Each of these answers with the object of the scene in which it was last bound.
public partial class PopupService
{
    /// <summary>
    /// BindChildren requires a Canvas on this in each scene it binds, the intro included, and sorts
    /// it three below UILayer2: with the layer at 10, the fader gets 7.
    /// </summary>
    public SceneObject fader => Bound("Fader");
    public SceneObject closer => Bound("Closer");
    public SceneObject popupCommonBoosterPurchase => Bound("PopupCommonBoosterPurchase");
    /// <summary>
    /// GetPopup reaches this one under the short name "CommonMessage", which does not resemble the
    /// object's name.
    /// </summary>
    public SceneObject popupCommonGeneral => Bound("PopupCommonGeneral");
    public SceneObject popupCommonHeartRecharge => Bound("PopupCommonHeartRecharge");
    /// <summary>
    /// HudButtonSet.ForPopup matches this object's name in any scene and returns null, so showing
    /// it leaves the HUD as it is.
    /// </summary>
    public SceneObject popupCommonServerLoading => Bound("PopupCommonServerLoading");
    public SceneObject popupCommonPurchaseNotice => Bound("PopupCommonPurchaseNotice");
    public SceneObject popupCommonNetworkError => Bound("PopupCommonNetworkError");
    public SceneObject popupCommonChooseAccount => Bound("PopupCommonChooseAccount");
    public SceneObject popupCommonEventIngameOven => Bound("PopupCommonEventIngameOven");
    public SceneObject popupCommonEventIngameTeapot => Bound("PopupCommonEventIngameTeapot");
    public SceneObject popupCommonEventIngameDispenser => Bound("PopupCommonEventIngameDispenser");
    public SceneObject popupCommonEventIngameStarter => Bound("PopupCommonEventIngameStarter");
    public SceneObject popupCommonEventIngameMagicBox => Bound("PopupCommonEventIngameMagicBox");
    public SceneObject popupCommonEventIngameDoubleBomb => Bound("PopupCommonEventIngameDoubleBomb");
    public SceneObject popupCommonEventIngameMagicKey => Bound("PopupCommonEventIngameMagicKey");
    public SceneObject popupCommonEventIngameJackpot => Bound("PopupCommonEventIngameJackpot");
    public SceneObject popupCommonEventIngameGrandPrize => Bound("PopupCommonEventIngameGrandPrize");
    public SceneObject popupCommonEventIngameTrophy => Bound("PopupCommonEventIngameTrophy");
    public SceneObject popupStreetDailyAttend => Bound("PopupStreetDailyAttend");
    public SceneObject popupStreetNoMoreLevels => Bound("PopupStreetNoMoreLevels");
    public SceneObject popupStreetExit => Bound("PopupStreetExit");
    public SceneObject popupStreetStarTutorial => Bound("PopupStreetStarTutorial");
    public SceneObject popupStreetClub => Bound("PopupStreetClub");
    public SceneObject popupStreetClubInfo => Bound("PopupStreetClubInfo");
    public SceneObject popupStreetClubMemberPurge => Bound("PopupStreetClubMemberPurge");
    public SceneObject popupStreetClubEdit => Bound("PopupStreetClubEdit");
    public SceneObject popupStreetClubEmblem => Bound("PopupStreetClubEmblem");
    public SceneObject popupStreetClubSearch => Bound("PopupStreetClubSearch");
    public SceneObject popupStreetSendMessage => Bound("PopupStreetSendMessage");
    public SceneObject popupStreetRate => Bound("PopupStreetRate");
    /// <summary>
    /// FindOnce remembers this object under an enum key spelled differently from the usual scene
    /// and name pattern, so it has a case of its own there.
    /// </summary>
    public SceneObject popupStreetNoticeMessage => Bound("PopupStreetNoticeMessage");
    public SceneObject popupStageExtraMovesPurchase => Bound("PopupStageExtraMovesPurchase");
    public SceneObject popupStageGiveup => Bound("PopupStageGiveup");
    public SceneObject popupStageItemPurchase => Bound("PopupStageItemPurchase");
    public SceneObject popupStageSuccess => Bound("PopupStageSuccess");
    public SceneObject popupStageItemTutorial => Bound("PopupStageItemTutorial");

    /// <summary>
    /// From here on the properties return a component of the child instead of the object. The
    /// result is null while the child is not bound, so check it before a scene switch has finished.
    /// </summary>
    public StageReadyPopupScript PopupCommonStageReady => Bound<StageReadyPopupScript>("PopupCommonStageReady");
    /// <summary>
    /// BindChildren calls Init on this after all the scene's children are prepared, in the street
    /// and the stage but not in the intro.
    /// </summary>
    public UIHud uiHud => Bound<UIHud>("UIHud");
    public RewardDirectorScript rewardDirector => Bound<RewardDirectorScript>("RewardDirector");
    public CommonTooltip CommonToolTip => Bound<CommonTooltip>("CommonToolTip");

    /// <summary>
    /// Registered takes the child's name from the calling property, so this looks up
    /// "PopupStreetLanguageSelect". Renaming this property or one of those below changes which
    /// object is searched for.
    /// </summary>
    public ChangeLanguagePopupScript PopupStreetLanguageSelect => Registered<ChangeLanguagePopupScript>();

    public ConfigPopupScript PopupStreetConfig => Registered<ConfigPopupScript>();

    public IDCopyPopupScript PopupStreetIDCopy => Registered<IDCopyPopupScript>();

    public ProfileEditPopupScript PopupStreetProfileEdit => Registered<ProfileEditPopupScript>();

    public UserNameChangePopupScrpt PopupStreetUserNameChange => Registered<UserNameChangePopupScrpt>();
}
