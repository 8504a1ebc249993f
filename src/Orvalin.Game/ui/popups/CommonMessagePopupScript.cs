/*
 * Shows a message with either an O and X pair or a single OK button, as its arguments ask.
 * OnCreated wires the buttons once, and Assemble swaps texts and callbacks for each message. O and
 * OK both go through OClicked, and every answer ends in Answer, which runs the callback and closes
 * the popup.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>The one dialog for errors, questions and notices that have no popup of their own.</summary>
public class CommonMessagePopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label txtMessage;
    public bool setOXBtns;
    public SceneObject goOXBtns;
    public Label txtBtnO;
    public Label txtBtnX;
    public Button buttonO;
    public Button buttonX;
    public Button btnOK;
    public Label txtBtnOK;
    public Button btnClose;
    public Action? confirmCallback;
    public Action? cancelCallback;
    public Action? closeCallback;

    protected override bool ClosesOnOutsideTap => false;

    protected override void OnCreated()
    {
        var inStreet = SceneService.Instance.InStreet;
        // Chosen before the base runs, so that it finds the layer already set.
        uiLayer = inStreet ? EUILayer.LAYER_3 : EUILayer.LAYER_2;
        base.OnCreated();
        buttonO.Clicked += OClicked;
        btnOK.Clicked += OClicked;
        buttonX.Clicked += XClicked;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        // A missing key reads as null, so without arguments the default captions and the single
        // button appear.
        var args = assembleArgs ?? [];
        txtTitle.SetText(args["title"] as string);
        txtMessage.SetText(args["message"] as string);
        txtBtnO.SetText(args["txtBtnO"] as string ?? LanguageService.Instance.Get("ui.button.ok"));
        txtBtnX.SetText(args["txtBtnX"] as string ?? LanguageService.Instance.Get("ui.button.cancel"));
        txtBtnOK.SetPhrase("ui.button.ok");

        setOXBtns = args["setOXBtns"] is true;
        goOXBtns.SetActive(setOXBtns);
        btnOK.Owner.SetActive(!setOXBtns);
        btnClose.Owner.SetActive(!setOXBtns);

        // Both are always replaced: the answer to an earlier question must not run for this message.
        confirmCallback = setOXBtns ? args["callbackO"] as Action : null;
        cancelCallback = args["callbackX"] as Action;
        // With one button, the callback runs on closing, whichever button closes the popup. If the
        // key is absent, an OnClose set elsewhere is kept.
        if (!setOXBtns && args.ContainsKey("callbackO"))
            OnClose = args["callbackO"] as Action;
    }

    public void OClicked() => Answer(ref confirmCallback);

    public void XClicked() => Answer(ref cancelCallback);

    /// <summary>
    /// The field is passed by reference so that it can be emptied here: a second tap then finds
    /// null and does not run the answer twice.
    /// </summary>
    private void Answer(ref Action? callback)
    {
        callback?.Invoke();
        Close();
        callback = null;
    }
}
