using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// The pieces that the level clears, which the events may count, and the counts that rise over the board for them.
public sealed partial class StageScene
{
    bool ILevelPlay.InCrunchTime => crunchTimeStarted;

    /// <summary>Tells the areas that count cleared pieces that one of this kind has left the tile.</summary>
    public void CountClearedPiece(TileScript tile, TargetType piece) =>
        Areas.ClearPiece(this, piece, tile.Owner.Position);

    void ILevelPlay.RiseOver(Vector3 boardPoint, Sprite? picture, string text)
    {
        var notice = BoardObjects.Borrow(GameObjectPoolKey.RisingInfo, UILayer1);
        notice.LocalScale = Vector3.One;
        notice.Position = EffectPoint(boardPoint, HudZ);
        var info = notice.Require<RisingInfoScript>();
        info.SetImage(picture);
        info.SetText(text);
        notice.Require<Animator>().Play();
    }
}
