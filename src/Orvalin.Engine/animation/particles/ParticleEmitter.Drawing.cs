/*
 * Draws the particles straight from their birth values and their age, without moving them from
 * frame to frame. Draw first catches up, which advances the age and drops dead particles, then
 * draws each particle once, or as a trail of marks if the recipe has a wake. Both ways end in
 * DrawOne.
 */
using System.Runtime.InteropServices;

namespace Orvalin.Engine;

public sealed partial class ParticleEmitter
{
    protected internal override void Draw(Painter painter)
    {
        CatchUp();
        if (sprite is null)
            return;
        // Read once before the loop, because DrawOne overwrites the painter's transform. Particles
        // left in the world already hold world places and need only the depth.
        var toWorld = recipe.IsInWorld ? Matrix4x4.CreateTranslation(0f, 0f, Owner.Position.Z) : painter.Transform;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var lived = (float)(age - particle.Birth);
            if (recipe.Wake.Seconds > 0f)
                DrawTrail(painter, toWorld, particle, lived);
            else
                DrawOne(painter, toWorld, particle, lived, lived / particle.Life, Vector2.Zero);
        }
    }

    private void DrawTrail(Painter painter, in Matrix4x4 toWorld, in Particle particle, float lived)
    {
        var (spacing, seconds, drift) = recipe.Wake;
        // Skips marks that have faded: with spacing 0.5, seconds 1 and lived 2.25, marks 3 and 4
        // are drawn, left at 1.5 and 2 s.
        var first = Math.Max(0, (int)MathF.Ceiling((lived - seconds) / spacing));
        for (var mark = first; mark * spacing <= Math.Min(lived, particle.Life); mark++)
        {
            var since = lived - mark * spacing;
            // Seeded by particle and mark, so a mark keeps its direction in every frame and only
            // drifts further.
            var drifted = new Dice(seed + particle.Number, mark).NextPoint() * (2f * drift * since);
            DrawOne(painter, toWorld, particle, mark * spacing, since / seconds, drifted);
        }
    }

    /// <param name="flown">Seconds along the particle's path.</param>
    /// <param name="worn">How far along the fade and growth curves it is, from 0 to 1.</param>
    private void DrawOne(
        Painter painter,
        in Matrix4x4 toWorld,
        in Particle particle,
        float flown,
        float worn,
        Vector2 shift
    )
    {
        var growth = new Vector2(recipe.WidthOverLife?.At(worn) ?? 1f, recipe.HeightOverLife?.At(worn) ?? 1f);
        var heading = recipe.IsAligned ? particle.HeadingAt(flown, recipe.Resistance) : 0f;
        var placement =
            Matrix3x2.CreateScale(particle.Size * growth / Sprite.PixelsPerUnit)
            * Matrix3x2.CreateRotation(particle.Angle + particle.Spin * flown + heading);
        placement.Translation = particle.PositionAt(flown, recipe.Resistance) + shift;

        var color = particle.Color * Color;
        painter.Transform = new Matrix4x4(placement) * toWorld;
        painter.Sprite(sprite!, sprite!.Bounds, color.WithAlpha(color.A * (recipe.AlphaOverLife?.At(worn) ?? 1f)));
    }
}
