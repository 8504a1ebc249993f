namespace Orvalin.Game.Street;

/// <summary>The saved layout of one room.</summary>
// TODO(street): placing furniture.
public sealed partial class FloorData
{
    /// <summary>Not restored yet.</summary>
    public bool dirty = true;
    public bool isRewarded;
    public List<int> furnitureList = [];
    public List<bool> activeFurnitureList = [];
}
