/*
 * Runs one test body over a table of damages. A first game leaves a save and a backup with
 * different levels, the row's Damage spoils a file while no game runs, and a second game must
 * start with the expected level, notices and log lines. A row's Block instead hinders the running
 * game just before it saves. Folder carries the paths and the encryption key from the first game
 * to these steps. Each row ends alike: the way is cleared, the next save must succeed, and another
 * start must find the same progress.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>
/// Each way in which the files of the data folder can be found damaged, one row each. The save holds level 14, its
/// backup the level 12 that the last start loaded. docs/saves.md lists the same rows with what the player sees.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class DamageTests
{
    /// <summary>
    /// The three levels differ so that the level after the start tells which file was used: 14 the
    /// save, 12 the backup, 1 neither.
    /// </summary>
    private const int Saved = 14;
    private const int BackedUp = 12;
    private const int Afresh = 1;
    private const string Restored = "ui.title.saverestored";
    private const string Lost = "ui.title.savelost";
    private const string NotSaving = "ui.title.savefailed";
    private const string Startup = "ui.title.startup";

    /// <summary>For each list of objects, an entry of the right shape with one member of the wrong type.</summary>
    private static readonly Dictionary<string, string> Mistyped = new()
    {
        ["QuestStatusList"] = """{"id":5,"completed":"yes"}""",
        ["LocalNoticeList"] = """{"ID":"x","IsRewarded":true}""",
        ["EventStateList"] = """{"id":"x"}""",
        ["LocalEffectList"] = """{"EffectType":1,"IsActive":70000}""",
        ["LocalExternalDecoList"] = """{"MoodType":1,"Equipped":"all"}""",
        ["LocalDailyRepeatEventList"] = """{"EventType":1,"Count":1.5}""",
    };

    /// <summary>
    /// Messages lists every notice the player may see, in order, so an empty list demands silence.
    /// Logged and Kept are checked only where a row gives them.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["save truncated"] = new(f => Cut(f.Save, 0.5), BackedUp, [Restored]),
        ["save zero-filled"] = new(f => ZeroFill(f.Save), BackedUp, [Restored]),
        ["save garbage"] = new(f => File.WriteAllBytes(f.Save, Garbage(900)), BackedUp, [Restored]),
        ["save with a flipped byte"] = new(f => Flip(f.Save), BackedUp, [Restored]),
        ["save empty"] = new(f => File.WriteAllText(f.Save, ""), BackedUp, [Restored]),
        ["save of wrong types"] = new(f => Seal(f, """{"Level":"ten","CoinCount":[]}"""), BackedUp, [Restored]),
        ["save holding null"] = new(f => Seal(f, "null"), BackedUp, [Restored]),
        ["save holding a list"] = new(f => Seal(f, "[14]"), BackedUp, [Restored]),
        ["save deleted"] = new(f => File.Delete(f.Save), BackedUp, [Restored]),
        ["save is a folder"] = new(f => Replace(f.Save, Directory.CreateDirectory), BackedUp, [Restored, NotSaving]),
        ["save read-only"] = new(f => File.SetUnixFileMode(f.Save, UnixFileMode.UserRead), Saved, []),
        ["save with stray list entries"] = new(
            StrayEntries,
            Saved,
            [],
            Logged: ["The save's CollectingMailList held 4 entries that were no use"],
            Kept: me =>
                Assert.Equal(
                    "order-1 5 3",
                    $"{string.Join(',', me.CreditedOrderList)} {string.Join(',', me.CollectingMailList)} {string.Join(',', me.CompletedTrophyList)}"
                )
        ),
        ["save with mistyped list entries"] = new(
            MistypedEntries,
            Saved,
            [],
            Logged: [.. Mistyped.Keys.Select(list => $"The save's {list} held 1 entry that was no use")],
            Kept: me => Assert.Equal(["1"], me.QuestStatusList.Select(quest => quest.id))
        ),
        ["save and backup truncated"] = new(f => Cut(f.Save, 0.5, f.Backup), Afresh, [Lost]),
        ["save garbage, backup zero-filled"] = new(
            f =>
            {
                File.WriteAllBytes(f.Save, Garbage(300));
                ZeroFill(f.Backup);
            },
            Afresh,
            [Lost]
        ),
        ["backup garbage"] = new(f => File.WriteAllBytes(f.Backup, Garbage(300)), Saved, []),
        ["backup is a folder"] = new(f => Replace(f.Backup, Directory.CreateDirectory), Saved, []),
        ["half-written temporary file"] = new(f => File.WriteAllText(f.Save + ".tmp", "{\"Lev"), Saved, []),
        ["folder in the way of the next save"] = new(
            null,
            Saved,
            [NotSaving],
            f => SaveBlock.Apply(SaveBlock.FolderInTheWay, f.Root, f.Save)
        ),
        ["disk full"] = new(null, Saved, [NotSaving], f => SaveBlock.Apply(SaveBlock.DiskFull, f.Root, f.Save)),
        ["data folder read-only"] = new(null, Saved, [NotSaving], f => f.Lock()),
        ["device id empty"] = new(f => File.WriteAllText(f.DeviceId, ""), Saved, [], Online: true),
        ["device id zero-filled"] = new(f => ZeroFill(f.DeviceId), Saved, [], Online: true),
        ["device id garbage"] = new(f => File.WriteAllBytes(f.DeviceId, Garbage(32)), Saved, [], Online: true),
        ["device id of another device"] = new(
            f => File.WriteAllText(f.DeviceId, Guid.NewGuid().ToString("N")),
            Saved,
            [],
            Online: true
        ),
        ["device id is a folder"] = new(f => Replace(f.DeviceId, Directory.CreateDirectory), Saved, [], Online: true),
        ["settings not an object"] = new(
            f => File.WriteAllText(f.Settings, """["server", "none"]"""),
            Saved,
            [Startup]
        ),
        ["settings garbage"] = new(f => File.WriteAllBytes(f.Settings, Garbage(64)), Saved, [Startup]),
        ["settings of wrong types"] = new(
            f => File.WriteAllText(f.Settings, """{"timeout-scale":"fast","server":5,"save-key":""}"""),
            Saved,
            [],
            Logged: ["\"timeout-scale\" cannot be \"fast\""]
        ),
    };

    /// <summary>
    /// Only the name is handed to xunit; the test looks up the row, whose delegates could not be
    /// shown as test data.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_damaged_file_keeps_or_restores_the_progress_and_says_what_was_lost(string name)
    {
        var fault = Cases[name];
        // The rows about the device id need a server, because what they risk is the account: the
        // PID must be the same afterwards.
        using var server = fault.Online ? new TestServer() : null;
        using var folder = new Folder();
        var options = new TestOptions { DataFolder = folder.Root };
        options = server is null ? options : options.WithServer(server.Url);

        long account;
        // The first game has to be disposed before the files are touched, or it could write over
        // the damage.
        using (var first = new TestGame(options))
        {
            (folder.Save, folder.Backup) = (PlayerService.CurrentSave.FilePath, PlayerService.CurrentSave.BackupPath);
            // Seal, StrayEntries and MistypedEntries need the key to write a save that still
            // decrypts.
            folder.Key = PlayerService.PLAYER_ENCRYPTION_KEY;
            first.SetPlayer(me => me.Level = BackedUp);
            // The start in between is what moves level 12 into the backup; level 14 is then saved
            // over the main file only.
            first.KillAndStart().SetPlayer(me => me.Level = Saved);
            account = first.Me.PID;
        }
        fault.Damage?.Invoke(folder);

        var problems = new List<StartupProblem>();
        // Read as a start would read it: what is wrong with the file goes into problems, which the
        // game is given to report.
        var settings = SettingsFile.Read(folder.Settings, problems);
        // DistinctBy keeps the first setting of each key, so the test's own settings win over the
        // same key in the damaged file.
        using var game = new TestGame(
            options with
            {
                Settings = new(options.Settings.Concat(settings).DistinctBy(setting => setting.Key)),
                StartupProblems = problems,
            }
        );
        game.StartPlayer();
        // The obstacle comes after the load and before the save that the added coins cause, so it
        // can spoil only the saving.
        fault.Block?.Invoke(folder);
        game.SetPlayer(me => me.CoinCount += 5);

        var words = LanguageService.Instance;
        Assert.Equal(fault.Level, game.Me.Level);
        // The whole list is compared, so a notice told twice fails as well as a missing one.
        Assert.Equal(fault.Messages.Select(key => words.Get(key)), game.Player.NoticesTold);
        // A save is owed exactly in the rows that expect the notice about saving.
        Assert.Equal(fault.Messages.Contains(NotSaving), game.Player.IsSaveOwed);
        if (server is not null)
            Assert.Equal(account, game.Me.PID);
        foreach (var line in fault.Logged ?? [])
            Assert.True(game.HasLogged(line), line);
        fault.Kept?.Invoke(game.Me);

        // Once the way is clear, the next attempt saves everything, and nothing is left to tell.
        folder.Unblock();
        // Long enough for the game to try again by itself; nothing in the test asks for a save
        // here.
        game.Run(11f);
        Assert.False(game.Player.IsSaveOwed);
        // Read before the kill, and including the five added coins, so a save that never reached
        // the disk shows up as a lower count.
        var coins = game.Me.CoinCount;
        game.KillAndStart();
        Assert.Equal((fault.Level, coins), (game.Me.Level, game.Me.CoinCount));
        // The repaired save must load as an ordinary one: a second restore or loss notice would
        // mean that it was still unreadable.
        Assert.DoesNotContain(words.Get(Restored), game.Player.NoticesTold);
        Assert.DoesNotContain(words.Get(Lost), game.Player.NoticesTold);
        // Also covers the row that starts with a half-written temporary file, which must be gone
        // by now.
        Assert.Empty(Directory.GetFiles(folder.Root, "*.tmp"));
    }

    /// <summary>
    /// Puts useless entries among good ones. Of [5,"6",1.5,null,[]] only 5 is a whole number, which
    /// leaves the four entries that the row expects in the log; of [3,1e12,2.5] only 3 remains, as
    /// 1e12 does not fit an int.
    /// </summary>
    private static void StrayEntries(Folder folder)
    {
        var json = Encryption.Decrypt(folder.Key, File.ReadAllText(folder.Save));
        foreach (
            var (list, entries) in new[]
            {
                ("EventStateList", """[null,7,{"id":9001}]"""),
                ("LocalStoryReadList", """["a",null,{}]"""),
                ("CreditedOrderList", """["order-1",7,null,{}]"""),
                ("CollectingMailList", """[5,"6",1.5,null,[]]"""),
                ("CompletedTrophyList", """[3,1e12,2.5]"""),
            }
        )
        {
            // Replace does nothing when the text is absent, so this makes sure that each list is
            // there and empty before it is filled.
            Assert.Contains($"\"{list}\":[]", json);
            json = json.Replace($"\"{list}\":[]", $"\"{list}\":{entries}");
        }
        Seal(folder, json);
    }

    /// <summary>
    /// Appends one entry per list to whatever the list holds, so the good entries, such as quest
    /// "1", must survive beside it. Each list has to exist in the save already.
    /// </summary>
    private static void MistypedEntries(Folder folder)
    {
        var record = JsonNode.Parse(Encryption.Decrypt(folder.Key, File.ReadAllText(folder.Save)))!.AsObject();
        foreach (var (list, entry) in Mistyped)
            record[list]!.AsArray().Add(JsonNode.Parse(entry));
        Seal(folder, record.ToJsonString());
    }

    /// <summary>
    /// Encrypts with the game's own key, so the file decrypts properly and only its content is at
    /// fault.
    /// </summary>
    private static void Seal(Folder folder, string json) =>
        File.WriteAllText(folder.Save, Encryption.Encrypt(folder.Key, json));

    /// <summary>
    /// The length is rounded down: half of 901 characters keeps 450. OfType drops the null when no
    /// second path is given.
    /// </summary>
    private static void Cut(string path, double share, string? alsoPath = null)
    {
        foreach (var file in new[] { path, alsoPath }.OfType<string>())
            File.WriteAllText(file, File.ReadAllText(file)[..(int)(File.ReadAllText(file).Length * share)]);
    }

    /// <summary>
    /// The length stays the same, so a check of the file size alone would notice nothing.
    /// </summary>
    private static void ZeroFill(string path) => File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);

    private static void Flip(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Changes a single bit in the middle of the file. An "a" (0x61) becomes "A" (0x41), so the
        // result can still look like intact text.
        bytes[bytes.Length / 2] ^= 0x20;
        File.WriteAllBytes(path, bytes);
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // Seeded with the length, so the same row writes the same bytes in every run.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static void Replace(string path, Func<string, DirectoryInfo> make)
    {
        // A folder cannot be made while a file has its name, so the file goes first.
        File.Delete(path);
        make(path);
    }

    /// <param name="Damage">Done while the game is closed.</param>
    /// <param name="Block">Done once it runs, before it saves again, and undone for the save after that.</param>
    private sealed record Case(
        Action<Folder>? Damage,
        int Level,
        string[] Messages,
        Action<Folder>? Block = null,
        bool Online = false,
        string[]? Logged = null,
        Action<LocalUserInfo>? Kept = null
    );

    /// <summary>
    /// Root exists from the start, but Save, Backup and Key are known only once the first game has
    /// run, so no damage may be done before that.
    /// </summary>
    private sealed class Folder : IDisposable
    {
        public string Root { get; } = Directory.CreateTempSubdirectory("orvalin-damage-").FullName;

        public string Save { get; set; } = "";

        public string Backup { get; set; } = "";

        public string Key { get; set; } = "";

        public string DeviceId => Path.Join(Root, "device-id");

        public string Settings => Path.Join(Root, "settings.json");

        public void Lock() => SaveBlock.Lock(Root);

        public void Unblock() => SaveBlock.Clear(Root, Save);

        public void Dispose()
        {
            // A test that fails midway leaves its obstacle in place, and a locked folder could not
            // be deleted.
            Unblock();
            Directory.Delete(Root, recursive: true);
        }
    }
}
