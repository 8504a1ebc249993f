using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Playtest;

/// <summary>
/// Some victims block their own save, by one of the ways in which a disk refuses it, and are killed while it stays
/// blocked: in a level, or in the middle of a claim in the street. The parent then expects what the victim had told
/// before the block, since nothing after it could reach the disk.
/// </summary>
internal static class SaveBlocking
{
    /// <summary>The victim's line that its save is blocked from now on, followed by the kind of block.</summary>
    public const string Blocked = "blocked ";

    /// <summary>A level's victim plays this many frames of its levels at most before it blocks its save.</summary>
    private const int MostFramesBefore = 600;

    /// <summary>One life in three blocks its save, by each of the blocks in turn.</summary>
    public static string? KindFor(int seed) => seed % 3 == 2 ? SaveBlock.All[seed / 3 % SaveBlock.All.Length] : null;

    /// <summary>A frame in the first seconds of a level's life, at which it blocks its save.</summary>
    public static int FrameFor(int seed) => new Random(seed).Next(MostFramesBefore);

    /// <summary>
    /// Blocks the save of the game's data folder for the rest of the process, and says so. The player reads the notice
    /// that the game is not saving, and puts it away.
    /// </summary>
    public static void Block(TestGame game, string kind)
    {
        var save = PlayerService.CurrentSave.FilePath;
        var notSaving = LanguageService.Instance.Get("ui.title.savefailed");
        SaveBlock.Apply(kind, game.DataFolder, save);
        game.BeforeFrame += () =>
        {
            SaveBlock.Keep(kind, save);
            var popups = PopupService.Instance;
            if (
                popups.currentPopupInfo?.popupScript is CommonMessagePopupScript { IsOpen: true } notice
                && notice.txtTitle.Text == notSaving
                && !popups.IsOperating()
            )
                notice.Close();
        };
        Console.WriteLine(Blocked + kind);
    }
}
