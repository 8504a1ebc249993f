/*
 * Turns the words of the command line into an immutable record that says how a run is to start.
 * Parse takes the words from a queue one option at a time, and each option copies the record with
 * one property changed, so an option given twice keeps its last value. Helpers turn a value's text
 * into a number, size, server or scene name, and what does not fit ends the parse with a
 * FormatException. The setters are private, so code elsewhere gets its values through Parse or
 * keeps the defaults.
 */
using System.Globalization;
using Orvalin.Game.DevTools;

namespace Orvalin.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse or to the default of WindowSize, so a change
    /// there has to be made here by hand.
    /// </summary>
    public const string Usage = """
        Usage: scripts/play [options]

          --data DIR          keep saves, preferences and the log in DIR
          --server URL|none   play against that server, or offline (default: a local one)
          --size WxH          the window's size, and with it the screen's shape (default: 1280x720)
          --help              show this text

        For developers:
          --stage N           go straight into a level, on throw-away data unless --data is given
          --level N           start as a player who has won every level before N and spent the stars on quests
          --seed N            fix the game's random numbers
          --auto-play 1|2     let the game play itself
          --scene cutscene N  play quest N's scene (or a scene named N) once the street is shown
          --dev NAME          open a developer scene instead of the game; --dev alone lists them
          --aids              let Tab show a frame readout, a console and a panel over every scene
          --sound-log         write a line in the log for every sound asked for, and whether it was heard
        """;

    /// <summary>
    /// ScreenSize scales the width to this height: a window of 1280x720 gives 1080 * 1280 / 720 =
    /// 1920, so a screen of 1920x1080.
    /// </summary>
    private const int LogicalHeight = 1080;
    /// <summary>
    /// Both limits hold for width and height alike; the lower one also keeps ScreenSize from
    /// dividing by zero.
    /// </summary>
    private const int SmallestSide = 180;
    private const int LargestSide = 8192;

    public string? DataFolder { get; private init; }
    /// <summary>
    /// Null when the option is not given, the word none for offline play, otherwise the address as
    /// it was typed.
    /// </summary>
    public string? Server { get; private init; }
    public (int Width, int Height) WindowSize { get; private init; } = (1280, 720);
    /// <summary>
    /// When this is set and DataFolder is null, the run's data goes into a temporary folder that is
    /// deleted at the end.
    /// </summary>
    public int? Stage { get; private init; }
    public int? Level { get; private init; }
    public int? Seed { get; private init; }
    public int? AutoPlay { get; private init; }
    public string? Scene { get; private init; }
    public bool WantsHelp { get; private init; }

    /// <summary>Puts the debug aids over every scene.</summary>
    public bool Aids { get; private init; }

    /// <summary>Logs every sound that the game asks for, which a run without an audio device cannot hear.</summary>
    public bool SoundLog { get; private init; }

    /// <summary>The developer scene to open, if any.</summary>
    public string? DevScene { get; private init; }

    /// <summary>Asks for the names of the developer scenes instead of a run.</summary>
    public bool WantsDevList { get; private init; }

    /// <summary>The screen that the game lays itself out on: always equally tall, in the shape of the window.</summary>
    public (int Width, int Height) ScreenSize =>
        ((int)Math.Round((double)LogicalHeight * WindowSize.Width / WindowSize.Height), LogicalHeight);

    /// <exception cref="FormatException">An option is unknown, or its value is not one that it takes.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var words = new Queue<string>(arguments);
        while (words.TryDequeue(out var option))
        {
            // Takes the following word off the queue, even one that starts with a dash, which lets
            // --seed take -5. A missing or empty word throws.
            string Value() =>
                words.TryDequeue(out var value) && value.Length > 0
                    ? value
                    : throw new FormatException($"{option} needs a value.");
            int Number(int least, int most) =>
                Whole(Value(), least, most)
                ?? throw new FormatException($"{option} takes a number from {least} to {most}.");

            // The guarded --dev arm must stay before the plain one: it catches --dev as the last
            // word or before another option, so the plain arm can peek without finding the queue
            // empty. Peeking leaves the name there for Value to take. The --scene arm takes two
            // words, so "--scene cutscene 12" gives scene_0012_a.
            options = option switch
            {
                "--data" => options with { DataFolder = Value() },
                "--server" => options with { Server = ParseServer(Value()) },
                "--size" => options with { WindowSize = ParseSize(Value()) },
                "--stage" => options with { Stage = Number(1, short.MaxValue) },
                "--level" => options with { Level = Number(1, short.MaxValue) },
                "--seed" => options with { Seed = Number(int.MinValue, int.MaxValue) },
                "--auto-play" => options with { AutoPlay = Number(1, 2) },
                "--scene" => Value() == "cutscene"
                    ? options with
                    {
                        Scene = SceneNamed(Value()),
                    }
                    : throw new FormatException("--scene takes cutscene and a quest's number or a scene's name."),
                "--dev" when words.Count == 0 || words.Peek().StartsWith("--") => options with { WantsDevList = true },
                "--dev" => DeveloperScenes.Has(words.Peek())
                    ? options with
                    {
                        DevScene = Value(),
                    }
                    : throw new FormatException(
                        $"--dev takes the name of a developer scene: {string.Join(", ", DeveloperScenes.Names)}."
                    ),
                "--aids" => options with { Aids = true },
                "--sound-log" => options with { SoundLog = true },
                "--help" or "-h" => options with { WantsHelp = true },
                _ => throw new FormatException($"Unknown option {option}."),
            };
        }
        return options;
    }

    /// <summary>A quest's number stands for the scene that the quest plays when it is reached.</summary>
    private static string SceneNamed(string text) =>
        Whole(text, 1, 9999) is { } quest ? string.Format(CultureInfo.InvariantCulture, "scene_{0:D4}_a", quest) : text;

    /// <summary>
    /// The scheme is checked because other absolute URIs, such as file paths, would parse too.
    /// </summary>
    private static string ParseServer(string text) =>
        text == "none" || Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
            ? text
            : throw new FormatException("--server takes an http or https address, or none.");

    /// <summary>
    /// Exactly two sides must come out of the split, each a number within the limits, since a null
    /// side fails the pattern. So 1440x1080 and the square 720x720 pass, while 720x1280 and
    /// 1440x1080x2 throw.
    /// </summary>
    private static (int, int) ParseSize(string text) =>
        text.Split('x').Select(side => Whole(side, SmallestSide, LargestSide)).ToArray() is [{ } width, { } height]
        && width >= height
            ? (width, height)
            : throw new FormatException("--size takes a landscape size such as 1440x1080.");

    /// <summary>
    /// Both bounds are allowed values. Text that is no number, or too large for an int, gives null
    /// just as one out of range does, and the caller decides whether that is an error.
    /// </summary>
    private static int? Whole(string text, int least, int most) =>
        int.TryParse(text, out var number) && number >= least && number <= most ? number : null;
}
