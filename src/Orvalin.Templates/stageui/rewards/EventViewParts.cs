/*
 * Builds the event parts of the reward overlay and stores them in the RewardDirectorScript, which
 * is the state that the builders share. Build calls one builder for each part, and each leaves its
 * part switched off. The lists for the keys are filled in the order of KeyColours, so one index
 * means the same key in all of them. Build appends to the overlay's lists and so should run once
 * per overlay. The rigs are made of clips whose names the overlay plays by step or key number,
 * counted from 1.
 */
using Orvalin.Game.Shop;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>
/// The parts of the reward overlay that the level events and the wheel bring: the starter's parcel, the slot machine
/// with its key panel, the trophy panel and the wheel.
/// </summary>
internal static class EventViewParts
{
    /// <summary>
    /// KeyColours needs at least this many entries, because the panel and the machine's clips index
    /// it up to Keys - 1.
    /// </summary>
    public const int Keys = 6;
    /// <summary>
    /// Sets both how many slots are made and the angle between them, which is 45 degrees for eight.
    /// </summary>
    private const int WheelSlots = 8;
    private const float WheelSize = 590f;
    private const float MachineX = -150f;
    private const float MachineY = 40f;
    private const float KeyPitch = 134f;
    /// <summary>
    /// Half extents of the screen as measured from its centre, used to park the panels just outside
    /// it.
    /// </summary>
    private const float ScreenRight = 960f;
    private const float ScreenTop = 540f;

    /// <summary>One colour for each key, in the order of the key table.</summary>
    public static readonly string[] KeyColours = ["red", "yellow", "green", "blue", "pink", "orange"];

    /// <summary>What rises out of the starter's parcel at each step.</summary>
    private static readonly string[] StarterPrizes =
    [
        "ui_lobby_icon_gold",
        "ui_lobby_icon_gold",
        "hammer_silver",
        "special_default_color",
        "special_default_range",
        "special_default_owl_2",
    ];

    private static readonly ClipSet KeyArrival = new Clip("Play", 0.45f).Scale("1 .15:1.45> .3:.9 1");

    /// <summary>
    /// Only the starter stands on the show's floor, so it alone gets show and floorY; the other
    /// parts are laid out from the root.
    /// </summary>
    public static void Build(RewardDirectorScript overlay, SceneObject root, SceneObject show, float floorY)
    {
        Starter(overlay, show, floorY);
        SlotMachine(overlay, root);
        KeyPanel(overlay, root);
        TrophyPanel(overlay, root);
        Wheel(overlay, root);
    }

    private static void Starter(RewardDirectorScript overlay, SceneObject show, float floorY)
    {
        var stand = show.Box("Starter").At(0, floorY);
        var figure = stand.AddChild("StarterReward");
        figure.Layer = Layers.Ui;
        figure.LocalScale = new Vector3(130f);
        overlay.sgStarterEventReward = figure.AddSkeleton(StarterRig());
        figure.SetActive(false);
    }

    /// <summary>
    /// Makes two clips for each prize, one in which the parcel lands and one in which it opens.
    /// They are named by the director's own methods, with steps from 1 to 6, so the names cannot
    /// drift from what those methods return.
    /// </summary>
    private static Rig StarterRig()
    {
        var rig = new Rig { BlendSeconds = 0.05f }
            .Bone("all", scale: 0.8f)
            .Bone("all/parcel", "starter_parcel")
            .Bone("all/parcel/lid", "starter_parcel_lid", y: 2.2f)
            .Bone("all/prize", "ui_lobby_icon_gold", y: 1.1f, order: 2, hidden: true);
        List<Clip> clips = [new Clip("empty").On("all").Hide()];
        foreach (var (index, prize) in StarterPrizes.Index())
        {
            // The parcel falls from 4 units, lands at 0.45 seconds and settles after a small
            // bounce. The prize is hidden explicitly, so that none from an earlier opening is left
            // in view.
            clips.Add(
                new Clip(RewardDirectorScript.StarterAppearing(index + 1)!, 0.8f)
                    .On("all")
                    .Y("4 .45:0< .6:.15 .8:0")
                    .Squash("1 .45:1 .52:.82 .66:1.08 1")
                    .On("prize")
                    .Hide()
            );
            // The lid lifts first, and the prize appears at 0.25 seconds, rises by 1.6 and grows.
            // Lid, parcel and prize have all faded out by 0.8 seconds, so nothing is left to clear
            // away when the clip ends.
            clips.Add(
                new Clip(RewardDirectorScript.StarterOpening(index + 1)!, 0.8f)
                    .On("lid")
                    .Y("0 .15:-.12 .4:.9> .8:1.3")
                    .X("0 .15:0 .8:-.5")
                    .Angle("0 .15:0 .4:-18 .8:-30")
                    .Alpha("1 .35:1 .7:0")
                    .On("parcel")
                    .Squash("1 .15:.85 .3:1.1 .5:1 .8:.7")
                    .Alpha("1 .45:1 .75:0")
                    .On("prize")
                    .Sprite(prize)
                    .Show(0.25f)
                    .Y("0 .25:0 .6:1.6>")
                    .Scale("0 .25:0 .55:1.5> .8:1.7")
                    .Alpha("1 .6:1 .8:0")
            );
        }
        return rig.With(clips);
    }

    private static void SlotMachine(RewardDirectorScript overlay, SceneObject root)
    {
        var stand = root.Box("SlotMachine").At(MachineX, MachineY);
        var figure = stand.AddChild("Machine");
        figure.Layer = Layers.Ui;
        // One rig unit becomes 100 UI units, so the reel and the key at y -0.2 appear at -20,
        // which is where the Window box below stands. Change the scale, the bones and the box
        // together.
        figure.LocalScale = new Vector3(100f);
        overlay.sgSlotMachine = figure.AddSkeleton(MachineRig());
        figure.SetActive(false);

        // The key that the machine gives comes out of its window.
        var window = stand.Box("Window").At(0, -20);
        overlay.goMagicKeyOutFX = window.Box("KeyOutFX").Hidden();
        overlay.goMagicKeyOutFX.Burst(560, Rgba.Hex(0xffe27a, 0.8f));
        overlay.goMagicKeyOutFX.Sparkles(420, 10);
        // One hidden icon per colour, all on the same spot, so that the key which leaves the
        // window can match the one the machine has shown.
        foreach (var colour in KeyColours)
            overlay.goMagicKeyMoving.Add(window.Icon($"magickey_{colour}", 170).Named("MovingKey").Owner.Hidden());

        overlay.btnSlotMachine = stand.Button(Hue.Red, "ui.wheel.spin", overlay.SlotMachineButtonPushed, 300, 110);
        overlay.btnSlotMachine.Owner.Named("SlotButton").At(0, -350).SetActive(false);
    }

    /// <summary>
    /// The draw orders put the lever behind the cabinet and stack the glass, the reel and the key
    /// in front of it.
    /// </summary>
    private static Rig MachineRig()
    {
        var rig = new Rig { BlendSeconds = 0.05f }
            .Bone("all")
            .Bone("all/lever", "slot_lever", x: 2.78f, y: -0.1f, order: -1)
            .Bone("all/cabinet", "slot_cabinet")
            .Bone("all/glass", "slot_window_glass", y: -0.2f, order: 1)
            .Bone("all/reel", "slot_reel_blur", y: -0.2f, order: 2, hidden: true)
            .Bone("all/key", $"magickey_{KeyColours[0]}", y: -0.2f, scale: 1.3f, order: 3, hidden: true);
        List<Clip> clips =
        [
            new Clip("empty").On("all").Hide(),
            new Clip("start", 0.6f).On("all").Scale("0 .35:1.1> .6:1").Alpha("0 .2:1 1"),
            new Clip("idle", 2.4f).On("cabinet").Squash("1 1.2:1.015 1").On("lever").Angle("0 1.2:-3 0"),
        ];
        // Keys count from 1 in the clip names but from 0 in the colour table: show_3 uses
        // KeyColours[2], which is green.
        for (var key = 1; key <= Keys; key++)
        {
            var sprite = $"magickey_{KeyColours[key - 1]}";
            // The lever is down at 0.25 seconds and back at 0.55. The reel is visible from 0.3 to
            // 4.6, and at that moment the key takes its place and the cabinet jolts. The key
            // settles at 5.2, which leaves 0.3 seconds to look at it.
            clips.Add(
                new Clip($"show_{key}", 5.5f)
                    .On("lever")
                    .Angle(".0:0 .25:-55> .55:0^ 5.5:0")
                    .On("reel")
                    .Show(0.3f, 4.6f)
                    .Y(".3:0 .4:-.08 .5:.08 .6:-.08 .7:.08 .8:-.08 .9:.08 1:-.08 1.1:.08 4.5:.08 4.6:0")
                    .On("cabinet")
                    .Squash(".0:1 4.6:1 4.75:1.05 4.95:.97 5.1:1")
                    .On("key")
                    .Sprite(sprite)
                    .Show(4.6f)
                    .Scale(".0:0 4.6:0 4.85:1.5> 5.05:.9 5.2:1")
            );
            // The key bone is hidden by default and carries the first colour, so this clip has to
            // show it and set its sprite again; otherwise the key could vanish or change colour as
            // the machine leaves.
            clips.Add(
                new Clip($"hide_{key}", 0.6f)
                    .On("key")
                    .Sprite(sprite)
                    .Show(0f)
                    .On("all")
                    .Scale("1 .15:1.06 .6:0<")
                    .Alpha("1 .4:1 .6:0")
            );
        }
        return rig.With(clips);
    }

    private static void KeyPanel(RewardDirectorScript overlay, SceneObject root)
    {
        // Parked out of sight: the centre is at x 1210 and half the width is 230, so the left edge
        // is at 980, 20 past the screen's right side.
        var panel = overlay.goMagicKeyPanel = root.Box("MagicKeyPanel", 460, KeyPitch * Keys)
            .At(ScreenRight + 250, MachineY);
        panel.SetActive(false);
        for (var k = 0; k < Keys; k++)
        {
            // Rows run from top to bottom around the panel's centre: with six keys and a pitch of
            // 134 the first is at y 335, the second at 201 and the last at -335.
            var row = panel.Box($"Key{k + 1}", 440, 120).At(0, (Keys - 1) / 2f * KeyPitch - k * KeyPitch);
            row.Picture("magickey_row").Named("Back").Stretched();
            overlay.goMagicBoxOnPanel.Add(row.Icon("eventpopup_box_closed", 96).Named("Chest").At(-160, 0).Owner);
            var key = row.Icon($"magickey_{KeyColours[k]}", 100).Named("Key").At(-70, 4).Owner;
            overlay.goMagicKeyOnPanel.Add(key);
            overlay.animMagicKeyOnPanel.Add(key.Animate(KeyArrival));
            // Shares the key's position so that the glow surrounds it, but is a sibling, so the
            // key's arrival clip does not scale it.
            var fx = row.Box("KeyFX", 160, 160).At(-70, 4).Hidden();
            fx.Glow(200, Rgba.Hex(0xfff0a0, 0.8f));
            fx.Sparkles(150, 6);
            overlay.goMagicKeyFXOnPanel.Add(fx);
            var bar = row.ProgressBar(Hue.Orange, 220, 56).At(90, 0);
            overlay.sldMagicKeyProgress.Add(bar);
            overlay.txtMagicKeyProgress.Add(bar.Caption());
        }
    }

    private static void TrophyPanel(RewardDirectorScript overlay, SceneObject root)
    {
        // Parked above the screen: the centre is at y 690 and half the height is 130, so the lower
        // edge is at 560, 20 over the top.
        var panel = overlay.goTrophyPanel = root.Box("TrophyPanel", 900, 260).At(0, ScreenTop + 150);
        panel.SetActive(false);
        panel.Picture("trophy_panel").Named("Back").Stretched();
        panel.Icon("ui_event_trophy", 150).Named("Trophy").At(-355, 10);
        overlay.sldTrophyProgress = panel.ProgressBar(Hue.Orange, 620, 70).At(60, -40);
        overlay.txtTrophyProgress = overlay.sldTrophyProgress.Caption();
        // The marks stand on the bar, over the count.
        var marks = overlay.sldTrophyProgress.Owner.Box("Marks", 620, 70).At(0, 62);
        // The position in imgTrophyRewards is the mark's number less one, so Reward1 is at index
        // 0.
        for (var i = 0; i < 4; i++)
            overlay.imgTrophyRewards.Add(marks.Icon("check_1", 100).Named($"Reward{i + 1}"));
    }

    private static void Wheel(RewardDirectorScript overlay, SceneObject root)
    {
        // Time runs along the first axis and the share of the turn along the second. At 55 percent
        // of the time 86 percent of the turn is done; the rest is a long slowing down that ends
        // with no speed.
        overlay.acWheelRotationCurve = new Curve([
            new Curve.Key(0f, 0f, OutSlope: 2.6f),
            new(0.55f, 0.86f, 0.7f, 0.7f),
            new(1f, 1f, InSlope: 0f),
        ]);
        var wheel = overlay.goWheel = root.Box("Wheel", WheelSize + 200, WheelSize + 190).At(0, -15).Hidden();
        // Hidden separately from the wheel, as are the two jackpot decorations, so showing the
        // wheel leaves them out.
        overlay.goJackpotFX = wheel.Box("JackpotFX").Hidden();
        overlay.goJackpotFX.Burst(WheelSize + 420, Rgba.Hex(0xffd04a, 0.7f)).Moving(new IdleMotion { Spin = 14 });
        overlay.goJackpotFX.Sparkles(WheelSize + 160, 14);
        wheel.Burst(WheelSize + 220, Rgba.Hex(0xffe27a, 0.35f)).Moving(new IdleMotion { Spin = 10 });
        overlay.txtWheelTitle = wheel.Ribbon(hue: Hue.Purple, width: 640);

        // The face and the slots are children of this box and turn with it. The pointer, the title
        // and the button hang from the wheel itself and therefore stand still.
        var centre = overlay.rtWheelCenter = wheel.Box("WheelCenter", WheelSize, WheelSize);
        overlay.wheelInnerPannel.Add(centre.Icon(null, WheelSize).Named("Face"));
        for (var i = 0; i < WheelSlots; i++)
            overlay.wheelElements.Add(WheelSlot(centre, i, WheelSize));
        // Half the wheel's size plus 12 puts it at y 307, on the upper rim, where slot 0 rests
        // before a turn.
        wheel.Icon("shop_wheel_pointer", 100).Named("Pointer").At(0, WheelSize / 2f + 12);

        overlay.goJackpotDecoA = wheel
            .Icon("ui_event_jackpot", 170)
            .Named("JackpotDecoA")
            .At(-WheelSize / 2f - 60, -WheelSize / 2f + 60)
            .Owner.Hidden();
        overlay.goJackpotDecoB = wheel
            .Icon("ui_event_jackpot", 170)
            .Named("JackpotDecoB")
            .At(WheelSize / 2f + 60, -WheelSize / 2f + 60)
            .Owner.Hidden();

        overlay.btnWheel = wheel.Button(Hue.Green, "ui.wheel.spin", overlay.SpinButtonClicked, 320, 120);
        overlay.btnWheel.Owner.Named("SpinButton").At(0, -WheelSize / 2f - 90);
        // Fetched from the finished button, so it has to come after btnWheel is assigned.
        overlay.spinButtonClickScript = overlay.btnWheel.Get<ButtonClickScript>();
    }

    /// <summary>Slot i stands i eighths clockwise from the top, so the wheel rests turned i eighths back.</summary>
    public static WheelElement WheelSlot(SceneObject wheel, int index, float size)
    {
        // Negative angles turn clockwise. Index 2 gives -90, which takes the point 194.7 above the
        // centre of a 590 wheel to 194.7 on its right.
        var angle = -360f * index / WheelSlots;
        var place = new Vector3(0, size * 0.33f, 0).Turned(angle);
        // Sizes are proportional to the wheel, so the slot also fits one of another size: at 295
        // the scale is 0.5 and the icon shrinks from 100 to 50.
        var (width, height, scale) = (size * 0.25f, size * 0.3f, size / WheelSize);
        var slot = wheel.Box($"Slot{index}", width, height).At(place.X, place.Y);
        // Turning the slot by the same angle keeps its foot towards the centre, so its content is
        // upright once the wheel has brought it to the top.
        slot.LocalAngle = angle;
        var glow = slot.Glow(190 * scale, Rgba.Hex(0xfff6b0, 0.9f)).Owner.Hidden();
        return slot.Add(
            new WheelElement
            {
                glow = glow,
                image = slot.Icon(null, 100 * scale).At(0, 24 * scale),
                count = slot.Text(TextStyle.Outlined.Sized(34 * scale), 140 * scale).At(0, -54 * scale),
            }
        );
    }
}
