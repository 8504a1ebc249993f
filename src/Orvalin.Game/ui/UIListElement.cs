namespace Orvalin.Game.Ui;

/// <summary>A part that lives inside another UI object, such as a row of a list. It is not registered.</summary>
public class UIListElement : UIBase
{
    protected override void OnCreated() => Initialize();
}
