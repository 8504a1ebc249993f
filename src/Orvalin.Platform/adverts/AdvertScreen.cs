namespace Orvalin.Platform;

/// <summary>Plays the short local advert. Watched to its end it earns the reward and closes itself.</summary>
public sealed class AdvertScreen : PlatformScreen
{
    public const string TemplatePath = "platform/AdvertScreen";

    internal Action<bool>? Ended { get; set; }

    protected override float Seconds => 5f;

    public override void Cancel() => Dismiss(() => Ended?.Invoke(false));

    protected override void OnTimeUp() => Dismiss(() => Ended?.Invoke(true));
}
