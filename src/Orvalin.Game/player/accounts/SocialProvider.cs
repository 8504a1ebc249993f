/*
 * Maps each login type to a set of delegates, so that PlayerService can sign in, sign out and read
 * ids without a case per provider. Of looks the type up, and NameOf builds on it to fetch the
 * localized name.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>The three sign-in services behind one face.</summary>
/// <param name="Key">Its word in phrase keys.</param>
public sealed record SocialProvider(
    string Key,
    Func<string> UserId,
    Func<string> UserName,
    Func<bool> IsSignedIn,
    Func<NetResult, IEnumerator> SignIn,
    Action SignOut
)
{
    /// <summary>
    /// The lambdas reach for each service when called, not when the table is built, so an id or
    /// name is read as it stands at that moment. For Facebook, a null Current counts as not signed
    /// in.
    /// </summary>
    private static readonly Dictionary<LoginType, SocialProvider> All = new()
    {
        [LoginType.FaceBook] = new(
            "facebook",
            () => FacebookService.Instance.facebookId,
            () => FacebookService.Instance.facebookName,
            () => SocialNetwork.Current is { IsInitialized: true, IsLoggedIn: true },
            result => FacebookService.Instance.LoginFacebook(result),
            () => FacebookService.Instance.LogoutFacebook()
        ),
        [LoginType.Apple] = new(
            "apple",
            () => AppleService.Instance.appleId,
            () => AppleService.Instance.appleDisplayName,
            () => AppleService.Instance.IsLoggedIn,
            result => AppleService.Instance.LoginApple(result),
            () => AppleService.Instance.LogoutApple()
        ),
        [LoginType.Google] = new(
            "google",
            () => GoogleService.Instance.UserId,
            () => GoogleService.Instance.UserDisplayName,
            () => GoogleService.Instance.IsLoggedIn,
            result => GoogleService.Instance.LoginGoogle(result),
            () => GoogleService.Instance.LogoutGoogle()
        ),
    };

    /// <summary>
    /// A type without an entry, such as NONE, gives null, so callers need a fallback: LogoutSNS
    /// then does nothing and GetSNSIDBySNSType returns "".
    /// </summary>
    public static SocialProvider? Of(LoginType type) => All.GetValueOrDefault(type);

    /// <summary>The provider's name in the player's language; "" for none.</summary>
    public static string NameOf(LoginType type) =>
        Of(type) is { } provider ? LanguageService.Instance.Get("ui.text." + provider.Key) : "";
}
