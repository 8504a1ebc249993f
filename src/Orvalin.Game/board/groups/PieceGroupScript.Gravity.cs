using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

// There is no central gravity pass. Each group claims the next free cell, glides there, and chains on while it can.
public sealed partial class PieceGroupScript
{
    public const float defaultSpeed = Constants.STANDARD_SPEED;
    public const float acceleration = 23 * Constants.STANDARD_SPEED;
    public const float maxSpeed = 26f;

    /// <summary>How long a group from an entrance stays unseen, which keeps it hidden above the board.</summary>
    public const float dropDelay = 0.08f;

    /// <summary>The cell of the current step; empty at rest.</summary>
    public readonly List<TileScript> tilesToFlow = [];

    /// <summary>Where the group has slid or crossed into a flow line since it was last swapped or reshuffled.</summary>
    public readonly List<TileScript> tilesJoined = [];
    public TileScript? prevTile;
    public Vector3 prevPosition,
        finalPosition;
    public Flow directionFromPrevPosition;

    /// <summary>The step leaves its cell through a link, downstream or upstream, and has not crossed it yet.</summary>
    public bool moveToLowerTile,
        moveToUpperTile;
    public bool sideCheckNeeded;

    /// <summary>The current chain of steps includes a diagonal slide.</summary>
    public bool sideFlowing;
    public bool swapped
    {
        get;
        set => Mark(ref field, value);
    }
    public float initialSpeed = defaultSpeed;
    public float currentSpeed,
        timeFromStart,
        elapsedTime;

    public void SetInitialSpeed(float speed) => initialSpeed = speed;

    public float GetCurrentSpeed() => currentSpeed;

    protected override void Tick()
    {
        if (tile is null || sandwichCounterpartFlowing || (stageSceneScript.isWaiting && touchEnabled))
            return;

        // Looking sideways only every other frame gives a straight fall the first claim on a free cell.
        var foundNothingAside = false;
        if (!IsFlowing() && !matchCheckNeeded)
        {
            foundNothingAside = !CheckMove(sideCheckNeeded) && sideCheckNeeded;
            sideCheckNeeded = !sideCheckNeeded;
        }

        if (tilesToFlow is not [var target, ..])
        {
            if (sandwichCounterpartLastSpeed > 0f)
                BouncePieces(sandwichCounterpartLastSpeed);
            sandwichCounterpartLastSpeed = 0f;
        }
        else if (!target.IsStable() || target.pauseFlow)
        {
            timeFromStart = Clock.Time;
        }
        else
        {
            sandwichCounterpartLastSpeed = 0f;
            Fall(target);
        }
        if (foundNothingAside && !IsFlowing())
            RestWhileBoxedIn();
    }

    /// <summary>Claims a cell to fall or slide into, and starts the step there.</summary>
    public bool CheckMove(bool checkSide)
    {
        if (tile is null || processingHit || targeted || !IsFlowable())
            return false;

        var target = stageSceneScript.GetDownFlowableTile(tile);
        if (target is null && checkSide)
        {
            target =
                stageSceneScript.GetSideDownFlowableTile(Constants.PieceFlowSide.LEFT, tile)
                ?? stageSceneScript.GetSideDownFlowableTile(Constants.PieceFlowSide.RIGHT, tile);
            sideFlowing |= target is not null;
        }
        if (target is null || tile.IsWalledOffFrom(target))
        {
            sideFlowing = false;
            return false;
        }
        StageScene.SwapPieceGroup(tile, target);
        return true;
    }

    public void MoveTo(TileScript nextTile, bool withFadeIn)
    {
        if (!IsFlowing2())
        {
            if (sandwichCounterpartLastSpeed == 0f)
                timeFromStart = Clock.Time;

            // The cell left behind stays busy for a moment, so a column starts falling one piece after another.
            stageSceneScript.HitUnstable(tile ?? nextTile);
        }
        BeginStep(nextTile);

        if (nextTile.upperTile is { } source && source == prevTile)
        {
            AimThroughLink();
            if (source.portalExit is null)
            {
                FadeOut(fadeTime);
            }
            else
            {
                source.PieceOut();
                PortalPass();
            }
        }

        nextTile.PutPieceGroup(this, true, false);
        nextTile.AddPieceGroupCandidate(this);
        if (withFadeIn)
            AppearAfter(dropDelay, nextTile);
    }

    public void SwapTo(TileScript nextTile)
    {
        BeginScriptedStep(nextTile);
        nextTile.PutPieceGroup(this, true, false);
        swapped = true;
        initialSpeed = defaultSpeed;
    }

    private void Fall(TileScript target)
    {
        var next = Accelerate();
        if (TryCrossLink(next, target))
        {
            AppearOn(target);
            return;
        }
        if (!IsArrived(prevPosition, next, finalPosition))
        {
            LeanTowards(next);
            Owner.LocalPosition = next;
            return;
        }

        ReachCentreOf(target);
        if (CheckMove(true))
        {
            LeanTowards(next);
            CarryOn(target, next);
            return;
        }

        var bySwap = swapped;
        ComeToRest();
        (timeFromStart, sideCheckNeeded) = (0f, false);
        if (!Straighten() && !bySwap && !processingHit)
            BouncePieces(currentSpeed);
    }
}
