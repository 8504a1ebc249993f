/*
 * Turns one paper of the book over, or lets it fall back. Turn and a drag both enter through
 * Begin, which fills the turn field; Tick then moves the lifted corner, on a timed path or after
 * the pointer, and gives the curl a new fold. Finish ends the turn either way and lays out the
 * spread. While the field is set, no other turn begins and RefreshPages does nothing.
 */
namespace Orvalin.Engine;

// A turn: the two sides of the paper are drawn into pictures, which the curl lays over the page below.
public sealed partial class Book
{
    private const float TurnSeconds = 0.62f;
    private const float Lift = 0.16f;
    private const float Follow = 24f;

    private readonly PageCapture[] captures = [new(), new()];
    private PageCurl? curl;
    private Turning? turn;

    private sealed class Turning
    {
        public int Direction;
        public bool TopCorner;
        public bool Dragged;
        public bool Releasing;
        public bool Completes;
        public float Time;
        public Vector2 From;
        /// <summary>
        /// The pointer's place during a drag; after release, the fixed point where the corner's
        /// glide starts.
        /// </summary>
        public Vector2 Wanted;
        public Vector2 Lifted;
        public SceneObject? Lying;
        public SceneObject? Flap;
    }

    /// <summary>The lifted corner, in the space where the turning page lies to the right of the spine.</summary>
    public Vector2? LiftedCorner => turn?.Lifted;

    /// <summary>
    /// Callers check CanTurn first, so the paper looked up here exists.
    /// </summary>
    private void Begin(int direction, bool topCorner, bool dragged)
    {
        var paper = direction > 0 ? Paper(CurrentPaper)! : Paper(CurrentPaper - 1)!;
        var (lying, flap) = direction > 0 ? (paper.Front, paper.Back) : (paper.Back, paper.Front);
        var under = direction > 0 ? Paper(CurrentPaper + 1)?.Front : Paper(CurrentPaper - 2)?.Back;
        var corner = new Vector2(PageSize.X, topCorner ? PageSize.Y : 0f);
        turn = new Turning
        {
            Direction = direction,
            TopCorner = topCorner,
            Dragged = dragged,
            Completes = !dragged,
            From = corner,
            Wanted = corner,
            Lifted = corner,
            Lying = lying,
            Flap = flap,
        };

        // The page below is live; the turning paper's sides are seen only through their pictures.
        Lay(under, left: direction < 0);
        // Both sides must be active and sized before their captures start, as the pictures take
        // their size from the page's bounds on the screen.
        Lay(lying, left: direction < 0);
        Lay(flap, left: direction > 0);
        curl ??= Owner.AddChild("Curl").Add<PageCurl>();
        curl.Owner.SiblingIndex = int.MaxValue;
        curl.Owner.SetActive(true);
        curl.Leftward = direction < 0;
        curl.Lying = captures[0].Start(Owner, lying);
        curl.Flap = captures[1].Start(Owner, flap);
        curl.Fold = new CurlFold(PageSize, corner, corner);
        TurnStarted?.Invoke(direction);
    }

    protected override void Tick()
    {
        if (turn is not { } now)
            return;
        if (now.Releasing || !now.Dragged)
        {
            now.Time += Clock.Delta;
            var t = Math.Clamp(now.Time / Seconds(now), 0f, 1f);
            var end = now.Completes ? new Vector2(-PageSize.X, now.From.Y) : new Vector2(PageSize.X, now.From.Y);
            // A released corner starts fast and slows down; an undragged turn is slow at both
            // ends, and its arc peaks halfway, at 128 for a page 800 high.
            var eased = now.Dragged ? 1f - (1f - t) * (1f - t) : t * t * (3f - 2f * t);
            var arc = now.Dragged ? 0f : Lift * PageSize.Y * float.SinPi(t) * (now.TopCorner ? -1f : 1f);
            now.Lifted = Vector2.Lerp(now.Releasing ? now.Wanted : now.From, end, eased) + new Vector2(0, arc);
            if (t >= 1f)
            {
                Finish(now.Completes);
                return;
            }
        }
        else
            now.Lifted = Vector2.Lerp(now.Lifted, now.Wanted, 1f - MathF.Exp(-Follow * Clock.Delta));
        curl!.Fold = CurlFold.Toward(PageSize, now.TopCorner, now.Lifted);
        // Toward may have pulled the point back within the paper's reach, so a drag's next step
        // starts from there.
        now.Lifted = curl.Fold.Lifted;
    }

    /// <summary>
    /// A release takes time in proportion to the distance left: completing from X 0 on a page 600
    /// wide takes 0.62 * 600 / 1200 = 0.31 seconds.
    /// </summary>
    private float Seconds(Turning now) =>
        !now.Releasing
            ? TurnSeconds
            : MathF.Max(
                0.12f,
                TurnSeconds * MathF.Abs((now.Completes ? -PageSize.X : PageSize.X) - now.Wanted.X) / (2 * PageSize.X)
            );

    private void Finish(bool completed)
    {
        var direction = turn!.Direction;
        // Cleared before RefreshPages, which would otherwise return early, and before the events,
        // so a handler can start the next turn.
        turn = null;
        foreach (var capture in captures)
            capture.Stop();
        curl?.Owner.SetActive(false);
        if (completed)
            CurrentPaper += direction;
        RefreshPages();
        if (completed)
            Turned?.Invoke();
        else
            TurnAbandoned?.Invoke();
    }

    /// <summary>A point under the pointer, in the space of the turning page.</summary>
    private Vector2 TurnSpace(Vector2 screenPoint, int direction)
    {
        var local = Owner.Rect.FromScreen(screenPoint);
        // Mirrors X for a page on the left and counts Y from the foot: with a height of 800,
        // (-100, 0) becomes (100, 400) when going back.
        return new Vector2(direction > 0 ? local.X : -local.X, local.Y + PageSize.Y / 2);
    }

    void IDragListener.OnDragStart(PointerEvent pointer)
    {
        if (turn is not null)
            return;
        var pressed = Owner.Rect.FromScreen(pointer.PressPosition);
        var direction = pressed.X >= 0 ? 1 : -1;
        if (!CanTurn(direction) || MayTurn?.Invoke(direction) == false)
            return;
        Begin(direction, topCorner: pressed.Y > 0, dragged: true);
        turn!.Wanted = TurnSpace(pointer.Position, direction);
    }

    void IDragListener.OnDrag(PointerEvent pointer)
    {
        if (turn is { Dragged: true, Releasing: false } now)
            now.Wanted = TurnSpace(pointer.Position, now.Direction);
    }

    void IDragListener.OnDragEnd(PointerEvent pointer)
    {
        if (turn is not { Dragged: true, Releasing: false } now)
            return;
        now.Wanted = now.Lifted;
        now.Releasing = true;
        now.Time = 0f;
        // On a page 600 wide, the turn completes if the corner is less than 210 from the spine or
        // the pointer has crossed it.
        now.Completes = now.Lifted.X < PageSize.X * 0.35f || TurnSpace(pointer.Position, now.Direction).X < 0f;
    }

    protected override void OnHidden()
    {
        // Hiding the book mid-turn abandons the turn, so the current paper stays.
        if (turn is not null)
            Finish(completed: false);
    }
}
