using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Street;

// The covers over the rooms' fronts open when the camera comes near and close when it goes far.
public sealed partial class StreetScene
{
    private const float PlaceZoomZ = -18.5f;
    private const float PlaceZoomSeconds = 0.5f;

    public void AddPlace(Place place)
    {
        if (!placeDic.TryAdd(place.GetKey(), place))
            Log4Cs.LogError($"Already contain key:{place.GetKey()}");
    }

    public void RemovePlace(Place place)
    {
        var key = place.GetKey();
        if (placeDic.GetValueOrDefault(key) != place)
            return;
        placeDic.Remove(key);
        _openPlaceKeys.Remove(key);
    }

    public static string GetPlaceKey(int batiment, int place, int floor) =>
        FurnitureId.PlaceKey(batiment, place, floor);

    public Place? FindPlace(string key)
    {
        if (placeDic.TryGetValue(key, out var place))
            return place;
        Log4Cs.Log($"<StreetScne, FindPlace> Invalid Key : {key}");
        return null;
    }

    public Place? FindPlace(int batiment, int place, int floor) => FindPlace(GetPlaceKey(batiment, place, floor));

    /// <summary>Whether a camera this far along the street's depth is near enough to the house to open its rooms.</summary>
    public static bool OpensRoomsAt(float cameraZ) => cameraZ > ConstantsData.FloorOpenCameraPos;

    /// <summary>Opens or closes the rooms by the camera's distance; between the two bounds they stay as they are.</summary>
    public void UpdateFloorOpen(Vector3 cameraPos, bool forceUpdate)
    {
        if (OpensRoomsAt(cameraPos.Z))
        {
            if (!PlaceOpened || forceUpdate)
            {
                OpenPlace();
                MoodService.Instance.SetEffectVisible(false);
            }
        }
        else
            MoodService.Instance.SetEffectVisible(true);
        if (cameraPos.Z < ConstantsData.FloorCloseCameraPos && (PlaceOpened || forceUpdate))
            ClosePlace(false);
    }

    /// <summary>Opens the rooms near the camera that the quests have reached.</summary>
    public void OpenPlace()
    {
        var near = FindNearFloor();
        if (near.Exists(place => _openPlaceKeys.Contains(place.GetKey())))
            ClosePlace(false);
        var questFloor = PlayerService.Instance.PlayerUserInfo.QuestFloor;
        foreach (var place in near)
        {
            if (RoomOpening.IsReached(questFloor, place.Batiment, place.PlaceNum, place.FloorNum, place.ForceOpen))
            {
                if (HasPicturesOrWaits(place))
                    OpenPlace(place);
            }
            else
                ClosePlace(place, false);
        }
        PlaceOpened = true;
    }

    /// <summary>A room's number on the quests' road, which the quest floor must reach before it opens.</summary>
    public static int RoomNumber(Place place) => RoomOpening.RoomNumber(place.Batiment, place.PlaceNum, place.FloorNum);

    public void OpenPlace(Place? place)
    {
        if (place is null || !placeDic.ContainsValue(place) || _openPlaceKeys.Contains(place.GetKey()))
            return;
        if (_openPlaceKeys.Count >= OPEN_FLOOR_COUNT)
        {
            var farthest = _openPlaceKeys
                .Select(key => placeDic.GetValueOrDefault(key))
                .OfType<Place>()
                .MaxBy(open => DistanceFromCamera(open));
            ClosePlace(farthest, false);
        }
        _openPlaceKeys.Add(place.GetKey());
        Tween.Cancel(place.Owner);
        // A cover that a scene has just put up may still glow; with its fade stopped, it would stay pale for good.
        place.Owner.Get<Burn>()?.Color = Rgba.Black;
        ShowFloor(place);
        foreach (var side in _sideObjects)
        {
            if (place.childObjList.Contains(side.Owner))
                side.SetTouchBlock(true);
        }
        place.Owner.SetActive(false);
        foreach (var child in place.childObjList)
            child.SetActive(false);
    }

    public void ClosePlace(Place? place, bool closeForce)
    {
        if (place is null || !placeDic.ContainsValue(place))
            return;
        if (!_openPlaceKeys.Remove(place.GetKey()) && !closeForce)
            return;
        place.Owner.SetActive(true);
        foreach (var child in place.childObjList)
            child.SetActive(true);
        if (place.childObjList.Count > 0)
        {
            foreach (var side in _sideObjects)
            {
                if (place.childObjList.Contains(side.Owner))
                    side.SetTouchBlock(false);
            }
        }
        HideFloor(place);
    }

    public void ClosePlace(bool closeForceAll)
    {
        PlaceOpened = false;
        if (closeForceAll)
        {
            foreach (var place in placeDic.Values.ToList())
                ClosePlace(place, true);
        }
        else
        {
            var open = _openPlaceKeys.Select(key => placeDic.GetValueOrDefault(key)).OfType<Place>().ToList();
            open.ForEach(place => place.Owner.SetActive(true));
            open.ForEach(place => ClosePlace(place, false));
        }
        _openPlaceKeys.Clear();
    }

    /// <summary>For a cut-scene: opens one room, counted from 0, and lets rays through its pivot.</summary>
    public void OpenFloor(int batiment, BgData.EPlacePos place, BgData.EFloorPos floor)
    {
        OpenPlace(FindPlace(batiment, (int)place + 1, (int)floor + 1));
        FindFloorPivot(batiment, (int)place + 1, (int)floor + 1)?.Get<BoxCollider>()?.Enabled = false;
    }

    public void CloseFloor(int batiment, BgData.EPlacePos place, BgData.EFloorPos floor) =>
        ClosePlace(FindPlace(batiment, (int)place + 1, (int)floor + 1), false);

    public void ShowFloor(Place place)
    {
        if (GetFloorBg(place) is not { } background)
        {
            Log4Cs.Log($"(Show Floor)Can't find floor:{place.Owner.Name}");
            return;
        }
        background.SetActive(true);
        _pivotPortals.GetValueOrDefault(place.GetKey())?.Open = true;
    }

    public void HideFloor(Place place)
    {
        if (GetFloorBg(place) is not { } background)
        {
            Log4Cs.Log($"(Hide Floor)Can't find floor:{place.Owner.Name}");
            return;
        }
        _pivotPortals.GetValueOrDefault(place.GetKey())?.Open = false;
        background.SetActive(false);
    }

    /// <summary>The rooms nearest the camera, nearest first; at most as many as may stand open.</summary>
    public List<Place> FindNearFloor()
    {
        var places = placeDic.Values.ToList();
        places.Sort(sort);
        return places.Count > OPEN_FLOOR_COUNT ? places[..OPEN_FLOOR_COUNT] : places;
    }

    public int sort(Place a, Place b) => DistanceFromCamera(a).CompareTo(DistanceFromCamera(b));

    public static Vector3 GetZoomPos(SceneObject target) => target.Position with { Z = PlaceZoomZ };

    /// <summary>Brings the camera to a room that was tapped, and then opens what is near.</summary>
    public void PlaceClick(SceneObject target)
    {
        if (CameraHandleScript.ignoreCameraMove)
            return;
        CameraWorkService.Instance.ZoomIn(0f, GetZoomPos(target), PlaceZoomSeconds, -1);
        StartRoutine(
            DelayCall(
                () =>
                {
                    if ((mainCamera?.Owner ?? SceneObject.FindShown("Camera")) is { } camera)
                        UpdateFloorOpen(camera.Position, false);
                },
                PlaceZoomSeconds
            )
        );
    }

    public static IEnumerator DelayCall(Action? action, float time) => Util.DelayCall(action, time);

    private float DistanceFromCamera(Place place) => Vector3.Distance(mainCamera.Owner.Position, place.Owner.Position);
}
