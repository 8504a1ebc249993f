namespace Orvalin.Bench;

/// <summary>Starts the programs that are built beside this one.</summary>
internal static class Programs
{
    public static Process Start(string name, params string[] arguments)
    {
        var ownFolder = new DirectoryInfo(AppContext.BaseDirectory);
        var program = Path.Combine(ownFolder.Parent!.Parent!.FullName, name, ownFolder.Name, $"{name}.dll");
        return Process.Start(
            new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardOutput = true }
        )!;
    }

    /// <summary>Runs a program to its end, and answers the lines that it printed.</summary>
    public static string[] Run(string name, params string[] arguments)
    {
        using var process = Start(name, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            : throw new InvalidOperationException($"{name} {string.Join(' ', arguments)} failed.\n{output}");
    }
}
