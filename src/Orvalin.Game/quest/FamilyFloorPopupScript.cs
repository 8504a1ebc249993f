using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The list of the houses' floors.</summary>
// TODO(quest): the popup has no content yet.
public partial class FamilyFloorPopupScript : StandardPopupScript
{
    public void InitList() { }
}
