namespace Orvalin.Game.Blockers;

// TODO(blockers): linking the cells, the shared count and the opening.
public sealed class MagicBoxGroupScript : Behaviour
{
    public void Setup(List<TileScript> tileList, List<int> options) { }

    public void Restore() { }

    public bool IsStable() => true;
}
