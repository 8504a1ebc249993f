using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tutorial;

// Lifting the street's own objects above the dimming, and what the decoration tutorials ask of the player.
public sealed partial class UITutorialService
{
    public const string HighlightLayerName = "Highlight";
    public const string HighlightCameraName = "HighlightCamera";
    public const int DecoCoinRow = 1101;
    public const int DecoGemRow = 2001;

    /// <summary>A lifted object, and the layer of each part of it before.</summary>
    public sealed record HighlighRevertInfo(SceneObject targetObject, int originalLayer);

    public readonly List<HighlighRevertInfo> _highlighRevertInfoList = [];

    /// <summary>A step has faded the street's characters out, and no step has brought them back yet.</summary>
    public bool charactersHidden;

    public int _highlightLayer => Layers.Named(HighlightLayerName);

    /// <summary>Draws only the lifted objects, into the overlay's picture; it looks through the street's camera.</summary>
    public Camera? HighlightCamera =>
        SceneService.Instance.streetScene?.mainCamera.Owner.Find(HighlightCameraName)?.Get<Camera>();

    public void HighlightObject(SceneObject target)
    {
        if (_highlighRevertInfoList.Count == 0 && HighlightCamera is { } camera)
        {
            MatchStreetCamera(camera);
            camera.Owner.SetActive(true);
        }
        _highlighRevertInfoList.Add(new(target, target.Layer));
        SetLayer(target, _highlightLayer);
        GlobalRaycastScript.SetInputMask(GlobalRaycastScript.MaskState.Highlight);
    }

    /// <summary>
    /// Puts the object and everything below it on the layer. The pieces of furniture draw from parts below their
    /// children too, and a part left behind would stay under the dimming.
    /// </summary>
    public void SetLayer(SceneObject? target, int layer)
    {
        if (target is null || !target.IsAlive())
            return;
        foreach (var part in target.Subtree())
            part.Layer = layer;
    }

    public void RevertAllHighlighObjects()
    {
        foreach (var (target, layer) in _highlighRevertInfoList)
            SetLayer(target, layer);
        _highlighRevertInfoList.Clear();
        HighlightCamera?.Owner.SetActive(false);
        GlobalRaycastScript.SetInputMask(GlobalRaycastScript.MaskState.None);
    }

    public void HideCharacters()
    {
        if (SceneService.Instance.streetScene is not { } street)
            return;
        charactersHidden = true;
        street.StartRoutine(street.HideCharacter());
    }

    public void ShowCharacters()
    {
        if (SceneService.Instance.streetScene is not { } street)
            return;
        charactersHidden = false;
        street.StartRoutine(street.ShowCharacter());
    }

    /// <summary>Ends the running step, as the furniture picker does once the player has chosen.</summary>
    public void GoToNext() => Overlay?.Next();

    private static void MatchStreetCamera(Camera camera)
    {
        if (SceneService.Instance.streetScene?.mainCamera is not { } main)
            return;
        (camera.Orthographic, camera.FieldOfView, camera.Near, camera.Far) = (
            main.Orthographic,
            main.FieldOfView,
            main.Near,
            main.Far
        );
        camera.Light = main.Light;
    }

    private static bool DecorationAffordable(MoodService.Mood mood, int listRow, long owned)
    {
        var tables = TableService.Instance;
        var state = PlayerService.Instance.PlayerUserInfo.LocalExternalDecoList.Find(deco => deco.MoodType == mood);
        return state is { Inventory.Count: 0 }
            && tables.ExternalDecoListDataTable.GetData(listRow) is { } row
            && tables.ExternalDecoProductDataTable.GetData(row.ProductDataId) is { } product
            && owned >= product.Price;
    }
}
