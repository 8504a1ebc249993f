using Orvalin.Game.Board;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Harness;

/// <summary>Finds pooled objects that a level has lost track of.</summary>
public static class PoolAudit
{
    /// <summary>Longer than any effect or flight lasts.</summary>
    private const float LingerSeconds = 6f;

    /// <summary>
    /// Lets a finished level die down and takes it down, and names what was not given back. The end of a level
    /// recalls everything, which would hide a leak, so the board is also searched while it still stands.
    /// </summary>
    public static List<string> FindLeaks(TestGame game)
    {
        game.Run(LingerSeconds);
        var leaks = Lent(lent => !ReturnsByItself(lent) && !IsOnBoard(lent, game.Stage));

        game.Stage.StopAllRoutines();
        game.Stage.ClearSceneObjects();
        game.Run(1f);
        leaks.AddRange(Lent(_ => true).Select(leak => $"{leak} after the level"));
        return leaks;
    }

    private static List<string> Lent(Predicate<SceneObject> suspect) =>
        [
            .. from pool in GameObjectPoolingService.Instance.Pools
            let count = pool.Value.Lent.Count(lent => suspect(lent))
            where count > 0
            select $"{count} {pool.Key}",
        ];

    private static bool ReturnsByItself(SceneObject lent) => lent.Require<PoolingGameObject>().returnTime > 0;

    private static bool IsOnBoard(SceneObject lent, StageScene stage)
    {
        if (lent.GetInParents<PieceGroupScript>() is { } group)
            return group.tile?.pieceGroup == group;
        return lent.GetInParents<TileScript>() is not null || stage.layerList.Exists(lent.IsWithin);
    }
}
