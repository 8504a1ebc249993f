/*
 * Matches the arguments against four commands and hands each to its worker: the content builder,
 * the contact sheet, the clip strip or the bundle packer. The exit code is 0 on success, 1 when
 * the build reports errors or a ContentException or IOException ends the run, and 2 with the usage
 * text when no pattern fits.
 */
using System.Globalization;
using Orvalin.ContentBuild;

const string Usage = """
    Usage:
      build SOURCES OUTPUT                  bring the built content up to date
      preview SHEET.svg OUT.png [NAME]      draw a sheet's sprites, or those with NAME in their name
      frames CLIP_FOLDER OUT.png SECONDS... draw a clip at those moments
      pack OUTPUT BUNDLE PREFIX...          zip the built assets under the given resource paths
    """;

try
{
    switch (args)
    {
        case ["build", var source, var output]:
            var result = ContentBuilder.Build(new ContentFolders(Path.GetFullPath(source), Path.GetFullPath(output)));
            foreach (var error in result.Errors)
                Console.Error.WriteLine(error);
            return result.Errors.Count == 0 ? 0 : 1;
        // The slice takes at most one more argument, so a second name matches no case and gets the
        // usage text.
        case ["preview", var sheet, var png, .. { Length: <= 1 } filter]:
            ContactSheet.Write(sheet, png, filter.FirstOrDefault(""));
            return 0;
        case ["frames", var clip, var png, .. { Length: > 0 } moments]:
            // Invariant parsing reads 0.5 as one half whatever the machine's locale.
            ClipStrip.Write(clip, png, [.. moments.Select(m => float.Parse(m, CultureInfo.InvariantCulture))]);
            return 0;
        case ["pack", var built, var bundle, .. { Length: > 0 } prefixes]:
            Console.WriteLine($"Packed {BundlePacker.Pack(built, bundle, prefixes)} files into {bundle}.");
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception error) when (error is ContentException or IOException)
{
    Console.Error.WriteLine(error is ContentException ? error : error.Message);
    return 1;
}
