/*
 * Plays ClientsRun with a fixed seed and checks its verdict and the totals it writes.
 */
using System.Text.Json.Nodes;
using Orvalin.Playtest;

namespace Orvalin.Game.Tests;

public sealed class ClientsRunTests
{
    [Fact]
    public void Two_devices_that_chat_give_hearts_and_change_their_club_hear_every_line_once_and_in_order()
    {
        var output = new StringWriter();

        var sound = new ClientsRun(PlaytestOptions.Parse(["--clients", "60", "--seed", "3"]), output).Play();

        // Dropping empty pieces removes the one after a closing line break, so the last line is
        // the JSON with the totals.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(sound, output.ToString());
        var totals = JsonNode.Parse(lines[^1])!;
        Assert.All(totals["heard"]!.AsArray(), heard => Assert.True((int)heard! > 5, lines[^1]));
        Assert.True((int)totals["kinds"]!["chat"]! > 5, lines[^1]);
    }
}
