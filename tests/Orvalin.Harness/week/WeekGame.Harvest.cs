using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Server;

namespace Orvalin.Harness;

// The season's end: what its medals opened and the player left untaken is harvested, each reward once, and a restart
// meanwhile brings the harvest back as it was.
public sealed partial class WeekGame
{
    /// <summary>The version of the game that the week plays lets the player harvest the season it opens.</summary>
    private static readonly FakeAssets HarvestingVersion = new()
    {
        [TableService.Folder + "VersionData"] = FakeAssets.Table(
            "VersionData",
            "Row,Version,FinalStage1,FinalQuest1,FinalStage2,FinalQuest2,VersionUpNotice,TicketEventHarvest\n"
                + $"1,{new TestOptions().Version},1310,45,1310,45,0,{TestGame.TicketSeason}"
        ),
    };

    /// <summary>
    /// The server's own rotation, but for its seasons: the week opens one season of its own, which a season of the same
    /// kind running beside it would start afresh when it ended.
    /// </summary>
    private static readonly EventSchedule ScheduleWithoutSeasons = new([
        .. EventSchedule.Shipped.Lines.Where(line => line.EventType / EventKindPlace != TicketSeasonKind),
    ]);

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
