/*
 * Shows and animates the pouring bottle at a path's start. Init hides the explosion and the spine,
 * On shows the spine in place of the growing arrow, and ShowFlow and HideFlow send opposite
 * triggers to the spine's parts. SwayBottle is a separate routine that rocks the bottle.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

/// <summary>Marks where a path begins: a bottle that pours once the path is open.</summary>
public sealed class PathStartScript : Behaviour
{
    private const float SwayDegreesPerSecond = 20f;
    private const float SwayLow = 90f,
        SwayHigh = 110f;
    private static readonly string[] MovingParts = ["Lever", "Bottle", "Flow"];

    public SceneObject arrowSet,
        arrowGrow,
        explosion,
        explosionFall,
        explosionFallFall,
        explosionFallCenter,
        milkInSpine,
        bottle;

    public void Init()
    {
        explosion.SetActive(false);
        milkInSpine.SetActive(false);
    }

    public void On()
    {
        milkInSpine.SetActive(true);
        arrowGrow.SetActive(false);
    }

    public void ShowFlow() => SetFlowing(true);

    public void HideFlow() => SetFlowing(false);

    public IEnumerator SwayBottle()
    {
        // The loop has no end of its own, so the sway lasts until the routine is stopped.
        for (var direction = 1f; ; )
        {
            bottle.LocalAngle += direction * SwayDegreesPerSecond * Clock.Delta;
            // Forcing the direction inward at a limit turns an overshoot to 110.3 back; one swing
            // of 20 degrees takes about a second.
            direction = bottle.LocalAngle switch
            {
                >= SwayHigh => -1f,
                <= SwayLow => 1f,
                _ => direction,
            };
            yield return null;
        }
    }

    private void SetFlowing(bool flowing)
    {
        explosion.SetActive(flowing);
        foreach (var part in MovingParts)
            milkInSpine.FirstDescendant(part)?.Require<Animator>().SetTrigger(flowing ? "open" : "cancel");
    }
}
