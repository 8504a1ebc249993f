namespace Orvalin.Game.Street;

/// <summary>The street half of the merged scene: the hub between levels.</summary>
public sealed partial class StreetScene : Behaviour
{
    private static readonly WorldLocal<List<SceneObject>> IntroLeftovers = new(() => []);

    public Camera mainCamera;
    public Camera UICamera;

    /// <summary>What the intro left on the screen to cover the first arrival.</summary>
    public static List<SceneObject> loadingObj => IntroLeftovers.Value;

    /// <summary>False while the street is being brought up.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The back key does nothing while this is set.</summary>
    public bool androidEscapeButtonBlock { get; set; }

    /// <summary>Set while the popups that greet the player are opening one after another.</summary>
    public bool checkingPopupOnStreetSceneStart;
    public bool stopCheckPopupOnStreetSceneStart;
}
