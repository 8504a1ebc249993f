/*
 * Moves an object through a list of stops, each with its own duration. The public methods differ
 * only in the Tween function they pass to Chain, which starts the first move and returns at once.
 * Each completed move then starts the next one.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

/// <summary>Chains moves: each starts when the one before has ended.</summary>
public static class TweenSequence
{
    public static void MoveLocalX(SceneObject target, List<float> xs, List<float> times) =>
        Chain(Tween.MoveLocalX, target, xs, times);

    public static void MoveLocalY(SceneObject target, List<float> ys, List<float> times) =>
        Chain(Tween.MoveLocalY, target, ys, times);

    public static void MoveX(SceneObject target, List<float> xs, List<float> times) =>
        Chain(Tween.MoveX, target, xs, times);

    public static void MoveY(SceneObject target, List<float> ys, List<float> times) =>
        Chain(Tween.MoveY, target, ys, times);

    public static void MoveLocal(SceneObject target, List<Vector3> points, List<float> times) =>
        Chain(Tween.MoveLocal, target, points, times);

    public static void Move(SceneObject target, List<Vector3> points, List<float> times) =>
        Chain(Tween.Move, target, points, times);

    /// <summary>A new list without the entry at an index.</summary>
    public static List<T> RemoveIndices<T>(List<T> list, int index) => [.. list.Where((_, i) => i != index)];

    private static void Chain<T>(
        Func<SceneObject, T, float, Tween> move,
        SceneObject target,
        List<T> stops,
        List<float> times
    )
    {
        // Lists of different length are reported but still played: three stops with two times give
        // two moves.
        if (stops.Count != times.Count)
            Log4Cs.LogError("xs and times are not same length!");
        Next(stops, times);

        void Next(List<T> ahead, List<float> seconds)
        {
            // Each completion passes on copies without the first entries, so the caller's lists
            // are not changed. The chain ends when either copy is empty.
            if (ahead.Count > 0 && seconds.Count > 0)
                move(target, ahead[0], seconds[0])
                    .OnComplete(() => Next(RemoveIndices(ahead, 0), RemoveIndices(seconds, 0)));
        }
    }
}
