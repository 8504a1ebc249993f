using Orvalin.Playtest;

try
{
    return new PlaytestRun(PlaytestOptions.Parse(args), Console.Out, Console.Error).Play() ? 0 : 1;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{PlaytestOptions.Usage}");
    return 2;
}
