/*
 * Holds the fixed staging data of four win-streak events and answers questions about it. Of finds
 * the giver for an event id, then Animation names its clip for a streak and Hand gives the start
 * and sorting order of one booster. Hands is triangular: row n - 1 serves a streak of n and holds
 * n entries.
 */
using Name = Orvalin.Game.Cutscene.UICharacterService.Name;

namespace Orvalin.Game.Events;

/// <summary>The character of a win-streak event, which comes on at the start and throws a booster for each win.</summary>
/// <param name="WindUp">Seconds from its entrance to the throw.</param>
/// <param name="ActsPerStep">It has an animation for each length of streak.</param>
/// <param name="Hands">For each length of streak, where each booster starts and how it is sorted.</param>
public sealed record BoosterGiver(
    int EventId,
    Name Character,
    float Scale,
    float WindUp,
    bool ActsPerStep,
    (float X, float Y, int Order)[][] Hands
)
{
    /// <summary>
    /// With ActsPerStep false, the clip is "ingame_event_1" at any streak; only the hand positions
    /// change.
    /// </summary>
    public static readonly BoosterGiver Oven = new(
        EventService.EventAlias.IngameOven,
        Name.Oven,
        120f,
        0.75f,
        false,
        [
            [(-1.4f, -0.6f, 121)],
            [(-0.85f, -0.9f, 122), (-1.6f, -0.6f, 121)],
            [(-0.25f, -0.75f, 123), (-0.95f, -1f, 122), (-1.6f, -0.65f, 121)],
        ]
    );

    public static readonly BoosterGiver Teapot = new(
        EventService.EventAlias.IngameTeapot,
        Name.Teapot,
        120f,
        0.65f,
        false,
        [
            [(-1.2f, -0.6f, 121)],
            [(-0.6f, -0.75f, 122), (-1.4f, -0.45f, 121)],
            [(-0.5f, -0.75f, 123), (-1.25f, -0.75f, 122), (-1.85f, -0.3f, 121)],
            [(-0.5f, -0.75f, 125), (-1.4f, -0.75f, 124), (-0.85f, -0.1f, 122), (-1.8f, 0.1f, 121)],
            [(-0.25f, -0.75f, 125), (-1.1f, -1f, 124), (-2f, -0.65f, 123), (-0.5f, -0.25f, 122), (-1.5f, -0.1f, 121)],
        ]
    );

    /// <summary>
    /// Earlier boosters keep their places as the streak grows; each row adds one place at its end
    /// and changes the orders.
    /// </summary>
    public static readonly BoosterGiver Dispenser = new(
        EventService.EventAlias.IngameDispenser,
        Name.Dispenser,
        120f,
        3.85f,
        true,
        [
            [(-0.85f, 0.05f, 121)],
            [(-0.85f, 0.05f, 122), (0.08f, -0.5f, 121)],
            [(-0.85f, 0.05f, 123), (0.08f, -0.5f, 122), (-0.11f, 0.66f, 121)],
            [(-0.85f, 0.05f, 125), (0.08f, -0.5f, 124), (-0.11f, 0.66f, 122), (0.65f, -0.03f, 121)],
        ]
    );

    public static readonly BoosterGiver DoubleBomb = new(
        EventService.EventAlias.IngameDoubleBomb,
        Name.DoubleBombClock,
        150f,
        1.2f,
        true,
        [
            [(1.4f, 0f, 121)],
            [(-0.3f, -1.4f, 122), (0.3f, -1.5f, 121)],
            [(-1.4f, -0.4f, 123), (-1.8f, 0f, 122), (-1.3f, 0.4f, 121)],
        ]
    );

    /// <summary>
    /// Must stay below the givers, or it would be filled with nulls and Of would fail on them. A
    /// giver left out of it cannot be found.
    /// </summary>
    private static readonly BoosterGiver[] All = [Oven, Teapot, Dispenser, DoubleBomb];

    /// <summary>
    /// Null for an event that has no giver.
    /// </summary>
    public static BoosterGiver? Of(int eventId) => Array.Find(All, giver => giver.EventId == eventId);

    /// <summary>
    /// Longer streaks reuse the last clip: with four rows, a Dispenser streak of 6 gives
    /// "ingame_event_4".
    /// </summary>
    public string Animation(int streak) => $"ingame_event_{(ActsPerStep ? Math.Min(streak, Hands.Length) : 1)}";

    /// <summary>
    /// Needs a streak of at least 1 and, within the table, an index below the streak. Oven at
    /// streak 3, index 1 reads Hands[2][1], which is (-0.95, -1) with order 122. A streak longer
    /// than the table gives the origin and order 0.
    /// </summary>
    public (Vector3 Start, int Order) Hand(int streak, int index)
    {
        var (x, y, order) = streak <= Hands.Length ? Hands[streak - 1][index] : default;
        return (new(x, y, 0f), order);
    }
}
