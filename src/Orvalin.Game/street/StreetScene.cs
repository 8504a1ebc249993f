using Orvalin.Game.Cutscene;
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Street;

/// <summary>The street half of the merged scene: the hub between levels, with the family's house.</summary>
public sealed partial class StreetScene : Behaviour
{
    /// <summary>The most rooms that stand open at once.</summary>
    public const int OPEN_FLOOR_COUNT = 15;

    private static readonly WorldLocal<List<SceneObject>> IntroLeftovers = new(() => []);
    private static readonly WorldLocal<List<SceneObject>> Buildings = new(() => []);
    private static readonly WorldLocal<bool[]> RoomsOpened = new(() => [false]);

    public Camera mainCamera;
    public Camera UICamera;
    public AnimPlayer? animPlayer;
    public SceneObject? characterRoot;
    public SceneObject? blackOut;

    /// <summary>The camera's height for the rooms of each floor, from the ground floor up.</summary>
    public List<float> floorCameraYPos = [];

    /// <summary>Shown and hidden with the two rooms of the second column's first floors.</summary>
    public SceneObject? _statue;

    public UIHud? uiHud;

    public Dictionary<int, FurnitureData> furnitureDic = [];
    public Dictionary<int, SideObjectData> sideObjectDic = [];

    /// <summary>The family book's floors by building letter, then by their number.</summary>
    public Dictionary<string, Dictionary<int, FamilyFloorData.Data>> familyFloorData = [];

    public readonly List<SideObject> _sideObjects = [];
    public readonly Dictionary<string, Place> placeDic = [];

    /// <summary>The piece standing in each slot, by its id without the variant digit.</summary>
    public readonly Dictionary<int, FurnitureObject> FurnitureObjects = [];
    public readonly Dictionary<string, SceneObject> _pivots = [];

    public readonly Dictionary<string, OcclusionPortal?> _pivotPortals = [];

    /// <summary>The keys of the open rooms, the first opened first.</summary>
    public readonly List<string> _openPlaceKeys = [];

    /// <summary>Counts the entries that may bring the camera back to its first place.</summary>
    public int enableCount;

    /// <summary>Set while the popups that greet the player are opening one after another.</summary>
    public bool checkingPopupOnStreetSceneStart;
    public bool stopCheckPopupOnStreetSceneStart;

    /// <summary>Whether the characters of the street are shown.</summary>
    public bool IsCharacterActive = true;

    /// <summary>What the intro left on the screen to cover the first arrival.</summary>
    public static List<SceneObject> loadingObj => IntroLeftovers.Value;

    /// <summary>The buildings of the street, the first one first.</summary>
    public static List<SceneObject> _batiments => Buildings.Value;

    /// <summary>Rooms are open because the camera came near. It outlives a visit to a level.</summary>
    public static bool PlaceOpened
    {
        get => RoomsOpened.Value[0];
        set => RoomsOpened.Value[0] = value;
    }

    /// <summary>False while the street is being brought up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The back key does nothing while this is set.</summary>
    public bool androidEscapeButtonBlock { get; set; }

    /// <summary>True only while the greeting popups are actually being opened one after another.</summary>
    public bool IsArrivalQueueRunning { get; private set; }
}
