using Orvalin.Playtest;

if (args is ["--help"])
{
    Console.WriteLine(PlaytestOptions.Usage);
    return 0;
}

TemporaryFolders.PreferMemory();

// The templates, the content and the save's JSON are read once for the whole run. Read side by side while the options
// are parsed, they are ready sooner than if the first game on every core waited for one thread to read them in turn.
_ = Orvalin.Templates.GameHost.ReadyAhead();
try
{
    if (args is [Victim.Option, .. var victimArgs])
        Victim.PlayUntilKilled(victimArgs);

    var passed = PlaytestOptions.Parse(args) switch
    {
        { MonkeySeconds: > 0 } options => new MonkeyRun(options, Console.Out).Play(),
        { Kills: > 0 } options => new KillRun(options, Console.Out).Play(),
        { ClientsSeconds: > 0 } options => new ClientsRun(options, Console.Out).Play(),
        { WeekSeeds: > 0 } options => new WeekRun(options, Console.Out).Play(),
        var options => new PlaytestRun(options, Console.Out, Console.Error).Play(),
    };
    return passed ? 0 : 1;
}
catch (UsageException mistake)
{
    Console.Error.WriteLine($"{mistake.Message}\n\n{PlaytestOptions.Usage}");
    return 2;
}
