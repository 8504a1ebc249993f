/*
 * Turns the words of a command line into a ServerOptions record, or into null when help is wanted.
 * Parse works through the words from left to right and hands each option's value to a small
 * checker, which returns the value ready for use or throws a FormatException with a message meant
 * for the user. Program catches that exception and prints it above Usage. Nothing here opens a
 * file or a port, so a value can pass these checks and still fail when the server starts.
 */
using System.Net;

namespace Orvalin.Server;

/// <summary>What the command line of a server run alone asks for.</summary>
internal static class CommandLine
{
    /// <summary>
    /// The defaults named in this text are not read from the code. Those of --urls, --data and
    /// --company repeat what Parse sets, the others what ServerOptions sets, so a changed default
    /// has to be changed here too.
    /// </summary>
    public const string Usage = """
        Usage: scripts/server [options]

          --urls URL[;URL...]            listen on these addresses (default: http://127.0.0.1:5380)
          --data DIR                     keep the database and the bundles in DIR (default: server-data)
          --country CODE                 the two-letter country that the look-up answers for every player (default: US)
          --active true|false            whether clients are told that the server takes players (default: true)
          --company true|false           whether a new database starts with clubs of made-up neighbours (default: true)
          --public-url URL               the http or https address that clients are told to use, as behind a proxy
                                         (default: the address that each request reached)
          --trusted-proxy ADDRESS[;...]  the proxies whose forwarded host and scheme are believed (default: none)
          --gold-tickets PRODUCT[;...]   the store's ids of the gold tickets, which ring a club's golden bell
                                         (default: those that the game sells)
          --help                         show this text

        Purchases for money are booked only when ORVALIN_STORE_KEY holds the key that the clients' store signs its
        receipts with, 32 characters or more.
        """;

    /// <summary>The server's options, or none when the help is asked for.</summary>
    /// <exception cref="FormatException">An option is unknown, or its value is not one that it takes.</exception>
    public static ServerOptions? Parse(IEnumerable<string> arguments)
    {
        // Company and Urls replace the record's own defaults, which are no seeding and port 0.
        // Options not named here or on the command line keep the values of ServerOptions,
        // including the keys that it reads from the environment.
        var options = new ServerOptions
        {
            DataFolder = "server-data",
            Urls = ["http://127.0.0.1:5380"],
            Company = true,
        };
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out var option))
        {
            // Parsing ends here, so "--help --bogus" shows the help, while "--bogus --help" fails
            // at its first word.
            if (option is "--help" or "-h")
                return null;
            // Takes the next word off the queue, so the loop goes on behind the value. A missing
            // word and an empty one both throw.
            string Value() =>
                words.TryDequeue(out var value) && value.Length > 0
                    ? value
                    : throw new FormatException($"{option} needs a value.");
            bool Flag() =>
                Value() switch
                {
                    "true" => true,
                    "false" => false,
                    var other => throw new FormatException($"{option} takes true or false, not {other}."),
                };

            // Each option replaces the whole property, so a repeated option keeps only its last
            // value, and --urls drops the default address instead of adding to it.
            options = option switch
            {
                "--urls" => options with { Urls = Value().Split(';') },
                "--data" => options with { DataFolder = Value() },
                "--country" => options with { Country = Country(Value()) },
                "--active" => options with { Active = Flag() },
                "--company" => options with { Company = Flag() },
                "--public-url" => options with { PublicUrl = PublicUrl(Value()) },
                "--trusted-proxy" => options with { TrustedProxies = Proxies(Value()) },
                "--gold-tickets" => options with { GoldTicketProducts = Value().Split(';') },
                _ => throw new FormatException($"Unknown option {option}."),
            };
        }
        return options;
    }

    /// <summary>
    /// Lower case is accepted and raised: "kr" becomes "KR", while "K1" and "KOR" throw.
    /// </summary>
    private static string Country(string code) =>
        code is { Length: 2 } && code.All(char.IsAsciiLetter)
            ? code.ToUpperInvariant()
            : throw new FormatException($"--country takes a country's two letters, such as KR, not {code}.");

    /// <summary>
    /// Only the scheme of an absolute address is checked, and the text is returned as typed, with
    /// or without a closing slash.
    /// </summary>
    private static string PublicUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var root) && root.Scheme is "http" or "https"
            ? url
            : throw new FormatException($"--public-url takes an http or https address, not {url}.");

    private static string[] Proxies(string list) =>
        list.Split(';') is var proxies && proxies.FirstOrDefault(proxy => !IPAddress.TryParse(proxy, out _)) is { } bad
            ? throw new FormatException($"--trusted-proxy takes IP addresses separated by ';', and {bad} is none.")
            : proxies;
}
