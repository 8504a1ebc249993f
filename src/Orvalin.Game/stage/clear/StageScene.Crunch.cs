/*
 * Fires the specials of a won level, turns the leftover moves into more of them, and leads on to
 * the payout. StartCrunchTime opens the first volley through OpenFire; PostCrunchTime converts the
 * moves and opens another. A volley is a pair of polling loops, one for missiles and one for other
 * specials and movable blockers, which run until stopHitSpecialBombs is set. The loops go through
 * StartClearRoutine, so that a skip can stop them. StageClearedWithoutSkip ends the sequence by
 * waiting for a stable board and then starting the payout.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// Crunch time. First the specials on the board go off; then the leftover moves become specials and go off too.
public sealed partial class StageScene
{
    private const float FiringInterval = 0.1f;
    private const float MissilesHeadStart = 2f;
    private const float LongestFirstVolley = 10f;
    private const float CalmingSeconds = 3f;
    private const int AutoPlayCrunchMoves = 5;

    public void StartCrunchTime()
    {
        if (Popups.DoesPopupExist())
            Popups.CloseCurrentPopup();
        if (RemainingMoves < 1 && GetSpecialCerealsToHitInCrunchTime().Count == 0)
        {
            StageClearedWithoutSkip();
            return;
        }

        OpenFire();
        crunchTimeStarted = true;
        StartClearRoutine(CrunchTimeCheck());
        StartClearRoutine(CalmFirstVolley());
    }

    public IEnumerator PostCrunchTime()
    {
        crunchTimeSoundLoop = Sounds.PlaySoundAsLoop(SoundService.SoundType.StageFX, "snd_stg_fx_crunch_bgm", 1f);
        yield return ConvertLeftMovesToSpecialCereals();

        crunchTimeStarted = true;
        yield return Wait.Seconds(0.1f);
        OpenFire();
        StartClearRoutine(IncreaseSeedColor(CalmingSeconds));
    }

    public void PostCrunchTimeEnded()
    {
        postCrunchTimeStarted = false;
        stopHitSpecialBombs = true;
        StageClearedWithoutSkip();
    }

    public IEnumerator ConvertLeftMovesToSpecialCereals()
    {
        var candidates = WindowTiles().Where(HoldsFreeCereal).ToList();
        ShuffleList(candidates);

        // The count is read once, because the loop itself advances currentMoves. A move beyond the
        // number of free cereals still passes and is counted, but makes no special.
        var left = AutoPlaysThroughStreet ? AutoPlayCrunchMoves : RemainingMoves;
        for (var move = 0; move < left; move++)
        {
            // The tiles were listed before the waits, so one may have emptied since.
            if (move < candidates.Count && !candidates[move].IsEmpty())
            {
                var args = new HitArgs
                {
                    [HitArg.AttackDelay] = 0f,
                    [HitArg.AttackDamage] = ATTACK_DAMAGE,
                    [HitArg.CerealToCrunch] = DrawCrunchSpecial(),
                };
                StartRoutine(candidates[move].Hit(HitType.CrunchTimeAttack, args));
            }
            yield return Wait.Seconds(ClearCoins.ConversionDelay(left));
            currentMoves++;
            ShowRemainingMoves();
        }
    }

    public IEnumerator HitMissileOnly()
    {
        for (stopHitSpecialBombs = false; !stopHitSpecialBombs; )
        {
            // The operator |= calls FireOneOf on every pass, even when the flag is already set,
            // and keeps the flag true until the loop ends. A pass without missiles fires nothing
            // but the polling goes on, so missiles made later are fired too.
            crunchModeMissileTurn |= FireOneOf(GetMissileInCrunchTime());
            yield return Wait.Seconds(FiringInterval);
        }
        crunchModeMissileTurn = false;
    }

    public void HitSpecialBombs() => StartClearRoutine(DoHitSpecialBombs());

    public IEnumerator DoHitSpecialBombs()
    {
        for (stopHitSpecialBombs = false; !stopHitSpecialBombs; )
        {
            FireOneOf([.. GetSpecialCerealsToHitInCrunchTime(), .. GetMovableBlockersInTiles()]);
            yield return Wait.Seconds(FiringInterval);
        }
    }

    public List<TileScript> GetMissileInCrunchTime() => TilesToFire(piece => piece is MissileCerealScript);

    public List<TileScript> GetSpecialCerealsToHitInCrunchTime() =>
        TilesToFire(piece => piece is SpecialCerealScript and not MissileCerealScript);

    public List<TileScript> GetMovableBlockersInTiles() =>
        TilesToFire(piece => piece is LicoriceScript or PumpkinScript);

    /// <summary>More colours make fewer matches, which lets the cascades die down.</summary>
    public IEnumerator IncreaseSeedColor(float duration)
    {
        // With two colours missing and 3 seconds to spend, one colour is added after 1.5 seconds
        // and the other after 3. Math.Max keeps the divisor above zero when no colour is missing.
        var step = duration / Math.Max(1, PieceColors.Count - seedColorCount);
        while (seedColorCount < PieceColors.Count)
        {
            yield return Wait.Seconds(step);
            seedColorCount = Math.Min(seedColorCount + 1, PieceColors.Count);
        }
    }

    public void StageClearedWithoutSkip()
    {
        FadeOutLoop(ref crunchTimeSoundLoop);
        StartClearRoutine(DoStageClearedWithoutSkip());
    }

    public IEnumerator DoStageClearedWithoutSkip()
    {
        while (!IsStableTiles(true))
            yield return null;
        yield return Wait.Seconds(0.5f);
        // The payout is started outside clearRoutines, so stopping those routines does not cut it
        // off.
        StartRoutine(DoStageClearedFinally(withSkip: false));
    }

    /// <summary>The owls go first, so that the other specials do not blow away their targets.</summary>
    private void OpenFire()
    {
        // The missile loop must start first: its first pass sets crunchModeMissileTurn, which the
        // test below reads to decide whether the other specials wait two seconds.
        StartClearRoutine(HitMissileOnly());
        if (crunchModeMissileTurn)
            StartClearRoutine(HitSpecialBombsLater());
        else
            HitSpecialBombs();
        matchCheckProcessNeeded = dropProcessNeeded = true;
    }

    /// <summary>With few colours, blasts make new specials faster than they use them up, and the volley would never end.</summary>
    private IEnumerator CalmFirstVolley()
    {
        yield return Wait.Seconds(LongestFirstVolley);
        yield return IncreaseSeedColor(CalmingSeconds);
    }

    private IEnumerator HitSpecialBombsLater()
    {
        yield return Wait.Seconds(MissilesHeadStart);
        HitSpecialBombs();
    }

    private bool FireOneOf(List<TileScript> tiles)
    {
        if (tiles.Count > 0)
            Strike(Chance.Pick(tiles), 0f);
        return tiles.Count > 0;
    }

    /// <summary>
    /// The predicate must refuse null, because pieceGroup is read only for pieces it accepts.
    /// Exploding groups are left out, so a piece already going off is not picked again on the next
    /// pass.
    /// </summary>
    private List<TileScript> TilesToFire(Func<PieceScript?, bool> wanted) =>
        [.. WindowTiles().Where(tile => wanted(RestingPiece(tile)) && !tile.pieceGroup!.IsExploding())];

    private static SpecialCereal DrawCrunchSpecial() =>
        Chance.Range(0, 4) switch
        {
            0 => new RowBombCereal(),
            1 => new ColumnBombCereal(),
            2 => new RangeBombCereal(),
            _ => new MissileCereal(),
        };
}
