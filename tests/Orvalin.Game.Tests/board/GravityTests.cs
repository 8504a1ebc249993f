/*
 * Follows pieces as they fall, slide, cross portals and climb. A typical test keeps a reference to
 * a piece or its group, empties cells below with Blast, and runs the game until a condition holds
 * or the next move is possible. The reference matters because a moving group changes its tile, so
 * looking it up by cell again could give another one. Final positions are compared with the tile's
 * centre, which shows that a piece has come to rest and not merely been assigned to the cell.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class GravityTests
{
    [Fact]
    public void A_column_starts_one_piece_after_another_speeds_up_and_lands_on_the_centres()
    {
        using var game = TestGame.OnBoard("R#-/Y#|/.##/.##/.##");
        var (upper, lower) = (game.TileAt("0,0").pieceGroup!, game.TileAt("1,0").pieceGroup!);

        game.Blast("2,0", "3,0", "4,0");
        game.RunUntil("the lower piece starts", lower.IsFlowing);
        // The lower piece is caught just after its start at about 10.4. Within another 0.07 s it
        // must read exactly 26, without a tolerance, so the speed has to stop at a limit and not
        // merely pass near it.
        Assert.Equal(10.4f, lower.currentSpeed, 0.01f);
        // RunUntil returns the seconds it took, so this is the delay between the two starts,
        // counted from the moment the lower piece began to flow.
        Assert.InRange(game.RunUntil("the upper piece starts", upper.IsFlowing), 0.04f, 0.07f);
        game.Run(0.07f);
        Assert.Equal(26f, lower.currentSpeed);
        game.RunUntil("the lower piece lands", () => !lower.IsFlowing());
        game.Step();

        Assert.Equal((game.TileAt("4,0"), game.TileAt("4,0").Centre), (lower.tile, lower.Owner.LocalPosition));
        Assert.Equal("flow_down", lower.upperMostPiece!.Animator.Current);
    }

    /// <summary>
    /// Groups are lent out and taken back, so a speed left on one would pass to whichever cell
    /// borrows it next. The group gets the top speed, is hit in mid-fall, and must carry the
    /// default speed once it is no longer lent.
    /// </summary>
    [Fact]
    public void A_group_blasted_away_while_it_follows_a_fast_column_falls_at_the_usual_speed_when_lent_again()
    {
        using var game = TestGame.OnBoard("R#-/.#|/.##");
        var group = game.TileAt("0,0").pieceGroup!;
        group.SetInitialSpeed(PieceGroupScript.maxSpeed);

        game.Blast("1,0", "2,0");
        game.RunUntil("it falls", group.IsFlowing);
        game.Stage.HitAgency(TileScript.HitType.DirectAttack, new HitArgs(), group.tile);
        game.RunUntil("it is put away", () => !BoardObjects.IsLent(group.Owner));

        Assert.Equal(PieceGroupScript.defaultSpeed, group.initialSpeed);
    }

    /// <summary>
    /// The first grid holds pieces and holes, a second one sticks or turns, and "end" is where the
    /// red piece rests. In "R##/...;v../&gt;&gt;&gt;" it drops from 0,0 to 1,0 and then follows the
    /// arrows to 1,2. In the first four rows 1,2 is empty as well, yet the piece goes to 1,0 or
    /// stays, so a slide to the right is not expected there. Boards here need two rows of three
    /// columns, because the closing grid and the added rows are written for that size.
    /// </summary>
    [Theory]
    [InlineData("#R#/.#.", "", "1,0")]
    [InlineData("#R#/.#.;.s./...", "s = stick left", "1,0")]
    [InlineData("#R#/.#.;.s./...", "s = stick left bottom", "0,1")]
    [InlineData("#R#/.#.;.../s..", "s = stick top right", "0,1")]
    [InlineData("#R#/...", "", "1,1")]
    [InlineData("#R#/#.#;.../.s.", "s = stick top", "0,1")]
    [InlineData("R../###", "flow right", "0,2")]
    [InlineData(".##/R##", "flow up", "0,0")]
    [InlineData("R##/...;v../>>>", "", "1,2")]
    public void A_lone_piece_goes_as_far_as_flow_and_sticks_let_it(string board, string rules, string end)
    {
        // No cell is an entrance, every dot is empty, and two bombs well out of the way keep the board playable.
        var grids = board
            .Split(';')
            .Select((grid, index) => index == 0 ? grid.Replace('.', '_') + "/###/#|-" : grid + "/.../...");
        using var game = TestGame.OnBoard(string.Join(';', [.. grids, "xxx/xxx/xxx/xxx"]), $"x = closed; {rules}");

        Assert.Equal(Piece.Color.Red, game.PieceAt(end)?.color);
        Assert.Equal(game.TileAt(end).Centre, game.TileAt(end).pieceGroup!.Owner.LocalPosition);
    }

    [Fact]
    public void A_sliding_piece_leans_and_straightens_up()
    {
        // The x cells are closed, so no new piece drops into 1,0 once it is blasted and the red
        // piece has to slide in from 0,1. A positive angle is a lean to the left.
        using var game = TestGame.OnBoard("#R#-/x##|/x###", "x = closed");
        var picture = game.TileAt("0,1").TopPiece!.Picture.Owner;

        game.Blast("1,0");
        game.RunUntil("it leans to the left", () => picture.LocalAngle is > 1f and <= 4f, timeoutSeconds: 1f);
        game.RunUntilNextMove();
        game.Run(0.4f);

        Assert.Equal(0f, picture.LocalAngle, 0.001f);
    }

    /// <summary>
    /// One end without a ring is enough to make the piece fade. With rings at both ends it has to
    /// stay at an opacity of 0.8 or more throughout.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData(", ringless", ", ringless", true)]
    [InlineData(", ringless", "", true)]
    public void A_piece_crosses_a_link_and_is_seen_on_the_other_side(string near, string far, bool fades)
    {
        using var game = TestGame.OnBoard("a#b#-|", $"a = red, into x{near}; b = outof x{far}");
        var traveller = game.TileAt("0,0").TopPiece!;
        var faintest = 1f;
        // Fading lasts only a few frames, so the lowest opacity is collected before every frame; a
        // look at the end would find 1 in all three cases.
        game.BeforeFrame = () => faintest = Math.Min(faintest, traveller.Picture.Color.A);

        game.Blast("0,2");
        game.RunUntilNextMove();
        game.Run(0.2f);

        Assert.Same(traveller, game.TileAt("0,2").TopPiece);
        Assert.Equal((fades, 1f), (faintest < 0.8f, traveller.Picture.Color.A));
    }

    [Fact]
    public void A_piece_is_whole_again_a_moment_after_it_crosses_a_link_without_rings()
    {
        using var game = TestGame.OnBoard("a#b#-|", "a = red, into x, ringless; b = outof x, ringless");
        var traveller = game.TileAt("0,0").TopPiece!;

        game.Blast("0,2");
        // The jump to the exit column shows in the world position, which is what starts the clock
        // for the fade.
        game.RunUntil("it has crossed", () => traveller.Owner.Position.X == game.TileAt("0,2").Centre.X);

        Assert.Equal(0.11f, game.RunUntil("it has faded in", () => traveller.Picture.Color.A == 1f), 0.025f);
    }

    [Fact]
    public void An_owl_holds_still_only_while_it_passes_a_portal()
    {
        using var game = TestGame.OnBoard("a#b#-|", "a = missile, into x; b = outof x");
        var owl = (MissileCerealScript)game.TileAt("0,0").TopPiece!;
        var idle = owl.idleObject!.Child("pivot/Particle_owl_idle");

        game.Blast("0,2");
        game.RunUntil("it enters the ring", () => !idle.IsActive);

        Assert.Equal(0.14f, game.RunUntil("it moves again", () => idle.IsActive), 0.025f);
    }

    /// <summary>
    /// Sandwiches move one cell against the flow and the red piece takes the cell freed at the end.
    /// In the first row they go from 1,0 and 2,0 to 0,0 and 1,0, and red ends at 2,0. In the second
    /// the climb leads backwards through the portal, from 0,2 to 0,0.
    /// </summary>
    [Theory]
    [InlineData("R#-/.#|/.##", "", "1,0 2,0", "0,0 1,0", "2,0")]
    [InlineData("a#b#-|", "a = red, into x; b = outof x", "0,2", "0,0", "0,2")]
    public void Sandwiches_climb_one_cell_and_the_piece_above_slips_past_them(
        string board,
        string rules,
        string sandwiches,
        string climbedTo,
        string slippedTo
    )
    {
        using var game = TestGame.OnBoard(board, rules);
        foreach (var cell in sandwiches.Split(' '))
            game.Replace(cell, new Sandwich(0, goal: false, centered: false, layerCurrent: 1));

        game.Stage.isWaiting = false;
        game.Stage.MoveSandwiches();
        game.Run(1f);

        Assert.All(climbedTo.Split(' '), cell => Assert.IsType<Sandwich>(game.PieceAt(cell)));
        Assert.Equal(Piece.Color.Red, game.PieceAt(slippedTo)!.color);
        Assert.All(
            climbedTo.Split(' ').Append(slippedTo).Select(game.TileAt),
            tile =>
                Assert.Equal((tile.Centre, true), (tile.pieceGroup!.Owner.LocalPosition, tile.pieceGroup.IsStable()))
        );
    }

    [Fact]
    public void A_cannon_shows_its_load_and_fires_once_for_a_burst()
    {
        using var game = TestGame.OnBoard("c#-/.#|/.##", "c = cannon, drop red, drop special");
        var slots = game.TileAt("0,0").cannon!.Child("3");

        game.Blast("1,0", "2,0");
        game.RunUntilNextMove();

        Assert.True(slots.IsShown);
        // Two drops fill three slots, because "special" is shown as both a row and a range
        // picture.
        Assert.Equal(
            ["basic_default_red", "special_default_row", "special_default_range"],
            Enumerable.Range(1, 3).Select(slot => slots.Child($"block{slot}").Require<SpriteRenderer>().Sprite!.Name)
        );
        Assert.Single(game.Sounds, "snd_stg_fx_cannon");

        // The count starts at 1. After 0.8 s a shot sounds, after another 0.5 s it is swallowed,
        // and 0.3 s later it sounds again. The last step shows that a swallowed call does not
        // start the wait afresh: 0.5 + 0.3 = 0.8 s have passed since the second shot.
        foreach (var (pause, shots) in new[] { (0.8f, 2), (0.5f, 2), (0.3f, 3) })
        {
            game.Run(pause);
            game.TileAt("0,0").ShowCannonDrop();
            game.Step();
            Assert.Equal(shots, game.Sounds.Count(sound => sound == "snd_stg_fx_cannon"));
        }
    }

    /// <summary>
    /// The expected name holds the row and column offsets with their signs. Offsets beyond what is
    /// drawn are pulled in: -4 becomes -3, and 3,-3 becomes 2,-2. A pumpkin has a shake of its own
    /// close by but shares the common ones further out, and six columns away in the same row
    /// nothing shakes.
    /// </summary>
    [Theory]
    [InlineData(1, -2, false, "bounce_1_-2")]
    [InlineData(-4, 1, false, "bounce_-3_1")]
    [InlineData(1, 1, true, "PumpkinB")]
    [InlineData(3, -3, true, "bounce_2_-2")]
    [InlineData(0, 6, false, null)]
    public void A_blast_shakes_pieces_with_the_nearest_drawn_shake(
        int rows,
        int columns,
        bool pumpkin,
        string? shake
    ) =>
        Assert.Equal(
            shake,
            MoveTriggers.Shake(
                pumpkin ? new Pumpkin(0, 1, false) : new Cereal(Piece.Color.Red, 0, false),
                rows,
                columns
            )
        );
}
