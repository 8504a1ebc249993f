using Orvalin.Game.Frame;

namespace Orvalin.Game.Blockers;

/// <summary>A bat, which fidgets in its nest until it is startled out of it.</summary>
public sealed class BatScript : Behaviour
{
    private const int IdleStyles = 3;
    private const float FrightSeconds = 0.4f;

    private Skeleton Figure => field ??= Require<Skeleton>();

    public void Roost()
    {
        Figure.ClearTracks();
        SettleAfter(0f);
    }

    public void Startle()
    {
        Figure.Play("bat4_hurt");
        SettleAfter(FrightSeconds);
    }

    public void Restore()
    {
        Tween.Cancel(Owner);
        Figure.SortingOrder = Constants.OL_BAT;
    }

    /// <summary>Each bat takes its own time, so that they never move in step.</summary>
    private void SettleAfter(float seconds) =>
        Tween.Call(
            Owner,
            seconds + Chance.Decoration.Next(10) / 10f,
            () =>
            {
                if (Figure.AnimationName != "fly")
                    Figure.Play($"bat{Chance.Decoration.Next(IdleStyles) + 1}_idle", loop: true);
            }
        );
}
