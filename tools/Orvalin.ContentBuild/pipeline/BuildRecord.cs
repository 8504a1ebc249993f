/*
 * Remembers the last build as tab-separated lines of job, fingerprint and files, which Save writes
 * and Load reads back by job name.
 */
namespace Orvalin.ContentBuild;

/// <summary>What a job was last built from, and the files that it wrote.</summary>
internal sealed record BuildRecord(string Job, string Fingerprint, IReadOnlyList<string> Files)
{
    private const char Separator = '\t';

    /// <summary>
    /// Without the file there are no records, so each job counts as new. A job listed twice makes
    /// ToDictionary throw.
    /// </summary>
    public static Dictionary<string, BuildRecord> Load(string file) =>
        (File.Exists(file) ? File.ReadAllLines(file) : [])
            .Select(line => line.Split(Separator))
            .Where(fields => fields.Length >= 2)
            .ToDictionary(fields => fields[0], fields => new BuildRecord(fields[0], fields[1], fields[2..]));

    public static void Save(string file, IEnumerable<BuildRecord> records)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllLines(file, records.Select(r => string.Join(Separator, [r.Job, r.Fingerprint, .. r.Files])));
    }
}
