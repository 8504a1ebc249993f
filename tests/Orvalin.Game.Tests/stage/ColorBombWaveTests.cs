/*
 * Times the wave of the colour bomb combo: one second of build-up, two of spreading, then a reset.
 * The second wait counts from the moment the state turns to Explode.
 */
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class ColorBombWaveTests
{
    [Fact]
    public void A_wave_builds_for_a_second_spreads_for_two_and_then_rests()
    {
        using var game = new TestGame();
        var quad = new SceneObject("Wave");
        var wave = quad.Add(
            new ColorBombWaveScript
            {
                explosionQuad = quad,
                explosionMat = quad.Add<SpriteRenderer>(),
                scaleCurve = new((0f, 2f), (1f, 4f)),
                distortionCurve = new((0f, 2f), (1f, 4f)),
            }
        );

        wave.StartWave();

        Assert.Equal(
            1f,
            game.RunUntil("it spreads", () => wave.currentState == ColorBombWaveScript.State.Explode),
            0.05f
        );
        Assert.Equal(2f, game.RunUntil("it is over", () => !wave.started), 0.05f);
        // Neither curve holds a 1 or a 0, so these values show a reset and not a frozen last
        // frame.
        Assert.Equal((Vector3.One, 0f), (quad.LocalScale, wave.explosionMat.Alpha));
    }
}
