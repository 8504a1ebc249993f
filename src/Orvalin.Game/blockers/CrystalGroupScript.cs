namespace Orvalin.Game.Blockers;

// TODO(blockers): linking the cells, the shared count and the rig.
public sealed class CrystalGroupScript : Behaviour
{
    public void Setup(List<TileScript> tileList) { }

    public void Restore() { }
}
