namespace Orvalin.Game.Ui;

/// <summary>Angles blend as numbers, so 350 to 10 goes the long way round.</summary>
public class TweenRotation : CustomTween
{
    public override void UpdateTween(float time) => Moved.Owner.LocalAngles = ValueAt(time);
}
