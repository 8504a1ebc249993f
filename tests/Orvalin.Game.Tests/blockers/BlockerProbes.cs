using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Tests;

/// <summary>Reads what a player would see on single cells.</summary>
internal static class BlockerProbes
{
    public static int LayersOn(this TestGame game, string cell) => (game.PieceAt(cell) as Blocker)?.layerCurrent ?? 0;

    public static List<string> CellsWhere(this TestGame game, Func<TileScript, bool> test) =>
        [.. game.Stage.WindowTiles().Where(tile => !tile.tile.IsBlocked() && test(tile)).Select(game.CellOf)];

    /// <summary>The names of the pictures that a cell's top piece shows.</summary>
    public static List<string> PicturesOn(this TestGame game, string cell) =>
        game.TileAt(cell).TopPiece!.Owner.Pictures();

    public static List<string> Pictures(this SceneObject root) =>
        [.. root.GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite?.Name).OfType<string>()];
}
