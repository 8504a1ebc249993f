namespace Orvalin.Game.Blockers;

// TODO(blockers): linking the cells and freeing the panda.
public sealed class PandaGroupScript : Behaviour
{
    public readonly List<PandaScript> pandaList = [];
    public bool isSpredable;

    public void Setup(List<TileScript> tileList) { }

    public void Restore() { }
}
