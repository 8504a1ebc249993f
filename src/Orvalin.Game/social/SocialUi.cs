/*
 * Declares what the social features add to the street scene, and gives the rest of the game typed
 * access to the screens it declares. Area lists the street children by name, with the hooks for
 * services, arrival, a won level and an opened level. The extension properties find a child
 * through BoundChild by a string, so that string must match the name in the Street list; a rename
 * has to change both.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;
using static Orvalin.Game.Ui.PopupService;
using static Orvalin.Game.Ui.SceneUi;

namespace Orvalin.Game.Social;

/// <summary>
/// The clubs' and the messages' popups in the street, the message service, the club's key of a won level, and the
/// note of a level reached.
/// </summary>
public static class SocialUi
{
    private static Child Anchored(string name) => new(name, 2, Placement.Anchored);

    /// <summary>
    /// The services and hooks are lambdas, so building this static field touches none of the
    /// services; they are reached only when a hook runs. LevelWon drops its argument, while
    /// LevelOpened passes the level on to be logged.
    /// </summary>
    public static readonly Area Area = new("social")
    {
        Order = 40,
        Street =
        [
            Anchored("PopupStreetClub"),
            Anchored("PopupStreetClubInfo"),
            Anchored("PopupStreetClubMemberPurge"),
            Anchored("PopupStreetClubEdit"),
            Anchored("PopupStreetClubEmblem"),
            Anchored("PopupStreetClubSearch"),
            Anchored("PopupStreetSendMessage"),
            new Child("UIMailBook", 2, Placement.Hidden),
        ],
        StreetPopups = [UIPrefabName.PopupStreetJoinClubMessage],
        Services = [() => MessageService.Instance],
        Arrival = [ArrivalStep.Do(ArrivalMoment.Services, () => ClubService.Instance.Init())],
        LevelWon = [LevelStep.Wait(WinMoment.Club, _ => ClubChestKeys.EarnForWin())],
        LevelOpened = [level => FacebookService.Instance.LogAchievedLevelEvent(level)],
    };

    extension(PopupService popups)
    {
        public ClubInfoPopupScript PopupStreetClubInfo => popups.BoundChild<ClubInfoPopupScript>("PopupStreetClubInfo");

        public ClubEditPopupScript PopupStreetClubEdit => popups.BoundChild<ClubEditPopupScript>("PopupStreetClubEdit");

        public ClubEmblemPopupScript PopupStreetClubEmblem =>
            popups.BoundChild<ClubEmblemPopupScript>("PopupStreetClubEmblem");

        public ClubMemberPurgePopupScript PopupStreetClubMemberPurge =>
            popups.BoundChild<ClubMemberPurgePopupScript>("PopupStreetClubMemberPurge");

        /// <summary>The mail page, which the book shows under its mail tab.</summary>
        public UIMailBook uiMailBook => popups.BoundChild<UIMailBook>("UIMailBook");

        public SendMessagePopupScript PopupStreetSendMessage =>
            popups.BoundChild<SendMessagePopupScript>("PopupStreetSendMessage");
    }

    extension(ServiceAgent)
    {
        public static MessageService messageService => ServiceAgent.Get<MessageService>();
    }
}
