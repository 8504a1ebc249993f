using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>A click area that stays over a point of the street until it is tapped, and is then gone.</summary>
public class UIClick : UIBase
{
    public const string CLICK_AREA_BUTTON_KEY = "ClickAreaImage";

    public Button clickAreaButton;
    public Vector3 pos;
    public Camera? cam;

    public override void Initialize()
    {
        clickAreaButton = Owner.Child(CLICK_AREA_BUTTON_KEY).Require<Button>();
        clickAreaButton.Clicked += ClickAreaButton;

        cam = SceneService.Instance.StreetCamera;
        if (cam is null)
            Log4Cs.Log("Can't find Camera");
    }

    public void SetPos(Vector3 pos) => this.pos = pos;

    public void ClickAreaButton()
    {
        Close();
        Owner.Destroy();
    }

    protected override void LateTick()
    {
        if (cam is not null)
            clickAreaButton.Owner.LocalPosition = rectTransform.FromScreen(cam.WorldToScreen(pos).XY()).WithZ(0f);
    }
}
