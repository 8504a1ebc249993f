/*
 * Checks that the sounds, phrases, columns and rows asked for by name in code and tables are
 * there. Most checks gather the wanted names and the existing ones and leave the comparison to
 * Require. The wanted names come from literals in the source, from cells of the typed tables, or
 * from fields and enum members, so adding any of these can call for new content.
 */
using System.Text.RegularExpressions;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Literal = Orvalin.Game.Tests.SourceTree.Literal;

namespace Orvalin.Game.Tests;

public sealed partial class ContentCheck
{
    private static void RequireSounds()
    {
        // The music is told from the effects by how its names begin, and a box is no sound whatever it is called.
        var named = SourceTree.Literals.Where(name =>
            SoundName().IsMatch(name.Text) && name.Call != "Box" && name.Text is not ("snd_stg_bgm" or "snd_str_bgm")
        );
        Require("sound", named, Assets.LoadAll<SoundClip>("").Select(clip => clip.Name));
    }

    private static void RequirePhrases()
    {
        // The build refuses empty cells, so a key that is there is there in every language.
        var rows = TableService.Instance.GetCSV("LanguageData")!.CsvDataMap.Values;
        var keys = rows.Select(row => row["Key"]).ToList();
        var families = keys.Select(key => key.Split('.')[0]).ToHashSet();
        // The text must look like a key in either case. Elsewhere it counts only if its first part
        // is that of a known key, but an argument of the three named calls counts regardless, so
        // that a misspelt first part is caught there too.
        bool IsKey(Literal name) =>
            TextKey().IsMatch(name.Text)
            && (families.Contains(name.Text.Split('.')[0]) || name.Call is "Get" or "Phrase" or "SetPhrase");
        Require("phrase", SourceTree.Literals.Where(IsKey).Concat(TableCells(TextColumn())), keys);

        // A value that one language has no place for would go unsaid, and one too many throws.
        foreach (var row in rows)
        {
            // Maps each listed language to its text in this row. The LanguageKey serves as the
            // column's name too.
            var texts = TableService.Instance.LanguageListDataTable.Rows.ToDictionary(
                language => language.LanguageKey,
                language => row[language.LanguageKey]
            );
            foreach (
                var place in texts.Values.SelectMany(text => Placeholder().Matches(text)).Select(match => match.Value)
            )
            {
                // Each placeholder found in one language is sought in all of them, so it doesn't
                // matter which language has the odd text.
                foreach (var (language, _) in texts.Where(text => !text.Value.Contains(place)))
                    Log.Missing("placeholder", $"{place} in {row["Key"]} ({language})");
            }
        }
    }

    private static void RequireColumns()
    {
        foreach (var table in TableService.Instance.TypedTables.Select(table => table.GetType()))
        {
            // The header is the first line that is neither empty nor begins with "#". The file
            // must bear the name of the table's class.
            var header = File.ReadLines(Path.Combine(SourceTree.Root, "content", "tables", table.Name + ".csv"))
                .First(line => line is not ("" or ['#', ..]));
            // Goes one way: a public field of Data without a column is reported, a column without
            // a field is not. The table's name in front tells equal column names apart in the
            // report.
            Require(
                "column",
                table.GetNestedType("Data")!.GetFields().Select(field => $"{table.Name}.{field.Name}"),
                header.Split(',').Select(column => $"{table.Name}.{column}")
            );
        }
    }

    /// <summary>The rows that the code asks for by a fixed key. Each look-up reports its own miss.</summary>
    private static void RequireRows()
    {
        var tables = TableService.Instance;
        // The result is dropped, as the call is made for the report it gives on a miss.
        foreach (var name in SourceTree.Literals.Where(name => name.Call == nameof(TableService.GetCSV)))
            tables.GetCSV(name.Text);
        tables.VersionDataTable.GetData(App.Version);
        foreach (
            var language in tables
                .LanguageListDataTable.Rows.Select(row => row.LanguageKey)
                .Concat(tables.DefaultLanguageDataTable.Rows.Select(row => row.IngameLanguageKey))
                .Distinct()
        )
            LanguageService.Instance.SetLanguage(language);

        // Rows are matched by the name of the enum member, so a new ItemType needs a row in the
        // table.
        Require("ItemData row", Enum.GetNames<ItemType>(), tables.ItemDataTable.Rows.Select(row => $"{row.UniqueKey}"));
        // Enum.GetNames sorts by unsigned value, so the range leaves out the member with the
        // lowest value, which needs no row.
        Require("BuffData row", Enum.GetNames<BuffType>()[1..], tables.BuffDataTable.Rows.Select(row => $"{row.Key}"));
        Require(
            "BoxItemGroupData group",
            tables.BoxProductDataTable.Rows.Select(box => $"{box.ItemGroup}"),
            tables.BoxItemGroupDataTable.Rows.Select(row => $"{row.Group}")
        );
    }

    /// <summary>The texts that the typed tables hold in the columns whose names match.</summary>
    private static IEnumerable<Literal> TableCells(Regex columns) =>
        from table in TableService.Instance.TypedTables
        from row in TableService.Instance.GetCSV(table.GetType().Name)!.CsvDataMap.Values
        from cell in row
        where columns.IsMatch(cell.Key) && cell.Value != "" && !int.TryParse(cell.Value, out _)
        select new Literal(cell.Value, "");

    [GeneratedRegex(@"^(snd_|fx_ingame_)[\w*]+$")]
    private static partial Regex SoundName();

    /// <summary>
    /// Needs a first part in small letters and at least one dot: "shop.title" passes, "shop" and
    /// "Shop.title" don't.
    /// </summary>
    [GeneratedRegex(@"^[a-z]+(\.[\w*]+)+$")]
    private static partial Regex TextKey();

    /// <summary>
    /// Stops before the closing brace, so that "{0}" and "{0:N0}" count as the same placeholder
    /// "{0".
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The first two choices match the end of a column's name, such as "TitleKey2" or "TitleText";
    /// the last must be the whole name.
    /// </summary>
    [GeneratedRegex(@"(Name|Description|Title|HeadLine|Message)Key\d?$|(Title|Notification)Text\d?$|^languagedata$")]
    private static partial Regex TextColumn();
}
