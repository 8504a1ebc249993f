using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Where a HUD button stands, from a corner of the screen, and by which edges it leaves.</summary>
/// <param name="Exit">1 on each axis along which the button leaves.</param>
public readonly record struct HudPlace(Vector2 Anchor, Vector2 Offset, Vector2 Exit)
{
    private const float FirstSlotY = -225f;
    private const float SlotPitch = 155f;

    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 BottomRight = new(1, 0);
    private static readonly Vector2 Sideways = Vector2.UnitX;
    private static readonly Vector2 UpOrDown = Vector2.UnitY;
    private static readonly Vector2 Diagonally = Vector2.One;

    public static readonly HudPlace HEART_BUTTON_ON_POS = new(TopLeft, new(175, -63), Diagonally);
    public static readonly HudPlace COIN_BUTTON_ON_POS = new(TopLeft, new(460, -63), UpOrDown);
    public static readonly HudPlace JEWEL_BUTTON_ON_POS = new(TopLeft, new(675, -63), UpOrDown);
    public static readonly HudPlace STAR_BUTTON_ON_POS = new(TopRight, new(-750, -63), UpOrDown);
    public static readonly HudPlace TROPHY_BUTTON_ON_POS = STAR_BUTTON_ON_POS;

    // The pictures of what the group still brings hang under the bar, so it leaves by that much more.
    public static readonly HudPlace QUEST_PROGRESS_BAR_ON_POS = new(TopRight, new(-650, -63), UpOrDown)
    {
        Overhang = 60,
    };
    public static readonly HudPlace MOVE_BUTTON_ON_POS = new(TopRight, new(-212, -63), UpOrDown);
    public static readonly HudPlace CONFIG_BUTTON_ON_POS = new(TopRight, new(-70, -63), Diagonally);
    public static readonly HudPlace FLOOR_BUTTON_ON_POS = new(BottomRight, new(-95, 273), Sideways);
    public static readonly HudPlace MOOD_BUTTON_ON_POS = new(BottomLeft, new(95, 273), Sideways);
    public static readonly HudPlace QUEST_BUTTON_ON_POS = new(BottomLeft, new(110, 110), Diagonally);
    public static readonly HudPlace CLUB_BUTTON_ON_POS = new(BottomLeft, new(270, 92), UpOrDown);
    public static readonly HudPlace PLAY_BUTTON_ON_POS = new(BottomRight, new(-110, 110), Diagonally);
    public static readonly HudPlace TROPHY_PLAY_BUTTON_ON_POS = new(BottomRight, new(-270, 110), UpOrDown);

    /// <summary>How far parts of the button reach beyond its own box, which it takes beyond the edge too.</summary>
    public float Overhang { get; init; }

    public Vector2 On => Offset + new Vector2((Anchor.X == 0f ? 1 : -1) * PopupService.Instance.SideIndent, 0f);

    /// <summary>As far beyond the edge as the button stands inside it, and further by its overhang.</summary>
    public Vector2 Off => On - 2f * On * Exit - Overhang * Exit * new Vector2(MathF.Sign(On.X), MathF.Sign(On.Y));

    public static HudPlace LeftSlot(int index) => new(TopLeft, new(100, FirstSlotY - SlotPitch * index), Sideways);

    public static HudPlace RightSlot(int index) => new(TopRight, new(-100, FirstSlotY - SlotPitch * index), Sideways);
}
