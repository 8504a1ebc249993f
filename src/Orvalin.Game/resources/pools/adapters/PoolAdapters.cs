using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

/// <summary>Knows which pooling behaviour the objects of each pool need, so that templates don't have to.</summary>
internal static class PoolAdapters
{
    public static SceneObject Equip(SceneObject draft, Key key)
    {
        if (draft.Get<PoolingGameObject>() is null)
            draft.Add(For(key));
        return draft;
    }

    private static PoolingGameObject For(Key key) =>
        key switch
        {
            Key.Tile => new TilePoolingGameObject(),
            Key.Piece => new PiecePoolingGameObject(),
            Key.PieceGroup => new PieceGroupPoolingGameObject(),
            Key.Spread => new SpreadPoolingGameObject(),
            Key.Jelly or Key.SpreadableJelly => new JellyPoolingGameObject(),
            Key.JellyBelow => new JellyBelowPoolingGameObject(),
            Key.NestGroup or Key.Oven or Key.PandaGroup or Key.Crystal or Key.MagicBoxGroup =>
                new BlockerGroupPoolingGameObject(),
            Key.Bat => new BatPoolingGameObject(),
            Key.Balloon => new BalloonPoolingGameObject(),
            Key.Spider => new SpiderPoolingGameObject(),
            Key.TileEdgeLeft => new TileEdgeLeftPoolingGameObject(),
            Key.TileEdgeRight => new TileEdgeRightPoolingGameObject(),
            Key.TileEdgeTop => new TileEdgeTopPoolingGameObject(),
            Key.TileEdgeBottom => new TileEdgeBottomPoolingGameObject(),
            >= Key.HintRed and <= Key.HintPink => new HintPoolingGameObject(),
            Key.BombTargeted => new BombTargetedPoolingGameObject(),
            Key.RowBombLeft or Key.RowBombRight or Key.ColumnBombUp or Key.ColumnBombDown =>
                new LineBombHeadPoolingGameObject(),
            Key.LineXRangeBombHor => new LineRangeCrossBombHorHeadPoolingGameObject(),
            Key.LineXRangeBombVert => new LineRangeCrossBombVertHeadPoolingGameObject(),
            Key.IceSpiritGoal => new IceSpiritPoolingGameObject(),
            Key.WalnutDestroy => new CandleMeltPoolingGameObject(),
            Key.MagicBoxTrail => new MagicBoxBeamPoolingGameObject(),
            _ => new PoolingGameObject(),
        };
}
