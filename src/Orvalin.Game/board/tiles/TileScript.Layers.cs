using Orvalin.Game.Blockers;

namespace Orvalin.Game.Board;

// What lies on a cell besides its pieces: ice, carpet, a web or a balloon.
public sealed partial class TileScript
{
    public JellyScript? jelly;

    /// <summary>Ice that has been cleared but whose object is not back in its pool yet.</summary>
    public JellyScript? jellyToDestroy;
    public SpreadScript? spread;
    public SpiderScript? spider;
    public BalloonScript? balloon;

    /// <summary>Carpet, or spreading ice, is arriving; the turn waits for it.</summary>
    public bool isSpreading,
        isJellySpreading;

    public void PutJelly(JellyScript? layer)
    {
        jelly = layer;
        if (layer is null)
            return;
        layer.tile = this;
        Align(layer.Owner);
    }

    public void PutSpread(SpreadScript? layer)
    {
        spread = layer;
        if (layer is null)
            return;
        layer.tile = this;
        Align(layer.Owner);
    }

    public void SetSpider(SpiderScript web) => spider = web;

    public void RemoveSpider() => spider = null;

    public void SetBalloon(BalloonScript cover) => balloon = cover;

    public void RemoveBalloon() => balloon = null;

    public void ProcessJelly(HitType type, HitArgs args, int attackType)
    {
        if (jelly is not null)
            StartRoutine(jelly.Hit(type, args, attackType));
    }

    public void ProcessSpider(HitType type, HitArgs args, int attackType)
    {
        if (spider is not null)
            StartRoutine(spider.Hit(type, args, attackType, this));
    }

    public void ProcessBalloon(HitType type, HitArgs args, int attackType)
    {
        if (balloon is not null)
            StartRoutine(balloon.Hit(type, args, attackType, this));
    }

    public void SwitchJelly()
    {
        if (jelly is not null)
            (jellyToDestroy, jelly) = (jelly, null);
    }

    public void RemoveJelly()
    {
        BoardObjects.GiveBack(jellyToDestroy?.Owner);
        if (jellyToDestroy is SpreadableJellyScript)
            CountGoal(GoalType.SpreadableJelly);
        jellyToDestroy = null;
    }

    /// <summary>Spreading ice grows onto this cell, which is one more to clear.</summary>
    public IEnumerator SpreadJelly()
    {
        if (jelly is not null)
            yield break;
        isJellySpreading = true;
        yield return stageSceneScript.SpreadJelly(this).Require<SpreadableJellyScript>().Spread();
        isJellySpreading = false;
        stageSceneScript.AddGoal(1, GoalType.SpreadableJelly);
    }

    /// <summary>Whether carpet can be laid here now: nothing solid or locked may stand on the cell.</summary>
    public bool IsSpreadable()
    {
        if (IsEmpty())
            return !tile.IsBlocked();
        return !tile.IsBlocked()
            && pieceGroup.pieces.Count == 1
            && (TopPiece.piece is not Blocker { layerCurrent: > 0 } || pieceGroup.IsMatchable())
            && TopPiece is not (PandaScript { pandaGroup.isSpredable: false } or OvenScript)
            && !TopPiece.piece.IsLocked;
    }

    public IEnumerator HitSpread(HitType type, HitArgs args)
    {
        if (!IsSpreadable())
            yield break;
        (hitType, hitArgs) = (type, args);
        if (!args.BringsCarpet || !LaysCarpet(type))
            yield break;
        if (args.TryGet(HitArg.AttackDelay, out float delay))
            yield return Wait.Seconds(delay);
        UnrollSpread(type, args, unrollType: 0);
    }

    public void UnrollSpread(HitType type, HitArgs? args, int unrollType) =>
        StartRoutine(Spread(type, args, unrollType));

    /// <summary>Carpet arrives: laid by a hit (unroll type 0), by a range roll (1) or by a cross roll (2).</summary>
    public IEnumerator Spread(HitType type, HitArgs? args, int unrollType)
    {
        if (spread is not null)
            yield break;
        isSpreading = true;
        yield return stageSceneScript.Spread(this).Require<SpreadScript>().Spread(type, args, unrollType);
        isSpreading = false;
        CountGoal(GoalType.Spread);
    }

    /// <summary>Counts one goal on the spot, with no flight to its icon.</summary>
    public void CountGoal(GoalType goal) =>
        stageSceneScript.GoalAchieved(1, goal, false, Owner.Position, null, 1, 2, 0f);

    private static bool LaysCarpet(HitType type) =>
        type
            is HitType.Swap
                or HitType.Match
                or HitType.DirectAttack
                or HitType.ColorBombAttack
                or HitType.ConvertThenActivate;
}
