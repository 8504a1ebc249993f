using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// What line blasts look like. The effects animate themselves, and their pools take them back.
public sealed partial class StageScene
{
    private const string LineBombSound = "snd_stg_fx_linebomb";
    private const float LineBombSoundDelay = 0.2f;

    /// <summary>The size of a wide head's shock wave when it crosses the whole window.</summary>
    private const float FullDistortion = 14f;

    // The directions of a line's head.
    private const int HeadUp = 0;
    private const int HeadDown = 1;
    private const int HeadLeft = 2;
    private const int HeadRight = 3;

    /// <summary>By direction: the flying head, the puff where licorice stops it, and the way it goes.</summary>
    private static readonly (GameObjectPoolKey Head, GameObjectPoolKey Stuck, Flow Way)[] LineHeads =
    [
        (GameObjectPoolKey.ColumnBombUp, GameObjectPoolKey.LineBombStuckUp, Flow.Up),
        (GameObjectPoolKey.ColumnBombDown, GameObjectPoolKey.LineBombStuckDown, Flow.Down),
        (GameObjectPoolKey.RowBombLeft, GameObjectPoolKey.LineBombStuckLeft, Flow.Left),
        (GameObjectPoolKey.RowBombRight, GameObjectPoolKey.LineBombStuckRight, Flow.Right),
    ];

    private static readonly string[] HeadParticles =
    [
        "Particle_head",
        "Particle_boxBooster_1",
        "Particle_boxBooster_2",
    ];

    public IEnumerator ShowRowBombEffect(TileScript startTile, TileScript? leftEnd, TileScript? rightEnd) =>
        ShowThinLines(startTile, [GameObjectPoolKey.RowBombCenter], [(HeadLeft, leftEnd), (HeadRight, rightEnd)]);

    public IEnumerator ShowColumnBombEffect(TileScript startTile, TileScript? underEnd, TileScript? upEnd) =>
        ShowThinLines(startTile, [GameObjectPoolKey.ColumnBombCenter], [(HeadDown, underEnd), (HeadUp, upEnd)]);

    public IEnumerator ShowCrossBombEffect(
        TileScript startTile,
        int range,
        bool byMultiRangeBomb,
        TileScript?[] upEnd,
        TileScript?[] downEnd,
        TileScript?[] leftEnd,
        TileScript?[] rightEnd
    )
    {
        if (range == ThinCross)
        {
            yield return ShowThinLines(
                startTile,
                [
                    GameObjectPoolKey.CrossBombCenter,
                    GameObjectPoolKey.RowBombCenter,
                    GameObjectPoolKey.ColumnBombCenter,
                ],
                [(HeadLeft, leftEnd[0]), (HeadRight, rightEnd[0]), (HeadDown, downEnd[0]), (HeadUp, upEnd[0])]
            );
        }
        else if (range == WideCross)
        {
            PlaySoundAfter(LineBombSoundDelay, LineBombSound);
            PlaySoundAfter(LineTiming.WideColumns.HeadStart, LineBombSound);
            var point = EffectPoint(startTile);
            BoardObjects.Place(
                byMultiRangeBomb ? GameObjectPoolKey.LineXMultiRangeBombCenter : GameObjectPoolKey.LineXRangeBombCenter,
                point
            );
            yield return Wait.Seconds(LineTiming.WideRows.HeadStart);

            var rows = BoardObjects.Place(GameObjectPoolKey.LineXRangeBombHor, point);
            StopWideHeads(rows, "pivot/line_hor/head_L", startTile, leftEnd, HeadLeft);
            StopWideHeads(rows, "pivot/line_hor/head_R", startTile, rightEnd, HeadRight);
            yield return Wait.Seconds(LineTiming.WideColumns.HeadStart - LineTiming.WideRows.HeadStart);

            var columns = BoardObjects.Place(GameObjectPoolKey.LineXRangeBombVert, point);
            StopWideHeads(columns, "pivot/line_vert/head_U", startTile, upEnd, HeadUp);
            StopWideHeads(columns, "pivot/line_vert/head_D", startTile, downEnd, HeadDown);
        }
    }

    /// <summary>Shows a head getting stuck on a tile: direction 0 up, 1 down, 2 left or 3 right.</summary>
    public IEnumerator EndLineEffect(float delayTime, TileScript targetTile, int direction)
    {
        yield return Wait.Seconds(delayTime);
        BoardObjects.PlaySound("snd_stg_fx_linebomb_stuck");
        BoardObjects.Place(LineHeads[direction].Stuck, EffectPoint(targetTile, HudZ));
    }

    /// <summary>How far apart two tiles are in the world of the effects above the board.</summary>
    public float DistanceOfTiles(TileScript startTile, TileScript endTile) =>
        Vector3.Distance(EffectPoint(startTile), EffectPoint(endTile));

    private IEnumerator ShowThinLines(
        TileScript start,
        GameObjectPoolKey[] centres,
        (int Direction, TileScript? End)[] heads
    )
    {
        PlaySoundAfter(LineBombSoundDelay, LineBombSound);
        var point = EffectPoint(start);
        foreach (var centre in centres)
            BoardObjects.Place(centre, point);
        yield return Wait.Seconds(LineTiming.Single.HeadStart);

        foreach (var (direction, end) in heads)
        {
            var head = BoardObjects.Place(LineHeads[direction].Head, point).Child("pivot");
            if (end is not null)
                StopHead(head, start, end, direction);
            else
                StopAtEdge(head, start, direction);
        }
    }

    private void StopWideHeads(SceneObject effect, string headPath, TileScript start, TileScript?[] ends, int direction)
    {
        var windowWidth = activatedTileList[0][^1].Owner.Position.X - activatedTileList[0][0].Owner.Position.X;
        for (var line = 0; line < ends.Length; line++)
        {
            var head = effect.Child($"{headPath}{line + 1}");
            if (ends[line] is not { } end)
            {
                // The window is a rectangle, so the pivot's own line ends where its neighbours' do.
                StopAtEdge(head, start, direction);
                continue;
            }
            head.Child("distort").Require<ParticleEmitter>().StartSizeX =
                FullDistortion * DistanceOfTiles(start, end) / windowWidth;
            StopHead(head, start, end, direction);
        }
    }

    /// <summary>Cuts a head's life short, so that it dies on the tile that stopped its line.</summary>
    private void StopHead(SceneObject head, TileScript start, TileScript end, int direction) =>
        StartRoutine(EndLineEffect(Shorten(head, DistanceOfTiles(start, end)), end, direction));

    /// <summary>A line that nothing stops ends at the board's edge, and its head with it, short of the panels beside.</summary>
    private void StopAtEdge(SceneObject head, TileScript start, int direction)
    {
        var way = LineHeads[direction].Way;
        var edge = TilesAlong(start, way).LastOrDefault().Tile ?? start;
        var across =
            TilesAlong(start, way).FirstOrDefault().Tile ?? TilesAlong(start, way.Reversed()).FirstOrDefault().Tile;
        var halfTile = across is null ? 0f : DistanceOfTiles(start, across) / 2f;
        Shorten(head, DistanceOfTiles(start, edge) + halfTile);
    }

    /// <returns>The seconds that the head now flies.</returns>
    private static float Shorten(SceneObject head, float distance)
    {
        var emitters = Array.ConvertAll(HeadParticles, name => head.Child(name).Require<ParticleEmitter>());
        var seconds = distance * emitters[0].StartLifetime * emitters[0].StartLifetime / emitters[0].StartSpeed;
        foreach (var emitter in emitters)
            emitter.StartLifetime = seconds;
        return seconds;
    }
}
