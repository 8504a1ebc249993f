using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Frame;

public static partial class Constants
{
    /// <summary>The goal that a piece of a level counts for. A colourless cereal counts as orange.</summary>
    public static GoalType GetGoalTypeFromPiece(Piece? piece) =>
        piece switch
        {
            Cereal { color: Piece.Color.None or Piece.Color.Any } => GoalType.OrangePiece,
            Cereal => piece.color.Goal(),
            Cupcake => GoalType.Book,
            Pumpkin => GoalType.Pumpkin,
            MagicBox => GoalType.MagicBox,
            Jam => GoalType.Jam,
            Licorice => GoalType.Maple,
            Almond => GoalType.Almond,
            Nest => GoalType.Bat,
            Bush => GoalType.Bush,
            Bush2 => GoalType.Bush2,
            Walnut => GoalType.Walnut,
            WoodBracelet => GoalType.Ring,
            Panda => GoalType.Panda,
            Oven => GoalType.Oven,
            Pearl => GoalType.Pearl,
            Crystal => GoalType.Crystal,
            SpiderBomb => GoalType.SpiderBomb,
            _ => GoalType.None,
        };
}
