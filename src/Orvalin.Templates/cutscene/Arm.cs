namespace Orvalin.Templates;

/// <summary>How an arm is held, in degrees from hanging straight down. Negative is away from the body.</summary>
internal readonly record struct Arm(float Shoulder, float Elbow)
{
    public static readonly Arm Down = new(0f, 0f);
    public static readonly Arm Limp = new(14f, -14f);
    public static readonly Arm OnHip = new(-34f, 92f);
    public static readonly Arm Clasped = new(4f, 112f);
    public static readonly Arm OnChin = new(26f, 132f);
    public static readonly Arm OnCheek = new(-30f, 190f);
    public static readonly Arm OnBrow = new(-118f, -84f);
    public static readonly Arm Offering = new(-20f, -82f);
    public static readonly Arm Raised = new(-56f, -92f);
    public static readonly Arm Cheering = new(-92f, -40f);
}
