using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Tests;

/// <summary>Pokes single cells, and reads what a player would see on them.</summary>
internal static class BlockerProbes
{
    /// <summary>Starts a hit without starting a turn, so that nothing falls.</summary>
    public static void Poke(this TestGame game, string cell, int damage = 1, HitType type = HitType.DirectAttack) =>
        game.Stage.StartRoutine(game.TileAt(cell).Hit(type, new HitArgs { [HitArg.AttackDamage] = damage }));

    public static int LayersOn(this TestGame game, string cell) => (game.PieceAt(cell) as Blocker)?.layerCurrent ?? 0;

    public static int StillWanted(this TestGame game, Constants.GoalType goal) =>
        game.Stage.remainingGoalCountPerType[goal];

    public static List<string> CellsWhere(this TestGame game, Func<TileScript, bool> test) =>
        [.. game.Stage.WindowTiles().Where(tile => !tile.tile.IsBlocked() && test(tile)).Select(game.CellOf)];

    /// <summary>The names of the pictures that a cell's top piece shows.</summary>
    public static List<string> PicturesOn(this TestGame game, string cell) =>
        game.TileAt(cell).TopPiece!.Owner.Pictures();

    public static List<string> Pictures(this SceneObject root) =>
        [.. root.GetAllInChildren<SpriteRenderer>().Select(picture => picture.Sprite?.Name).OfType<string>()];

    public static int LentOf(this TestGame _, GameObjectPoolKey key) =>
        GameObjectPoolingService.Instance.GetPool(key)!.GetActiveCount();
}
