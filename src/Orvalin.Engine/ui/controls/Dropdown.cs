namespace Orvalin.Engine;

/// <summary>
/// A control that shows the option chosen and, on a click, the list of all options under it. A click on an option
/// chooses it, the one already chosen included, and folds the list away.
/// </summary>
public sealed class Dropdown : Control, IPointerListener
{
    private readonly Listeners<Action<int>> changed = new();
    private readonly List<string> options = [];
    private readonly List<SceneObject> rows = [];

    /// <summary>Raised with the position of the option chosen.</summary>
    public event Action<int>? Changed
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>Shows the chosen option.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>Shown while the list is open; it holds a copy of the row for each option.</summary>
    public SceneObject? List { get; set; }

    /// <summary>The hidden button that each option's row is copied from; its label shows the option.</summary>
    public Button? Row { get; set; }

    public IReadOnlyList<string> Options => options;

    public int Value { get; private set; }

    public bool IsOpen => List is { IsActive: true };

    /// <summary>Replaces the options and chooses the first, without telling the listeners.</summary>
    public void SetOptions(IEnumerable<string> choices)
    {
        options.Clear();
        options.AddRange(choices);
        Value = 0;
        Fold();
        ShowValue();
    }

    /// <summary>Chooses an option as a click on its row does.</summary>
    public void Pick(int index)
    {
        if (index < 0 || index >= options.Count)
            return;
        Value = index;
        Fold();
        ShowValue();
        changed.All?.Invoke(index);
    }

    public override void ClearListeners() => changed.ClearAdded();

    protected override void OnCreated() => Fold();

    void IPointerListener.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            Refuse();
        else if (IsOpen)
            Fold();
        else
            Unfold();
    }

    private void Unfold()
    {
        if (List is null || Row is null)
            return;
        for (var i = 0; i < options.Count; i++)
        {
            var index = i;
            var row = Row.Owner.Copy(List);
            row.Name = $"Option{i}";
            row.SetActive(true);
            row.GetInChildren<Label>(includeHidden: true)?.Text = options[i];
            row.Require<Button>().Clicked += () => Pick(index);
            rows.Add(row);
        }
        List.SetActive(true);
        // Over whatever lies below it.
        Owner.MoveToFront();
        List.MoveToFront();
    }

    private void Fold()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        List?.SetActive(false);
    }

    private void ShowValue() => CaptionText?.Text = Value < options.Count ? options[Value] : "";
}
