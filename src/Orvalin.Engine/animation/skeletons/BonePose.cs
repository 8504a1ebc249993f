using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

/// <summary>The value of each numeric <see cref="Trait"/> of one bone.</summary>
[InlineArray((int)Trait.Sprite)]
internal struct BonePose
{
    private float first;

    /// <summary>Takes the bone's coordinates to its parent's.</summary>
    public readonly Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(this[(int)Trait.ScaleX], this[(int)Trait.ScaleY])
        * Matrix3x2.CreateRotation(float.DegreesToRadians(this[(int)Trait.Angle]))
        * Matrix3x2.CreateTranslation(this[(int)Trait.X], this[(int)Trait.Y]);

    public readonly Rgba Color =>
        new(
            this[(int)Trait.Red],
            this[(int)Trait.Green],
            this[(int)Trait.Blue],
            this[(int)Trait.Alpha] * this[(int)Trait.Shown]
        );

    public static BonePose Of(Vector2 place, float angle, Vector2 scale, Rgba color, bool shown)
    {
        BonePose pose = default;
        ReadOnlySpan<float> values =
        [
            place.X,
            place.Y,
            angle,
            scale.X,
            scale.Y,
            color.R,
            color.G,
            color.B,
            color.A,
            shown ? 1f : 0f,
        ];
        values.CopyTo(pose);
        return pose;
    }

    /// <summary>Blends the placement towards another pose. What is shown changes at once.</summary>
    public void Approach(in BonePose other, float amount)
    {
        for (var i = 0; i <= (int)Trait.ScaleY; i++)
            this[i] = float.Lerp(this[i], other[i], amount);
    }
}
