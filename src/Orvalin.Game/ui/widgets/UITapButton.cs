namespace Orvalin.Game.Ui;

/// <summary>One tab of a <see cref="UITapButtonGroup"/>: a look for when it is on, and a button for when it is not.</summary>
public class UITapButton : Behaviour
{
    public SceneObject _tapOn;
    public Button _tapOff;
    public UITapButtonGroup? _tapGroup;
    public Label _onText;
    public Label _offText;
    public int Index;

    protected override void OnCreated()
    {
        _tapGroup ??= Owner.GetInParents<UITapButtonGroup>();
        _tapOff.Clicked += OnClickTap;
    }

    public void Init(string textKey)
    {
        _onText.SetPhrase(textKey);
        _offText.SetPhrase(textKey);
    }

    public void Set(int index)
    {
        _tapOn.SetActive(index == Index);
        _tapOff.Owner.SetActive(index != Index);
    }

    public void OnClickTap() => _tapGroup?.Set(Index);
}
