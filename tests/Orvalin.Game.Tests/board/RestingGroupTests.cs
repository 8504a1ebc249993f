using System.Globalization;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

// Each case plays a board twice from the same seed, once with groups that rest and once with every group asking every
// frame whether it can move, and compares the boards frame by frame. The change comes in the middle of a turn, while
// the group that it should set moving rests: once after an even number of skipped ticks and once after an odd one, since
// a group looks to the sides every other frame.
public sealed class RestingGroupTests
{
    private const int FramesAfter = 150;

    /// <summary>Starts a turn far from the cells watched, so that the groups there come to rest.</summary>
    private const string Far = "0,4";

    public static TheoryData<string, string, string, string> Changes =>
        new()
        {
            // A cell emptied under a column.
            { "emptied below", "....|/...../...../.....", "", "0,1" },
            // The only way on is diagonal, and that cell is emptied.
            { "emptied aside", "#R#.|/x##../x###.", "x = closed", "1,0" },
            // The cupcake that a cereal stands on goes.
            { "blocker cleared", "....|/.R.../.c.../.....", "c = cupcake 1", "1,1" },
            // A lock comes off a cereal above a hole that no other piece can fill, which makes it able to fall.
            { "lock opened", "#L#.|/#_#../x#x..", "L = red, lock 1; x = closed", "0,1" },
            // A bomb goes off below the watched column.
            { "booster", "....|/...../.-.../.....", "", "2,1" },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_mid_turn_moves_a_resting_group_as_it_moves_one_awake_every_frame(
        string change,
        string board,
        string rules,
        string struck
    )
    {
        foreach (var framesBefore in (int[])[6, 7])
        {
            var (awake, _) = Play(board, rules, struck, framesBefore, rest: false);
            var (resting, restedAtStrike) = Play(board, rules, struck, framesBefore, rest: true);

            Assert.True(restedAtStrike > 0, $"{change}: no group rested when the cell was struck");
            Assert.NotEqual(resting[framesBefore], resting[^1]);
            for (var frame = 0; frame < awake.Count; frame++)
            {
                var at = $"{change}, struck after {framesBefore} frames, frame {frame}";
                Assert.True(awake[frame] == resting[frame], $"{at}:\n{awake[frame]}\n{resting[frame]}");
            }
        }
    }

    [Fact]
    public void Groups_that_rested_through_a_turn_take_the_next_swap_as_groups_awake_every_frame()
    {
        const string Board = "RRGR|/GGRG./...../.....";
        List<string> Swapped(bool rest)
        {
            using var game = TestGame.OnBoard(Board);
            game.Stage.worksAfresh = !rest;
            List<string> frames = [];
            game.BeforeFrame = () => frames.Add(Snapshot(game));
            game.Blast(Far);
            game.RunUntilNextMove();
            game.Swipe("0,2>1,2");
            game.RunUntilNextMove();
            return frames;
        }

        Assert.Equal(Swapped(rest: false), Swapped(rest: true));
    }

    [Fact]
    public void A_colour_bomb_combo_on_a_full_board_of_blockers_plays_as_with_all_the_work_done_afresh()
    {
        const string Level = """
            moves 30
            colors 4
            goal RedPiece 999
            c = cupcake 2
            l = licorice 2
            L = red, lock 1
            j = jam 2
            p = pumpkin 1
            grid
              . . . . . . . .
              . l . . . . L .
              . . . @ @ . . .
              . L . . . . . l
              . . p . . j . .
              c j c . . c j c
            """;
        List<string> Combo(bool rest)
        {
            using var game = TestGame.OnLevel(Level);
            game.Stage.worksAfresh = !rest;
            List<string> frames = [];
            game.BeforeFrame = () =>
                frames.Add($"{Snapshot(game)} asked {game.Stage.matchChecksAsked} {game.Stage.isWaiting}");
            game.Swipe("2,3>2,4");
            game.RunUntilNextMove();
            return frames;
        }

        var (afresh, kept) = (Combo(rest: false), Combo(rest: true));
        Assert.Equal(afresh.Count, kept.Count);
        for (var frame = 0; frame < afresh.Count; frame++)
            Assert.True(afresh[frame] == kept[frame], $"frame {frame}:\n{afresh[frame]}\n{kept[frame]}");
    }

    [Fact]
    public void A_group_rests_only_once_a_turn_has_begun_and_wakes_when_the_board_waits_again()
    {
        using var game = TestGame.OnBoard("....|/...../.....");
        var group = game.TileAt("2,1").pieceGroup!;
        game.Step(3);
        Assert.False(group.IsResting);

        game.Blast(Far);
        game.Step(3);
        Assert.True(group.IsResting);

        game.RunUntilNextMove();
        Assert.False(group.IsResting);
    }

    private static (List<string> Frames, int RestedAtStrike) Play(
        string board,
        string rules,
        string struck,
        int framesBefore,
        bool rest
    )
    {
        using var game = TestGame.OnBoard(board, rules);
        game.Stage.worksAfresh = !rest;
        List<string> frames = [];
        game.Blast(Far);
        for (var frame = 0; frame < framesBefore; frame++)
        {
            game.Step();
            frames.Add(Snapshot(game));
        }
        var rested = Tiles(game).Count(tile => tile.pieceGroup?.IsResting == true);
        game.Strike(struck);
        for (var frame = 0; frame < FramesAfter; frame++)
        {
            game.Step();
            frames.Add(Snapshot(game));
        }
        return (frames, rested);
    }

    private static TileWalk Tiles(TestGame game) => new(game.Stage.tileListPerMap[game.Stage.currentMap]);

    /// <summary>Where each group stands and what it holds.</summary>
    private static string Snapshot(TestGame game) =>
        string.Join(
            ' ',
            Tiles(game)
                .Select(tile => tile.pieceGroup)
                .OfType<PieceGroupScript>()
                .Select(group =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{game.CellOf(group.tile)}:{string.Join("+", group.pieces.Select(piece => $"{piece.piece.GetType().Name}{piece.piece.color}"))}@{group.Owner.LocalPosition.X:0.###},{group.Owner.LocalPosition.Y:0.###}"
                    )
                )
        );
}
