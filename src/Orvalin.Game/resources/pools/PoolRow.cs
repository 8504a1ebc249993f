namespace Orvalin.Game.Resources;

/// <summary>One pool of the catalogue.</summary>
/// <param name="Path">The resource path of the template that its objects are made from.</param>
/// <param name="Size">How many objects are made up front and kept when a stage ends.</param>
/// <param name="ReturnTime">Seconds after which a lent object comes back by itself.</param>
/// <param name="SharedFolder">Where idle objects rest, when that is not a folder named after the key.</param>
public sealed record PoolRow(
    GameObjectPoolKey Key,
    string Path,
    int Size,
    float ReturnTime = PoolRow.Never,
    string? SharedFolder = null,
    bool DestroyExcess = true
)
{
    public const float Never = -1f;

    public string Folder => SharedFolder ?? Key.ToString();
}
