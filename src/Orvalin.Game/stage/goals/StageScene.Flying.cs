using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// What everything that flies over the board has in common.
public sealed partial class StageScene
{
    internal static void SetIcon(SceneObject icon, Sprite? sprite) =>
        icon.FirstDescendant("Color")!.Require<Image>().Sprite = sprite;

    private static void Fly(SceneObject flyer, FlightPath path, float seconds, Easing easing = Easing.InCubic) =>
        Tween.Bezier(flyer, path.Start, path.NearStart, path.NearTarget, path.Target, seconds).Ease(easing);

    /// <summary>Grows over the first third of a flight and shrinks over the rest.</summary>
    private static void Swell(SceneObject flyer, Vector3 peak, Vector3 end, float seconds) =>
        Tween.Scale(flyer, peak, seconds * 0.33f).OnComplete(() => Tween.Scale(flyer, end, seconds * 0.66f));

    /// <summary>The flight is over: the turn no longer waits for it.</summary>
    internal void Land(SceneObject flyer)
    {
        RemoveFromStableCheckList(flyer);
        BoardObjects.GiveBack(flyer);
    }

    /// <summary>A flight from the middle of the board's left edge, or from further away, takes the longest.</summary>
    private float FlightUnits(FlightPath path, float longest) =>
        path.Units(EffectPoint(activatedTileList[HalfWindowRows][0], HudZ), longest);
}
