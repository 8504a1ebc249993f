namespace Orvalin.Game.Blockers;

/// <summary>The eight pooled pictures around a bush or a carpet, which make one surface of it and its neighbours.</summary>
public sealed class JoinedEdges(SceneObject owner, GameObjectPoolKey pool, string spritePrefix)
{
    static readonly (int X, int Y)[] Directions =
    [
        (-1, 1),
        (0, 1),
        (1, 1),
        (1, 0),
        (1, -1),
        (0, -1),
        (-1, -1),
        (-1, 0),
    ];

    readonly SceneObject?[] pieces = new SceneObject?[Directions.Length];

    public void Draw(Neighbours joined)
    {
        if (GameObjectPoolingService.Instance.GetPool(pool) is null)
            return;
        for (int i = 0; i < Directions.Length; i++)
        {
            var (suffix, position) = EdgeShapes.Towards(Directions[i].X, Directions[i].Y, joined);
            var piece = pieces[i] ??= BoardObjects.Borrow(pool, owner);
            (piece.LocalPosition, piece.LocalScale) = (new Vector3(position, 0f), Vector3.One);
            piece.Require<SpriteRenderer>().Sprite = SpriteService.Instance.GetSpriteStageSceneBlock(
                spritePrefix + suffix
            );
        }
    }

    public void GiveBack()
    {
        for (int i = 0; i < pieces.Length; i++)
            BoardObjects.GiveBack(ref pieces[i]);
    }
}
