using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>Reaches the club popup under the smaller club popups, if the street has one.</summary>
internal static class ClubPopups
{
    private static IClubStates? Main => PopupService.Instance.popupStreetClub?.Get<IClubStates>();

    public static void SetStateJoined() => Main?.SetStateJoined();

    public static void SetStateLeft() => Main?.SetStateLeft();
}
