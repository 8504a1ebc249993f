using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>
/// One concern of the club popup, such as its chat or its rankings: a behaviour on the popup's own object, so that its
/// routines stop when the popup is hidden, as the popup's own do.
/// </summary>
public abstract class ClubPopupPart : Behaviour
{
    protected static ClubService Clubs => ClubService.Instance;
    protected static PlayerService Player => PlayerService.Instance;
    protected static PopupService Popups => PopupService.Instance;

    protected ClubPopupScript Popup => Owner.Require<ClubPopupScript>();
}
