/*
 * Shows a title, a message and one button over the popup that is already open. Activate and Close
 * go through PopupService, and Assemble fills the labels and rewires the button for each use.
 */
namespace Orvalin.Game.Ui;

/// <summary>A small notice with one button. It takes text keys, and leaves the popup below it on show.</summary>
public class CommonConfirmPopupScript : StandardPopupScript
{
    public SceneObject titleObject;
    public SceneObject messageObject;
    public SceneObject okButton;

    /// <summary>
    /// Left empty so that no inherited step runs when the object is hidden.
    /// </summary>
    protected override void OnHidden() { }

    public override void Activate(Hashtable? assembleArgs = null) =>
        PopupService.Instance.ActivatePopup(
            Owner,
            assembleArgs,
            fadeBehind: true,
            overridingPreviousCloseAnimationType: PopupService.CloseAnimationType.Nothing
        );

    /// <summary>
    /// The popup below was never animated away, so it gets no opening animation either.
    /// </summary>
    public override void Close() =>
        PopupService.Instance.ClosePopup(
            overridingPreviousActivateAnimationType: PopupService.ActivateAnimationType.Nothing
        );

    /// <summary>Closes the popup below as well.</summary>
    public void CloseAll() => PopupService.Instance.ClosePopup(closePrevious: true);

    public override void Assemble(Hashtable? assembleArgs)
    {
        titleObject.Require<Label>().SetPhrase(assembleArgs?["title"] as string);
        messageObject.Require<Label>().SetPhrase(assembleArgs?["message"] as string);

        var button = okButton.Require<Button>();
        // Without this, a reused popup would also run the callback of its earlier notice.
        button.ClearListeners();
        button.Clicked += Close;
        // A missing callback adds nothing, and the button then only closes.
        button.Clicked += assembleArgs?["callback"] as Action;
    }
}
