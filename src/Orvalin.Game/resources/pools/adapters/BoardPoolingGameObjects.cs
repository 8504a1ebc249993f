/*
 * Resets board objects through the RestoreEach hook, which PoolingGameObject.Restore calls last,
 * once the pictures are off and the routines stopped. The reset itself is left to the script of
 * the object's own kind. Pieces and piece groups go further and also switch something off, so more
 * than a reset must be undone before they are used again.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed class TilePoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<TileScript>().Restore();
}

public sealed class PiecePoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach()
    {
        // Without an enabled PieceScript nothing is done, so a piece that already rests is not
        // reset a second time.
        if (Owner.GetEnabledComponent<PieceScript>() is not { } piece)
            return;
        piece.Restore();
        // PrepareEach is not overridden here, so lending a piece does not by itself switch its
        // script on again.
        piece.Enabled = false;
    }
}

public sealed class PieceGroupPoolingGameObject : PoolingGameObject
{
    protected override void PrepareEach()
    {
        // Undoes the SetActive(false) of RestoreEach, since Prepare only enables the parts.
        Owner.SetActive(true);
        Require<PieceGroupScript>().Enabled = true;
    }

    protected override void RestoreEach()
    {
        Require<PieceGroupScript>().Restore();
        Owner.SetActive(false);
    }
}

public sealed class SpreadPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<SpreadScript>().Restore();
}

public sealed class JellyPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<JellyScript>().Restore();
}

public sealed class JellyBelowPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<JellyBelowScript>().Restore();
}

/// <summary>Any blocker that spans several cells: the group behaviour puts its cells back.</summary>
public class BlockerGroupPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<BlockerGroupScript>().Restore();
}

/// <summary>
/// Inherits the whole reset and adds only a type of its own.
/// </summary>
public sealed class NestGroupPoolingGameObject : BlockerGroupPoolingGameObject;

public sealed class OvenPoolingGameObject : BlockerGroupPoolingGameObject;

public sealed class PandaGroupPoolingGameObject : BlockerGroupPoolingGameObject;

public sealed class BatPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<BatScript>().Restore();
}

public sealed class BalloonPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<BalloonScript>().Restore();
}

public sealed class SpiderPoolingGameObject : PoolingGameObject
{
    protected override void RestoreEach() => Require<SpiderScript>().Restore();
}
