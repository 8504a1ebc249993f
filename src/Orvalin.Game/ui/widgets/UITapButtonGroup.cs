namespace Orvalin.Game.Ui;

/// <summary>A row of tabs of which one is on.</summary>
public class UITapButtonGroup : Behaviour
{
    public UITapButton[]? _tabButtons;
    public Action<int>? OnChangeValue;
    private int _currentId;

    /// <summary>Gives each tab its id and its phrase. The listener hears only of later changes.</summary>
    public void Init(int initValue, int[] index, string[] nameKeys, Action<int>? onChangeValue)
    {
        _tabButtons ??= [.. Owner.GetAllInChildren<UITapButton>()];
        (_currentId, OnChangeValue) = (initValue, onChangeValue);
        foreach (var (tab, id, key) in _tabButtons.Zip(index, nameKeys))
        {
            tab.Index = id;
            tab.Init(key);
            tab.Set(_currentId);
        }
    }

    public void Set(int value)
    {
        if (value == _currentId)
            return;
        _currentId = value;
        foreach (var tab in _tabButtons ?? [])
            tab.Set(value);
        OnChangeValue?.Invoke(value);
    }
}
