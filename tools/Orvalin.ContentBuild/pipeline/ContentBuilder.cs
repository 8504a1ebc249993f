/*
 * Runs a build phase by phase: Plan lists the jobs of a phase, Update runs or skips them in
 * parallel, and leftovers are deleted before the next phase is planned. The jobs share the
 * concurrent collections, while the records of the previous build are only read. Mistakes are
 * gathered instead of stopping the build, and at the end the records of the jobs that succeeded
 * are saved for next time.
 */
using System.Collections.Concurrent;

namespace Orvalin.ContentBuild;

/// <summary>Brings the output folder up to date: runs the stale jobs and removes what no job writes any more.</summary>
public sealed class ContentBuilder
{
    private readonly ContentFolders folders;
    private readonly Fingerprints fingerprints = new();
    private readonly Dictionary<string, BuildRecord> previous;
    private readonly ConcurrentDictionary<string, BuildRecord> current = new();
    /// <summary>
    /// Maps each output file to the job that claimed it; paths that differ only in case count as
    /// one file.
    /// </summary>
    private readonly ConcurrentDictionary<string, string> writers = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentQueue<string> jobsRun = new();
    private readonly ConcurrentQueue<ContentException> errors = new();

    private ContentBuilder(ContentFolders folders)
    {
        this.folders = folders;
        previous = BuildRecord.Load(RecordFile);
    }

    private string RecordFile => Path.Combine(folders.Output, ContentFolders.Cache, "jobs.tsv");

    /// <summary>Runs the given steps, or else every step of this tool.</summary>
    public static BuildResult Build(ContentFolders folders, IEnumerable<IContentStep>? steps = null) =>
        new ContentBuilder(folders).Run(steps ?? AllSteps());

    private static IEnumerable<IContentStep> AllSteps() =>
        typeof(IContentStep)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentStep)))
            .Select(type => (IContentStep)Activator.CreateInstance(type)!);

    private BuildResult Run(IEnumerable<IContentStep> steps)
    {
        foreach (var phase in steps.GroupBy(step => step.Phase).OrderBy(phase => phase.Key))
        {
            var jobs = phase.SelectMany(Plan).ToList();
            // Load balancing hands out jobs as threads come free, so a slow job does not hold back
            // others. The call returns once all are done, so the cleanup sees the phase's full
            // results.
            Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), Update);
            RemoveStaleFiles(phase);
        }

        // Covers records whose step is gone as well, which no phase's cleanup matches.
        RemoveFilesOf(previous.Values);
        // A failed job is left out, so it has no record next time and runs again.
        BuildRecord.Save(RecordFile, current.Values);
        return new BuildResult([.. jobsRun], [.. errors.DistinctBy(error => error.ToString())]);
    }

    /// <summary>
    /// The colon ends the type name, so that a step "Light" does not match the jobs of a step
    /// "LightData".
    /// </summary>
    private static string Prefix(IContentStep step) => step.GetType().Name + ":";

    private List<ContentJob> Plan(IContentStep step)
    {
        try
        {
            // The spread runs a lazy Plan to its end here, inside the try, so mistakes thrown
            // while listing are caught.
            return [.. step.Plan(folders).Select(job => job with { Name = Prefix(step) + job.Name })];
        }
        catch (ContentException error)
        {
            errors.Enqueue(error);
            return [];
        }
    }

    private void Update(ContentJob job)
    {
        var source = job.Inputs.FirstOrDefault() ?? job.Name;
        var output = new ContentOutput(folders.Output);
        try
        {
            var fingerprint = fingerprints.Of(job);
            if (!previous.TryGetValue(job.Name, out var record) || !IsFresh(record, fingerprint))
            {
                jobsRun.Enqueue(job.Name);
                job.Build(output);
                record = new BuildRecord(job.Name, fingerprint, output.Written);
            }

            // Skipped jobs claim their files too; otherwise a clash with a job that did run would
            // go unseen.
            foreach (var file in record.Files)
                if (!writers.TryAdd(file, job.Name))
                    throw new ContentException(source, 1, $"{file} is also written by {writers[file]}.");
            current[job.Name] = record;
        }
        catch (Exception error)
        {
            errors.Enqueue(error as ContentException ?? new ContentException(source, 1, error.ToString()));
            foreach (var file in output.Written)
                File.Delete(Path.Combine(folders.Output, file));
        }
    }

    /// <summary>
    /// A record that lists no files is judged by its fingerprint alone.
    /// </summary>
    private bool IsFresh(BuildRecord record, string fingerprint) =>
        record.Fingerprint == fingerprint && record.Files.All(file => File.Exists(Path.Combine(folders.Output, file)));

    // The next phase lists this one's files, so leftovers must be gone by then.
    private void RemoveStaleFiles(IEnumerable<IContentStep> steps) =>
        RemoveFilesOf(previous.Values.Where(record => steps.Any(step => record.Job.StartsWith(Prefix(step)))));

    private void RemoveFilesOf(IEnumerable<BuildRecord> records)
    {
        // Files are kept by path, whichever job wrote them, so one that moved from an old job to a
        // new one survives.
        var kept = current.Values.SelectMany(record => record.Files).ToHashSet();
        foreach (var file in records.SelectMany(record => record.Files).Where(file => !kept.Contains(file)))
            if (new FileInfo(Path.Combine(folders.Output, file)) is { Exists: true } stale)
                stale.Delete();
    }
}
