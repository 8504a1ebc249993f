using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>One move the player could make.</summary>
/// <param name="pair">The two tiles to swap, or the one tile of a special that can be set off on its own.</param>
/// <param name="list">The tiles that will match, as they stand before the swap; for other moves, the pair.</param>
/// <param name="weight">How much auto-play likes the move.</param>
public sealed record SwapInfo(List<TileScript> pair, List<TileScript> list, float weight);
