using Orvalin.Game.Cutscene;

namespace Orvalin.Game.Events;

/// <summary>
/// The character who comes up to the left of an event's popup: where it waits below and where it stands, how large it
/// is, what it does on the way, and the reactions, one of which it picks once it is there.
/// </summary>
public sealed record PopupHost(
    UICharacterService.Name Character,
    Vector3 ShowPos,
    Vector3 HidePos,
    Vector3 Scale,
    string Entrance,
    bool EntranceLoops,
    (string[] Acts, string Idle)[] Reactions
)
{
    public const float SlideSeconds = 0.6f;
    public const int SortingOrder = 121;

    // Sam stands on the same ground as Peach beside hers: any lower, and a screen as wide as sixteen by nine shows
    // little more of him than his hat and his eyes above its bottom edge.
    public static readonly PopupHost Oven = new(
        UICharacterService.Name.Sam,
        new(-700, -780, 0),
        new(-700, -2500, 0),
        new(-400, 400, 0),
        "stand",
        false,
        [(["happy1"], "happy1_idle"), (["smile1"], "smile1_idle"), (["smile2"], "smile2_idle")]
    );

    public static readonly PopupHost Teapot = new(
        UICharacterService.Name.Abigale2,
        new(-770, -650, 0),
        new(-770, -1800, 0),
        new(150, 150, 0),
        "1_start",
        false,
        [(["2_start->idle"], "3_idle")]
    );

    // Peach's tail curls out behind her, so she stands nearer the board than the others: on a screen as narrow as
    // four by three the tip would otherwise pass the left edge. Her long ears stand higher than the others' heads, so
    // she also stands lower, or on a wide screen, where the popup is as tall as the screen, their tips are cut off.
    public static readonly PopupHost DoubleBomb = new(
        UICharacterService.Name.Peach,
        new(-625, -780, 0),
        new(-625, -1500, 0),
        new(-500, 500, 0),
        "stand",
        true,
        [
            (["action1"], "stand"),
            (["happy"], "stand"),
            (["happy2"], "stand"),
            (["laughing"], "stand"),
            (["talk2", "talk2_return"], "stand"),
        ]
    );

    public static readonly PopupHost Dispenser = new(
        UICharacterService.Name.Gev,
        new(-750, -1080, 0),
        new(-750, -2500, 0),
        new(-450, 450, 0),
        "idle",
        true,
        [(["idle_with->happy_hand"], "happy_hand")]
    );
}
