using System.Text.Json.Nodes;

namespace Orvalin.Platform;

/// <summary>A local social network, on which all the accounts are friends.</summary>
public sealed class SocialNetwork
{
    private static readonly WorldLocal<SocialNetwork> Local = new(() => new SocialNetwork());

    private readonly SignInProvider provider = new("social");
    private readonly AnalyticsLog events = new() { UserId = "social" };

    public static SocialNetwork Current => Local.Value;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => UserId is not null;

    public string? UserId => IsInitialized ? provider.SignedIn?.UserId : null;

    public void Initialize(Action done) =>
        World.Current.Post(() =>
        {
            IsInitialized = true;
            done();
        });

    public void ActivateApp() => LogEvent("activate_app");

    public void LogEvent(string name) => events.LogEvent(name);

    public void LogIn(Action<SocialResult> done) =>
        provider.SignIn(result =>
            done(new(result.Status.ToString(), result.Account is null ? "Not signed in." : null))
        );

    public void LogOut() => provider.SignOut();

    /// <summary>Loads the signed-in player's id, name, picture and friends.</summary>
    public void LoadProfile(Action<SocialResult> done) =>
        World.Current.Post(() =>
            done(provider.SignedIn is { } me ? new(Profile(me).ToJsonString()) : new("", "Not signed in."))
        );

    private JsonObject Profile(LocalAccount me)
    {
        var friends = new JsonArray([.. provider.Accounts.Where(account => account != me).Select(Describe)]);
        var profile = Describe(me);
        profile["friends"] = new JsonObject
        {
            ["data"] = friends,
            ["summary"] = new JsonObject { ["total_count"] = friends.Count },
        };
        return profile;
    }

    private static JsonObject Describe(LocalAccount account)
    {
        var url = $"{ServerAddresses.Pictures}/{Uri.EscapeDataString(account.UserId)}/picture?height=128";
        return new()
        {
            ["id"] = account.UserId,
            ["name"] = account.DisplayName,
            ["picture"] = new JsonObject
            {
                ["data"] = new JsonObject { ["is_silhouette"] = false, ["url"] = url },
            },
        };
    }
}
