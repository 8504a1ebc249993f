namespace Orvalin.Harness;

public sealed partial class TestGame
{
    /// <summary>
    /// From now on draws every frame as the window does, reusing what did not change, and once more afresh, and fails
    /// at the first frame whose two pictures differ in any pass, batch or vertex.
    /// </summary>
    public void CompareKeptPictures()
    {
        var (kept, fresh) = (new DrawList(), new DrawList());
        BeforeFrame += () =>
        {
            World.Draw(kept);
            World.DrawsAfresh = true;
            World.Draw(fresh);
            World.DrawsAfresh = false;
            if (kept.DifferenceFrom(fresh) is { } difference)
                throw new InvalidOperationException($"Frame {World.Frame} drew otherwise than afresh: {difference}.");
        };
    }
}
