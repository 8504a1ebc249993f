/*
 * Builds one overlay canvas that holds the frame readout and the console in one box and the
 * developer panel in another. The scripts are added along the way, and DebugAids comes last
 * because it takes both boxes and the panel's label. It sits on the root, beside the boxes and not
 * inside either of them.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Templates;

/// <summary>
/// The debug aids over any scene, above all else: the frame readout in the upper left, the console across the lower
/// half and the developer panel on the right, folded by the button beside it.
/// </summary>
internal static class AidsPage
{
    private const int AboveAll = 30000;
    private const float PanelWidth = 420f;
    private const float PanelHeight = 300f;

    public static SceneObject Build()
    {
        var root = new SceneObject("DebugAids");
        root.Add(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = AboveAll });
        var aids = root.Box("Aids").Stretched();
        aids.Add<FPSDisplay>();

        var console = aids.Box(nameof(UIConsole)).Pinned(Alignment.Bottom).Pivoted(Alignment.Bottom);
        console.Add(new Image { Color = Rgba.Hex(0x141824, 0.82f), CatchesPointer = true });
        console
            .Text(TextStyle.Caption.Sized(26) with { Color = Rgba.White, Alignment = Alignment.TopLeft }, 1400, 360)
            .Named("Output")
            .Plain()
            .Stretched(30, 30, 30, 130);
        var input = console.Input(1500, null, height: 72).Pinned(Alignment.BottomLeft, 40 + 750, 50);
        console
            .Button(Hue.Blue, null, null, 260, 72)
            .Named("Enter")
            .Pinned(Alignment.BottomRight, -40 - 130, 50)
            .Caption()
            .Text = "Enter";
        input.TextLabel.Owner.Stretched(20, 8, 20, 8);
        // Added once its output, input and button exist. It is handed no reference to them and
        // Enter has no click handler here, so read UIConsole before renaming or moving these
        // children.
        console.Add<UIConsole>();

        // The 90 extra units are room for the fold button: it covers the first 80 and leaves a gap
        // of 10 before the 420 of the controller. The box is 510 wide and centred 275 from the
        // right, which leaves a margin of 20.
        var panel = root.Box("DevPanel", PanelWidth + 90, PanelHeight)
            .Pinned(Alignment.TopRight, -(PanelWidth + 90) / 2 - 20, -200);
        var controller = panel
            .Panel(PanelWidth, PanelHeight)
            .Named("Controller")
            .Pinned(Alignment.Right, -PanelWidth / 2);
        var text = controller
            .Text(TextStyle.Caption.Sized(26) with { Alignment = Alignment.TopLeft }, PanelWidth - 60, PanelHeight - 60)
            .Named("Info")
            .Plain();
        // The script has to come before the button, whose click handler is one of its methods; the
        // button is then given back to it below.
        var script = panel.Add(new OnlyDevUsePopupScript { controller = controller });
        var fold = panel
            .Button(Hue.Blue, null, script.visionControll, 80, 120)
            .Named("Fold")
            .Pinned(Alignment.Left, 40);
        fold.Caption().Named("Arrow").Saying("▶");
        script.visionBtn = fold.Owner;

        root.Add(
            new DebugAids
            {
                aids = aids,
                panel = panel,
                panelText = text,
            }
        );
        return root;
    }
}
