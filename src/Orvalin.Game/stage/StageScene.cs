using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Stage;

/// <summary>
/// The controller of the running level. One instance serves every level: <see cref="InitEverytime"/> resets it.
/// Its fields are grouped in the state folder, and its operations by concern in the others.
/// </summary>
public sealed partial class StageScene : Behaviour, ILevelPlay
{
    /// <summary>Seconds between the hits on neighbouring tiles of a blast.</summary>
    public const float ATTACK_DELAY_TERM = Constants.STANDARD_TIME * 0.04f;
    public const int ATTACK_DAMAGE = 1;

    public const float PIXEL_PER_UNIT = 100f;
    public const float PIECE_GROUP_Z = -3f;
    public const float EXPLOSION_EFFECT_Z = -8f;
    public const float FRAGMENT_EFFECT_Z = -18f;
    public const float ITEM_SIMULATION_Z = -20f;

    public SceneObject stageSceneComponents;

    /// <summary>The level is set up and its preview has begun; the HUD ignores clicks before that.</summary>
    public bool initialized;

    public int currentStage;
    public StageInfo stageInfo;

    /// <summary>The clock's scale on entry, which <see cref="ResumeGame"/> goes back to.</summary>
    public float timeScale;

    /// <summary>How a level ends without being won.</summary>
    public enum EndType
    {
        Fail,
        Giveup,
        NotProgresssable,
        SNSDisconnectedByOtherDevice,
    }

    /// <summary>What the banner over the board announces.</summary>
    public enum StatementType
    {
        None,
        Shuffling,
        CannotMove,
        Great,
        Excellent,
        Incredible,
        Idle,
        Soso,
    }

    private static SoundService Sounds => SoundService.Instance;
    private static PopupService Popups => PopupService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static StageService Stages => StageService.Instance;
    private static GameObjectPoolingService Pools => GameObjectPoolingService.Instance;

    private static bool IsAutoPlay => Stages.autoPlayMode != 0;

    private static bool AutoPlaysThroughStreet => Stages.autoPlayMode == StageService.AutoPlayWithDriver;
}
