/*
 * Switches the fuse spark and the boiling effect on a bomb's idle object. The spark starts hidden
 * under a cover and is lit by Exposed, while Boiling turns on the ready effect.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>A bomb with a burning fuse, which boils between two blasts.</summary>
public abstract class AbstractRangeBombCerealScript(GameObjectPoolKey idlePool) : IdleSpecialScript(idlePool)
{
    protected const string BodyPath = "pivot/block_special_bomb";
    protected const string SparkPath = BodyPath + "/particle_spark";
    private const string BoilingPath = BodyPath + "/effect_bomb_ready";

    public SceneObject? idleSpark => idleObject?.Child(SparkPath);
    public SceneObject? boilingFX => idleObject?.Child(BoilingPath);

    public override void SetupAppearance(PieceGroupScript? pieceGroup)
    {
        base.SetupAppearance(pieceGroup);
        // The base call must come first, as the spark is looked up on idleObject.
        idleSpark!.SetActive(!IsCovered(pieceGroup));
    }

    public override void Exposed() => idleSpark?.SetActive(true);

    public override IEnumerator Boiling()
    {
        idleObject?.Require<Animator>().SetTrigger("Boiling");
        boilingFX?.SetActive(true);
        yield break;
    }

    /// <summary>
    /// Clears the effect that Boiling switched on, so a reused object does not start out boiling.
    /// </summary>
    protected override void ResetIdleObject(SceneObject idle) => idle.Child(BoilingPath).SetActive(false);
}
