using Orvalin.Game.Events;
using Orvalin.Server;

namespace Orvalin.Harness;

// The season's end: what its medals opened and the player left untaken is harvested, each reward once, and a restart
// meanwhile brings the harvest back as it was.
public sealed partial class WeekGame
{
    /// <summary>
    /// The first time from the usual start date on at which the server's own season has this long left to run. Its
    /// harvest then comes with the version of the game that ships, which harvests that season.
    /// </summary>
    private static DateTime SeasonEndsAfter(TimeSpan left)
    {
        var season = EventSchedule.Shipped.Lines.First(line => line.EventType / EventKindPlace == TicketSeasonKind);
        var from = WorldOptions.DefaultStartDate;
        var intoPeriod = (from - EventSchedule.Epoch - season.Offset).Ticks % season.Period.Ticks;
        var wanted = (season.Length - left).Ticks;
        return from
            + TimeSpan.FromTicks(
                ((wanted - intoPeriod) % season.Period.Ticks + season.Period.Ticks) % season.Period.Ticks
            );
    }

    private const int EventKindPlace = 100_000_000;
    private const int TicketSeasonKind = TestGame.TicketSeason / EventKindPlace;

    /// <summary>The season runs for three quarters of the hours, so that a quarter is left for its harvest.</summary>
    private static TimeSpan SeasonLength(int hours) => TimeSpan.FromHours(hours * 3 / 4);

    private static EventService Events => EventService.Instance;

    private bool closedMidHarvest;

    /// <summary>Takes the next reward that the harvest holds, and leaves by the popup's own way once none is left.</summary>
    private void Harvest(TicketEventPopupScript popup)
    {
        if (popup.currentCanvas?.Interactable == false || popup.CachedState is not { } state)
            return;
        done.TryAdd("season harvest", 1);
        var column = popup._viewElements?.FirstOrDefault(column =>
            column.Level <= state.GetLevel() && (NormalWaits(column) || GoldWaits(column))
        );
        if (column is null)
        {
            if (!CloseMidHarvest())
                Leave(popup);
            return;
        }
        var (level, gold) = (column.Level, !NormalWaits(column));
        var taken = Taken(state);
        Note($"harvest the season's {(gold ? "gold" : "normal")} reward of level {level}");
        game.ClaimSeasonReward(level, gold);
        if (Taken(state) != taken + 1)
            throw new GameFaultException(
                $"The harvest's reward of level {level} was claimed, and {Taken(state) - taken} were booked."
            );
        var after = Wealth();
        var again = game.SeasonColumn(level);
        game.Click((gold ? again.goldRewardBack : again.rewardBack).Owner);
        game.Run(1f);
        if (Wealth() != after)
            throw new GameFaultException(
                $"The harvest's reward of level {level} paid again: {Wealth()} after {after}."
            );
        done["harvested reward"] = done.GetValueOrDefault("harvested reward") + 1;
        CloseMidHarvest();
    }

    /// <summary>Once in each week, the game is closed or killed in the middle of its harvest.</summary>
    private bool CloseMidHarvest()
    {
        if (closedMidHarvest)
            return false;
        closedMidHarvest = true;
        Restart(killed: random.Next(2) == 0);
        return true;
    }

    private static bool NormalWaits(TicketEventListElement column) =>
        !column._wasRewarded && column._rewardData is not null;

    private static bool GoldWaits(TicketEventListElement column) =>
        column is { Level: > 0, _ticketValidity: true, _wasGoldRewarded: false, _goldRewardData: not null };

    private static int Taken(TicketEventState state) =>
        state.GetSpecificData().NormalRewardedList.Count + state.GetSpecificData().GoldRewardedList.Count;

    /// <summary>The rewards that a harvest under way has given so far, or null when none is under way.</summary>
    private static string? HarvestTaken()
    {
        if (Events.GetTicketEventStateToHarvest() is not { } season)
            return null;
        var data = season.GetSpecificData();
        return $"normal [{string.Join(", ", data.NormalRewardedList.Order())}], gold [{string.Join(", ", data.GoldRewardedList.Order())}]";
    }

    /// <summary>A harvest under way before a restart is there after it, with the same rewards taken.</summary>
    private void CheckHarvestKept(string? before, bool killed)
    {
        if (before is null)
            return;
        var now = HarvestTaken();
        if (now != before)
            throw new GameFaultException(
                $"The game {(killed ? "was killed" : "closed")} while harvesting the season with {before} taken, and came back with {now ?? "no harvest"}."
            );
        done["harvest across a restart"] = done.GetValueOrDefault("harvest across a restart") + 1;
    }
}
