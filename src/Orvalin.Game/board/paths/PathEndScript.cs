/*
 * Switches the scene objects at a path's end between an idle look and a flowing one. Init starts
 * in the idle look through HideFlow, On brings in the bottle and then the arrow, and ShowFlow and
 * HideFlow swap the looks.
 */
namespace Orvalin.Game.Board;

/// <summary>Marks where a path ends: a bottle that fills once the path is open.</summary>
public sealed class PathEndScript : Behaviour
{
    private const float ArrowDelay = 2f;

    public SceneObject arrowSet,
        arrowGrow,
        explosion,
        explosionFall,
        explosionFallFall,
        explosionFallCenter,
        milkOutSpine;
    public SceneObject leftBubble,
        rightBubble,
        leftDust,
        rightDust,
        upBubble,
        bottle;

    public void Init() => HideFlow();

    public void On()
    {
        bottle.SetActive(true);
        // The arrow follows the bottle by two seconds.
        Tween.Call(Owner, ArrowDelay, () => arrowSet.SetActive(true));
    }

    public void ShowFlow()
    {
        explosion.SetActive(true);
        foreach (var idle in new[] { leftBubble, rightBubble, leftDust, rightDust, upBubble, arrowGrow })
            idle.SetActive(false);
        milkOutSpine.SetActive(true);
        milkOutSpine.Require<Animator>().SetTrigger("in");
    }

    public void HideFlow()
    {
        explosion.SetActive(false);
        arrowGrow.SetActive(true);
        // The trigger is set before the object is switched off, not after.
        milkOutSpine.Require<Animator>().SetTrigger("cancel");
        milkOutSpine.SetActive(false);
    }
}
