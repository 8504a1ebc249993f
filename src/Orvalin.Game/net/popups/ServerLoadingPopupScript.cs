using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Net;

/// <summary>
/// Covers the screen while the server is asked. It stays outside the popup stack, and showings do not nest: the first
/// hide takes it down.
/// </summary>
public sealed class ServerLoadingPopupScript : StandardPopupScript
{
    public bool IsLoading { get; private set; }

    public void ShowLoading()
    {
        if (IsLoading)
            return;
        Activate();
        IsLoading = true;
    }

    public void HideLoading()
    {
        if (!IsLoading)
            return;
        IsLoading = false;
        Close();
    }

    public override void Activate(Hashtable? assembleArgs = null)
    {
        // A shrink that is still running would hide the new showing when it ends.
        Tween.Cancel(Owner);
        Owner.LocalScale = Vector3.Zero;
        Owner.MoveToFront();
        Owner.SetActive(true);
        Tween.Scale(Owner, Vector3.One, PopupService.POPUP_ACTIVATE_ANIM_DURATION).Ease(Easing.OutBack);
    }

    public override void Close()
    {
        Tween.Cancel(Owner);
        Tween.Scale(Owner, Vector3.Zero, PopupService.POPUP_CLOSE_ANIM_DURATION).Ease(Easing.InBack).OnComplete(Hide);
    }

    protected override void OnCreated()
    {
        uiLayer = SceneService.Instance.currentSceneName == SceneName.IntroScene ? EUILayer.LAYER_2 : EUILayer.LAYER_3;
        base.OnCreated();
    }

    protected override void OnHidden() { }

    protected override void OnDestroyed() { }
}
