namespace Orvalin.Harness;

public sealed partial class TestGame
{
    private KeptPictures? keptPictures;

    /// <summary>
    /// From now on draws every frame as the window does, reusing what did not change, and once more afresh, and fails
    /// at the first frame whose two pictures differ in any pass, batch or vertex.
    /// </summary>
    public void CompareKeptPictures() => keptPictures ??= new KeptPictures();

    /// <summary>The two pictures of each frame, kept and fresh; a restart's new world starts both anew.</summary>
    private sealed class KeptPictures
    {
        private World? drawn;
        private DrawList kept = new();
        private DrawList fresh = new();

        public void Compare(World world)
        {
            if (drawn != world)
                (drawn, kept, fresh) = (world, new DrawList(), new DrawList());
            world.Draw(kept);
            world.DrawsAfresh = true;
            world.Draw(fresh);
            world.DrawsAfresh = false;
            if (kept.DifferenceFrom(fresh) is { } difference)
                throw new InvalidOperationException($"Frame {world.Frame} drew otherwise than afresh: {difference}.");
        }
    }
}
