/*
 * Copies CSV cells into objects by reflection. CSVInit, which TypedTable.Fill calls for each row,
 * and SetProperty both go through ReadCell, which picks the reader by the member's type and
 * answers null when there is nothing to assign. LoadCSVData leaves the making of rows to a
 * delegate instead.
 */
using System.Reflection;

namespace Orvalin.Game.Frame;

public static partial class Util
{
    private const BindingFlags EveryMember =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Fills each field of a record from the column of the same name. Fields of other types than cells can hold are left alone.</summary>
    public static void CSVInit(object obj, CSVData csv, int index)
    {
        // Public fields inherited from a base class are found too, which is how rows built on
        // ThreeRewardColumns get their reward columns.
        foreach (var field in obj.GetType().GetFields(EveryMember))
        {
            // Constants are skipped because SetValue throws on them. A null from ReadCell leaves
            // the field at the value its record was created with.
            if (!field.IsLiteral && ReadCell(field.FieldType, csv, index, field.Name) is { } value)
                field.SetValue(obj, value);
        }
    }

    public static void SetProperty(object obj, PropertyInfo property, string column, CSVData csv, int index)
    {
        if (ReadCell(property.PropertyType, csv, index, column) is { } value)
            property.SetValue(obj, value);
    }

    /// <summary>Reads a table in the text form whose rows are numbered from 1.</summary>
    public static List<T> LoadCSVData<T>(string path, string name, Func<CSVData, int, T> makeRow)
    {
        if (Assets.Load<TextAsset>(path + name) is not { } asset)
        {
            Log4Cs.LogError($"Can't find file:{path}{name}");
            return [];
        }
        // A count of 3 calls makeRow with 1, 2 and 3; a count of 0 gives an empty list.
        var csv = new CSVData(asset.Text);
        return [.. Enumerable.Range(1, csv.GetCount()).Select(index => makeRow(csv, index))];
    }

    public static List<T> LoadCSVData<T>(string name, Func<CSVData, int, T> makeRow) =>
        LoadCSVData("csv/", name, makeRow);

    private static object? ReadCell(Type type, CSVData csv, int index, string column) =>
        type switch
        {
            _ when type == typeof(int) => csv.GetIntData(index, column),
            _ when type == typeof(string) => csv.GetData(index, column),
            _ when type == typeof(float) => csv.GetFloatData(index, column),
            _ when type == typeof(bool) => csv.GetBool(index, column),
            _ when type == typeof(List<int>) => csv.GetIntList(index, column),
            _ when type == typeof(List<float>) => csv.GetFloatList(index, column),
            _ when type == typeof(List<string>) => csv.GetDataList(index, column),
            { IsEnum: true } => ReadEnum(type, csv.GetData(index, column), index, column),
            _ => null,
        };

    private static object? ReadEnum(Type type, string cell, int index, string column)
    {
        // Names must match in letter case, but a number also parses, even one that no member has.
        // On failure value is null, so after the report the member keeps its default.
        if (!Enum.TryParse(type, cell, out var value))
            CSVData.ReportFault($"Can't convert to {type.Name}(index:{index}, key:{column}):{cell}");
        return value;
    }
}
