/*
 * Plays two ClubClients against one TestServer, each on its own thread, then judges what they
 * heard. The first client founds the club, the second waits for its id and joins, and both act at
 * random until they meet at a barrier and drain the last pushes. Once both threads have ended, the
 * acts of both are pooled and each client's pushes are checked against the pool. The ticks of the
 * shared clock decide which acts a client had to hear.
 */
using System.Text.Json;

namespace Orvalin.Playtest;

/// <summary>
/// Two devices in one club on the local server, chatting, asking for and giving hearts and changing the club at random
/// at the same time. Every line that either makes must reach each of them that was listening, once and in order.
/// </summary>
public sealed class ClientsRun(PlaytestOptions options, TextWriter output)
{
    private static readonly TimeSpan LastPushes = TimeSpan.FromSeconds(3);

    /// <summary>Answers whether every line arrived once and in order wherever it had to.</summary>
    public bool Play()
    {
        using var server = new TestServer();
        var shared = new ClubClient.Shared();
        ClubClient[] clients = [new(options.Seed, server, shared), new(options.Seed + 1, server, shared)];
        var club = 0L;
        using var founded = new ManualResetEventSlim();
        using var played = new Barrier(clients.Length);
        var threads = clients
            .Select(
                (client, index) =>
                    new Thread(() =>
                    {
                        try
                        {
                            client.Boot();
                            if (index == 0)
                            {
                                club = client.Found("Lanterns");
                                founded.Set();
                            }
                            else
                            {
                                founded.Wait();
                                client.Join(club);
                            }
                            client.Play(club, options.ClientsSeconds);
                            // Neither client starts its last drain until both have stopped acting.
                            // Otherwise the quicker one could stop stepping while the other still
                            // posts, and those lines would count as missed.
                            played.SignalAndWait();
                            client.Drain(LastPushes);
                        }
                        catch (Exception fault) when (fault is GameFaultException or TimeoutException)
                        {
                            client.Faults.Add(fault.Message);
                            // A failed client must release the other: the event frees a client
                            // still waiting for the club, and leaving the barrier frees one that
                            // has finished playing.
                            founded.Set();
                            played.RemoveParticipant();
                        }
                        finally
                        {
                            client.Dispose();
                        }
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        // The clients' lists have no lock, so they are read only after both threads have ended.
        threads.ForEach(thread => thread.Join());

        var acts = clients.SelectMany(client => client.Acts).ToList();
        var findings = clients.Select(client => Check(client, acts)).ToList();
        for (var i = 0; i < clients.Length; i++)
        {
            var faults = findings[i].Faults.Concat(clients[i].Faults).ToList();
            output.WriteLine(
                $"client {i + 1}, {clients[i].Seconds:0} s, heard {clients[i].Heard.Count}: {(faults.Count == 0 ? "sound" : string.Join("\n    ", faults))}"
            );
        }
        var totals = new
        {
            seconds = (int)clients.Min(client => client.Seconds),
            lines = acts.Count,
            kinds = acts.GroupBy(act => act.Kind)
                .OrderBy(kind => kind.Key)
                .ToDictionary(kind => kind.Key, kind => kind.Count()),
            changes = clients
                .SelectMany(client => client.Changes)
                .GroupBy(change => change.Key, change => change.Value)
                .OrderBy(kind => kind.Key)
                .ToDictionary(kind => kind.Key, kind => kind.Sum()),
            heard = clients.Select(client => client.Heard.Count).ToList(),
            twice = findings.Sum(found => found.Twice),
            outOfOrder = findings.Sum(found => found.OutOfOrder),
            missed = findings.Sum(found => found.Missed),
            faults = clients.Sum(client => client.Faults.Count),
        };
        output.WriteLine(JsonSerializer.Serialize(totals));
        // A run in which no line was made fails too, since it would have proved nothing.
        return totals is { twice: 0, outOfOrder: 0, missed: 0, faults: 0 } && acts.Count > 0;
    }

    /// <summary>What went wrong with what a client heard.</summary>
    private static Findings Check(ClubClient client, List<ClubClient.Act> acts)
    {
        var heard = client.Heard;
        List<string> faults = [];
        // Lines are equal when both id and hearts match, so a request heard with 0 hearts and
        // again with 1 is no repeat.
        var twice = heard.CountBy(line => line).Where(line => line.Value > 1).Select(line => line.Key).ToList();
        faults.AddRange(twice.Select(line => $"heard {line} twice"));

        // New lines come in the order of their ids, and a heart for a request after the request.
        var outOfOrder = 0;
        var newest = 0L;
        for (var i = 0; i < heard.Count; i++)
        {
            var line = heard[i];
            // For pushes (5, 0), (6, 0), (5, 1) the last is in order, as its request came at index
            // 0. Had (5, 1) come first, the request would be found at a later index, making the
            // gift late. A request never heard gives -1, which is not late.
            var late =
                line.Hearts == 0
                    ? line.Id <= newest
                    : heard.FindIndex(earlier => earlier.Id == line.Id && earlier.Hearts < line.Hearts) is var asked
                        && asked > i;
            // A gift carries its request's old id and leaves the mark alone, so a request that
            // follows its gift is not counted late as well.
            if (line.Hearts == 0)
                newest = Math.Max(newest, line.Id);
            if (late)
            {
                outOfOrder++;
                faults.Add($"heard {line} out of order, as push {i + 1}");
            }
        }

        // An act that overlaps joining or leaving is not demanded. A client listening since tick 4
        // must have heard an act of ticks 5 to 6, but not one of 3 to 5.
        var missed = acts.Where(act => client.ListenedThrough(act.From, act.To) && !heard.Contains(act.Made)).ToList();
        faults.AddRange(missed.Select(act => $"never heard the {act.Kind} {act.Made}"));
        return new(twice.Count, outOfOrder, missed.Count, faults);
    }

    private sealed record Findings(int Twice, int OutOfOrder, int Missed, List<string> Faults);
}
