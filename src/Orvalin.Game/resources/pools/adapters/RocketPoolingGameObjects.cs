/*
 * Restores the flame lifetimes and distortion widths of rocket heads at each rest. Subclasses only
 * pass the paths of their heads; the emitters below them are looked up at the first rest and kept
 * for later ones.
 */
namespace Orvalin.Game.Resources;

/// <summary>The flying heads of a line bomb. A blocker that stops one cuts its life short, which is undone here.</summary>
public abstract class RocketPoolingGameObject(params string[] heads) : PoolingGameObject
{
    private const float DistortionWidth = 14f;
    private static readonly string[] Flames = ["Particle_head", "Particle_boxBooster_1", "Particle_boxBooster_2"];

    private ParticleEmitter[]? flames,
        distortions;
    private float originalLifeTime;

    protected override void RestoreEach()
    {
        // Restore also runs when the object is made, so the lifetime is read before a borrower can
        // have shortened it.
        if (flames is null)
        {
            flames = Emitters(Flames);
            // The first flame's lifetime stands for all of them; the 0 is never applied, as there
            // is then no flame to set.
            originalLifeTime = flames.FirstOrDefault()?.StartLifetime ?? 0f;
        }
        foreach (var flame in flames)
            flame.StartLifetime = originalLifeTime;
        foreach (var distortion in distortions ??= Emitters("distort"))
            distortion.StartSizeX = DistortionWidth;
    }

    /// <summary>
    /// ThreeEach("line_hor", 'L', 'R') gives pivot/line_hor/head_L1 to head_L3, then head_R1 to
    /// head_R3.
    /// </summary>
    protected static string[] ThreeEach(string group, char side, char otherSide) =>
        [
            .. from way in new[] { side, otherSide }
            from n in Enumerable.Range(1, 3)
            select $"pivot/{group}/head_{way}{n}",
        ];

    /// <summary>
    /// Pairs each head with each name and drops those not found, so six heads and three names give
    /// at most 18 emitters.
    /// </summary>
    private ParticleEmitter[] Emitters(params string[] names) =>
        [
            .. heads
                .SelectMany(head => names.Select(name => Owner.Find($"{head}/{name}")?.Get<ParticleEmitter>()))
                .OfType<ParticleEmitter>(),
        ];
}

public sealed class LineBombHeadPoolingGameObject() : RocketPoolingGameObject("pivot");

public sealed class LineRangeCrossBombHorHeadPoolingGameObject()
    : RocketPoolingGameObject(ThreeEach("line_hor", 'L', 'R'));

public sealed class LineRangeCrossBombVertHeadPoolingGameObject()
    : RocketPoolingGameObject(ThreeEach("line_vert", 'U', 'D'));
