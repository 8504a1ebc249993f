using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;

namespace Orvalin.Harness;

// The street's tutorials as a player meets them.
public sealed partial class TestGame
{
    public UITutorialService StreetTutorials
    {
        get
        {
            World.MakeCurrent();
            return UITutorialService.Instance;
        }
    }

    public UITutorialScript TutorialOverlay => UITutorialService.Overlay!;

    /// <summary>The lessons of the mood panel and its decorations, in the order they come.</summary>
    public static readonly Config.UITutorial[] DecorationLessons =
    [
        Config.UITutorial.Deco_1,
        Config.UITutorial.Deco_2,
        Config.UITutorial.Deco_3,
        Config.UITutorial.Deco_4,
    ];

    /// <summary>Marks every street tutorial as seen, or only the given ones.</summary>
    public void SeeAllStreetTutorials(params Config.UITutorial[] only)
    {
        World.MakeCurrent();
        ConfigService.Instance.SetTutorialsComplete(
            only.Length > 0 ? only : Enum.GetValues<Config.UITutorial>(),
            int.MaxValue
        );
    }

    public bool IsTutorialSeen(Config.UITutorial tutorial)
    {
        World.MakeCurrent();
        return ConfigService.Instance.IsTutorialCompeted(tutorial);
    }

    /// <summary>Waits until the overlay says something, and answers what.</summary>
    public string AwaitTutorialMessage(string? containing = null, float timeoutSeconds = 30f)
    {
        var overlay = TutorialOverlay;
        RunUntil(
            containing is null ? "the tutorial says something" : $"the tutorial says \"{containing}\"",
            () =>
                overlay.messageBox.IsShown
                && overlay.messageBox.LocalScale.X >= 0.99f
                && (containing is null || overlay.messageText.Text.Contains(containing)),
            timeoutSeconds
        );
        Run(0.1f);
        return overlay.messageText.Text;
    }

    /// <summary>Taps the middle of the screen, where the overlay's closer takes it.</summary>
    public void TapThroughTutorial() => Click(new Vector2(Screen.Width, Screen.Height) / 2 + new Vector2(0f, 250f));

    /// <summary>Waits until no street tutorial plays and the overlay has gone.</summary>
    public void AwaitTutorialEnd(float timeoutSeconds = 30f) =>
        RunUntil(
            "the tutorial has ended",
            () => !StreetTutorials.processingTutorial && !TutorialOverlay.Owner.IsActive,
            timeoutSeconds
        );
}
