namespace Orvalin.Platform;

/// <summary>Lets the player pick an account. Left alone, it goes on with the suggested one.</summary>
public sealed class SignInDialogue : PlatformScreen
{
    public const string TemplatePath = "platform/SignInDialogue";

    // The game stops waiting for a sign-in after five seconds.
    private const float DecideSeconds = 4.5f;

    private Action<LocalAccount?>? answer;

    public IReadOnlyList<LocalAccount> Accounts { get; private set; } = [];
    public LocalAccount? Suggested { get; private set; }

    protected override float Seconds => DecideSeconds;

    public void Ask(IReadOnlyList<LocalAccount> accounts, LocalAccount? last, Action<LocalAccount?> onAnswer) =>
        (Accounts, Suggested, answer) = (accounts, last ?? accounts[0], onAnswer);

    public void Choose(LocalAccount? account) => Dismiss(() => answer?.Invoke(account));

    public override void Cancel() => Choose(null);

    protected override void OnTimeUp() => Choose(Suggested);
}
