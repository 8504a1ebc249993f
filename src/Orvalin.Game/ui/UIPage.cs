namespace Orvalin.Game.Ui;

/// <summary>A book page or page-like panel: registered, but left where its template put it.</summary>
public class UIPage : UIBase
{
    protected override void OnCreated()
    {
        UIService.instance.Add(this);
        currentCanvas = Owner.GetInParents<CanvasGroup>();
        Initialize();
    }
}
