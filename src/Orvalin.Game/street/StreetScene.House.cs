/*
 * Turns table rows and the player's saved layout into scene objects under the lettered buildings.
 * InitBuilding drives the work: it loads the tables, collects the buildings, caches the room
 * pivots, builds the rooms with MakeHome or MakeDirty and, after the end of the frame, refills the
 * outdoor slots. The rooms are listed from familyFloorData, which must be filled beforehand, or no
 * room is built. MakeFurniture and the MakeSide overload that takes an ID each replace what one
 * slot holds and register the new object with the street.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Street;

// Builds the house from the saved layout: every room the family book knows, its furniture, and the outdoor slots.
public sealed partial class StreetScene
{
    public const string EnvironmentName = "env_modeling";
    private const string BuildingLetters = "ABC";
    private const string RoomFolder = "Dynamic/streetscene/prefabs/building{0}/place{1}/floor{2}";
    private const string SideFolder = "Dynamic/streetscene/prefabs/building{0}/side/{1}";

    // A first-floor kitchen piece that brings the bread out on the shelves around it.
    private static readonly string[] BreadChildren =
    [
        "int_A_1st_sidetable_a/int_A_1st_sidetable_bread",
        "int_A_1st_wall_a/int_A_1st_wall_bread",
        "int_A_1st_wall_b/int_A_1st_wall_bread_b",
    ];

    /// <summary>Fills the family book's floors by building letter, once.</summary>
    public void InitFamilyFloorTableData()
    {
        if (familyFloorData.Count > 0)
            return;
        foreach (var row in TableService.Instance.FamilyFloorDataTable.Rows)
        {
            if (!familyFloorData.TryGetValue(row.Batiment, out var floors))
                familyFloorData[row.Batiment] = floors = [];
            // TryAdd keeps the first row when an Index occurs twice under one letter; a plain Add
            // would throw.
            floors.TryAdd(row.Index, row);
        }
    }

    public IEnumerator InitBuilding()
    {
        Log4Cs.Log("InitBuilding");
        // The tables come first because MakeFurniture and the bread check look their rows up in
        // furnitureDic, and the buildings must be listed before the pivots beneath them can be
        // found.
        LoadHouseTables();
        InitBatimentList();
        CachePivots();
        var player = PlayerService.Instance.PlayerUserInfo;
        // A layout whose building list is empty counts as no layout, just like a missing one.
        if (player.LocalHomeLayoutData is { buildingList.Count: > 0 })
            MakeHome();
        else
            MakeDirty();
        // MakeSide reads sideObjList straight from this object, so it must exist before the
        // outdoor slots are built.
        player.LocalSideLayoutData ??= new SideData();
        yield return Wait.EndOfFrame;
        // ClearSide also resets the sign lists of the covers, so it has to run before MakeSide
        // fills them again.
        ClearSide();
        MakeSide();
    }

    public void InitBatimentList()
    {
        if (Owner.Find(EnvironmentName) is not { } environment)
            return;
        foreach (var letter in BuildingLetters)
        {
            if (environment.Find($"Batiment_{letter}") is { } building && !_batiments.Contains(building))
                _batiments.Add(building);
        }
    }

    public static SceneObject? GetBuilding(int building)
    {
        // The list is static and can outlast the scene its buildings stood in, so dead entries go
        // before a position is used. Building numbers are positions counted from 1.
        _batiments.RemoveAll(found => !found.IsAlive());
        if (building >= 1 && building <= _batiments.Count)
            return _batiments[building - 1];
        Log4Cs.Log($"Can't find building:{building}");
        return null;
    }

    public SceneObject? FindFloorPivot(int building, int place, int floor)
    {
        // A cached pivot counts only while it is alive. Otherwise the path is searched again, so
        // place 2 on floor 3 is looked up as "Floor_3/pivot_2" under its building.
        if (_pivots.GetValueOrDefault(GetPlaceKey(building, place, floor)) is { } cached && cached.IsAlive())
            return cached;
        var path = $"Floor_{floor}/pivot_{place}";
        if (GetBuilding(building)?.Find(path) is { } pivot)
            return pivot;
        Log4Cs.Log($"Can't find child:{path}");
        return null;
    }

    /// <summary>
    /// The pivot's first child is taken as the room's background, and the furniture slots are
    /// searched beneath it, so nothing else may come before it. A missing or empty pivot gives
    /// null.
    /// </summary>
    public SceneObject? GetFloorBg(int batiment, int place, int floor) =>
        FindFloorPivot(batiment, place, floor) is { Children: [var background, ..] } ? background : null;

    public SceneObject? GetFloorBg(Place place) => GetFloorBg(place.Batiment, place.PlaceNum, place.FloorNum);

    public static string GetResourcePath(int building, int place, int floor) =>
        string.Format(RoomFolder, building, place, floor);

    /// <summary>No layout yet: every room stands dirty, and hidden until it opens.</summary>
    public void MakeDirty()
    {
        foreach (var (building, place, floor) in FamilyRooms())
        {
            if (FindFloorPivot(building, place, floor) is not { } pivot)
                continue;
            // A dirt room that already stands is kept, so a second run does not stack another on
            // it. Any other first child is destroyed, and the count below then tells whether a new
            // one is needed.
            DropUnless(pivot, child => child.Name.Contains(DirtName(building, place, floor)));
            if (pivot.Children.Count == 0)
                Instantiate(DirtPath(building, place, floor), pivot)?.SetActive(false);
        }
    }

    /// <summary>Builds every room from the layout, adding the rooms that it lacks.</summary>
    public void MakeHome()
    {
        foreach (var (building, place, floor) in FamilyRooms())
        {
            var record = House.Room(building, place, floor);
            if (FindFloorPivot(building, place, floor) is not { } pivot)
                continue;
            if (record.dirty)
            {
                DropUnless(pivot, child => child.Name.Contains(DirtName(building, place, floor)));
                if (pivot.Children.Count == 0)
                {
                    // A new dirt room is shown at once when an open place has the same place and
                    // floor numbers. One that was kept is not touched and stays as visible as it
                    // was.
                    var open = _openPlaceKeys.Exists(key =>
                        placeDic.GetValueOrDefault(key) is { } p && p.PlaceNum == place && p.FloorNum == floor
                    );
                    Instantiate(DirtPath(building, place, floor), pivot)?.SetActive(open);
                }
            }
            else
            {
                var name = RestoredName(building, place, floor);
                DropUnless(pivot, child => child.Name == name);
                var background = Instantiate($"{GetResourcePath(building, place, floor)}/{name}", pivot);
                if (background is not null && record.furnitureList.Exists(IsBreadPiece))
                {
                    foreach (var path in BreadChildren)
                        background.Find(path)?.SetActive(true);
                }
            }
            // This comes after the background, since MakeFurniture looks for the slot inside it.
            // The copy keeps the loop valid even if the list changes while pieces are built.
            foreach (var id in record.furnitureList.ToList())
                MakeFurniture(id);
        }
    }

    /// <summary>Puts one piece in its slot, in place of what stood there.</summary>
    public SceneObject? MakeFurniture(int furnitureId)
    {
        if (!furnitureDic.TryGetValue(furnitureId, out var row))
            return null;
        // Without a background there is no slot to search, so the piece is skipped.
        if (FindFloorPivot(row.batiment, row.place, row.floor) is not { Children: [var background, ..] })
            return null;
        var slotName = $"Slot{row.slot}";
        if (background.Find(slotName) is not { } slot)
        {
            Log4Cs.LogError($"Can't find child:{slotName}");
            return null;
        }
        // Destroying a child can change the list being walked, hence the copy.
        foreach (var old in slot.Children.ToList())
            old.DestroyNow();
        // The key is the ID without its last digit: 1231 and 1239 both give 123, so they share one
        // entry and the newer piece replaces the older. The alive check passes over a piece that
        // the loop above has just destroyed.
        if (FurnitureObjects.Remove(furnitureId / 10, out var previous) && previous.Owner.IsAlive())
            previous.Owner.DestroyNow();
        // The old piece is gone by now, so a template that cannot be found leaves the slot empty.
        if (Instantiate($"{GetResourcePath(row.batiment, row.place, row.floor)}/{row.path}", slot) is not { } piece)
            return null;
        piece.GetOrAdd<FurnitureObject>().Init(row, furnitureId, this);
        FurnitureObjects[furnitureId / 10] = piece.Require<FurnitureObject>();
        return piece;
    }

    /// <summary>The first door of a slot, or 0.</summary>
    public int GetCleanDoorId(int slot) =>
        sideObjectDic
            .Values.OrderBy(row => row.index)
            .FirstOrDefault(row => row.sideObjectType == SideObjectData.SideObjectDataType.Door && row.slot == slot)
            ?.ID
        ?? 0;

    /// <summary>Empties the outdoor slots, except for the doors, which are only ever replaced.</summary>
    public void ClearSide()
    {
        // Fresh lists keep the covers from holding on to signs that are destroyed below.
        foreach (var place in placeDic.Values)
            place.childObjList = [];
        if (_statue is not null)
        {
            // The reset above dropped the statue too, so it is put back under the covers of
            // building 1, place 2, on floors 2 and 3.
            foreach (var floor in (int[])[2, 3])
                placeDic.GetValueOrDefault(GetPlaceKey(1, 2, floor))?.childObjList.Add(_statue);
        }
        // Each destroyed object takes itself off this list through SideObject.OnDestroyed. Going
        // from the end keeps the lower indexes valid, and the bound check covers a step that
        // removes more than one entry.
        for (var i = _sideObjects.Count - 1; i >= 0; i--)
        {
            if (i < _sideObjects.Count && _sideObjects[i] is { CachedSideObjectData.IsDoor: false } side)
                side.Owner.DestroyNow();
        }
    }

    /// <summary>Builds what the player chose for each outdoor slot, and the dirty doors of the slots still waiting.</summary>
    public void MakeSide()
    {
        var chosen = PlayerService.Instance.PlayerUserInfo.LocalSideLayoutData.sideObjList;
        foreach (var row in sideObjectDic.Values.OrderBy(row => row.index).ToList())
        {
            // An unchosen row is built only as a dirty door whose slot has a clean door, 0 meaning
            // none, that is not chosen either. Otherwise the dirty door would replace the clean
            // one, because each build empties its slot first.
            if (chosen.Contains(row.ID))
                MakeSide(row.ID, false);
            else if (
                row.sideObjectType == SideObjectData.SideObjectDataType.Door_Dirty
                && GetCleanDoorId(row.slot) is not 0 and var clean
                && !chosen.Contains(clean)
            )
                MakeSide(row.ID, false);
        }
    }

    public SceneObject? MakeSide(int sideObjectId, bool isForceActive)
    {
        // An unknown ID or a missing slot ends here with the slot untouched.
        if (
            !sideObjectDic.TryGetValue(sideObjectId, out var row) || GetSideSlot(row.batiment, row.slot) is not { } slot
        )
            return null;
        // A sign or roof can hang on two covers at most; empty keys and keys without a place drop
        // out.
        List<Place> parents =
        [
            .. new[] { row.parentObject1, row.parentObject2 }
                .Where(key => key.Length > 0)
                .Select(FindPlace)
                .OfType<Place>(),
        ];

        // The new object takes over the visibility of the old one. An empty slot leaves this at
        // true, so a first object is shown.
        var visible = true;
        List<SceneObject>? handedOver = null;
        // The starting count caps the passes, so the loop ends even if a destroyed child should
        // stay in the list.
        for (var remaining = slot.Children.Count; remaining > 0 && slot.Children.Count > 0; remaining--)
        {
            var old = slot.Children[0];
            visible = old.IsActive;
            // An old door's cover carries the list of signs that are shown and hidden with it. It
            // is taken before the door is destroyed, so the next door can inherit it.
            if (old.Get<Place>() is { } oldPlace)
                (handedOver, visible) = (oldPlace.childObjList, oldPlace.Owner.IsActive);
            // The covers must forget the old object, or their lists would keep a destroyed one.
            parents.ForEach(parent => parent.RemoveSignGo(old));
            old.DestroyNow();
        }

        if (Instantiate(string.Format(SideFolder, row.batiment, row.path), slot) is not { } made)
            return null;
        made.GetOrAdd<SideObject>().Init(row, this);
        // The suffix goes before Place.Initialize runs below, as that method reads the room from
        // the object's name.
        made.Name = made.Name.Replace(Template.CopySuffix, "");
        if (row.IsDoor)
        {
            if (made.Get<Place>() is { } place)
            {
                // OpenPlace needs the room numbers, so this does not wait for OnStarted, whose
                // later call then does nothing.
                place.Initialize();
                if (handedOver is { Count: > 0 })
                {
                    place.childObjList = handedOver;
                    Log4Cs.Log($"{place} Refresh list");
                }
                var chosen = PlayerService.Instance.PlayerUserInfo.LocalSideLayoutData.sideObjList;
                // A chosen door opens its room here when isForceActive is false; when it is true,
                // PlaceOpened must be set as well.
                if ((!isForceActive || PlaceOpened) && chosen.Contains(sideObjectId))
                    OpenPlace(place);
            }
        }
        else
            parents.ForEach(parent => parent.AddSignGo(made));
        made.SetActive(visible);
        return made;
    }

    /// <summary>
    /// A missing slot gives null, which makes MakeSide build nothing, whereas GetSlotObj falls back
    /// to the building.
    /// </summary>
    public SceneObject? GetSideSlot(int building, int slot)
    {
        var path = $"Side/Slot{slot}";
        if (GetBuilding(building)?.Find(path) is { } found)
            return found;
        Log4Cs.Log($"Can't find child:{path}");
        return null;
    }

    /// <summary>An outdoor slot, or the building itself when the slot is missing.</summary>
    public static SceneObject? GetSlotObj(int batiment, int slot)
    {
        var building = GetBuilding(batiment);
        var path = $"Side/Slot{slot}";
        if (building?.Find(path) is { } found)
            return found;
        Log4Cs.LogError($"Can't find child:{path}");
        return building;
    }

    /// <summary>A room's furniture slot: null without the room's pivot, the building when the slot is missing.</summary>
    public static SceneObject? GetInSlotObj(int batiment, int place, int floor, int slot)
    {
        var street = SceneService.Instance.streetScene;
        if (street?.FindFloorPivot(batiment, place, floor) is not { } pivot)
            return null;
        // A pivot without children ends at the building too, just like a missing slot.
        return pivot.Children.FirstOrDefault()?.Find($"Slot{slot}") ?? GetBuilding(batiment);
    }

    private void LoadHouseTables()
    {
        // Each table is read only while its dictionary is empty, so a later call keeps the loaded
        // rows, and a table that was missing is tried again.
        if (furnitureDic.Count == 0 && TableService.Instance.GetCSV("FurnitureData") is { } furniture)
        {
            furnitureDic = FurnitureData.ReadAll(furniture);
            Log4Cs.Log($"FurnitureData:{furnitureDic.Count}");
        }
        if (sideObjectDic.Count > 0)
        {
            Log4Cs.Log($"sideObjectDic.Count:{sideObjectDic.Count}");
            return;
        }
        Log4Cs.Log("Init sideObjectDic");
        if (TableService.Instance.GetCSV("SideObjectData") is { } side)
        {
            sideObjectDic = SideObjectData.ReadAll(side);
            Log4Cs.Log($"SideObjectData:{sideObjectDic.Count}");
        }
        else
            Log4Cs.Log("sideObjCSV is null");
    }

    private void CachePivots()
    {
        // FamilyRooms turns the letter into a number by taking 64 off its character code: "B" is
        // 66 and gives 2. An empty letter gives 0, for which GetBuilding answers null.
        foreach (var (building, place, floor) in FamilyRooms())
        {
            var key = GetPlaceKey(building, place, floor);
            // A live entry stays and a dead one is searched for again, so this can run each time
            // the house is built.
            if (_pivots.TryGetValue(key, out var cached))
            {
                if (cached.IsAlive())
                    continue;
                _pivots.Remove(key);
            }
            if (GetBuilding(building)?.Find($"Floor_{floor}/pivot_{place}") is not { } pivot)
                continue;
            _pivots[key] = pivot;
            _pivotPortals[key] = pivot.Get<OcclusionPortal>();
        }
    }

    /// <summary>The rooms of the family book, building by building in the order they first appear.</summary>
    private IEnumerable<(int Building, int Place, int Floor)> FamilyRooms() =>
        familyFloorData
            .Values.SelectMany(floors => floors.Values)
            .Select(row => (row.Batiment is { Length: > 0 } letter ? letter[0] - 64 : 0, row.Place, row.floor));

    /// <summary>
    /// The slot decides, not the variant, so each piece made for slot 1 of that room counts. An ID
    /// without a row does not match.
    /// </summary>
    private bool IsBreadPiece(int id) =>
        furnitureDic.GetValueOrDefault(id) is { batiment: 1, place: 1, floor: 1, slot: 1 };

    private static string DirtName(int building, int place, int floor) =>
        $"building{building}_place{place}_floor{floor}_Int_dirt";

    /// <summary>
    /// Only the folder is lower-cased; the name keeps its capital, as in
    /// "floor3/building1_place2_floor3_Int_dirt".
    /// </summary>
    private static string DirtPath(int building, int place, int floor) =>
        $"{GetResourcePath(building, place, floor).ToLowerInvariant()}/{DirtName(building, place, floor)}";

    /// <summary>
    /// Only the first child is judged, and an empty pivot is left alone.
    /// </summary>
    private static void DropUnless(SceneObject pivot, Func<SceneObject, bool> keep)
    {
        if (pivot.Children is [var first, ..] && !keep(first))
            first.DestroyNow();
    }

    /// <summary>
    /// Has the pictures of a room's restored interior put on the graphics card ahead, so that the moment a scene cleans
    /// it does not wait for them. Rooms count from 1.
    /// </summary>
    public static void LoadPicturesOfRestoredRoom(int building, int place, int floor) =>
        LoadPicturesAhead($"{GetResourcePath(building, place, floor)}/{RestoredName(building, place, floor)}");

    private static string RestoredName(int building, int place, int floor) =>
        $"building{building}_place{place}_floor{floor}_Int_bg";

    /// <summary>The same for a piece of furniture that a scene is about to place.</summary>
    public void LoadPicturesOfFurniture(int furnitureId)
    {
        if (furnitureDic.TryGetValue(furnitureId, out var row))
            LoadPicturesAhead($"{GetResourcePath(row.batiment, row.place, row.floor)}/{row.path}");
    }

    private static void LoadPicturesAhead(string path)
    {
        // A template that is not found is passed over without a log line, unlike in Instantiate.
        if (AssetBundleMgr.instance.FindObject<Template>(path) is { } template)
            LoadPicturesOf(template);
    }

    /// <summary>A copy made out of sight tells the world what the real one will draw, and goes again.</summary>
    public static void LoadPicturesOf(Template template)
    {
        var holder = new SceneObject("Pictures ahead");
        // The holder is hidden before the copy is made under it, so the copy never shows;
        // destroying the holder removes both.
        holder.SetActive(false);
        World.Current.LoadPicturesOf(template.Instantiate(holder), inPerspective: true);
        holder.DestroyNow();
    }

    private static SceneObject? Instantiate(string path, SceneObject parent)
    {
        if (AssetBundleMgr.instance.GetObject<Template>(path) is not { } template)
        {
            Log4Cs.Log($"Can't find resource:{path}");
            return null;
        }
        // The copy's own offset, scale and turn are reset, so the parent slot or pivot alone
        // decides where it stands.
        var made = template.Instantiate(parent);
        (made.LocalPosition, made.LocalScale, made.LocalAngles) = (Vector3.Zero, Vector3.One, Vector3.Zero);
        return made;
    }
}
