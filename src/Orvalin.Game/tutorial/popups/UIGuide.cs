/*
 * Lays a frame and a button of its own over a target button and passes the tap on. Initialize
 * finds the parts by child name and must run before Set, which aligns them with the target and
 * keeps its Click for DestButtonClick.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>Darkens everything but one button, and presses it for the player who taps there.</summary>
public sealed class UIGuide : UIBase
{
    public const string BG_IMAGE_KEY = "BgImage";
    public const string DEST_BUTTON_KEY = "DestButton";

    public Image? bgImage;
    public Image? destImage;
    public Button? destButton;
    public Action? destAction;

    /// <summary>The frame that is laid over the target.</summary>
    public SceneObject image;

    public override void Initialize()
    {
        bgImage = Util.GetChildComponent<Image>(Owner, BG_IMAGE_KEY);
        destImage = Util.GetChildComponent<Image>(Owner, DEST_BUTTON_KEY);
        destButton = Util.GetChildComponent<Button>(Owner, DEST_BUTTON_KEY);
        destButton?.Clicked += DestButtonClick;
    }

    public void Set(Button? btn)
    {
        // Null keeps the earlier target and action.
        if (btn is null)
            return;
        // Pivot and position are copied, the size is not.
        foreach (var part in (SceneObject?[])[image, destButton?.Owner])
        {
            part?.Rect.Pivot = btn.Owner.Rect.Pivot;
            part?.Position = btn.Owner.Position;
        }
        destAction = btn.Click;
    }

    public void DestButtonClick()
    {
        // The target's click runs first, so the escape button is released after its work.
        destAction?.Invoke();
        SceneService.Instance.streetScene.androidEscapeButtonBlock = false;
        Close();
    }

    public override void Close() => Hide();
}
