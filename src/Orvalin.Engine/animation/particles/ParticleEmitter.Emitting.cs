/*
 * Creates the particles that have come due since the last catch-up, however long ago that was.
 * EmitDue walks the pulses from nextPulse up to the current age, Make rolls each particle from its
 * number, and MoveToWorld converts it if the recipe leaves particles in the world. CatchUp must
 * have advanced the age first, and it removes those that are already dead afterwards.
 */
namespace Orvalin.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Anything larger is left to the list to grow for.</summary>
    private const int MostRoomMadeAhead = 4096;

    private void EmitDue(double elapsed, bool makesParticles)
    {
        // Pulses whose particles would be dead by now are skipped, however long nobody looked.
        var oldestAlive = age - recipe.StartDelay - StartLifetime - recipe.Wake.Seconds;
        // With interval 0.5, lifetime 2, no delay or wake and age 10, this goes straight to pulse
        // 16, born at 8 s.
        if (recipe.Interval > 0f)
            nextPulse = Math.Max(nextPulse, (int)(oldestAlive / recipe.Interval));

        var position = Owner.Position;
        var travelled = (position - (lastPosition ?? position)).XY();
        // Kept up even when no particles are made, so that the next call measures only its own
        // stretch of movement.
        lastPosition = position;
        if (makesParticles)
            MakeRoomForDuePulses();
        for (; nextPulse < recipe.Pulses; nextPulse++)
        {
            var birth = recipe.StartDelay + (double)nextPulse * recipe.Interval;
            // Leaves emitting on, and nextPulse at the first pulse still to come, where the next
            // call resumes.
            if (birth > age)
                return;
            for (var i = 0; makesParticles && i < recipe.PerPulse; i++)
            {
                var particle = Make(nextPulse * recipe.PerPulse + i, birth);
                // If the object moved 4 units in 0.2 s, a particle born 0.05 s ago starts 1 unit
                // back along the way.
                if (recipe.IsInWorld)
                    MoveToWorld(ref particle, -travelled * (float)((age - birth) / elapsed));
                particles.Add(particle);
            }
        }
        emitting = false;
    }

    /// <summary>Grows the list once for a burst rather than step by step, which would leave a trail of copies.</summary>
    private void MakeRoomForDuePulses()
    {
        var sinceStart = age - recipe.StartDelay;
        if (sinceStart < 0)
            return;
        // The first pulse comes at time 0, hence the + 1: at 1.2 s with interval 0.5, three are
        // due. Doubles keep an endless recipe's pulse count from overflowing.
        var due = recipe.Interval > 0f ? Math.Floor(sinceStart / recipe.Interval) + 1 : recipe.Pulses;
        var count = (Math.Min(due, recipe.Pulses) - nextPulse) * recipe.PerPulse;
        if (count is > 0 and <= MostRoomMadeAhead)
            particles.EnsureCapacity(particles.Count + (int)count);
    }

    private Particle Make(int number, double birth)
    {
        // Each roll takes the next number in the sequence, so adding or reordering rolls changes
        // the look of every particle with the same seed.
        var dice = new Dice(seed, number);
        // Even recipes space the turns: four per pulse get 0, 0.25, 0.5 and 0.75.
        var turn = recipe.IsEven ? number % recipe.PerPulse / (float)recipe.PerPulse : dice.Next();
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(recipe.Heading.At(turn)));
        var direction = new Vector2(cos, sin);
        var tint = recipe.Palette[
            (recipe.IsEven ? number : (int)(dice.Next() * short.MaxValue)) % recipe.Palette.Length
        ];
        return new Particle
        {
            Number = number,
            Birth = birth,
            Life = recipe.Lifetime.UpTo(StartLifetime, dice.Next()),
            Origin =
                recipe.Offset
                + recipe.BoxSize * dice.NextPoint()
                + direction * recipe.Radius.At(dice.Next()) * RadiusScale,
            Velocity = direction * recipe.Velocity.UpTo(StartSpeed, dice.Next()),
            Acceleration = new Vector2(0f, -recipe.Pull),
            Size = new Vector2(StartSizeX, StartSize) * recipe.Scale.UpTo(1f, dice.Next()),
            Angle = float.DegreesToRadians(recipe.Rotation.At(dice.Next())) - StartRotation,
            Spin = float.DegreesToRadians(recipe.Turning.At(dice.Next())),
            Color = Rgba.Lerp(StartColorMin, StartColorMax, dice.Next()) * tint,
        };
    }

    /// <param name="back">From where the emitter is now to where it was at the particle's birth.</param>
    private void MoveToWorld(ref Particle particle, Vector2 back)
    {
        var matrix = Owner.WorldMatrix;
        // The length of the object's Y axis in the world stands for its whole scale. Acceleration
        // is scaled but not turned, so the pull stays vertical when the object is rotated.
        var scale = new Vector2(matrix.M21, matrix.M22).Length();
        particle.Origin = Vector2.Transform(particle.Origin, matrix) + back;
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, matrix);
        particle.Acceleration *= scale;
        particle.Size *= scale;
    }
}
