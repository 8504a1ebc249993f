using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Templates;

/// <summary>Registers the templates of the pools, under their catalogue paths.</summary>
public static class Pooled
{
    /// <summary>A cell's width, in the board's units.</summary>
    public const float Cell = 1.5f;

    /// <summary>How much smaller a thing must be in the effect camera to look as large as on the board.</summary>
    public const float UpperScale = 5.4f / 7.29f;

    /// <summary>One unit in the pixels that the interface is laid out in.</summary>
    public const float UiScale = Sprite.PixelsPerUnit;

    /// <summary>An object that the board's camera draws.</summary>
    public static void AddOnMap(this TemplateCatalog catalog, GameObjectPoolKey key, Action<SceneObject> build) =>
        catalog.AddPooled(key, DrawLayers.Map, build);

    /// <summary>An object that the effect camera draws over the board.</summary>
    public static void AddAbove(this TemplateCatalog catalog, GameObjectPoolKey key, Action<SceneObject> build) =>
        catalog.AddPooled(key, DrawLayers.Upper, build);

    /// <summary>An object that is drawn with the interface.</summary>
    public static void AddInUi(this TemplateCatalog catalog, GameObjectPoolKey key, Action<SceneObject> build) =>
        catalog.AddPooled(key, DrawLayers.Ui, build);

    /// <summary>Particles over the board, measured like the board: a cell is <see cref="Cell"/> wide.</summary>
    public static void AddEffect(this TemplateCatalog catalog, GameObjectPoolKey key, params Particles[] layers) =>
        catalog.AddAbove(
            key,
            root =>
            {
                // The glints of all effects lie together on top; between others' debris each would cost a draw call.
                var pivot = root.AddPivot(UpperScale);
                foreach (var layer in layers)
                    pivot.Emit(layer, Constants.OL_SPECIAL_FX + (layer.Sprite == "fx_spark" ? 1 : 0));
            }
        );

    /// <summary>Particles that are placed in the board's own space.</summary>
    public static void AddMapEffect(this TemplateCatalog catalog, GameObjectPoolKey key, params Particles[] layers) =>
        catalog.AddOnMap(key, root => root.EmitAll(Constants.OL_SPECIAL_FX, layers));

    /// <summary>Particles that are hung under a widget and drawn in its order.</summary>
    public static void AddUiEffect(this TemplateCatalog catalog, GameObjectPoolKey key, params Particles[] layers) =>
        catalog.AddInUi(key, root => root.AddPivot(UiScale).EmitAll(null, layers));

    private static void AddPooled(
        this TemplateCatalog catalog,
        GameObjectPoolKey key,
        string layer,
        Action<SceneObject> build
    ) =>
        catalog.Add(
            PoolCatalogue.PathOf(key),
            () =>
            {
                var root = new SceneObject(key.ToString());
                build(root);
                CommonUtil.ChangeLayersRecursively(root, layer);
                return root;
            }
        );
}
