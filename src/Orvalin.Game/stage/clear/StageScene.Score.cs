/*
 * Turns specials removed during crunch time into flying coins, and sets up the optional score
 * gauge. AddScore lets a special through only between the start of crunch time and the final
 * payout; AddCrunchTimeCoin then sends a coin to the goal slot and adds its worth through AddCoin
 * on landing. InitScore has to run before the other gauge methods, since it sets the star scores
 * that ScoreStars pairs with the gauge's children.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

// Levels keep no score: what a removed piece reports pays coins in crunch time, and nothing otherwise.
public sealed partial class StageScene
{
    private const float LongestCoinFlightUnits = 30f;

    public void AddScore(TileScript tile, int score, Piece? piece)
    {
        // A skip has already paid for the specials that were left.
        if (piece is SpecialCereal && crunchTimeStarted && !doingStageClearedFinally)
            StartRoutine(AddCrunchTimeCoin(tile, piece));
    }

    public IEnumerator AddCrunchTimeCoin(TileScript tile, Piece piece)
    {
        var path = FlightPath.ToSlot(EffectPoint(tile, HudZ), gaGoal2.Position.WithZ(0f));
        var seconds = FlightUnits(path, LongestCoinFlightUnits) * FlightPath.TimeUnit;
        var coin = BoardObjects.Borrow(GameObjectPoolKey.CrunchTimeCoin, gaGoal2);
        coin.MoveToBack();
        coin.Position = path.Start;
        AddToStableCheckList(coin);

        Fly(coin, path, seconds);
        // The coins are added when the flight ends, not when the piece goes off, and only then
        // does the coin leave the stable check list. The routine itself does not wait for this.
        Tween.Call(
            seconds,
            () =>
            {
                AddCoin(ClearCoins.For(piece));
                UiSounds.Play(CoinSound);
                RemoveFromStableCheckList(coin);
            }
        );
        Tween.Call(seconds + LingerSeconds, () => BoardObjects.GiveBack(coin));
        yield break;
    }

    /// <summary>Empties the score gauge, where the scene has one, and spaces its stars by their scores.</summary>
    public void InitScore()
    {
        (star1Score, star2Score, star3Score) = (1000, 2000, 3000);
        (star1Pos, star2Pos, star3Pos) = ((float)star1Score / star3Score, (float)star2Score / star3Score, 1f);
        // Positions are proportional to scores, so all three rates come to 1 / star3Score: here
        // (1/3) / 1000 = 1/3000. They are set even when the scene has no gauge.
        gagePerScore0_1 = star1Pos / star1Score;
        gagePerScore1_2 = (star2Pos - star1Pos) / (star2Score - star1Score);
        gagePerScore2_3 = (star3Pos - star2Pos) / (star3Score - star2Score);
        if (totalScore is null)
            return;

        var bar = totalScore.Child("ScoreBar/Bar").Require<Image>();
        bar.FillAmount = 0f;
        totalScore.Child("ScoreCount").Require<Label>().Text = "0";
        foreach (var (star, score) in ScoreStars(totalScore))
            star.LocalPosition = star.LocalPosition.WithX(
                bar.Owner.LocalPosition.X + bar.Rect.Area.At(new((float)score / star3Score)).X
            );
    }

    public void ShowScoreStarWhenAdding()
    {
        if (totalScore is null)
            return;
        foreach (var (star, score) in ScoreStars(totalScore))
            if (scoreTotal >= score && !star.Child("StarOnChecker").IsActive)
                BoardObjects.PlaySound("fx_ingame_ui_score_star_on");
    }

    /// <summary>
    /// The order of the array gives the child's name: index 0 is Star1 with star1Score.
    /// </summary>
    private IEnumerable<(SceneObject Star, int Score)> ScoreStars(SceneObject gauge) =>
        new[] { star1Score, star2Score, star3Score }.Select(
            (score, i) => (gauge.Child($"ScoreBar/Star{i + 1}"), score)
        );
}
