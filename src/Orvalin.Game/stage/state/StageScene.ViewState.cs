using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// The cameras, the backdrop and the furniture of the screen.
public sealed partial class StageScene
{
    public const float CAMERA_MOVE_DELAY = 0.6f;
    public const float CAMERA_MOVE_DURATION = 1.2f;
    public const float TARGET_SCREEN_WIDTH = 1920f;
    public const float TARGET_SCREEN_HEIGHT = 1080f;
    public const float TARGET_ASPECT_RATIO = TARGET_SCREEN_WIDTH / TARGET_SCREEN_HEIGHT;

    public Camera bGCamera;

    /// <summary>Shows the board; touches are turned into board space through it.</summary>
    public Camera mapCamera;

    /// <summary>The upper camera: the HUD and everything that flies over the board.</summary>
    public Camera uiEffectCamera;
    public float orthographicSize;
    public float mapToUpperConstants;
    public bool cameraSetCompleted;

    public SceneObject background;
    public Sprite? bgSprite;
    public SceneObject bgFader;

    /// <summary>A copy of the background in front of the board; fading it in makes the board vanish.</summary>
    public SceneObject mapFader;
    public string? bgAssetBundle;
    public SceneObject upperMask;
    public SceneObject mapMask;

    public SceneObject UILayer1;
    public SceneObject UILayer2;
    public SceneObject UILayer3;
    public SceneObject UILayer4;

    /// <summary>Holds the hammers while they swing over the board.</summary>
    public SceneObject upperLayer;

    public SceneObject goalNotice;
    public SceneObject savingBoxNotice;

    /// <summary>The banner that announces a reshuffle or a dead board.</summary>
    public SceneObject stateExpression;

    public SceneObject panelLeft;
    public SceneObject panelRight;
    public SceneObject config;
    public StageConfigScript configScript;
    public float panelRightShowPosition;
    public float panelLeftShowPosition;
    public float panelRightHidePosition;
    public float panelLeftHidePosition;
    public float configShowPosition;
    public float configHidePosition;

    public SceneObject uiChaRoot;
    public SceneObject? uiCha;
    public bool needChaPos = true;
    public float uiChaShowPos;
    public float uiChaHidePos;
}
