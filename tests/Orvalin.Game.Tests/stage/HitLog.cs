/*
 * Steps the game frame by frame and notes, per cell, the time and arguments of each new direct
 * attack; the caller's game is advanced by the recorded time.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Tests;

/// <summary>Watches which cells take a direct attack, and when.</summary>
internal static class HitLog
{
    public static Dictionary<string, List<(float Seconds, HitArgs Args)>> Record(TestGame game, float seconds)
    {
        Dictionary<string, List<(float Seconds, HitArgs Args)>> hits = [];
        for (var frame = 1; frame * TestGame.FrameSeconds <= seconds; frame++)
        {
            game.Step();
            foreach (var tile in game.Stage.WindowTiles().Where(tile => !tile.tile.IsBlocked()))
            {
                if (tile is not { processingHit: true, hitType: HitType.DirectAttack, hitArgs: { } args })
                    continue;
                var cell = game.CellOf(tile);
                hits.TryAdd(cell, []);
                // A hit can stay in progress for several frames, so the same arguments are logged
                // once and different ones count as another attack.
                if (!hits[cell].Exists(hit => hit.Args == args))
                    hits[cell].Add((frame * TestGame.FrameSeconds, args));
            }
        }
        return hits;
    }
}
