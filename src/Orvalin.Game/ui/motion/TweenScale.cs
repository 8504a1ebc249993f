/*
 * Scales the moved object by the blended value for each axis.
 */
namespace Orvalin.Game.Ui;

public class TweenScale : CustomTween
{
    public override void UpdateTween(float time) => Moved.Owner.LocalScale = ValueAt(time);
}
