namespace Orvalin.Game.StageUi;

/// <summary>Celebrates a cleared level.</summary>
// TODO(stageui): the popup has no content yet.
public partial class SuccessPopupScript : StandardPopupScript
{
    public bool closeClickPossible;
}
