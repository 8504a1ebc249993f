/*
 * Moves a rect by its anchored position, without the blend's Z.
 */
namespace Orvalin.Game.Ui;

public class TweenAnchoredPoisition : CustomTween
{
    public override void UpdateTween(float time) => Moved.AnchoredPosition = ValueAt(time).XY();
}
