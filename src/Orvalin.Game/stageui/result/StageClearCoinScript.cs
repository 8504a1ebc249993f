namespace Orvalin.Game.StageUi;

/// <summary>The row of coins in the show of a won level, which fly to the coin counter one after another.</summary>
public sealed class StageClearCoinScript : Behaviour
{
    public const float PauseSeconds = 1.55f;
    public const float FlightSeconds = 1f;
    public const float FlightInterval = 0.023f;

    public static readonly IReadOnlyList<float> RowX =
    [
        -4.43f,
        -3.48f,
        -2.61f,
        -1.76f,
        -0.81f,
        0.6f,
        1.57f,
        2.31f,
        3.45f,
        4.37f,
        5.14f,
    ];

    private static readonly Vector3 ArcHeight = new(0f, 3.5f, 0f);

    public float COIN_POS_Y = 3f;
    public float COIN_POS_Z;

    /// <summary>One coin for each place in the row, in flying order.</summary>
    public List<SceneObject> coinList = [];

    public void Show(Vector3 targetPosition)
    {
        Restore();
        Owner.SetActive(true);
        Require<Animator>().Play();
        StartRoutine(FlyCoins(targetPosition));
    }

    public void Restore()
    {
        foreach (var (coin, x) in coinList.Zip(RowX))
        {
            Tween.Cancel(coin);
            coin.LocalPosition = new(x, COIN_POS_Y, COIN_POS_Z);
        }
    }

    public IEnumerator FlyCoins(Vector3 targetPosition)
    {
        yield return Wait.Seconds(PauseSeconds);
        foreach (var coin in coinList)
        {
            var start = coin.Position;
            Tween
                .Bezier(coin, start, start + ArcHeight, targetPosition + ArcHeight, targetPosition, FlightSeconds)
                .Ease(Easing.InQuad);
            yield return Wait.Seconds(FlightInterval);
        }
    }
}
