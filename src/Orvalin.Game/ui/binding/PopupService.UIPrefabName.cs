/*
 * Lists the popups that can be looked up by value, where the text of a value is also the name of
 * the child to bind. SceneUi sorts a scene's registered popups by value, so the order of
 * declaration here decides their binding order.
 */
namespace Orvalin.Game.Ui;

public partial class PopupService
{
    /// <summary>The popups that tutorials and scripts name by value. Each is named like its object.</summary>
    public enum UIPrefabName
    {
        NONE,
        PopupStreetConfig,
        PopupStreetIDCopy,
        PopupStreetLanguageSelect,
        PopupStreetProfileEdit,
        PopupStreetUserNameChange,
        PopupCommonConnect,
        PopupStreetFamilyFloor,
        UISelectObject,
        PopupStreetQuest,
        PopupCommonStageReady,
        PopupStreetJoinClubMessage,
        /// <summary>
        /// SceneUi places this one on layer 3, while the other values that areas register go on
        /// layer 2.
        /// </summary>
        UITutorial,
        PopupCommonCoinPurchase,
        PopupStreetSaleEvent,
        PopupCommonGetBoxReward,
        PopupCommonWheel,
        PopupStreetOnlineSaleEvent,
        PopupStreetOnlineSaleEvent3Step,
        PopupStreetMoodDeco,
        PopupStreetDecoSelect,
        PopupStreetTicketEvent,
        PopupCommonTicketEventInfo,
        PopupStreetTicketEventHowTo,
        PopupCommonTicketEventBoosterInfo,
        PopupCommonTicketEventDoubleMedal,
        PopupCommonTicketEventPurchaseNotice,
        PopupCommonTicketEventReward,
        PopupStreetSavingBoxEvent,
        PopupStreetClubChestEvent,
        Close_All_Immediate,
    }
}
