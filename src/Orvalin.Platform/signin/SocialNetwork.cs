using System.Text.Json.Nodes;

namespace Orvalin.Platform;

/// <summary>A local social network, on which all the accounts are friends.</summary>
public sealed class SocialNetwork
{
    private static readonly WorldLocal<SocialNetwork> Local = new(() => new SocialNetwork());

    private readonly SignInProvider provider = new("social");
    private readonly AnalyticsLog events = new() { UserId = "social" };

    private int requests;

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

    /// <summary>
    /// Answers a request by path: "/me…" is the signed-in player with their friends; "/me/taggable_friends…" lists
    /// the friends who could be invited, of whom there are none here, since every account plays.
    /// </summary>
    public void GraphRequest(string path, Action<SocialResult> done) =>
        World.Current.Post(() =>
            done(
                provider.SignedIn is not { } me ? new("", "Not signed in.")
                : path.StartsWith("/me/taggable_friends", StringComparison.Ordinal)
                    ? new(new JsonObject { ["data"] = new JsonArray() }.ToJsonString())
                : path.StartsWith("/me", StringComparison.Ordinal) ? new(Profile(me).ToJsonString())
                : new("", $"Unknown path {path}.")
            )
        );

    /// <summary>Sends a game request to the chosen friends, or to whoever the filter lets the player pick.</summary>
    public void AppRequest(
        string message,
        IReadOnlyList<string> to,
        string? filter,
        string title,
        Action<SocialResult> done
    )
    {
        LogEvent($"app_request to={to.Count} filter={filter ?? "none"}");
        World.Current.Post(() =>
            done(
                IsLoggedIn
                    ? new(
                        new JsonObject
                        {
                            ["request"] = ++requests,
                            ["to"] = new JsonArray([.. to.Select(id => (JsonNode?)id)]),
                        }.ToJsonString()
                    )
                    : new("", "Not signed in.")
            )
        );
    }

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
