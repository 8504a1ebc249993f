/*
 * Turns piece nodes into Piece objects and entrance nodes into candidates, both limited to the
 * map's colours by ReadColor. Random goals take two steps that share randomGoals: ReadStack notes
 * the cells of each piece with a positive "r", and DrawRandomGoals later picks among them. The
 * second step must therefore wait until the whole grid has been read, and must be given that same
 * grid.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Kind = Orvalin.Game.Frame.Constants.PieceType;

namespace Orvalin.Game.Board;

/// <summary>Reads the pieces and entrance candidates of one map, and draws its random goal pieces.</summary>
internal sealed class PieceReader(int seedColorCount)
{
    private readonly Dictionary<Piece.Color, Piece.Color> colors = PieceColors.Unchanged(seedColorCount);
    /// <summary>
    /// For each goal, how many cells to draw and which cells may be drawn.
    /// </summary>
    private readonly Dictionary<GoalType, (int Wanted, List<Position> Cells)> randomGoals = [];

    public List<Piece> ReadStack(LevelNode cell, Position position)
    {
        var stack = new List<Piece>();
        // An empty cell is written as {}, which Items would refuse because it is not an array.
        foreach (var node in cell.IsEmptyObject ? [] : cell.Items())
        {
            // A kind that ReadPiece does not build is left out of the stack, and its "r" is not
            // looked at.
            if (ReadPiece(node) is not { } piece)
                continue;
            stack.Add(piece);
            if (node.Int("r") is > 0 and int wanted)
            {
                var goal = Constants.GetGoalTypeFromPiece(piece);
                // The first piece of a goal settles the number wanted. If one says 3 and a later
                // one 5, 3 stays and the later piece only adds its cell.
                randomGoals.TryAdd(goal, (wanted, []));
                randomGoals[goal].Cells.Add(position);
            }
        }
        return stack;
    }

    public void DrawRandomGoals(List<Piece>[,] pieces, IEnumerable<GoalType> goals, Action<List<Position>> shuffle)
    {
        // Goals without recorded cells are skipped, which also keeps the lookup below from
        // failing.
        foreach (var goal in goals.Where(randomGoals.ContainsKey))
        {
            var (wanted, cells) = randomGoals[goal];
            // The shuffle has to reorder this very list, since it returns nothing.
            shuffle(cells);
            // With 5 cells and 3 wanted, the first 3 after the shuffle are taken; with only 2
            // cells, both are. The whole stack of a drawn cell is visited, but only pieces of this
            // goal's type are marked, and |= keeps a mark that a piece already had.
            foreach (var piece in cells.Take(wanted).SelectMany(cell => pieces[cell.row, cell.col]))
                piece.goal |= Constants.GetGoalTypeFromPiece(piece) == goal;
        }
    }

    /// <summary>
    /// Carries a class instead of a finished piece. Numbers pass through as they stand, so a
    /// missing "l" stays 0 here, while ReadPiece raises its layers to 1.
    /// </summary>
    public Tile.PieceEntranceProperty.Candidate ReadCandidate(LevelNode node) =>
        new(
            ReadColor(node),
            CandidateClass(Piece.GetPieceType(node.Text("t"))),
            layerCount: node.Int("l"),
            goal: node.Flag("g"),
            randGoalMode: node.Int("r"),
            centered: node.Flag("ct"),
            maxCount: node.Int("m"),
            frequencyMin: node.Int("mn"),
            frequencyMax: node.Int("mx")
        );

    private Piece? ReadPiece(LevelNode node)
    {
        // Read before the kind is known, so a colour outside the map is refused even for kinds
        // that take no colour.
        var color = ReadColor(node);
        int locker = node.Int("l"),
            layers = Math.Max(1, node.Int("i")),
            shared = node.Int("gl");
        bool goal = node.Flag("g"),
            centered = node.Flag("ct");
        // Not every case uses all the values read: Cereal and the spider bombs get goal: false and
        // the bushes goal: true whatever "g" says, and MagicBox3, Nest, Oven and Crystal pass 1
        // instead of layers.
        return Piece.GetPieceType(node.Text("t")) switch
        {
            Kind.Cereal => new Cereal(color, locker, goal: false),
            Kind.MissileCereal => new MissileCereal(locker),
            Kind.RowBombCereal => new RowBombCereal(locker),
            Kind.ColumnBombCereal => new ColumnBombCereal(locker),
            Kind.RangeBombCereal => new RangeBombCereal(locker),
            Kind.ColorBombCereal => new ColorBombCereal(locker),
            Kind.Almond => new Almond(locker, centered),
            Kind.Bush => new Bush(locker, goal: true, layers),
            Kind.Bush2 => new Bush2(locker, goal: true, layers),
            Kind.Cupcake => new Cupcake(layers),
            Kind.Jam => new Jam(locker, layers, goal),
            Kind.Licorice => new Licorice(locker, layers, goal),
            Kind.MagicBox => new MagicBox(layers, shared),
            Kind.MagicBox12 => new MagicBox12(layers, shared),
            Kind.MagicBox2 => new MagicBox2(layers, shared),
            Kind.MagicBox3 => new MagicBox3(1, shared),
            Kind.Nest => new Nest(goal, 1),
            Kind.Panda => new Panda(goal, layers),
            Kind.Pumpkin => new Pumpkin(locker, layers, goal),
            Kind.Ring => new WoodBracelet(locker, layers, goal),
            Kind.SpiderBomb => new SpiderBomb(color, locker, layers, goal: false),
            Kind.SpiderBomb2 => new SpiderBomb2(locker, layers, goal: false),
            Kind.SpreadRollLine => new SpreadRollCross(locker, layers),
            Kind.SpreadRollRange => new SpreadRollRange(locker, layers),
            Kind.Walnut => new Walnut(locker, layers, goal),
            Kind.Oven => new Oven(1, shared),
            Kind.Pearl => new Pearl(locker, layers, goal),
            Kind.Crystal => new Crystal(goal, 1),
            _ => null,
        };
    }

    /// <summary>
    /// Unlisted kinds fall back to Cereal, whereas ReadPiece drops them. SpecialCereal is known
    /// only here, so it can come from an entrance but not stand in a stack.
    /// </summary>
    private static Type CandidateClass(Kind kind) =>
        kind switch
        {
            Kind.MissileCereal => typeof(MissileCereal),
            Kind.RowBombCereal => typeof(RowBombCereal),
            Kind.ColumnBombCereal => typeof(ColumnBombCereal),
            Kind.RangeBombCereal => typeof(RangeBombCereal),
            Kind.ColorBombCereal => typeof(ColorBombCereal),
            Kind.SpecialCereal => typeof(SpecialCereal),
            Kind.Almond => typeof(Almond),
            Kind.Licorice => typeof(Licorice),
            Kind.SpiderBomb => typeof(SpiderBomb),
            Kind.SpiderBomb2 => typeof(SpiderBomb2),
            Kind.Walnut => typeof(Walnut),
            Kind.Pearl => typeof(Pearl),
            _ => typeof(Cereal),
        };

    private Piece.Color ReadColor(LevelNode node) =>
        colors.TryGetValue(Piece.GetColor(node.Text("c")), out var color)
            ? color
            : throw node.Refuse($"\"{node.Text("c")}\" is not among the map's {seedColorCount} colours");
}
