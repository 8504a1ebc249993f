namespace Orvalin.Game.Board;

// Ways of showing which way pieces fall on a cell.
public sealed partial class TileScript
{
    public const float FLOW_HINT_BOUNCING_DURATION = 0.4f;
    public const float FLOW_HINT_AMPLITUDE = 0.1f;
    public const float FLOW_HINT_TWINKLING_DURATION = 1f;

    private const float HalfBounce = FLOW_HINT_BOUNCING_DURATION / 2;
    private const float FlowHintSwell = 1.1f;
    private const float FlipAwaySeconds = 0.1f;
    private const float FlipBackSeconds = 0.2f;
    private static readonly Vector3 EdgeOn = new(90f, 0f, 0f);

    /// <summary>The arrow, which is drawn pointing down.</summary>
    public SceneObject flowHint;

    /// <summary>The piece is off its centre, so the cell does not count as stable.</summary>
    public bool showingFlowHint;

    public void ShowFlowHintWithTwinkling()
    {
        flowHint.LocalAngle = tile.pieceFlowDirection switch
        {
            Flow.Down => 0f,
            Flow.Up => 180f,
            Flow.Left => 270f,
            Flow.Right => 90f,
            _ => flowHint.LocalAngle,
        };
        var arrow = flowHint.Require<SpriteRenderer>();
        arrow.Color = Rgba.White.WithAlpha(0f);
        flowHint.SetActive(true);
        Tween
            .Value(
                flowHint,
                0f,
                1f,
                FLOW_HINT_TWINKLING_DURATION / 2,
                alpha => arrow.Color = Rgba.White.WithAlpha(alpha)
            )
            .PingPong(1)
            .OnComplete(() => flowHint.SetActive(false));
    }

    public void ShowFlowHintWithScaling()
    {
        if (pieceGroup?.Owner is { } group)
            Tween.Scale(group, FlowHintSwell, HalfBounce).OnComplete(() => Tween.Scale(group, 1f, HalfBounce));
    }

    public void ShowFlowHintWithBouncing()
    {
        if (pieceGroup?.Owner is not { } group || tile.pieceFlowDirection == Flow.None)
            return;
        var rest = group.LocalPosition;
        showingFlowHint = true;
        Tween
            .MoveLocal(group, rest + tile.pieceFlowDirection.ToVector() * FLOW_HINT_AMPLITUDE, HalfBounce)
            .OnComplete(() => Tween.MoveLocal(group, rest, HalfBounce));

        // Timed on the tile, since the group's tweens end with the group if it is cleared meanwhile.
        Tween.Call(Owner, HalfBounce, () => showingFlowHint = false);
    }

    /// <summary>Flips the background over to a face that shows the flow.</summary>
    public void ShowBubbleFlowDirection(float delay) =>
        Tween
            .Rotate(bg, EdgeOn, FlipAwaySeconds)
            .Delay(delay)
            .OnComplete(() =>
            {
                bg.LocalAngles = -EdgeOn;
                if (tile.pieceFlowDirection == Flow.None)
                    bg.SetActive(false);
                else
                    bg.Require<SpriteRenderer>().Sprite = Assets.Load<Sprite>(
                        $"Textures/BubbleDir{tile.pieceFlowDirection}"
                    );
                Tween.Rotate(bg, Vector3.Zero, FlipBackSeconds);
            });
}
