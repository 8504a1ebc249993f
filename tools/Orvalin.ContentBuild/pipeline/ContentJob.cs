using System.Runtime.CompilerServices;

namespace Orvalin.ContentBuild;

/// <summary>A unit of work, run in parallel with others and only when its inputs or its step's code changed.</summary>
/// <param name="Name">Identifies the job among those of its step, from one build to the next.</param>
/// <param name="Inputs">Every file that the job reads.</param>
/// <param name="CodeFile">Left to the compiler. The code in this file's folder counts as an input too.</param>
public sealed record ContentJob(
    string Name,
    IReadOnlyList<string> Inputs,
    Action<ContentOutput> Build,
    [CallerFilePath] string CodeFile = ""
);
