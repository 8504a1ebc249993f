/*
 * Fills in the quit dialog's title, message and button from phrase keys when it is assembled, and
 * ends the game when Exit is called.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Asks whether to quit the game.</summary>
public sealed class ExitPopupScript : StandardPopupScript
{
    public Label txtTitle,
        txtMessage,
        txtBtnExit;

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase("ui.title.exitgame");
        txtMessage.SetPhrase("ui.tip.exitgame");
        txtBtnExit.SetPhrase("ui.button.exit");
    }

    public void Exit() => App.Quit();
}
