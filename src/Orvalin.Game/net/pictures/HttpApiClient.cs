namespace Orvalin.Game.Net;

/// <summary>An exchange that always posts its form, and says how the form is encoded.</summary>
public sealed class HttpApiClient(string method, string url, IReadOnlyDictionary<string, string>? form = null)
    : HttpClient(method, url, form)
{
    protected override WebBody Body => new("application/x-www-form-urlencoded;charset=UTF-8", FormText);
}
