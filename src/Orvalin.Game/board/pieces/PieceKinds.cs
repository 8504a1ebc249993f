using Goal = Orvalin.Game.Frame.Constants.GoalType;

namespace Orvalin.Game.Board;

/// <summary>For each class of piece record: the behaviour that plays it and the goals that it can count for.</summary>
public static class PieceKinds
{
    private static readonly Dictionary<Type, (Type Behaviour, Goal[] Goals)> Table = new()
    {
        [typeof(Cereal)] = (typeof(CerealScript), []),
        [typeof(ColorBombCereal)] = (typeof(ColorBombCerealScript), [Goal.ColorBomb, Goal.SpecialBombs]),
        [typeof(RowBombCereal)] = (typeof(RowBombCerealScript), [Goal.LineBomb, Goal.SpecialBombs]),
        [typeof(ColumnBombCereal)] = (typeof(ColumnBombCerealScript), [Goal.LineBomb, Goal.SpecialBombs]),
        [typeof(RangeBombCereal)] = (typeof(RangeBombCerealScript), [Goal.RangeBomb, Goal.SpecialBombs]),
        [typeof(MultipleRangeBombCereal)] = (
            typeof(MultipleRangeBombCerealScript),
            [Goal.MultiRangeBomb, Goal.SpecialBombs]
        ),
        [typeof(MissileCereal)] = (typeof(MissileCerealScript), [Goal.MissileBomb, Goal.SpecialBombs]),
        [typeof(Almond)] = (typeof(AlmondScript), []),
        [typeof(Cupcake)] = (typeof(CupcakeScript), [Goal.Book]),
        [typeof(Licorice)] = (typeof(LicoriceScript), [Goal.Maple]),
        [typeof(Jam)] = (typeof(JamScript), []),
        [typeof(Pumpkin)] = (typeof(PumpkinScript), [Goal.Pumpkin]),
        [typeof(MagicBox)] = (typeof(MagicBoxScript), []),
        [typeof(MagicBox2)] = (typeof(MagicBox2Script), []),
        [typeof(MagicBox3)] = (typeof(MagicBox3Script), []),
        [typeof(MagicBox12)] = (typeof(MagicBox12Script), []),
        [typeof(Sandwich)] = (typeof(SandwichScript), []),
        [typeof(Nest)] = (typeof(NestScript), []),
        [typeof(Panda)] = (typeof(PandaScript), []),
        [typeof(Walnut)] = (typeof(WalnutScript), [Goal.Walnut]),
        [typeof(WoodBracelet)] = (typeof(WoodBraceletScript), [Goal.Ring]),
        [typeof(Bush)] = (typeof(BushScript), [Goal.Bush, Goal.Bush12]),
        [typeof(Bush2)] = (typeof(Bush2Script), [Goal.Bush2, Goal.Bush12]),
        [typeof(SpreadRollRange)] = (typeof(SpreadRollRangeScript), []),
        [typeof(SpreadRollCross)] = (typeof(SpreadRollCrossScript), []),
        [typeof(SpiderBomb)] = (typeof(SpiderBombScript), [Goal.SpiderBomb]),
        [typeof(SpiderBomb2)] = (typeof(SpiderBomb2Script), [Goal.SpiderBomb]),
        [typeof(Pearl)] = (typeof(PearlScript), []),
        [typeof(Oven)] = (typeof(OvenScript), []),
        [typeof(Crystal)] = (typeof(CrystalScript), []),
    };

    /// <summary>Every behaviour that the pooled piece object must carry, disabled.</summary>
    public static IEnumerable<Type> Behaviours => Table.Values.Select(kind => kind.Behaviour);

    /// <summary>In a level with one of these goals, every piece of the kind is a goal piece.</summary>
    public static ReadOnlySpan<Goal> GoalsOf(Piece piece) => Table[piece.GetType()].Goals;

    public static PieceScript BehaviourFor(Piece piece, SceneObject pieceObject)
    {
        var wanted = Table[piece.GetType()].Behaviour;
        return (PieceScript)pieceObject.Components.First(component => component.GetType() == wanted);
    }
}
