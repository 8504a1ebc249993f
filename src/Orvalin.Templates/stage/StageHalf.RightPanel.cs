/*
 * Builds the right side panel with three item buttons, the markers shown for a held item, and the
 * settings buttons in the bottom left corner. ItemButton fills one button script, and
 * AddRightPanel then links the three to each other. The markers hang from the stage itself, not
 * from a UI layer, and rely on MarkerOrder for their depth.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

// The item buttons, the markers of a held item, and the settings fan.
public static partial class StageHalf
{
    private const float ItemButtonSize = 176f;
    private const float FanButtonSize = 94f;

    /// <summary>Above the side panels and below the popups.</summary>
    private const int MarkerOrder = 105;

    private static readonly ClipSet ItemButtonClips = new(new Clip("Added", 0.45f).Scale("1 .12:1.3> .3:.94 1"));

    private static void AddRightPanel(StageScene stage)
    {
        var panel = stage.panelRight = SidePanel(stage, "PanelRight", side: 1f, width: 440);
        Picture(panel, "Panel", "ui_ingame_panel_normal_right", 0, 20, 180, 720);

        var bar = Node(panel, "Btns", 0, 25);
        // The array exists for the loop below. The links need a second pass, since a button can
        // only refer to the others once all three are built: hammer, for instance, gets
        // crossHammer and magicHand.
        ItemButtonScript[] buttons =
        [
            stage.hammer = ItemButton(stage, bar, ItemType.Hammer, "hammer_silver", 185),
            stage.crossHammer = ItemButton(stage, bar, ItemType.CrossHammer, "hammer_gold", 0),
            stage.magicHand = ItemButton(stage, bar, ItemType.MagicHand, "magic_hand", -185),
        ];
        foreach (var button in buttons)
            button.otherButtons = [.. buttons.Where(other => other != button).Select(other => other.Owner)];

        // The holder, each marker and each sight are hidden separately, so a sight shows only when
        // all three levels are switched on.
        var holder = stage.Owner.AddChild("ItemSimulator").Hidden();
        stage.itemSimulatorScript = holder.Add(
            new ItemSimulatorScript
            {
                hammer = Marker(holder, "Hammer", "hammer_silver"),
                crossHammer = Marker(holder, "CrossHammer", "hammer_gold"),
                magicHand = Marker(holder, "MagicHand", "magic_hand"),
            }
        );
        AddSettingsFan(stage);
    }

    private static ItemButtonScript ItemButton(StageScene stage, SceneObject bar, ItemType item, string icon, float y)
    {
        var root = Node(bar, $"{item}Button", 0, y, ItemButtonSize, ItemButtonSize);
        var face = root.Box("Face", ItemButtonSize, ItemButtonSize);
        // The icon, the stock display and the press handler are set after construction, because
        // they need inactivePanel, face or the script itself. The icon is a child of
        // inactivePanel, so hiding that plate hides the item's picture too.
        var button = new ItemButtonScript
        {
            itemType = item,
            stageSceneScript = stage,
            lockedPanel = face.Picture("ui_plate_locked").Owner,
            inactivePanel = face.Picture("ui_plate").Owner,
            activePanel = face.Picture("ui_plate_chosen").Hidden().Owner,
            iconLocked = face.Icon("ui_icon_lock", 84).Named("IconLocked").At(0, 4).Owner,
            fxAdded = root.AddChild("Added").Emit(GoalSparks).Owner.Hidden(),
            animAdded = face.Animate(ItemButtonClips),
        };

        // While the item is held, its marker stands in for this picture.
        button.icon = button.inactivePanel.Icon(icon, 116).At(0, 2).Owner;
        (button.amountIcon, button.txtAmount, button.imgAmountInfinite) = face.Stock(66);
        // The press is taken by root while the Added clip scales only face, so the button's own
        // area keeps its size during the bounce.
        button.btn = root.Pressable(button.Clicked);
        return root.Add(button);
    }

    private static SceneObject Marker(SceneObject holder, string name, string icon)
    {
        var marker = holder.AddChild(name).Hidden();
        // The name comes from the script's own constant, so that code and this node can't drift
        // apart. The tool is drawn one order higher, 106 over 105, and stays on top of the sight.
        var sight = marker.AddPicture(ItemSimulatorScript.IndicatorName, "ui_item_sight", MarkerOrder).Hidden();
        sight.Animate(new Clip(Animator.DefaultClip, 0.7f).Scale("1.15 .95 1.15").Loop());

        var tool = marker.AddPicture("Tool", icon, MarkerOrder + 1);
        tool.Animate(new Clip(Animator.DefaultClip, 0.9f).Angle("-8 10 -8").Y(".06 .16 .06").Loop());
        return marker;
    }

    private static void AddSettingsFan(StageScene stage)
    {
        var root = stage.config = stage.UILayer1.Box("ButtonConfig").Pinned(Alignment.BottomLeft);
        var fan = stage.configScript = root.Add<StageConfigScript>();
        // The closer is added before the buttons so that it lies beneath them; added later, it
        // would cover them and take their taps. It calls the same StageConfigClicked as the
        // settings button.
        fan.closer = root.Box("FanCloser").Hidden();
        fan.closer.TapArea(fan.StageConfigClicked);
        fan.exitButton = root.RoundButton(Hue.Red, "exit", fan.OpenGiveupPopup, FanButtonSize).Named("ButtonExit");
        fan.effectButton = root.RoundToggle(Hue.Green, "sound", FanButtonSize).Named("ButtonEffect");
        fan.bgmButton = root.RoundToggle(Hue.Green, "music", FanButtonSize).Named("ButtonBGM");
        fan.configButton = root.RoundButton(Hue.Blue, "settings", fan.StageConfigClicked, 104).Named("ButtonSettings");
        fan.exitButton.LockedShade = null;
    }
}
