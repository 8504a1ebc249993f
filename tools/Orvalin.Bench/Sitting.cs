using Orvalin.Desktop;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Bench;

/// <summary>The whole game in the real window, with its local server, played by the harness at a fixed frame time.</summary>
internal sealed class Sitting : IDisposable
{
    private const float PopupSeconds = 4f;
    private const int WatchedFrames = 60;

    private static readonly TimeSpan WarmingAllowance = TimeSpan.FromSeconds(15);

    private readonly Window window;
    private readonly DirectoryInfo serverData = Directory.CreateTempSubdirectory("orvalin-server-");
    private readonly LocalServer server;

    /// <param name="atFullPace">Keeps every wait that the game makes for the player's sake, the loading screen's too.</param>
    /// <param name="alone">Makes the game the process's only one, as a player's is, which collects its garbage behind
    /// its loading screens and writes its files all the way to the disk.</param>
    /// <param name="window">The window's size in pixels, 1280 by 720 unless given.</param>
    public Sitting(bool atFullPace = false, bool alone = false, (int Width, int Height)? window = null)
    {
        var (width, height) = window ?? (1280, 720);
        this.window = new Window(width, height, waitsForDisplay: false);
        server = LocalServer.Start(serverData.FullName);
        var options = new TestOptions { IsThrowaway = !alone }.WithServer(server.Url);
        Game = atFullPace ? TestGame.AtIntro(options).ToStreet() : TestGame.InStreet(options);
        Loop = new GameLoop(Game.World);
        // A player's road from the start to a level (the intro, the street, the ready popup) gives the warmer more
        // time than this sitting's jump into the street does; it is given that time here, so that what a level
        // compiles or collects at its first use is the game's own and not the warmer's.
        CodeWarmer.Start().Join(WarmingAllowance);
    }

    public TestGame Game { get; }
    public GameLoop Loop { get; }

    /// <summary>Goes from the street into a shipped level, or into the level file given in its place.</summary>
    public void Enter(int stage, string? json = null)
    {
        Reach(stage, json);
        Game.ToStage(stage);
    }

    /// <summary>Makes a shipped level, or the level file given in its place, the player's next.</summary>
    public void Reach(int stage, string? json = null)
    {
        StageService.FINAL_STAGE = Math.Max(StageService.FINAL_STAGE, stage);
        Game.ReachStage(stage, json);
        Game.Player.CheckItemPossession();
    }

    /// <summary>Returns to the street, whatever became of the level, and closes the popups that open there.</summary>
    public void Leave()
    {
        Game.Run(PopupSeconds);
        if (Game.SceneService.currentSceneName == SceneName.StageScene)
            PopupService.Instance.ClosePopup(switchToStreetScene: true);
        Game.AwaitStreet();
        CloseGreetings();
    }

    /// <summary>
    /// Draws a second of frames in the window, as a player sees the street for a moment once its loading screen has
    /// gone: the first frames of a scene, and the pictures they put on the card, belong to its arrival, which the
    /// loading screen hides.
    /// </summary>
    public void Watch()
    {
        for (var i = 0; i < WatchedFrames; i++)
        {
            Loop.Update(TestGame.FrameSeconds);
            Loop.Draw();
        }
    }

    /// <summary>Closes whatever the street opens as it comes up.</summary>
    public void CloseGreetings()
    {
        Game.Run(PopupSeconds);
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.ClosePopup();
            Game.Run(PopupSeconds);
        }
    }

    public void Dispose()
    {
        Loop.Dispose();
        Game.Dispose();
        server.Dispose();
        serverData.Delete(recursive: true);
        window.Dispose();
    }
}
