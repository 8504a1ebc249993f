/*
 * Makes up the tables, templates and icons of one small house in code, so that street tests need
 * no real art. Assets gathers them all in a FakeAssets: the CSV texts go through Table, while
 * rooms, pieces and doors are registered as templates with a function that builds their scene
 * objects. The parts are tied together by text and number alone: IDs in the tables match the
 * constants, Path and IconPath match the asset keys, and slot numbers match the Slot children that
 * Environment and Interior add. Change one side and the other must follow.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Harness;

/// <summary>
/// A small house for tests of the street: three columns of five rooms with their covers, pivots and slots, a few
/// pieces of furniture with variants, doors, a sign and roofs. It takes the place of the street's real art.
/// </summary>
public static class StreetFixture
{
    /// <summary>
    /// These numbers repeat the ID columns of Furniture and Side below, and must change with them.
    /// </summary>
    public const int Sofa = 11211;
    public const int SofaBlue = 11212;
    public const int SofaGreen = 11213;
    /// <summary>
    /// The one piece in slot 2, so it has no variants there; the sofas share slot 1.
    /// </summary>
    public const int LampOnly = 11221;
    public const int RightDoor = 10111;
    public const int RightDoorDirty = 10112;
    public const int Roof = 10131;
    public const int RoofBlue = 10132;
    public const int Sign = 10151;
    /// <summary>
    /// Place 1 on floor 2, the room that all the rows of Furniture name. Assets puts the furniture
    /// templates in this folder.
    /// </summary>
    public const string Room = "Dynamic/streetscene/prefabs/building1/place1/floor2";

    /// <summary>
    /// The rows are not in order of ID: 11214 stands before 11213. Both of these have a name with
    /// "dirt" in it, in different case, and 11213's path is plain sofa_green.
    /// </summary>
    private const string Furniture = """
        Index,ID,Name,Description,Batiment,Floor,Place,Slot,Path,IconPath,Change
        1,11211,sofa_red,street.picker.title,1,2,1,1,sofa_red,icon_sofa_red,1
        2,11212,sofa_blue,street.picker.title,1,2,1,1,sofa_blue,icon_sofa_blue,1
        3,11214,sofa_dirt,street.picker.title,1,2,1,1,sofa_dirt,icon_sofa_red,1
        4,11213,sofa_GREEN_DIRT,street.picker.title,1,2,1,1,sofa_green,icon_sofa_blue,1
        5,11221,lamp,street.picker.title,1,2,1,2,lamp,icon_sofa_red,0
        """;

    /// <summary>
    /// Rows that share a slot are variants of one another: two doors in slot 1, three roofs in slot
    /// 3. 10133 uses the same path as 10131, so the two roofs look alike.
    /// </summary>
    private const string Side = """
        Index,ID,Name,Description,SideObjectType,Batiment,Slot,Path,ParentObject1,ParentObject2,IconPath
        1,10111,door_right,street.picker.title,Door,1,1,BatA_right_1door,,,icon_sofa_red
        2,10112,door_right_dirty,street.picker.title,Door_Dirty,1,1,BatA_right_1door_dirty,,,icon_sofa_red
        3,10131,roof_red,street.picker.title,Roof,1,3,roof_red,1_1_5,,icon_sofa_red
        4,10132,roof_blue,street.picker.title,Roof,1,3,roof_blue,1_1_5,,icon_sofa_blue
        5,10133,roof_Dirt,street.picker.title,Roof,1,3,roof_red,1_1_5,,icon_sofa_blue
        6,10151,sign_bakery,street.picker.title,Sign,1,5,sign,1_1_1,,icon_sofa_red
        """;

    /// <summary>The fixture's assets; the house is built on the first arrival in the street.</summary>
    public static FakeAssets Assets()
    {
        var assets = new FakeAssets();
        Table(assets, "FamilyFloorData", FamilyFloors());
        Table(assets, "FurnitureData", Furniture);
        Table(assets, "SideObjectData", Side);
        assets["Dynamic/streetscene/env_modeling"] = new Template("env_modeling", Environment);
        for (var place = 1; place <= 3; place++)
        {
            for (var floor = 1; floor <= 5; floor++)
            {
                var folder = $"Dynamic/streetscene/prefabs/building1/place{place}/floor{floor}";
                var prefix = $"building1_place{place}_floor{floor}";
                // The lower-case folder still finds its way, because FakeAssets compares paths
                // without regard to case.
                assets[$"{folder.ToLowerInvariant()}/{prefix}_Int_dirt"] = new Template($"{prefix}_Int_dirt", Interior);
                assets[$"{folder}/{prefix}_Int_bg"] = new Template($"{prefix}_Int_bg", Interior);
            }
        }
        // The loop variable is new for each piece, so each template's function builds the piece of
        // its own name even when it runs much later.
        foreach (var piece in (string[])["sofa_red", "sofa_blue", "sofa_dirt", "sofa_green", "lamp"])
            assets[$"{Room}/{piece}"] = new Template(piece, () => Piece(piece, 1.6f, 1f));
        const string side = "Dynamic/streetscene/prefabs/building1/side";
        assets[$"{side}/BatA_right_1door"] = new Template("BatA_right_1door", () => Door("BatA_right_1door"));
        assets[$"{side}/BatA_right_1door_dirty"] = new Template(
            "BatA_right_1door_dirty",
            () => Door("BatA_right_1door_dirty")
        );
        // At 19 wide, a roof nearly spans the three columns of 6.4, which make 19.2.
        assets[$"{side}/roof_red"] = new Template("roof_red", () => Piece("roof_red", 19f, 2f));
        assets[$"{side}/roof_blue"] = new Template("roof_blue", () => Piece("roof_blue", 19f, 2f));
        assets[$"{side}/sign"] = new Template("sign", () => Piece("sign", 2f, 0.6f));
        // Both icons show the same white texture, so a test can tell them apart by name but not by
        // their pixels.
        foreach (var icon in (string[])["icon_sofa_red", "icon_sofa_blue"])
            assets[icon] = new Sprite(icon, Texture.White, new Rect(0, 0, 1, 1), new Vector2(100, 100));
        return assets;
    }

    /// <summary>The place of a room's centre on the front of the house.</summary>
    public static Vector3 RoomCentre(int place, int floor) => new((place - 2) * 6.4f, (floor - 1) * 3.7f + 1.85f, 0f);

    private static string FamilyFloors()
    {
        var rows = new List<string>
        {
            "Index,Id,OpenQuestIndex,Open_floor,Image,Batiment,floor,languagedata,Place,OpenBoxType,"
                + "OpenRewardType1,OpenRewardSubType1,OpenRewardCount1,OpenRewardType2,OpenRewardSubType2,"
                + "OpenRewardCount2,OpenRewardType3,OpenRewardSubType3,OpenRewardCount3",
        };
        var index = 0;
        for (var place = 1; place <= 3; place++)
        {
            for (var floor = 1; floor <= 5; floor++)
            {
                // Counts up the floors of one place before going to the next: place 2, floor 1
                // gets 5 + 1 = 6, and the last row 15.
                index++;
                // The 19 values stand in the order of the header above; a column added there needs
                // a value here.
                rows.Add(
                    $"{index},{index},{index},{index},room,A,{floor},room,{place},NONE,None,0,0,None,0,0,None,0,0"
                );
            }
        }
        return string.Join('\n', rows);
    }

    private static void Table(FakeAssets assets, string name, string text)
    {
        // The raw texts take their line ends from the source file, so a checkout with CRLF would
        // otherwise leave a carriage return in the last column.
        var csv = new CSVData(text.Replace("\r", ""), name);
        using var bytes = new MemoryStream();
        // The writer is closed before the bytes are taken, so nothing is left in its buffer.
        // ToArray still works on the closed stream.
        using (var writer = new BinaryWriter(bytes))
            csv.Save(writer);
        assets[TableService.Folder + name] = new TextAsset(name, bytes.ToArray());
    }

    private static SceneObject Environment()
    {
        var root = new SceneObject("env_modeling");
        var building = root.AddChild("Batiment_A");
        var facade = building.AddChild("Facade");
        for (var floor = 1; floor <= 5; floor++)
        {
            var level = building.AddChild($"Floor_{floor}");
            for (var place = 1; place <= 3; place++)
            {
                var pivot = level.AddChild($"pivot_{place}");
                // A pivot lies at the foot of its room, not at the centre: on floor 2 at 3.7,
                // where RoomCentre gives 5.55.
                pivot.LocalPosition = RoomCentre(place, floor) with { Y = (floor - 1) * 3.7f };
                // The ground floor gets pivots but no covers, which leaves twelve covers on floors
                // 2 to 5.
                if (floor == 1)
                    continue;
                var cover = facade.AddChild($"Cover_A_{floor}_{place}");
                cover.LocalPosition = pivot.LocalPosition with { Z = -0.05f };
                // The cover's origin is at the room's foot, so the box is raised by half of 3.7.
                // It spans exactly one room and meets its neighbours without overlapping them.
                cover.Add(new BoxCollider { Center = new(0f, 1.85f, 0f), Size = new(6.4f, 3.7f, 0.2f) });
                cover.Add<Place>();
            }
        }
        var side = building.AddChild("Side");
        for (var slot = 1; slot <= 5; slot++)
        {
            var at = side.AddChild($"Slot{slot}");
            // Slot 3 is the top of the house, 5 floors * 3.7 = 18.5. Slots 2 and 4 fall to the
            // last case, at x -6.4 and 6.4, and no row of Side uses them.
            at.LocalPosition = slot switch
            {
                1 => new(-6.4f, 0f, -0.05f),
                3 => new(0f, 18.5f, 0f),
                5 => new(-6.4f, 3.2f, -0.2f),
                _ => new(6.4f * (slot - 3), 0f, -0.05f),
            };
        }
        return root;
    }

    /// <summary>
    /// The same room serves all places and floors, dirty or not. Its slots stand at x -2, 0 and 2,
    /// set back to z 2 behind the front.
    /// </summary>
    private static SceneObject Interior()
    {
        var room = new SceneObject("interior");
        for (var slot = 1; slot <= 3; slot++)
            room.AddChild($"Slot{slot}").LocalPosition = new((slot - 2) * 2f, 0f, 2f);
        return room;
    }

    private static SceneObject Piece(string name, float width, float height)
    {
        var piece = new SceneObject(name);
        var art = piece.AddChild("art");
        // The art hangs half its height above the piece's origin, so the origin marks the foot and
        // a piece can be set straight on a slot.
        art.LocalPosition = new(0f, height / 2f, 0f);
        art.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(width, height) });
        return piece;
    }

    /// <summary>
    /// A door is as large as one room and carries a Place on its root, as the covers do, but no
    /// collider of its own.
    /// </summary>
    private static SceneObject Door(string name)
    {
        var door = Piece(name, 6.4f, 3.7f);
        door.Add<Place>();
        return door;
    }
}
