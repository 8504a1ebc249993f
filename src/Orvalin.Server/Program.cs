using System.Net;
using Orvalin.Server;

const string Usage =
    "usage: scripts/server [--urls URL[;URL...]] [--data DIR] [--country CODE] [--active true|false]"
    + " [--company true|false] [--public-url URL] [--trusted-proxy ADDRESS[;ADDRESS...]] [--gold-tickets PRODUCT[;PRODUCT...]]";

var options = new ServerOptions
{
    DataFolder = "server-data",
    Urls = ["http://127.0.0.1:5380"],
    Company = true,
};
for (var i = 0; i < args.Length; i += 2)
{
    switch (args[i], args.ElementAtOrDefault(i + 1))
    {
        case ("--urls", { } urls):
            options = options with { Urls = urls.Split(';') };
            break;
        case ("--data", { } folder):
            options = options with { DataFolder = folder };
            break;
        case ("--country", { Length: 2 } code):
            options = options with { Country = code.ToUpperInvariant() };
            break;
        case ("--public-url", { } url)
            when Uri.TryCreate(url, UriKind.Absolute, out var root) && root.Scheme.StartsWith("http"):
            options = options with { PublicUrl = url };
            break;
        case ("--trusted-proxy", { } proxies) when proxies.Split(';').All(proxy => IPAddress.TryParse(proxy, out _)):
            options = options with { TrustedProxies = proxies.Split(';') };
            break;
        case ("--gold-tickets", { } products):
            options = options with { GoldTicketProducts = products.Split(';') };
            break;
        case ("--company", "true" or "false"):
            options = options with { Company = args[i + 1] == "true" };
            break;
        case ("--active", "true" or "false"):
            options = options with { Active = args[i + 1] == "true" };
            break;
        default:
            Console.Error.WriteLine(Usage);
            return args[i] == "--help" ? 0 : 2;
    }
}

try
{
    await using var server = await GameServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Url} with data in {Path.GetFullPath(options.DataFolder)}");
    // Every answered write is already stored, so the process may simply be ended.
    await Task.Delay(Timeout.Infinite);
    return 0;
}
catch (Exception failure)
{
    Console.Error.WriteLine($"The server cannot run: {failure.Message}");
    return 1;
}
