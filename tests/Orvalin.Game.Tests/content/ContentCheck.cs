/*
 * Checks that the content which the game's code, templates and tables ask for can really be
 * loaded. The main test builds the templates, runs one Require step after another and only then
 * reads the log, so a single run lists all the gaps that they logged. The private Require
 * overloads write to that same log through Log.Missing instead of failing on the spot. The
 * remaining tests draw pooled objects and cannon pictures, and pin down how the literal scan reads
 * code.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using Literal = Orvalin.Game.Tests.SourceTree.Literal;

namespace Orvalin.Game.Tests;

/// <summary>
/// Everything that the code, the templates and the tables name must come out of the real loaders.
/// </summary>
public sealed partial class ContentCheck : IDisposable
{
    private readonly TestGame game = new();

    public ContentCheck() => game.ExpectLog("Missing ");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_game_has_all_the_content_that_it_asks_for()
    {
        var objects = BuildEveryTemplate();
        RequireTemplates();
        RequireChildren(objects);
        RequireAnimatedParts(objects);
        RequireSprites(objects);
        RequireSounds();
        RequirePhrases();
        RequireColumns();
        RequireRows();

        // The slice cuts the prefix unchecked, so an entry of this kind must begin with it. The
        // set names a gap once, however many steps ran into it.
        var missing = game
            .Log.Where(entry => entry.Kind == LogKind.Missing)
            .Select(entry => entry.Message["Missing ".Length..])
            .ToHashSet();
        AssertNone("The game asks for content that it does not have", missing);
    }

    [Fact]
    public void Every_pool_lends_an_object_that_can_be_drawn_and_returned()
    {
        using var stage = TestGame.OnStage(1);
        var pools = GameObjectPoolingService.Instance;
        pools.PoolByGoalInfo(Enum.GetValues<GoalType>().ToDictionary(goal => goal, _ => 1));
        pools.PoolByBlockerInfo([.. Enum.GetValues<BlockerFamily>().Select(_ => int.MaxValue)]);

        // Tiles and pieces cannot run off a board, and the stage has just used them.
        var lent = PoolCatalogue
            .All.Where(row =>
                row.Key is not (GameObjectPoolKey.Tile or GameObjectPoolKey.Piece or GameObjectPoolKey.PieceGroup)
            )
            .Select(row => pools.GetGameObject(row.Key))
            .OfType<SceneObject>()
            .ToList();
        lent.ForEach(effect => effect.Position = Vector3.Zero);
        var picture = new DrawList();
        // Twelve runs of 0.25 make 3 in all, with a draw after each, so an effect is drawn at
        // several points of its play.
        for (var frame = 0; frame < 12; frame++)
        {
            stage.Run(0.25f);
            stage.World.Draw(picture);
        }
        lent.ForEach(effect => effect.Require<PoolingGameObject>().Return());
    }

    [Fact]
    public void A_cannon_has_a_picture_of_each_piece_in_each_colour()
    {
        using var stage = TestGame.OnStage(1);
        foreach (var kind in typeof(Piece).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Piece))))
        {
            foreach (var colour in Enum.GetValues<Piece.Color>())
                CannonPictures.Of(new(colour, kind));
        }
    }

    /// <summary>
    /// The quoted quote mark and the comment are consumed whole, so neither opens a string. A hole
    /// or a following + becomes a *, and a literal that follows = has no caller.
    /// </summary>
    [Fact]
    public void The_scan_finds_names_with_their_callers_and_holes() =>
        Assert.Equal(
            [new("a.b", "Get"), new("jam_*", ""), new("lid_*", "Sprite")],
            SourceTree.LiteralsOf(
                """
                Get("a.b"); var quote = '"'; // "commented.out"
                name = $"jam_{(big ? "1" : "2")}"; Art.Sprite("lid_" + colour);
                """
            )
        );

    /// <summary>
    /// Exact names are settled by the set, and the rest are tried as patterns: jam_* is content
    /// with jam_1 alone.
    /// </summary>
    private static void Require(string what, IEnumerable<Literal> wanted, IEnumerable<string> present)
    {
        var names = present.ToHashSet();
        foreach (var name in wanted.Where(name => !names.Contains(name.Text) && !name.IsAmong(names)))
            Log.Missing(what, name.Text);
    }

    private static void Require(string what, IEnumerable<string> wanted, IEnumerable<string> present) =>
        Require(what, wanted.Distinct().Select(name => new Literal(name, "")), present);

    private static void AssertNone(string complaint, IEnumerable<string> faults) =>
        Assert.True(!faults.Any(), $"{complaint}:\n{string.Join('\n', faults.Order())}");
}
