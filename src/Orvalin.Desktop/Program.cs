using Orvalin.Desktop;

LaunchOptions options;
try
{
    options = LaunchOptions.Parse(args);
}
catch (FormatException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{LaunchOptions.Usage}");
    return 2;
}

try
{
    if (options.WantsHelp)
        Console.WriteLine(LaunchOptions.Usage);
    else
        Launcher.Run(options);
    return 0;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Orvalin cannot use its files. {error.Message}");
    return 1;
}
