namespace Orvalin.Engine;

/// <summary>Advances a world's tweens. One that a callback makes first moves in the next frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Advance(float gameSeconds, float realSeconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance(gameSeconds, realSeconds);
            }
            catch (Exception error)
            {
                tweens[i].Cancel();
                Log.Exception(error);
            }
        }
        tweens.RemoveAll(static tween => tween.IsDone);
    }

    /// <summary>Cancels the tweens of one object, or all of them when given none.</summary>
    public void Cancel(SceneObject? target)
    {
        foreach (var tween in tweens)
        {
            if (target is null || tween.Target == target)
                tween.Cancel();
        }
    }

    public bool IsRunningOn(SceneObject target) => tweens.Exists(tween => tween.Target == target && !tween.IsDone);
}
