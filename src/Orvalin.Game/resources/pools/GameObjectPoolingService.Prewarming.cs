using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

public sealed partial class GameObjectPoolingService
{
    public const float MAX_RETURN_TIME = 3f;

    private static readonly GameObjectPoolKey[] Prewarmed =
    [
        .. Between(GameObjectPoolKey.CerealFragmentRed, GameObjectPoolKey.LineXRangeBombCenter),
        .. Between(GameObjectPoolKey.LineXRangeBombHor, GameObjectPoolKey.ColorXColorBomb),
        GameObjectPoolKey.SnipeTargeted,
        GameObjectPoolKey.BombTargeted,
        GameObjectPoolKey.HintRed,
        GameObjectPoolKey.PieceMoveHor,
        .. Between(GameObjectPoolKey.FusionGravitationHor, GameObjectPoolKey.SpecialCerealCreationFX),
        .. Between(GameObjectPoolKey.Crunch, GameObjectPoolKey.ItemTouched),
        .. Between(GameObjectPoolKey.StageClearDize, GameObjectPoolKey.EventBoosterInstallBeam),
        // The rest have objects only in the levels that use them.
        GameObjectPoolKey.LockerExp1,
        GameObjectPoolKey.SpiderHit,
        GameObjectPoolKey.BushFragment1,
        GameObjectPoolKey.BushCreate,
        .. Between(GameObjectPoolKey.Bush2Fragment1, GameObjectPoolKey.Bush2Create),
        .. Between(GameObjectPoolKey.BallFragment1, GameObjectPoolKey.PancakeFragment5),
        .. Between(GameObjectPoolKey.MagicBoxFragment1, GameObjectPoolKey.FairyEffect),
        .. Between(GameObjectPoolKey.MapleBreak1, GameObjectPoolKey.WoodBracelet3),
        GameObjectPoolKey.WalnutDestroy,
        GameObjectPoolKey.BatNestFragment,
        GameObjectPoolKey.SpreadFragment,
        .. Between(GameObjectPoolKey.SpreadRollRangeFragment1, GameObjectPoolKey.SpreadRollRangeFragment5),
        .. Between(GameObjectPoolKey.SpreadRollCrossFragment1, GameObjectPoolKey.SpreadRollCrossFragment5),
        GameObjectPoolKey.SpreadableJellyFragment,
        .. Between(GameObjectPoolKey.JellyIdle, GameObjectPoolKey.IceSpiritGoalFXLarge),
        GameObjectPoolKey.SpiderBombExtRed,
        GameObjectPoolKey.SpiderBombExpRed,
        GameObjectPoolKey.Pearl,
    ];

    private readonly HashSet<GameObjectPoolKey> preparedToAppear = [];

    /// <summary>
    /// Shows each effect of the level once behind the loading screen, so that its first use in play does not stutter.
    /// An effect is shown once in a run, but the wait is the same every time.
    /// </summary>
    public IEnumerator ActivatePoolingObjectsInAdvance()
    {
        if (DeveloperRoad.SkipsWaits)
            yield break;

        foreach (var key in Prewarmed)
        {
            if (
                GetPool(key) is not { currentTotal: > 0 } pool
                || !preparedToAppear.Add(key)
                || pool.GetGameObject() is not { } shown
            )
                continue;
            shown.Position = Vector3.Zero;
            var pooled = shown.Require<PoolingGameObject>();
            // An object that returns in time by itself may have a new borrower by then.
            if (pooled.returnTime is <= 0f or > MAX_RETURN_TIME)
                Tween.Call(MAX_RETURN_TIME, pooled.Return);
        }
        yield return Wait.Seconds(MAX_RETURN_TIME);
    }

    private static IEnumerable<GameObjectPoolKey> Between(GameObjectPoolKey first, GameObjectPoolKey last) =>
        Enumerable.Range((int)first, last - first + 1).Select(key => (GameObjectPoolKey)key);
}
