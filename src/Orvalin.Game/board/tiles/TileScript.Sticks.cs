/*
 * Builds, queries and breaks the walls of a cell, held in sticks by side. SetSticks creates them
 * from the tile's data, Hit starts HitSticks to break some, and RestoreSticks returns the rest to
 * the pool. A wall between two cells may be stored in either one, so movement checks go through
 * HasWallAt, which asks both, while the stickLeft family sees this cell's own sticks alone.
 */
namespace Orvalin.Game.Board;

// Sticks are walls on the sides of a cell. Nothing falls or is swapped through one, and only blasts break them.
public sealed partial class TileScript
{
    private const float StickOffset = 0.75f;
    private const float StickDepth = -0.1f;

    /// <summary>Null until the sticks are built, and empty once they are all broken.</summary>
    public Dictionary<Side, SceneObject>? sticks;

    public bool stickLeft => HasStickAt(Side.Left);
    public bool stickTop => HasStickAt(Side.Top);
    public bool stickRight => HasStickAt(Side.Right);
    public bool stickBottom => HasStickAt(Side.Bottom);

    public bool SticksExist() => sticks is { Count: > 0 };

    /// <summary>
    /// A stick at either end of the flow's axis blocks it, so a cell flowing down is blocked by a
    /// top stick as well as a bottom one.
    /// </summary>
    public bool IsFlowBlockedBySticks() =>
        tile.pieceFlowDirection switch
        {
            Flow.Down or Flow.Up => stickTop || stickBottom,
            Flow.Left or Flow.Right => stickLeft || stickRight,
            _ => false,
        };

    /// <summary>Whether sticks keep a piece from a neighbour: a diagonal one needs both ways round the corner cut.</summary>
    public bool IsWalledOffFrom(TileScript target) =>
        GetTargetTilePositionFromThisTile(target) switch
        {
            Side.LeftTop => IsCornerCut(target, Side.Left, Side.Top),
            Side.RightTop => IsCornerCut(target, Side.Right, Side.Top),
            Side.LeftBottom => IsCornerCut(target, Side.Left, Side.Bottom),
            Side.RightBottom => IsCornerCut(target, Side.Right, Side.Bottom),
            Side.Center or Side.NotAdjacent => false,
            var side => HasWallAt(side),
        };

    public void SetSticks()
    {
        // An emptied dictionary is not null, so broken sticks are not rebuilt until RestoreSticks
        // has run.
        if (sticks is not null || tile.sticks is null or [] or [Tile.Stick.None])
            return;
        sticks = [];
        // A side listed twice would borrow a second object and lose track of the first.
        foreach (var entry in tile.sticks.Distinct().Where(entry => entry != Tile.Stick.None))
        {
            var side = TileSides.Of(entry);
            var stick = sticks[side] = BoardObjects.Borrow(GameObjectPoolKey.Stick, Owner);
            stick.LocalPosition = (side.Outward() * StickOffset).WithZ(StickDepth);
            stick.LocalAngle = side is Side.Top or Side.Bottom ? 90f : 0f;
        }
    }

    public IEnumerator HitSticks(HitType type, HitArgs args)
    {
        if (type is not (HitType.Swap or HitType.DirectAttack) || !SticksExist())
            yield break;
        // This walks the hit's own array, so RemoveStick can take entries out of the dictionary
        // meanwhile. Without directions nothing breaks.
        foreach (var direction in args.Get<StickAttackDirection[]>(HitArg.StickAttackDirections, []))
            RemoveStick(TileSides.Of(direction));
    }

    public void RemoveStick(Side side)
    {
        // A side with no stick left ends here, so each stick counts towards the goal once.
        if (sticks is null || !sticks.Remove(side, out var stick))
            return;
        BoardObjects.ShowEffect(
            GameObjectPoolKey.StickFragment,
            stageSceneScript.WorldPointInMapCameraToWorldPointInUpperCamera(stick.Position)
        );
        BoardObjects.GiveBack(stick);
        CountGoal(GoalType.Stick);
    }

    private bool HasStickAt(Side side) => sticks?.ContainsKey(side) ?? false;

    private bool HasWallAt(Side side) =>
        HasStickAt(side)
        || (surroundingTiles.TryGetValue(side, out var neighbour) && neighbour.HasStickAt(side.Opposite()));

    /// <summary>
    /// For a target to the right and above, one route is cut by a wall on this cell's right or the
    /// target's bottom, the other by one on this cell's top or the target's left. Both must be cut,
    /// so a single stick never closes the corner.
    /// </summary>
    private bool IsCornerCut(TileScript target, Side across, Side along) =>
        (HasWallAt(across) || target.HasWallAt(along.Opposite()))
        && (HasWallAt(along) || target.HasWallAt(across.Opposite()));

    private void RestoreSticks()
    {
        foreach (var stick in sticks?.Values.ToArray() ?? [])
            BoardObjects.GiveBack(stick);
        sticks = null;
    }
}
