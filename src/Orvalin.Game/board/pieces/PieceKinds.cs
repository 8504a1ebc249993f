/*
 * Ties the class of a piece record to the behaviour class that plays it and to the goals it can
 * count for, so that a new kind is described in one row. Behaviours lists what a pooled piece
 * object has to carry, and BehaviourFor later picks the one matching a record from that object.
 * GoalsOf reads the same row for the goals. The two lookups by piece go by its exact runtime
 * class.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>For each class of piece record: the behaviour that plays it and the goals that it can count for.</summary>
public static class PieceKinds
{
    /// <summary>
    /// A kind may serve several goals and a goal several kinds: Bush counts for Bush and Bush12,
    /// Bush2 for Bush2 and Bush12. An empty list means that the kind is tied to no goal here. A
    /// subclass does not inherit the row of its base class, so it needs one of its own.
    /// </summary>
    private static readonly Dictionary<Type, (Type Behaviour, GoalType[] Goals)> Table = new()
    {
        [typeof(Cereal)] = (typeof(CerealScript), []),
        [typeof(ColorBombCereal)] = (typeof(ColorBombCerealScript), [GoalType.ColorBomb, GoalType.SpecialBombs]),
        [typeof(RowBombCereal)] = (typeof(RowBombCerealScript), [GoalType.LineBomb, GoalType.SpecialBombs]),
        [typeof(ColumnBombCereal)] = (typeof(ColumnBombCerealScript), [GoalType.LineBomb, GoalType.SpecialBombs]),
        [typeof(RangeBombCereal)] = (typeof(RangeBombCerealScript), [GoalType.RangeBomb, GoalType.SpecialBombs]),
        [typeof(MultipleRangeBombCereal)] = (
            typeof(MultipleRangeBombCerealScript),
            [GoalType.MultiRangeBomb, GoalType.SpecialBombs]
        ),
        [typeof(MissileCereal)] = (typeof(MissileCerealScript), [GoalType.MissileBomb, GoalType.SpecialBombs]),
        [typeof(Almond)] = (typeof(AlmondScript), []),
        [typeof(Cupcake)] = (typeof(CupcakeScript), [GoalType.Book]),
        [typeof(Licorice)] = (typeof(LicoriceScript), [GoalType.Maple]),
        [typeof(Jam)] = (typeof(JamScript), []),
        [typeof(Pumpkin)] = (typeof(PumpkinScript), [GoalType.Pumpkin]),
        [typeof(MagicBox)] = (typeof(MagicBoxScript), []),
        [typeof(MagicBox2)] = (typeof(MagicBox2Script), []),
        [typeof(MagicBox3)] = (typeof(MagicBox3Script), []),
        [typeof(MagicBox12)] = (typeof(MagicBox12Script), []),
        [typeof(Sandwich)] = (typeof(SandwichScript), []),
        [typeof(Nest)] = (typeof(NestScript), []),
        [typeof(Panda)] = (typeof(PandaScript), []),
        [typeof(Walnut)] = (typeof(WalnutScript), [GoalType.Walnut]),
        [typeof(WoodBracelet)] = (typeof(WoodBraceletScript), [GoalType.Ring]),
        [typeof(Bush)] = (typeof(BushScript), [GoalType.Bush, GoalType.Bush12]),
        [typeof(Bush2)] = (typeof(Bush2Script), [GoalType.Bush2, GoalType.Bush12]),
        [typeof(SpreadRollRange)] = (typeof(SpreadRollRangeScript), []),
        [typeof(SpreadRollCross)] = (typeof(SpreadRollCrossScript), []),
        [typeof(SpiderBomb)] = (typeof(SpiderBombScript), [GoalType.SpiderBomb]),
        [typeof(SpiderBomb2)] = (typeof(SpiderBomb2Script), [GoalType.SpiderBomb]),
        [typeof(Pearl)] = (typeof(PearlScript), []),
        [typeof(Oven)] = (typeof(OvenScript), []),
        [typeof(Crystal)] = (typeof(CrystalScript), []),
    };

    /// <summary>Every behaviour that the pooled piece object must carry, disabled.</summary>
    public static IEnumerable<Type> Behaviours => Table.Values.Select(kind => kind.Behaviour);

    /// <summary>In a level with one of these goals, every piece of the kind is a goal piece.</summary>
    public static ReadOnlySpan<GoalType> GoalsOf(Piece piece) => Table[piece.GetType()].Goals;

    /// <summary>
    /// Finds the behaviour on the object but does not enable it or set it up.
    /// </summary>
    public static PieceScript BehaviourFor(Piece piece, SceneObject pieceObject)
    {
        // A record class without a row throws KeyNotFoundException here.
        var wanted = Table[piece.GetType()].Behaviour;
        // The object carries behaviours of many kinds side by side, so the exact class is
        // compared; a test with "is" could pick a behaviour derived from the wanted one.
        foreach (var component in pieceObject.Components)
        {
            if (component.GetType() == wanted)
                return (PieceScript)component;
        }
        // Reached when the object was built without the behaviours that the table lists.
        throw new InvalidOperationException($"{pieceObject.Path} has no {wanted.Name}.");
    }
}
