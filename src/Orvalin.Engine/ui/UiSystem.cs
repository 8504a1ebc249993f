namespace Orvalin.Engine;

/// <summary>Hands the pointer to a world's controls and lays them out.</summary>
public sealed class UiSystem
{
    private readonly PointerRouter router = new();
    private readonly List<Layouter> layouters = [];

    /// <summary>Whether the pointer is on any UI, in which case the world behind should ignore it.</summary>
    public static bool IsPointerOver => TopAt(Pointer.Position) is not null;

    internal GuiFrame Gui { get; } = new();

    /// <summary>The object of the frontmost graphic that catches the pointer at a screen point.</summary>
    public static SceneObject? TopAt(Vector2 screenPoint) => World.Current.Ui.router.Hit(screenPoint)?.Renderer.Owner;

    /// <summary>Every object that catches the pointer at a screen point, the frontmost first.</summary>
    public static List<SceneObject> AllAt(Vector2 screenPoint)
    {
        List<SceneObject> hits = [];
        World.Current.Ui.router.Hit(screenPoint, hits);
        return hits;
    }

    /// <summary>Lays a tree out now, for code that cannot wait for the end of the frame to read its sizes.</summary>
    public static void LayOutNow(SceneObject root)
    {
        var found = root.GetAllInChildren<Layouter>().FindAll(layouter => layouter.Enabled);

        // Heights follow from widths, which a list may only just have handed down.
        Apply(found);
        Apply(found);
    }

    internal void Add(Layouter layouter) => layouters.Add(layouter);

    internal void Remove(Layouter layouter) => layouters.Remove(layouter);

    internal void ProcessInput()
    {
        if (!Gui.Covers(Pointer.Position) || !Pointer.WentDown)
            router.Route();
    }

    internal void Layout()
    {
        Apply(layouters);
        Gui.Record();
    }

    internal void DrawGui(Painter painter) => Gui.Draw(painter);

    private static void Apply(List<Layouter> list)
    {
        list.Sort(static (a, b) => b.Urgency - a.Urgency);
        foreach (var layouter in list)
            layouter.Apply();
    }
}
