namespace Orvalin.Game.Stage;

// TODO(blockers): nothing grows, spreads or counts down yet.
public sealed partial class StageScene
{
    public TileScript? IncreaseBush() => null;

    public void IncreaseBush2(TileScript? tileToExclude) { }

    public void HeatUpSpiderBombs() { }

    public void SpreadJelly() { }
}
