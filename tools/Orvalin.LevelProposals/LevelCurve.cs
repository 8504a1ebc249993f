using Orvalin.ContentBuild.LevelNotation;

namespace Orvalin.LevelProposals;

/// <summary>Which stages of the road are lessons, hard or super hard, and the share of games each should be won.</summary>
public static class LevelCurve
{
    public static readonly IReadOnlySet<int> LessonStages = Mechanic.Lesson.Values.ToHashSet();

    /// <summary>What the road plans for a stage from 121 on.</summary>
    public static Kind KindOf(int stage) =>
        LessonStages.Contains(stage) ? Kind.Lesson
        : stage % 25 == 0 ? Kind.SuperHard
        : (stage % 5 == 0 && stage % 25 != 10) || stage % 25 == 9 ? Kind.Hard
        : Kind.Normal;

    /// <summary>What a written level is: a hard one on a multiple of 25 is super hard.</summary>
    public static Kind KindOf(int stage, bool hard) =>
        LessonStages.Contains(stage) ? Kind.Lesson
        : !hard ? Kind.Normal
        : stage % 25 == 0 ? Kind.SuperHard
        : Kind.Hard;

    /// <summary>The share of won games to tune for: the middle of the band, a little varied for the normal ones.</summary>
    public static double Target(int stage) =>
        KindOf(stage) switch
        {
            Kind.Lesson => 0.8,
            Kind.SuperHard => 0.12,
            Kind.Hard => 0.3,
            _ => 0.6 + stage * 7 % 5 * 0.03,
        };

    public static (double Least, double Most) Band(int stage, Kind kind) =>
        stage <= 10
            ? (0.9, 1)
            : kind switch
            {
                Kind.Lesson => (0.5, 1),
                Kind.SuperHard => (0.05, 0.2),
                Kind.Hard => (0.15, 0.45),
                _ => (0.45, 0.9),
            };

    public enum Kind
    {
        Normal,
        Hard,
        SuperHard,
        Lesson,
    }
}
