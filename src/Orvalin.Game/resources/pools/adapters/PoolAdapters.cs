using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

/// <summary>Knows which pooling behaviour the objects of each pool need, so that templates don't have to.</summary>
static class PoolAdapters
{
    public static SceneObject Equip(SceneObject draft, Key key)
    {
        if (draft.Get<PoolingGameObject>() is null)
            draft.Add(For(key));
        return draft;
    }

    static PoolingGameObject For(Key key) =>
        key switch
        {
            _ => new PoolingGameObject(),
        };
}
