/*
 * Reads a row's column as a number or text, and throws if it is null.
 */
namespace Orvalin.Server;

public static class RowExtensions
{
    public static long Number(this JsonObject row, string column) => row[column]!.GetValue<long>();

    public static string Text(this JsonObject row, string column) => row[column]!.GetValue<string>();
}
