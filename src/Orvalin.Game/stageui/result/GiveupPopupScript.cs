/*
 * Assembles the quit question and reports the answer to the stage, true for quitting and false for
 * playing on, behind the inherited touch gate.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Asks whether to quit the running level. Closing it plays on.</summary>
public sealed class GiveupPopupScript : DissuadingPopupScript
{
    public Label txtBtnQuit;

    public override void Assemble(Hashtable? assembleArgs)
    {
        base.Assemble(assembleArgs);
        txtTitle.SetPhrase("ui.title.quit.level");
        txtMessage.SetPhrase("ui.tip.quit.level");
        txtBtnQuit.SetPhrase("ui.button.quit");
    }

    public override void Close()
    {
        if (TakeTouch())
            Stage.CloseGiveupPopup(false);
    }

    /// <summary>
    /// Unlike Close, this may first show the warning, and then needs a second press.
    /// </summary>
    public void GiveUp() => Dissuade(() => Stage.CloseGiveupPopup(true));
}
