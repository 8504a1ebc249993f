namespace Orvalin.Engine;

/// <summary>
/// A book of <see cref="Paper"/>s on a UI rectangle whose middle is the spine. The current paper chooses the spread:
/// the back of the paper before it on the left, its own front on the right. A paper turns over with a real curl,
/// dragged by its corner or sent over by <see cref="Turn"/>; each finished turn raises <see cref="Turned"/>.
/// </summary>
public sealed partial class Book : Behaviour, IDragListener
{
    /// <summary>Whatever their template says, every page is this large, and stands this far from the spine.</summary>
    public Vector2 PageSize { get; set; } = new(600, 800);

    public List<Paper> Papers { get; set; } = [];

    /// <summary>The lowest paper that the reader may turn back to.</summary>
    public int FirstTurnable { get; set; } = 1;

    /// <summary>The last paper that may be turned over to the left.</summary>
    public int LastTurnable { get; set; }

    public int CurrentPaper { get; private set; } = 1;

    /// <summary>Asked before a drag lifts a page; false leaves the page lying.</summary>
    public Func<int, bool>? MayTurn { get; set; }

    /// <summary>A page has started to turn, one way (1 to the left, toward later pages) or the other (-1).</summary>
    public event Action<int>? TurnStarted;

    /// <summary>A page has turned over, and the current paper has moved by one.</summary>
    public event Action? Turned;

    /// <summary>A dragged page has been let go too early and has fallen back.</summary>
    public event Action? TurnAbandoned;

    public bool IsTurning => turn is not null;

    /// <summary>Whether a turn may go that way from the current spread.</summary>
    public bool CanTurn(int direction) =>
        direction > 0
            ? CurrentPaper <= LastTurnable && Paper(CurrentPaper) is not null
            : CurrentPaper > FirstTurnable && Paper(CurrentPaper - 1) is not null;

    /// <summary>Shows the spread of a paper at once.</summary>
    public void SetCurrentPaper(int paper)
    {
        CurrentPaper = Math.Clamp(paper, 0, Math.Max(0, Papers.Count));
        RefreshPages();
    }

    /// <summary>Lays out the current spread again, after the papers or their pages have changed.</summary>
    public void RefreshPages()
    {
        if (turn is not null)
            return;
        foreach (var paper in Papers)
        {
            paper.Front?.SetActive(false);
            paper.Back?.SetActive(false);
        }
        Lay(Paper(CurrentPaper - 1)?.Back, left: true);
        Lay(Paper(CurrentPaper)?.Front, left: false);
    }

    /// <summary>Turns a page over with animation: 1 to the left, toward later pages, or -1 back.</summary>
    public bool Turn(int direction)
    {
        if (turn is not null || !CanTurn(direction))
            return false;
        Begin(direction, topCorner: false, dragged: false);
        return true;
    }

    private Paper? Paper(int index) => index >= 0 && index < Papers.Count ? Papers[index] : null;

    private void Lay(SceneObject? page, bool left)
    {
        if (page is null)
            return;
        page.SetActive(true);
        page.Rect.AnchorMin = page.Rect.AnchorMax = new Vector2(0.5f);
        page.Rect.Pivot = new Vector2(0.5f);
        page.Rect.Size = PageSize;
        page.Rect.AnchoredPosition = new Vector2(left ? -PageSize.X / 2 : PageSize.X / 2, 0);
    }
}
