/*
 * Runs the server as a program of its own until the process is ended. The exit code tells a script
 * what happened: 2 for a mistaken command line, 0 after the help, 1 when the server fails.
 */
using Orvalin.Server;

ServerOptions? options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{CommandLine.Usage}");
    return 2;
}
if (options is null)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

try
{
    await using var server = await GameServer.StartAsync(options);
    Console.WriteLine($"Listening on {server.Url} with data in {Path.GetFullPath(options.DataFolder)}");
    // Every answered write is already stored, so the process may simply be ended.
    await Task.Delay(Timeout.Infinite);
    return 0;
}
catch (Exception failure)
{
    Console.Error.WriteLine($"The server cannot run: {failure.Message}");
    return 1;
}
