/*
 * Loads and shows an advert in steps posted to the world, and reports through events. Load sets
 * IsLoaded, Show spends it and opens the advert screen, and that screen's outcome comes back to
 * End.
 */
namespace Orvalin.Platform;

/// <summary>One showing of the local advert: load it, show it once, and make another for the next time.</summary>
public sealed class RewardedAdvert(string unitId)
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action<string>? FailedToShow;
    public event Action? EarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public static void InitializeService(Action done) => World.Current.Post(done);

    public void Load() =>
        World.Current.Post(() =>
        {
            // Needs both a slash in the unit id and a loadable template; an id such as "banner"
            // fails.
            IsLoaded = unitId.Contains('/') && Assets.Load<Template>(AdvertScreen.TemplatePath) is not null;
            if (IsLoaded)
                Loaded?.Invoke();
            else
                FailedToLoad?.Invoke($"There is no advert for the unit \"{unitId}\".");
        });

    public void Show()
    {
        // The load is spent before the posted step runs, so a second Show needs a new Load, even
        // after a failed showing.
        var wasLoaded = IsLoaded;
        IsLoaded = false;
        World.Current.Post(() =>
        {
            if (!wasLoaded || PlatformScreen.IsAnyOpen)
            {
                FailedToShow?.Invoke(wasLoaded ? "Another screen is in the way." : "The advert is not loaded.");
                return;
            }
            PlatformScreen.Open<AdvertScreen>(AdvertScreen.TemplatePath)!.Ended = End;
            Opening?.Invoke();
        });
    }

    private void End(bool watched)
    {
        // The reward is raised before Closed; a cancelled advert raises Closed alone.
        if (watched)
            EarnedReward?.Invoke();
        Closed?.Invoke();
    }
}
