using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The show, the coins and the score of a won level.
public sealed partial class StageScene
{
    public const int REWARD_COIN_TOTAL = 35;
    public const int REWARD_COIN_TOTAL_HARD = 50;
    public const int REWARD_COIN_DEVISOR = 10;
    public const float CRUNCH_TIME_CONVERT_DELAY = Constants.STANDARD_TIME * 0.1f;
    public const float CRUNCH_TIME_CONVERT_MAX_TOTAL_DURATION = Constants.STANDARD_TIME * 2f;
    public const int CRUNCH_TIME_COIN_MISSILE = 1;
    public const int CRUNCH_TIME_COIN_LINE = 1;
    public const int CRUNCH_TIME_COIN_RANGE = 1;
    public const int CRUNCH_TIME_COIN_COLOR = 2;
    public const float SCORE_ANIMATION_DURATION = Constants.STANDARD_TIME * 1.3f;
    public const float COMBO_COUNT_ANIMATION_DURATION = Constants.STANDARD_TIME * 0.5f;

    public SceneObject? stageClearFX;
    public SceneObject? stageClearDize;
    public SceneObject rewardChaRoot;
    public SceneObject skipCloser;
    public SceneObject skipInform;
    public bool skipCloserClicked;
    public bool doingStageClearedFinally;

    public int rewardCoin;

    /// <summary>From the moment the goals are met until the won level's coins are in the record.</summary>
    private bool coinsOwed;

    /// <summary>How many parts of the clear payment the show has paid.</summary>
    public int rewardCoinNotSkipped;
    public int rewardTrophy;

    public SoundSource? previewSoundLoop;
    public SoundSource? crunchTimeSoundLoop;

    // Levels keep no score, so the gauge stays off the screen.
    public int scoreTotal;
    public SceneObject? totalScore;
    public SceneObject? scoreUnitsFolder;
    public int star1Score = 1000;
    public int star2Score = 2000;
    public int star3Score = 3000;
    public float star1Pos;
    public float star2Pos;
    public float star3Pos;
    public float gagePerScore0_1;
    public float gagePerScore1_2;
    public float gagePerScore2_3;
}
