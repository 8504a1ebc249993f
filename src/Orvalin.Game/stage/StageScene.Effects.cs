using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// Where things are drawn over the board. Borrowing them, and their sounds, are BoardObjects' business.
public sealed partial class StageScene
{
    /// <summary>The depth of the HUD, and of whatever flies to or from it.</summary>
    private const float HudZ = 0f;

    /// <summary>A point of the board, in the world of the camera that draws effects and the HUD over it.</summary>
    public Vector3 EffectPoint(Vector3 mapPoint, float depth = EXPLOSION_EFFECT_Z) =>
        WorldPointInMapCameraToWorldPointInUpperCamera(mapPoint).WithZ(depth);

    public Vector3 EffectPoint(TileScript tile, float depth = EXPLOSION_EFFECT_Z) =>
        EffectPoint(tile.Owner.Position, depth);

    /// <summary>Shows an effect over a point of the board, if the stage has its pool.</summary>
    public void ShowOverBoard(GameObjectPoolKey key, Vector3 mapPoint, float depth = FRAGMENT_EFFECT_Z) =>
        BoardObjects.ShowEffect(key, EffectPoint(mapPoint, depth));

    /// <summary>The wait runs on the stage, so a level that ends meanwhile stays silent.</summary>
    private void PlaySoundAfter(float seconds, string name) =>
        StartRoutine(Sounds.PlayDelayedSound(SoundService.SoundType.StageFX, name, seconds, 1f));

    private static void Act(SceneObject figure, string animation, bool loop = false) =>
        SkeletonOf(figure).Play(animation, loop);

    private static Skeleton SkeletonOf(SceneObject figure) =>
        figure.GetInChildren<Skeleton>(includeHidden: true) ?? figure.Require<Skeleton>();

    /// <summary>Lets go of the loop too: its source goes back to a pool and may play something else later.</summary>
    private static void FadeOutLoop(ref SoundSource? loop)
    {
        if (loop.IsAlive())
            loop.Owner.Get<AudioSourceGameObjectScript>()?.Fadeout(0f);
        loop = null;
    }
}
