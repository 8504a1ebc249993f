using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

public sealed partial class GameObjectPoolingService
{
    public const float MAX_RETURN_TIME = 3f;

    private static readonly Key[] Prewarmed =
    [
        .. Between(Key.CerealFragmentRed, Key.LineXRangeBombCenter),
        .. Between(Key.LineXRangeBombHor, Key.ColorXColorBomb),
        Key.SnipeTargeted,
        Key.BombTargeted,
        Key.HintRed,
        Key.PieceMoveHor,
        .. Between(Key.FusionGravitationHor, Key.SpecialCerealCreationFX),
        .. Between(Key.Crunch, Key.ItemTouched),
        .. Between(Key.StageClearDize, Key.EventBoosterInstallBeam),
        // The rest have objects only in the levels that use them.
        Key.LockerExp1,
        Key.SpiderHit,
        Key.BushFragment1,
        Key.BushCreate,
        .. Between(Key.Bush2Fragment1, Key.Bush2Create),
        .. Between(Key.BallFragment1, Key.PancakeFragment5),
        .. Between(Key.MagicBoxFragment1, Key.FairyEffect),
        .. Between(Key.MapleBreak1, Key.WoodBracelet3),
        Key.WalnutDestroy,
        Key.BatNestFragment,
        Key.SpreadFragment,
        .. Between(Key.SpreadRollRangeFragment1, Key.SpreadRollRangeFragment5),
        .. Between(Key.SpreadRollCrossFragment1, Key.SpreadRollCrossFragment5),
        Key.SpreadableJellyFragment,
        .. Between(Key.JellyIdle, Key.IceSpiritGoalFXLarge),
        Key.SpiderBombExtRed,
        Key.SpiderBombExpRed,
        Key.Pearl,
    ];

    private readonly HashSet<Key> preparedToAppear = [];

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

    private static IEnumerable<Key> Between(Key first, Key last) =>
        Enumerable.Range((int)first, last - first + 1).Select(key => (Key)key);
}
