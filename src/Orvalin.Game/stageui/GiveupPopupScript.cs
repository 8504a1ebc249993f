namespace Orvalin.Game.StageUi;

// TODO(stageui): the popup has no content yet.
public partial class GiveupPopupScript : StandardPopupScript;
