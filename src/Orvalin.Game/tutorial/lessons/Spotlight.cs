/*
 * Pairs a search, run later against a LessonBoard, with the scale of the holes around what it
 * finds. The factories only build the search, so a missing target shows up when the result of Find
 * is enumerated.
 */
namespace Orvalin.Game.Tutorial;

/// <summary>Things that a step leaves bright, and how much larger than them their holes are.</summary>
public sealed record Spotlight(Func<LessonBoard, IEnumerable<SceneObject>> Find)
{
    public Vector2 Scale { get; private init; } = Vector2.One;

    public static implicit operator Spotlight(string cells) => Part("Flow", cells);

    /// <summary>A named child of each of the cells' tiles.</summary>
    public static Spotlight Part(string name, string cells) =>
        new(board => board.Tiles(cells).SelectMany(tile => LessonBoard.Below(tile.Owner, name)));

    /// <summary>
    /// A tile without a stick adds nothing and is not logged; a stick without a Color child is.
    /// </summary>
    public static Spotlight Sticks(string cells) =>
        new(board =>
            board
                .Tiles(cells)
                .SelectMany(tile => tile.Owner.Children)
                .Where(child => child.Name.StartsWith("stick", StringComparison.Ordinal))
                .SelectMany(stick => LessonBoard.Below(stick, "Color"))
        );

    public static Spotlight GoalIcon(int slot) =>
        new(board => LessonBoard.Below(board.Stage.panelLeft, $"Goal/Goal_Dummy{slot}/GoalIconForHighlightInTutorial"));

    public static Spotlight ButtonOf(ItemType item) =>
        new(board => LessonBoard.Below(board.Stage.panelRight, $"Btns/{item}Button"));

    /// <summary>
    /// Returns a copy. Times(1.1f) scales both ways, Times(1f, 2.8f) just the height; a second call
    /// replaces the scale.
    /// </summary>
    public Spotlight Times(float x, float? y = null) => this with { Scale = new(x, y ?? x) };
}
