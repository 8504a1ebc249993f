/*
 * Pairs a method and path with a handler and the access it needs; modules fill the table while
 * Router is constructed, and Router looks up each request in it.
 */
namespace Orvalin.Server;

/// <summary>Every API call, by method and path.</summary>
internal sealed class Routes
{
    private readonly Dictionary<(string Method, string Path), (Action<Call> Handle, Access Access)> table = [];

    public void Get(string path, Action<Call> handle, Access access = Access.Player) =>
        table.Add(("GET", "/" + path), (handle, access));

    public void Put(string path, Action<Call> handle, Access access = Access.Player) =>
        table.Add(("PUT", "/" + path), (handle, access));

    public void Post(string path, Action<Call> handle, Access access = Access.Player) =>
        table.Add(("POST", "/" + path), (handle, access));

    /// <summary>
    /// The match is exact and case-sensitive, so a trailing slash misses.
    /// </summary>
    public bool TryFind(HttpRequest request, out (Action<Call> Handle, Access Access) route) =>
        table.TryGetValue((request.Method, request.Path.Value ?? ""), out route);
}
