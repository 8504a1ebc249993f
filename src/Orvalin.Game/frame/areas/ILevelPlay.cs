namespace Orvalin.Game.Frame;

/// <summary>
/// What a level being played lets the other areas see and do, so that their events take part in it without naming its
/// scene: the layer over the board where their characters stand, whether crunch time has come, the boosters they
/// throw onto the board and the counts that rise over it.
/// </summary>
public interface ILevelPlay
{
    /// <summary>Crunch time has begun: the moves are spent and what is left on the board goes off by itself.</summary>
    bool InCrunchTime { get; }

    /// <summary>The layer over the board on which a character may stand.</summary>
    SceneObject FigureLayer { get; }

    /// <summary>
    /// Throws boosters onto plain pieces of the board, one piece for each, as far as there are pieces. The pieces are
    /// drawn before the plan is asked for, which may draw a shuffle of its own, so that one seed throws the same.
    /// </summary>
    /// <param name="movesToCounter">A booster that adds moves flies to the move counter instead of onto a piece.</param>
    void ThrowBoosters(Func<IReadOnlyList<BoosterThrow>> plan, bool movesToCounter);

    /// <summary>Lets a picture and a short text rise over a place of the board.</summary>
    void RiseOver(Vector3 boardPoint, Sprite? picture, string text);
}

/// <summary>One booster thrown onto the board, from a place over it; one that is no item leaves its piece alone.</summary>
public readonly record struct BoosterThrow(ItemType? Booster, Vector3 Start, int SortingOrder);

/// <summary>
/// What a piece that the level has cleared was: its colour, or its kind of special. The grand prize names its steps'
/// targets by the same names and numbers.
/// </summary>
public enum TargetType
{
    None,
    Red,
    Yellow,
    Green,
    Blue,
    Pink,
    LineBomb,
    RangeBomb,
    Owl,
    ColorBomb,
}
