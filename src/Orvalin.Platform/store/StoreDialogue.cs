namespace Orvalin.Platform;

/// <summary>The local store's purchase dialogue. It takes no money; a player who lets it run out has bought nothing.</summary>
public sealed class StoreDialogue : PlatformScreen
{
    public const string TemplatePath = "platform/StoreDialogue";

    private Action<bool>? answer;

    public StoreProduct? Product { get; private set; }

    protected override float Seconds => 30f;

    internal void Ask(StoreProduct product, Action<bool> onAnswer) => (Product, answer) = (product, onAnswer);

    public void Buy() => Dismiss(() => answer?.Invoke(true));

    public override void Cancel() => Dismiss(() => answer?.Invoke(false));

    protected override void OnTimeUp() => Cancel();
}
