namespace Orvalin.Engine;

/// <summary>
/// Where one object's own renderers and its descendants' lie in the lists of the search that last met it, and what
/// they were found with: the context handed down to the object and the camera that alone sees it, if any.
/// </summary>
internal struct KeptRun
{
    /// <summary>
    /// Where it starts, counted from where its parent's starts. That stays true for as long as the parent is taken
    /// again unchanged, however many searches ago it was searched, so a subtree taken again whole need not touch what
    /// lies inside it.
    /// </summary>
    public RunPlace Start;
    public int Count;

    /// <summary>How many of the objects on and below it hand something down.</summary>
    public int HanderCount;

    /// <summary>How many of its renderers may lose their content without a mark.</summary>
    public int WatchedCount;

    /// <summary>The search that last met it, by searching it or taking it again; counted from the drawer's first.</summary>
    public int Search;

    /// <summary>The search that last searched it, and so met its children and set where each starts in it.</summary>
    public int Built;

    /// <summary>
    /// Whether something below may change without a mark and without being looked at again, such as a renderer that
    /// gains content without saying so; such a run is searched again every frame.
    /// </summary>
    public bool Unkeepable;

    /// <summary>Whether the search answered that the subtree holds anything worth searching again.</summary>
    public bool Holds;
    public DrawContext Inherited;
    public Camera? Only;
}

/// <summary>A place in the sorter's three lists: the renderers found, the objects that hand something down, and the renderers watched.</summary>
internal readonly record struct RunPlace(int Found, int Handers, int Watched)
{
    public static RunPlace operator +(RunPlace a, RunPlace b) =>
        new(a.Found + b.Found, a.Handers + b.Handers, a.Watched + b.Watched);

    public static RunPlace operator -(RunPlace a, RunPlace b) =>
        new(a.Found - b.Found, a.Handers - b.Handers, a.Watched - b.Watched);
}
