/*
 * The displaced group's path is driven by a coroutine. SandwichCounterpartSwapTo stores the cells
 * to pass and starts SandwichCounterpartFlow, which calls SlipTowards for as long as tilesToFlow
 * holds a target. At each centre, CheckSandwichCounterpartMove either begins the next step or
 * reports the end, and ComeToRest then empties tilesToFlow, which ends the loop.
 */
namespace Orvalin.Game.Board;

// A sandwich climbs against the flow, and the group that it displaces slips down past it.
public sealed partial class PieceGroupScript
{
    /// <summary>The cells that the displaced group still has to pass.</summary>
    public List<TileScript> sandwichTilesToFlow = [];
    public bool sandwichCounterpartFlowing
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>Above 0 while the displaced group still owes its landing bounce.</summary>
    public float sandwichCounterpartLastSpeed
    {
        get;
        set => Mark(ref field, value);
    }

    public void SandwichSwapTo(TileScript nextTile)
    {
        SwapTo(nextTile);
        if (prevTile?.upperTile is not null)
            AimThroughLink(upstream: true);
    }

    public void SandwichCounterpartSwapTo(TileScript nextTile, bool head, List<TileScript> sandwichTiles)
    {
        if (!head)
        {
            nextTile.PutPieceGroup(this, true, false);
            return;
        }
        // Kept by reference and shortened on the way, so the caller's own list shrinks too.
        sandwichTilesToFlow = sandwichTiles;
        SwapTo(nextTile);
        if (nextTile.upperTile is not null)
            AimThroughLink();
        sandwichCounterpartFlowing = true;
        StartRoutine(SandwichCounterpartFlow());
    }

    public IEnumerator SandwichCounterpartFlow()
    {
        while (tilesToFlow is [var target, ..])
        {
            SlipTowards(target);
            if (IsFlowing2())
                yield return null;
        }
        sandwichCounterpartFlowing = false;
    }

    /// <summary>
    /// The first entry is the cell just reached. With [A, B], arriving at A drops A and steps to B;
    /// arriving at B empties the list and returns false.
    /// </summary>
    public bool CheckSandwichCounterpartMove()
    {
        if (sandwichTilesToFlow.Count > 0)
            sandwichTilesToFlow.RemoveAt(0);
        if (sandwichTilesToFlow is not [var next, ..])
            return false;
        BeginScriptedStep(next);
        if (next.upperTile is not null)
            AimThroughLink();
        return true;
    }

    private void SlipTowards(TileScript target)
    {
        var next = Accelerate();
        // Tested before arrival, because until the link is crossed finalPosition lies outside the
        // old cell and is not the target's centre.
        if (TryCrossLink(next, target))
            return;
        if (!IsArrived(prevPosition, next, finalPosition))
        {
            Owner.LocalPosition = next;
            return;
        }
        ReachCentreOf(target);
        if (CheckSandwichCounterpartMove())
        {
            // Must follow the new step, since it reads the new tilesToFlow[0] and finalPosition
            // and replaces the prevPosition that BeginStep took from the last frame.
            CarryOn(target, next);
            return;
        }
        // Saved first, because ComeToRest sets currentSpeed back to defaultSpeed.
        sandwichCounterpartLastSpeed = currentSpeed;
        ComeToRest();
    }
}
