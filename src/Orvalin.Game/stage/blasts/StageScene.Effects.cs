namespace Orvalin.Game.Stage;

// Small helpers for putting pooled effects and sounds on the board.
public sealed partial class StageScene
{
    private static SceneObject PlaceEffect(GameObjectPoolKey key, Vector3 position)
    {
        var effect = BoardObjects.Borrow(key);
        effect.Position = position;
        return effect;
    }

    private static SceneObject AttachEffect(GameObjectPoolKey key, SceneObject parent)
    {
        var effect = BoardObjects.Borrow(key, parent);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
        return effect;
    }

    /// <summary>Where an explosion on the tile is drawn, above the board.</summary>
    private Vector3 ExplosionPointOf(TileScript tile) => EffectPoint(tile.Owner.Position);

    private void PlayStageSoundAfter(float seconds, string name) =>
        StartRoutine(Sounds.PlayDelayedSound(SoundService.SoundType.StageFX, name, seconds, 1f));
}
