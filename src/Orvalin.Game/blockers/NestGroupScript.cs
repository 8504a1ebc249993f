namespace Orvalin.Game.Blockers;

// TODO(blockers): linking the cells, the shared count and the rig.
public sealed class NestGroupScript : Behaviour
{
    public void Setup(List<TileScript> tileList) { }

    public void Restore() { }
}
