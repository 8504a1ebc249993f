namespace Orvalin.Game.Street;

/// <summary>Lets the player pick the street's mood and its decorations.</summary>
// TODO(street): the popup has no content yet.
public partial class MoodDecoPopupScript : StandardPopupScript
{
    public void InitListView() { }
}
