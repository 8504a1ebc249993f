namespace Orvalin.Engine;

/// <summary>
/// Where in the last frame's list of found renderers one object's own and its descendants' lie, and what they were
/// found with: the context handed down to the object and the camera that alone sees it, if any.
/// </summary>
internal struct KeptRun
{
    public int Start;
    public int Count;

    /// <summary>Where the objects on and below it that hand something down lie in the last search's list of them.</summary>
    public int HanderStart;
    public int HanderCount;

    /// <summary>The search that made or took it, counted from the drawer's first.</summary>
    public int Search;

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
