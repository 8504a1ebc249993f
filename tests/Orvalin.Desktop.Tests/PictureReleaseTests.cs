/*
 * Plays street, level, street in a real window on a virtual display and compares which textures
 * the loop holds after each stay. Drawing hangs on the game's BeforeFrame event, so pictures load
 * and leave only as Run advances the game.
 */
namespace Orvalin.Desktop.Tests;

/// <summary>The whole game in the window, going between the street and a level.</summary>
public sealed class PictureReleaseTests
{
    /// <summary>Often enough for every picture that shows to be drawn.</summary>
    private const int FramesPerDrawing = 10;

    private static readonly string[] StreetAtlases = ["outside", "sky"];

    [Fact]
    public void A_level_keeps_none_of_the_street_s_own_pictures_and_the_street_has_them_again_on_its_return()
    {
        using var display = new VirtualDisplay();
        display.ServeNativeLibraries();
        using var window = new Window(VirtualDisplay.Width, VirtualDisplay.Height, waitsForDisplay: false);
        using var game = TestGame.InStreet();
        using var loop = new GameLoop(game.World);
        game.BeforeFrame += () =>
        {
            if (game.World.Frame % FramesPerDrawing == 0)
                loop.Draw();
        };
        // Takes a fresh snapshot at each call, so the street set below keeps what was loaded
        // before the level.
        HashSet<Texture> Loaded(params string[] names) => [.. loop.LoadedPictures.Where(p => names.Contains(p.Name))];

        game.Run(2f);
        var street = Loaded(StreetAtlases);
        Assert.NotEmpty(street);

        game.ToStage(1).Run(3f);
        Assert.Empty(Loaded(StreetAtlases));
        Assert.NotEmpty(Loaded("block"));

        game.ToStreet().Run(2f);
        // The first argument is the superset: each earlier street picture must be back, while
        // additional ones are allowed.
        Assert.Subset(Loaded(StreetAtlases), street);
    }
}
