/*
 * Manages the rings and the arrow attached to a cell, borrowing them from pools and giving them
 * back when the tile no longer calls for them. SetGoalExit and SetPortal bring them in line with
 * the tile's current data, so they must run again after its roles, flow or entrance change.
 * SetPortal also stores the flash inside each ring, which PieceIn and PieceOut restart. The camera
 * methods move shown objects between draw layers, and RestoreFixtures returns everything, the
 * cannon included.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Board;

// Portal rings and goal arrows.
public sealed partial class TileScript
{
    private const float PortalOffset = 0.445f;
    private const float GoalArrowOffset = 0.765f;
    private const string PortalIdleEffect = "effect_portal_idle";
    private const string PortalPassEffect = "effect_portal_out";

    private static readonly (Flow Flow, string Child)[] GoalArrows =
    [
        (Flow.Down, "goal_down"),
        (Flow.Up, "goal_up"),
        (Flow.Left, "goal_left"),
        (Flow.Right, "goal_right"),
    ];

    public SceneObject? goalExit;

    /// <summary>The ring through which pieces leave this cell, and its flash.</summary>
    public SceneObject? portalExit,
        portalExitOutFX;

    /// <summary>The ring through which pieces arrive on this cell, and its flash.</summary>
    public SceneObject? portalGate,
        portalGateInFX;

    /// <summary>On the edge through which pieces leave, where it covers none.</summary>
    private Vector3 GoalArrowPlace =>
        (tile.pieceFlowDirection.ToVector() * GoalArrowOffset).WithZ(Constants.PORTAL_LAYER);

    public void SetGoalExit()
    {
        if (!tile.IsGoal())
        {
            BoardObjects.GiveBack(ref goalExit);
            return;
        }
        goalExit ??= BoardObjects.Borrow(GameObjectPoolKey.GoalArrow, Owner);
        goalExit.LocalPosition = GoalArrowPlace;
        // Leaves only the arrow of the current flow active; a flow of None matches no entry and
        // hides all four.
        foreach (var (flow, child) in GoalArrows)
            goalExit.FirstDescendant(child)?.SetActive(flow == tile.pieceFlowDirection);
    }

    public void SetPortal()
    {
        // The exit wins when both flags are set, so a cell shows at most one ring.
        var exit = tile.pieceEntranceProperty is { showPortalExit: true };
        var gate = !exit && tile.pieceEntranceProperty is { showPortalGate: true };
        // The exit ring faces downstream and the gate ring upstream. With a downward flow they get
        // the sides Down and Up.
        portalExitOutFX = SetRing(ref portalExit, exit, GameObjectPoolKey.PortalExit, tile.pieceFlowDirection);
        portalGateInFX = SetRing(
            ref portalGate,
            gate,
            GameObjectPoolKey.PortalGate,
            tile.pieceFlowDirection.Reversed()
        );
    }

    public void PieceIn() => Restart(portalGateInFX);

    public void PieceOut() => Restart(portalExitOutFX);

    public void SetPortalToUpperCamera()
    {
        var flow = tile.pieceFlowDirection;
        var offset = (flow is Flow.Left or Flow.Right ? -PortalOffset : PortalOffset) * flow.ToVector();
        Lift(portalExit, offset);
        Lift(portalGate, -offset);

        void Lift(SceneObject? ring, Vector3 by)
        {
            // A ring already on the upper layer is left alone, because its scale is multiplied
            // below and a second pass would scale it again.
            if (ring is not { IsShown: true } || IsOn(ring, DrawLayers.Upper))
                return;
            ring.Position = InUpperCamera(Owner.LocalPosition + by).WithZ(Constants.PORTAL_LAYER);
            MoveToLayer(
                ring,
                DrawLayers.Upper,
                ring.LocalScale * stageSceneScript.ScaleFactorFromMapCameraToUpperCamera()
            );
        }
    }

    /// <summary>
    /// Puts back the tile-relative place and the scale of one, whatever layer the arrow was on.
    /// </summary>
    public void SetGoalExitToMapCamera()
    {
        if (goalExit is not { IsShown: true })
            return;
        goalExit.LocalPosition = GoalArrowPlace;
        MoveToLayer(goalExit, DrawLayers.Map, Vector3.One);
    }

    // Rings and arrows stay with the map camera, and with their tile, when the view moves on.
    public void SetPortalToMapCamera() { }

    public void SetGoalExitToUpperCamera() { }

    public void ReturnGameObjectsOnInactivatedTiles() { }

    /// <summary>
    /// Only switches the rings off. They stay borrowed, and the fields keep them, until SetRing or
    /// RestoreFixtures gives them back.
    /// </summary>
    public void HidePortal()
    {
        portalExit?.SetActive(false);
        portalGate?.SetActive(false);
    }

    public void HideGoalExit() => goalExit?.SetActive(false);

    /// <summary>Shows a ring on one side of the cell, or takes it away. Returns its flash.</summary>
    private SceneObject? SetRing(ref SceneObject? ring, bool wanted, GameObjectPoolKey pool, Flow side)
    {
        if (!wanted)
        {
            // Returning null also clears the stored flash, so PieceIn or PieceOut does nothing on
            // a cell without that ring.
            BoardObjects.GiveBack(ref ring);
            return null;
        }
        ring ??= BoardObjects.Borrow(pool, Owner);
        // Undoes the layer and scale that SetPortalToUpperCamera may have left on a ring that is
        // being reused.
        MoveToLayer(ring, DrawLayers.Map, Vector3.One);
        var flash = ring.FirstDescendant(PortalPassEffect);
        // Without a flow there is no side to face, so the ring keeps its angle but still hands
        // over its flash.
        if (side == Flow.None)
            return flash;

        (ring.LocalAngle, var particleAngle) = side switch
        {
            Flow.Down => (180f, 0f),
            Flow.Up => (0f, MathF.PI),
            Flow.Left => (90f, MathF.PI / 2),
            _ => (-90f, -MathF.PI / 2),
        };
        // The ring turns in degrees but the particles in radians, and the two have different zero
        // points: a ring on the Down side gets 180 degrees and its particles 0, one on the Up side
        // 0 degrees and pi.
        Turn(ring.FirstDescendant(PortalIdleEffect), "light_shock");
        Turn(flash, "light_shock");
        Turn(flash, "light_wave");
        return flash;

        // A missing effect, child or emitter is passed over without an error.
        void Turn(SceneObject? effect, string child) =>
            effect?.FirstDescendant(child)?.Get<ParticleEmitter>()?.StartRotation = particleAngle;
    }

    private static void Restart(SceneObject? effect)
    {
        // Switching off first makes the flash start over for each piece; an effect still active
        // from the last one would not react to being switched on alone.
        effect?.SetActive(false);
        effect?.SetActive(true);
    }

    /// <summary>
    /// The flashes belong to the rings, so their references are dropped with them; otherwise
    /// PieceIn could flash a ring that is back in the pool. Clearing isCannonDrop lets the next
    /// cannon fire even if the last shot was still running.
    /// </summary>
    private void RestoreFixtures()
    {
        BoardObjects.GiveBack(ref goalExit);
        BoardObjects.GiveBack(ref portalExit);
        BoardObjects.GiveBack(ref portalGate);
        BoardObjects.GiveBack(ref cannon);
        (portalExitOutFX, portalGateInFX, isCannonDrop) = (null, null, false);
    }
}
