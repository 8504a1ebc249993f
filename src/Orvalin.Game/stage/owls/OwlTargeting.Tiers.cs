/*
 * Ranks the pool's tiles for owls as an array of delayed queries. Building the array tests no
 * tile; a tier searches only when it is called, and its matches leave the pool. A tile therefore
 * lands in the first tier that accepts it, and the array's order is the ranking. The tile tests
 * build on one another: Free asks for a stable, untargeted tile, Settled adds a top piece at rest,
 * and Layered adds a blocker with a layer left.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Tier = System.Func<System.Collections.Generic.List<Orvalin.Game.Board.TileScript>>;
using TileTest = System.Func<Orvalin.Game.Board.TileScript, bool>;

namespace Orvalin.Game.Stage;

public sealed partial class OwlTargeting
{
    /// <summary>Beyond this many coming hits below an almond, its way counts as being cleared already.</summary>
    private const int MostTargetedBelowAlmond = 2;

    /// <summary>Best first. Calling a tier takes its tiles out of the pool.</summary>
    private Tier[] Tiers() =>
        [
            .. Each(tile => Locked(tile) && GoalPiece(tile)),
            TakeBambooBelowAlmonds,
            .. Among(BelowAlmond, GoalBlocker, Locked),
            .. Each(BarsAnAlmond),
            .. Among(BelowAlmond, LayeredBlocker, Reactive),
            .. Among(
                NeedsCarpet,
                GoalBlocker,
                StrongWeb,
                Web,
                Balloon,
                Locked,
                Sticks,
                ReactiveBlocker,
                Reactive,
                Free
            ),
            .. Each(IsUrgentGoal),
            .. WebTiers(strong: true),
            .. Each(IsSturdyGoal, IsBoxedGoal),
            .. Among(IceGoal, GoalBlocker, StrongWeb, Web, Balloon, Locked, Sticks, LayeredBlocker, Reactive, BareIce),
            .. Each(IsStickyGoal, tile => Wanted(GoalType.Book) && Layered(tile) is CupcakeScript),
            .. WebTiers(strong: false),
            .. BalloonTiers(),
            .. Each(IsColorGoal, IsLeftoverSpecial),
            .. Each(Locked, Sticks, LayeredBlocker, Reactive, tile => !tile.IsTargeted()),
        ];

    /// <summary>
    /// Turns each test into a tier of its own, in the order given; the condition passed on lets
    /// every tile through.
    /// </summary>
    private IEnumerable<Tier> Each(params TileTest[] tests) => Among(_ => true, tests);

    /// <summary>
    /// Narrows each test by the shared condition and keeps the order. Among(BelowAlmond,
    /// GoalBlocker, Locked) gives two tiers: goal blockers below an almond, then the locked tiles
    /// below one that the first tier left.
    /// </summary>
    private IEnumerable<Tier> Among(TileTest where, params TileTest[] tests) =>
        tests.Select<TileTest, Tier>(test => () => Take(tile => test(tile) && where(tile)));

    private IEnumerable<Tier> BalloonTiers() =>
        SpanningTiers(
            tile => tile.balloon,
            balloon => Wanted(GoalType.Balloon) && !balloon.targetedAsAWhole,
            balloon => balloon.IsStable()
        );

    /// <summary>
    /// Called once for strong webs and once for the others, so that sturdy, boxed, ice and sticky
    /// goals can rank between them. Each call keeps its own claims.
    /// </summary>
    private IEnumerable<Tier> WebTiers(bool strong) =>
        SpanningTiers(
            tile => tile.spider,
            web => Wanted(GoalType.Spider) && web.spider.isStrong == strong && !web.targetedAsAWhole,
            web => web.IsStable()
        );

    /// <summary>
    /// Sticks need only a free tile, while the pieces in the switch must be settled with a layer
    /// left. Either kind of bush serves its own goal or the shared Bush12.
    /// </summary>
    private bool IsUrgentGoal(TileScript tile) =>
        (Wanted(GoalType.Stick) && Sticks(tile))
        || Layered(tile) switch
        {
            PandaScript => Wanted(GoalType.Panda),
            CrystalScript => Wanted(GoalType.Crystal),
            BushScript => Wanted(GoalType.Bush) || Wanted(GoalType.Bush12),
            Bush2Script => Wanted(GoalType.Bush2) || Wanted(GoalType.Bush12),
            SpreadRollCrossScript or SpreadRollRangeScript => Wanted(GoalType.Spread),
            SpiderBombScript => Wanted(GoalType.SpiderBomb),
            _ => false,
        };

    /// <summary>
    /// The order of the arms matters. Nests and ovens need only be reactive, so they stand above
    /// the arm that turns away whatever has no layer left; a walnut with layerCurrent 0 stops
    /// there.
    /// </summary>
    private bool IsSturdyGoal(TileScript tile) =>
        Reactive(tile)
        && tile.TopPiece switch
        {
            NestScript => Wanted(GoalType.Bat),
            OvenScript => Wanted(GoalType.Oven),
            _ when !LayeredBlocker(tile) => false,
            WoodBraceletScript => Wanted(GoalType.Ring),
            WalnutScript => Wanted(GoalType.Walnut),
            PearlScript { piece.goal: true } => Wanted(GoalType.Pearl),
            _ => false,
        };

    private bool IsBoxedGoal(TileScript tile) =>
        Layered(tile) switch
        {
            PumpkinScript => Wanted(GoalType.Pumpkin),
            MagicBoxBaseScript => Wanted(GoalType.MagicBox),
            _ => false,
        };

    private bool IsStickyGoal(TileScript tile) =>
        Layered(tile) switch
        {
            JamScript { piece.goal: true } => Wanted(GoalType.Jam),
            LicoriceScript => Wanted(GoalType.Maple),
            _ => false,
        };

    private bool IsColorGoal(TileScript tile) =>
        Reactive(tile) && tile.TopPiece is CerealScript cereal && Wanted(cereal.piece.color.Goal());

    /// <summary>
    /// No goal is asked for here, but the tier stays empty until crunch time has started. Owls are
    /// left out.
    /// </summary>
    private bool IsLeftoverSpecial(TileScript tile) =>
        stage.crunchTimeStarted && Settled(tile) is SpecialCerealScript and not MissileCerealScript;

    private bool Wanted(GoalType goal) => stage.IsGoalAndRemaining(goal);

    /// <summary>
    /// The tile must have a top piece. Callers make sure of it by testing Locked, LayeredBlocker or
    /// Reactive first.
    /// </summary>
    private bool GoalPiece(TileScript tile) => Wanted(Constants.GetGoalTypeFromPiece(tile.TopPiece!.piece));

    private bool GoalBlocker(TileScript tile) => LayeredBlocker(tile) && GoalPiece(tile);

    /// <summary>
    /// The count runs from the almond to the end of its flow line, so it includes targeted tiles
    /// beyond this one. Two of them still let the tile qualify; three do not.
    /// </summary>
    private bool BelowAlmond(TileScript tile) =>
        Wanted(GoalType.Almond)
        && stage.IsBelowAlmond(tile)
        && stage.NumberOfTargetedBelowAlmond(tile) <= MostTargetedBelowAlmond;

    /// <summary>
    /// Unlike BelowAlmond, this sets no limit on the hits already coming.
    /// </summary>
    private bool BarsAnAlmond(TileScript tile) =>
        Free(tile) && Wanted(GoalType.Almond) && stage.IsBelowAlmond(tile) && tile.IsFlowBlockedBySticks();

    private bool NeedsCarpet(TileScript tile) => withSpread && Wanted(GoalType.Spread) && tile.spread is null;

    /// <summary>
    /// The jelly goal accepts ice of any kind; with the ghost goal alone, ice whose belowId is -1
    /// is passed over.
    /// </summary>
    private bool IceGoal(TileScript tile) =>
        tile.jelly is { } ice
        && ((Wanted(GoalType.Ghost) && ice.jelly.belowId != -1) || Wanted(GoalType.SpreadableJelly));

    /// <summary>No hit is on the tile or on its way there.</summary>
    private static bool Free(TileScript tile) => tile.IsStable() && !tile.IsTargeted();

    /// <summary>The top piece of a free tile whose pieces are at rest.</summary>
    private static PieceScript? Settled(TileScript tile) =>
        Free(tile) && !tile.IsEmpty() && tile.pieceGroup!.IsStable() ? tile.TopPiece : null;

    /// <summary>The settled top piece, if it is a blocker that a blast takes a layer from.</summary>
    private static PieceScript? Layered(TileScript tile) =>
        Settled(tile) is BlockerScript { piece: Blocker { directAttackReactive: true, layerCurrent: >= 1 } } blocker
            ? blocker
            : null;

    private static bool LayeredBlocker(TileScript tile) => Layered(tile) is not null;

    /// <summary>
    /// Settled gives null for an empty, moving or targeted tile, and null fails the pattern, so
    /// such tiles are never locked here.
    /// </summary>
    private static bool Locked(TileScript tile) => Settled(tile) is { piece.IsLocked: true };

    private static bool Reactive(TileScript tile) => Settled(tile) is { piece.directAttackReactive: true };

    /// <summary>
    /// Wider than LayeredBlocker, since it asks for no remaining layer.
    /// </summary>
    private static bool ReactiveBlocker(TileScript tile) => Reactive(tile) && tile.TopPiece is BlockerScript;

    /// <summary>
    /// Asks for Free and not Settled, so sticks count on an empty tile too.
    /// </summary>
    private static bool Sticks(TileScript tile) => Free(tile) && tile.SticksExist();

    private static bool Web(TileScript tile) => Free(tile) && tile.spider?.IsStable() == true;

    /// <summary>
    /// Web has to come first, because it proves that the spider is there.
    /// </summary>
    private static bool StrongWeb(TileScript tile) => Web(tile) && tile.spider!.spider.isStrong;

    private static bool Balloon(TileScript tile) => Free(tile) && tile.balloon?.IsStable() == true;

    /// <summary>
    /// Catches the ice that Settled cannot reach, as there is no piece on top of it.
    /// </summary>
    private static bool BareIce(TileScript tile) => Free(tile) && tile.IsEmpty() && tile.jelly?.IsStable() == true;
}
