/*
 * Gives an object the pooling behaviour that its pool's key calls for. Equip looks for one already
 * on the draft and only otherwise asks For, whose table maps keys to the subclasses with a reset
 * of their own.
 */
namespace Orvalin.Game.Resources;

/// <summary>Knows which pooling behaviour the objects of each pool need, so that templates don't have to.</summary>
internal static class PoolAdapters
{
    /// <summary>
    /// Changes the draft in place and returns that same object, so the call can stand inside an
    /// expression.
    /// </summary>
    public static SceneObject Equip(SceneObject draft, GameObjectPoolKey key)
    {
        // A behaviour that the template brings along wins over the table, whatever the key.
        if (draft.Get<PoolingGameObject>() is null)
            draft.Add(For(key));
        return draft;
    }

    /// <summary>
    /// Makes a new behaviour for each call, as each one holds the parts of a single object. The
    /// hint arm is a range over the enum's numeric order: a key inserted between HintRed and
    /// HintSpecialFrameSingle becomes a hint too, unless an earlier arm names it. A key with no arm
    /// gets the plain PoolingGameObject without any error, so its pictures, animators, particles
    /// and routines are put to rest but nothing particular to it is.
    /// </summary>
    private static PoolingGameObject For(GameObjectPoolKey key) =>
        key switch
        {
            GameObjectPoolKey.Tile => new TilePoolingGameObject(),
            GameObjectPoolKey.Piece => new PiecePoolingGameObject(),
            GameObjectPoolKey.PieceGroup => new PieceGroupPoolingGameObject(),
            GameObjectPoolKey.Spread => new SpreadPoolingGameObject(),
            GameObjectPoolKey.Jelly or GameObjectPoolKey.SpreadableJelly => new JellyPoolingGameObject(),
            GameObjectPoolKey.JellyBelow => new JellyBelowPoolingGameObject(),
            GameObjectPoolKey.NestGroup => new NestGroupPoolingGameObject(),
            GameObjectPoolKey.Oven => new OvenPoolingGameObject(),
            GameObjectPoolKey.PandaGroup => new PandaGroupPoolingGameObject(),
            GameObjectPoolKey.Crystal or GameObjectPoolKey.MagicBoxGroup => new BlockerGroupPoolingGameObject(),
            GameObjectPoolKey.Bat => new BatPoolingGameObject(),
            GameObjectPoolKey.Balloon => new BalloonPoolingGameObject(),
            GameObjectPoolKey.Spider => new SpiderPoolingGameObject(),
            GameObjectPoolKey.TileEdgeLeft => new TileEdgeLeftPoolingGameObject(),
            GameObjectPoolKey.TileEdgeRight => new TileEdgeRightPoolingGameObject(),
            GameObjectPoolKey.TileEdgeTop => new TileEdgeTopPoolingGameObject(),
            GameObjectPoolKey.TileEdgeBottom => new TileEdgeBottomPoolingGameObject(),
            >= GameObjectPoolKey.HintRed and <= GameObjectPoolKey.HintSpecialFrameSingle => new HintPoolingGameObject(),
            GameObjectPoolKey.BombTargeted => new BombTargetedPoolingGameObject(),
            GameObjectPoolKey.RowBombLeft
            or GameObjectPoolKey.RowBombRight
            or GameObjectPoolKey.ColumnBombUp
            or GameObjectPoolKey.ColumnBombDown => new LineBombHeadPoolingGameObject(),
            GameObjectPoolKey.LineXRangeBombHor => new LineRangeCrossBombHorHeadPoolingGameObject(),
            GameObjectPoolKey.LineXRangeBombVert => new LineRangeCrossBombVertHeadPoolingGameObject(),
            GameObjectPoolKey.IceSpiritGoal => new IceSpiritPoolingGameObject(),
            GameObjectPoolKey.WalnutDestroy => new CandleMeltPoolingGameObject(),
            GameObjectPoolKey.MagicBoxTrail => new MagicBoxBeamPoolingGameObject(),
            _ => new PoolingGameObject(),
        };
}
