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

    public static readonly HudPlace Heart = new(TopLeft, new(175, -63), Diagonally);
    public static readonly HudPlace Coin = new(TopLeft, new(460, -63), UpOrDown);
    public static readonly HudPlace Jewel = new(TopLeft, new(675, -63), UpOrDown);
    public static readonly HudPlace Star = new(TopRight, new(-750, -63), UpOrDown);
    public static readonly HudPlace Trophy = Star;
    public static readonly HudPlace QuestProgressBar = new(TopRight, new(-650, -63), UpOrDown);
    public static readonly HudPlace Move = new(TopRight, new(-212, -63), UpOrDown);
    public static readonly HudPlace Config = new(TopRight, new(-70, -63), Diagonally);
    public static readonly HudPlace Floor = new(BottomRight, new(-95, 273), Sideways);
    public static readonly HudPlace Mood = new(BottomLeft, new(95, 273), Sideways);
    public static readonly HudPlace Quest = new(BottomLeft, new(110, 110), Diagonally);
    public static readonly HudPlace Club = new(BottomLeft, new(270, 92), UpOrDown);
    public static readonly HudPlace Play = new(BottomRight, new(-110, 110), Diagonally);
    public static readonly HudPlace TrophyPlay = new(BottomRight, new(-270, 110), UpOrDown);

    public Vector2 On => Offset + new Vector2((Anchor.X == 0f ? 1 : -1) * PopupService.Instance.SideIndent, 0f);

    /// <summary>As far beyond the edge as the button stands inside it.</summary>
    public Vector2 Off => On - 2f * On * Exit;

    public static HudPlace LeftSlot(int index) => new(TopLeft, new(100, FirstSlotY - SlotPitch * index), Sideways);

    public static HudPlace RightSlot(int index) => new(TopRight, new(-100, FirstSlotY - SlotPitch * index), Sideways);
}
