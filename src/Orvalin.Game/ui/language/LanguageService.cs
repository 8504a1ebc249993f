using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Ui;

/// <summary>The phrases and the font of the player's language.</summary>
public class LanguageService : Singleton<LanguageService>
{
    public const string DEFAULT_SYSTEM_FONT = "Roboto";
    private const string PhraseTable = "LanguageData";

    /// <summary>
    /// The phrases read from each table, by language. Every world reads the same table, which never changes, and a
    /// world on each core would otherwise copy and unescape all of its phrases at its start.
    /// </summary>
    private static readonly ConditionalWeakTable<
        CSVData,
        ConcurrentDictionary<string, IReadOnlyDictionary<string, string>>
    > Read = [];

    private IReadOnlyDictionary<string, string> phrases = new Dictionary<string, string>();

    /// <summary>The language's code, which is also its column in the phrase table.</summary>
    public string lang = "en";

    /// <summary>True while the language's own font is missing and the system's stands in for it.</summary>
    public bool isSystemFont;
    public Font currentFont;

    /// <summary>The language that a first start on this device begins with.</summary>
    public static string GetSystemLanguage() =>
        TableService.Instance.DefaultLanguageDataTable.Find(ServiceUtil.DeviceLanguage)?.IngameLanguageKey ?? "EN";

    protected override void OnCreated() => Initialize();

    /// <summary>The phrase of a key, or the key itself if it has none. A label that is passed gets the font.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(key))]
    public string? Get(string? key, Label? text = null)
    {
        text?.Font = currentFont;
        if (string.IsNullOrEmpty(key))
            return key;
        if (phrases.TryGetValue(key, out var phrase))
            return phrase;
        Log.Missing("phrase", key);
        return key;
    }

    /// <summary>Labels already on the screen keep their texts until they are set again.</summary>
    public void SetLanguage(string lang)
    {
        this.lang = lang;
        LoadPhrases();

        var font = TableService.Instance.LanguageFontDataTable.GetData(lang) is { } row
            ? AssetBundleMgr.instance.GetObject<Font>(
                Path.Join(Constants.GetPath(row.MainPath, row.SubPath), row.FontName)
            )
            : null;
        isSystemFont = font is null;
        currentFont = font ?? Font.FromSystem(DEFAULT_SYSTEM_FONT);
    }

    public void ReInit()
    {
        TableService.Instance.ResetTable(PhraseTable);
        Initialize();
    }

    private void Initialize()
    {
        var saved = ConfigService.Instance.config.language ?? GetSystemLanguage();
        SetLanguage(saved is "ko" or "en" ? saved.ToUpperInvariant() : saved);
    }

    private void LoadPhrases()
    {
        if (TableService.Instance.GetCSV(PhraseTable) is not { } table)
            phrases = new Dictionary<string, string>();
        // A table that lacks a cell reports it to each world that reads it, so only a whole one is shared.
        else if (IsWhole(table, lang))
            phrases = Read.GetOrCreateValue(table)
                .GetOrAdd(lang, static (lang, table) => ReadPhrases(table, lang), table);
        else
            phrases = ReadPhrases(table, lang);
    }

    private static bool IsWhole(CSVData table, string lang)
    {
        for (var row = 1; row <= table.GetCount(); row++)
        {
            if (
                !table.CsvDataMap.TryGetValue(row, out var cells)
                || !cells.ContainsKey("Key")
                || !cells.ContainsKey(lang)
            )
                return false;
        }
        return true;
    }

    private static Dictionary<string, string> ReadPhrases(CSVData table, string lang)
    {
        Dictionary<string, string> read = [];

        // Cells cannot hold line breaks or commas, so these are written as escapes.
        for (var row = 1; row <= table.GetCount(); row++)
            read.TryAdd(
                table.GetData(row, "Key"),
                table.GetData(row, lang).Replace("/@", "\n").Replace("\"", "").Replace("/&", ",")
            );
        return read;
    }
}
