using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Arrows that show which way pieces flow where it is not simply down.
public sealed partial class StageScene
{
    /// <summary>Every screen adds a loop of its own; they all count on the same timer.</summary>
    private readonly List<Routine> flowHintLoops = [];

    public bool NonDownDirectionTileExist() =>
        WindowTiles().Any(tile => tile.tile.pieceFlowDirection is not (Flow.Down or Flow.None));

    public IEnumerator ShowFlowHint(bool onStartTime)
    {
        var lines = flowLineListPerMap[currentMap];
        var longest = 0;
        foreach (var line in lines)
        {
            longest = Math.Max(longest, line.Count);
            StartRoutine(ShowFlowHintEachLine(line));
            yield return Wait.Seconds(FLOW_HINT_LINE_TERM);
        }
        yield return Wait.Seconds(
            FLOW_HINT_LINE_TERM * lines.Count + FLOW_HINT_TERM * (longest - 1) + TileScript.FLOW_HINT_TWINKLING_DURATION
        );

        if (onStartTime)
            flowHintLoops.Add(StartRoutine(TriggerShowFlowHint()));
    }

    public IEnumerator ShowFlowHintEachLine(LinkedList<TileScript> flowLine)
    {
        // The line is emptied when the board is taken down, which ends the walk.
        for (var node = flowLine.First; node is not null; node = node.Next)
        {
            var tile = node.Value;
            if (!tile.IsEmpty() && tile.pieceGroup!.IsFlowable() && !tile.pieceGroup.IsFlowing())
                tile.ShowFlowHintWithTwinkling();
            yield return Wait.Seconds(FLOW_HINT_TERM);
        }
    }

    public IEnumerator TriggerShowFlowHint()
    {
        while (true)
        {
            if (timeToShowFlowHint >= FLOW_HINT_PERIOD && IsStableTiles(false))
            {
                yield return StartRoutine(ShowFlowHint(onStartTime: false));
                timeToShowFlowHint = 0;
            }
            else
                timeToShowFlowHint += Clock.Delta;
            yield return null;
        }
    }

    public void RandomTimeDelay(float min, float max) => Tween.Call(Chance.Range(min, max), () => { });
}
