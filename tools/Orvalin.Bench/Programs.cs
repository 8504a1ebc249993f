namespace Orvalin.Bench;

/// <summary>Starts the programs that are built beside this one.</summary>
internal static class Programs
{
    public static Process Start(string name, params string[] arguments) => Start(name, [], null, arguments);

    /// <param name="environment">Variables set for the program on top of this one's.</param>
    /// <param name="cores">When given, how many cores the program and every thread it starts may run on.</param>
    public static Process Start(
        string name,
        Dictionary<string, string> environment,
        int? cores,
        params string[] arguments
    )
    {
        var ownFolder = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(ownFolder.Parent!.Parent!.FullName, name, ownFolder.Name, $"{name}.dll");
        string[] command = cores is null
            ? ["dotnet", program]
            : ["taskset", "--cpu-list", $"0-{cores - 1}", "dotnet", program];
        var start = new ProcessStartInfo(command[0], [.. command[1..], .. arguments]) { RedirectStandardOutput = true };
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }

    /// <summary>Runs a program to its end, and answers the lines that it printed.</summary>
    public static string[] Run(string name, params string[] arguments) => Run(name, [], null, arguments);

    public static string[] Run(string name, Dictionary<string, string> environment, params string[] arguments) =>
        Run(name, environment, null, arguments);

    public static string[] Run(
        string name,
        Dictionary<string, string> environment,
        int? cores,
        params string[] arguments
    )
    {
        using var process = Start(name, environment, cores, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            : throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed.\n{output}");
    }
}
