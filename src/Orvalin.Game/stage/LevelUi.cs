using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>What the level registers: the stage service, through which every other area reaches a level.</summary>
public static class LevelUi
{
    public static readonly Area Area = new("stage") { Order = 20, Services = [() => StageService.Instance] };
}
