/*
 * Checks how CommandLine.Parse turns arguments into options, both the text of its refusals and the
 * values it returns. Parse reports a bad argument by throwing FormatException and answers --help
 * with null, so the tests tell the three outcomes apart. They start no server.
 */
namespace Orvalin.Server.Tests;

/// <summary>What a server run alone takes from its command line, and what it says of what it refuses.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Arguments are split at single blanks, so the two blanks after --data yield an empty value,
    /// which is refused like a missing one. True and false are taken in lower case only, and in a
    /// list the message names the one bad entry, cache, and not the whole list.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option --bogus.")]
    [InlineData("--urls http://127.0.0.1:1 --data", "--data needs a value.")]
    [InlineData("--data  --urls", "--data needs a value.")]
    [InlineData("--active yes", "--active takes true or false, not yes.")]
    [InlineData("--company True", "--company takes true or false, not True.")]
    [InlineData("--country KOR", "--country takes a country's two letters, such as KR, not KOR.")]
    [InlineData("--country 12", "--country takes a country's two letters, such as KR, not 12.")]
    [InlineData("--public-url play.example", "--public-url takes an http or https address, not play.example.")]
    [InlineData(
        "--public-url ftp://play.example",
        "--public-url takes an http or https address, not ftp://play.example."
    )]
    [InlineData(
        "--trusted-proxy 10.0.0.1;cache",
        "--trusted-proxy takes IP addresses separated by ';', and cache is none."
    )]
    public void A_wrong_option_or_value_is_named(string arguments, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => CommandLine.Parse(arguments.Split(' '))).Message);

    [Fact]
    public void The_options_that_the_help_lists_are_those_that_the_server_takes()
    {
        // Takes the first word of each help line and keeps those that start with two dashes, so an
        // option has to begin its line to be counted.
        var listed = CommandLine
            .Usage.Split('\n')
            .Select(line => line.Trim().Split(' ')[0])
            .Where(word => word.StartsWith("--"))
            .ToList();
        // The fixed count keeps the loop below from passing on an empty or shortened list; adding
        // an option means raising it.
        Assert.Equal(9, listed.Count);
        // Given alone, a known option complains of its missing value, while an unknown one would
        // be reported as unknown.
        foreach (var option in listed.Where(option => option != "--help"))
            Assert.Equal(
                $"{option} needs a value.",
                Assert.Throws<FormatException>(() => CommandLine.Parse([option])).Message
            );
        // Help ends the parsing at once: --bogus after it would otherwise throw.
        Assert.Null(CommandLine.Parse(["--data", "somewhere", "--help", "--bogus"]));
    }

    [Fact]
    public void The_options_given_replace_the_defaults_of_a_server_run_alone()
    {
        // Only the members named in the expected object are compared.
        Assert.Equivalent(
            new
            {
                DataFolder = "server-data",
                Urls = new[] { "http://127.0.0.1:5380" },
                Company = true,
                Active = true,
                Country = "US",
            },
            CommandLine.Parse([])
        );
        // The second piece of text begins with a blank so that the split still separates the
        // options. Lists are cut at semicolons, which leaves the colons of IPv6 addresses alone,
        // and the country kr comes back as KR.
        var options = CommandLine.Parse(
            (
                "--urls http://127.0.0.1:1;http://[::1]:2 --data d --country kr --active false --company false"
                + " --public-url https://play.example/ --trusted-proxy 10.0.0.1;::1 --gold-tickets a;b"
            ).Split(' ')
        );
        Assert.Equivalent(
            new
            {
                DataFolder = "d",
                Urls = new[] { "http://127.0.0.1:1", "http://[::1]:2" },
                Company = false,
                Active = false,
                Country = "KR",
                PublicUrl = "https://play.example/",
                TrustedProxies = new[] { "10.0.0.1", "::1" },
                GoldTicketProducts = new[] { "a", "b" },
            },
            options
        );
    }
}
