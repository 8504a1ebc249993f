namespace Orvalin.Templates;

// The item buttons and the settings button.
public static partial class StageHalf
{
    private static void AddRightPanel(StageScene stage)
    {
        var panel = stage.panelRight = SidePanel(stage, "PanelRight", side: 1f, width: 440);
        Picture(panel, "Panel", "ui_ingame_panel_normal_right", 0, 20, 180, 720);

        var buttons = Node(panel, "Btns", 0, 25);
        stage.hammer = ItemButton(buttons, "HammerButton", "hammer_silver", 185);
        stage.crossHammer = ItemButton(buttons, "CrossHammerButton", "hammer_gold", 0);
        stage.magicHand = ItemButton(buttons, "MagicHandButton", "magic_hand", -185);
        stage.itemSimulatorScript = stage.Owner.AddChild("ItemSimulator").Add<ItemSimulatorScript>();

        // TODO(stageui): the fan of switches; until then the button leads straight to giving up.
        stage.config = stage.UILayer1.Box("ButtonConfig").Pinned(Alignment.BottomLeft);
        var button = stage.config.RoundButton(Hue.Blue, "settings", stage.ShowGiveupPopup, 104);
        stage.configScript = stage.config.Add(new StageConfigScript { configButton = button });
    }

    // TODO(stageui): the button's faces, count and click.
    private static ItemButtonScript ItemButton(SceneObject parent, string name, string icon, float y)
    {
        var plate = Picture(parent, name, "ui_plate", 0, y, 176, 176).Owner;
        Picture(plate, "Icon", icon, 0, 2, 116, 116);
        return plate.Add(new ItemButtonScript { btn = plate.Add<Button>() });
    }
}
