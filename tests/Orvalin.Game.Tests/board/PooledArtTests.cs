/*
 * Lends objects from the common pools twice over and checks that they are invisible while pooled,
 * visible soon after being lent, and finished with their one-off effects by the time they are due
 * back. Draws judges by the whole world, so just one object under test may exist at a time.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

public sealed class PooledArtTests
{
    /// <summary>Objects that show nothing until their borrower dresses or starts them.</summary>
    private static readonly GameObjectPoolKey[] DressedByBorrower =
    [
        GameObjectPoolKey.Piece,
        GameObjectPoolKey.PieceGroup,
        GameObjectPoolKey.BombTargeted,
        GameObjectPoolKey.RisingInfo,
        GameObjectPoolKey.MagicHand,
        GameObjectPoolKey.StageClearDize,
    ];

    [Fact]
    public void Every_common_object_is_seen_each_time_it_is_lent_and_no_effect_is_cut_short_by_its_return()
    {
        using var game = new TestGame();
        new SceneObject("camera").Add<Camera>();
        var frame = new DrawList();
        foreach (var row in PoolCatalogue.Common.ExceptBy(DressedByBorrower, row => row.Key))
        {
            // The pool holds one object and never takes it back by itself; the row's own
            // ReturnTime is used below as the time to measure against.
            var pool = new AbstractGameObjectPool(row with { Size = 1, ReturnTime = PoolRow.Never }, null, false);
            var pooled = pool.GetGameObject()!.Require<PoolingGameObject>();
            for (var lending = 0; lending < 2; lending++)
            {
                pooled.Restore();
                Assert.False(Draws(), $"{row.Key} shows in its pool.");
                pooled.Prepare();
                game.RunUntil($"{row.Key} shows", Draws, timeoutSeconds: 2f);
                if (row.ReturnTime <= 0f)
                    continue;
                var emitters = pooled.Owner.GetAllInChildren<ParticleEmitter>().FindAll(emitter => !emitter.Loops);
                // Rounds the time up to the next half second: 1.2 becomes 1.5.
                game.Run(MathF.Ceiling(row.ReturnTime * 2f) / 2f);
                Assert.False(emitters.Exists(emitter => emitter.IsRunning), $"{row.Key} outlasts its return.");
            }
            pooled.Owner.DestroyNow();
        }

        bool Draws()
        {
            game.World.Draw(frame);
            return frame.Vertices.Length > 0;
        }
    }
}
