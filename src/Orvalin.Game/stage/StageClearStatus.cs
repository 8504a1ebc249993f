namespace Orvalin.Game.Stage;

/// <summary>The result of the last level won, which the street reads when the player comes back.</summary>
public sealed class StageClearStatus(int stage, bool cleared, int star, int score)
{
    public StageClearStatus()
        : this(0, false, 0, 0) { }

    public int stage { get; set; } = stage;
    public bool cleared { get; set; } = cleared;
    public int star { get; set; } = star;
    public int score { get; set; } = score;

    public int GetStage() => stage;

    public bool IsCleared() => cleared;

    public int GetStar() => star;

    public int GetScore() => score;

    /// <summary>Records a win, keeping the best stars and score.</summary>
    public void StageClear(int star, int score)
    {
        cleared = true;
        this.star = Math.Max(this.star, star);
        this.score = Math.Max(this.score, score);
    }

    /// <summary>Records a loss, which takes nothing from an earlier win.</summary>
    public void StageFailed()
    {
        if (!cleared)
            (star, score) = (0, 0);
    }
}
