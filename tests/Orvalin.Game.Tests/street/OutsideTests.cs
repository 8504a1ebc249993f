using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

/// <summary>The outside of the street as the street's code finds it: by the names and places of its objects.</summary>
public sealed class OutsideTests : IDisposable
{
    private const float Room = 6.4f;
    private const float Storey = 3.7f;

    private readonly TestGame game = new();

    /// <summary>Under a hidden parent no hook runs, so nothing registers with a street that is not there.</summary>
    private readonly SceneObject bench = new("Bench");

    public OutsideTests() => bench.SetActive(false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_room_has_an_empty_pivot_at_its_floor_and_every_room_above_the_ground_a_cover_over_its_front()
    {
        var house = Environment().Find("Batiment_A")!;
        Assert.Equal(Vector3.Zero, house.Position);
        for (var floor = 1; floor <= 5; floor++)
        {
            for (var place = 1; place <= 3; place++)
            {
                var front = new Vector3((place - 2) * Room, (floor - 1) * Storey, 0f);
                var pivot = house.Find($"Floor_{floor}/pivot_{place}");
                Assert.True(pivot is not null, $"pivot {floor}/{place}");
                AssertNear(front, pivot.Position);
                Assert.Equal(Quaternion.Identity, pivot.Rotation);
                // The room's inside is put under it, and furniture must be found by rays, so it holds nothing.
                Assert.Empty(pivot.Children);
                Assert.Empty(pivot.GetAllInChildren<BoxCollider>(includeHidden: true));
                if (floor == 1)
                    continue;

                var cover = house.Find($"Facade/Cover_A_{floor}_{place}");
                Assert.True(cover is not null, $"cover {floor}/{place}");
                // The cover's name tells the street which room it is, floor before place.
                var room = cover.Get<Place>()!;
                room.Initialize();
                Assert.Equal((1, floor, place), (room.Batiment, room.FloorNum, room.PlaceNum));
                var box = cover.Get<BoxCollider>()!;
                AssertNear(front + new Vector3(0f, Storey / 2f, 0f), cover.ToWorld(box.Center) with { Z = 0f });
                AssertNear(new Vector2(Room, Storey), box.Size.XY());
                Assert.InRange(cover.Position.Z, -0.2f, 0f);
            }
        }
    }

    [Fact]
    public void The_side_slots_hold_the_doors_at_the_ground_the_roof_on_top_and_the_signs_over_the_doors()
    {
        var side = Environment().Find("Batiment_A/Side")!;
        Assert.Equal(7, side.Children.Count);
        var slots = Enumerable.Range(1, 7).Select(slot => side.Find($"Slot{slot}")!.Position).ToList();
        AssertNear(new Vector3(-Room, 0f, 0f), slots[0] with { Z = 0f });
        AssertNear(new Vector3(0f, 0f, 0f), slots[1] with { Z = 0f });
        AssertNear(new Vector3(0f, 5 * Storey, 0f), slots[2] with { Z = 0f });
        AssertNear(new Vector3(Room, 0f, 0f), slots[3] with { Z = 0f });
        Assert.All(slots[4..], sign => Assert.InRange(sign.Y, Storey * 0.8f, Storey * 1.5f));
    }

    [Fact]
    public void Every_side_object_of_the_table_is_a_template_that_a_tap_can_find_and_its_id_says_its_slot()
    {
        var rows = TableService.Instance.GetCSV("SideObjectData")!;
        var environment = Environment();
        var kinds = new Dictionary<int, string>();
        foreach (var row in rows.CsvDataMap.Keys)
        {
            var (id, slot, kind, path) = (
                rows.GetIntData(row, "ID"),
                rows.GetIntData(row, "Slot"),
                rows.GetData(row, "SideObjectType"),
                rows.GetData(row, "Path")
            );
            // house × 10000 + 100 + slot × 10 + variant; the slots are numbered across the houses, seven to each.
            var building = rows.GetIntData(row, "Batiment");
            Assert.Equal((building, slot), (id / 10000, (id % 10000 - 100) / 10));
            Assert.Equal(building, (slot - 1) / 7 + 1);
            var house = environment.Find($"Batiment_{(char)('A' + building - 1)}")!;
            var side = house.Find("Side")!;
            Assert.NotNull(side.Find($"Slot{slot}"));
            Assert.NotNull(Art.Sprite(rows.GetData(row, "IconPath")));
            Assert.True(kinds.TryAdd(id, kind), $"{id} is in the table twice");

            var made = Assets
                .Load<Template>($"Dynamic/streetscene/prefabs/building{building}/side/{path}")
                ?.Instantiate(bench);
            Assert.True(made is not null, $"{path} has no template");
            Assert.NotNull(made.Get<BoxCollider>());
            // A door is the cover of its ground-floor room, which knows its room by the door's name, and its slot stands
            // in front of that room.
            Assert.Equal(kind is "Door" or "Door_Dirty", made.Get<Place>() is not null);
            if (made.Get<Place>() is { } room)
            {
                room.Initialize();
                Assert.Equal(
                    (building, 1, building == 1 && room.PlaceNum == 1),
                    (room.Batiment, room.FloorNum, room.ForceOpen)
                );
                var pivot = house.Find($"Floor_1/pivot_{room.PlaceNum}")!;
                AssertNear(pivot.Position, side.Find($"Slot{slot}")!.Position with { Z = 0f });
            }
            if (kind == "Sign")
                Assert.Matches($@"^{building}_[123]_1$", rows.GetData(row, "ParentObject1"));
        }
        Assert.Equal("Roof", kinds[10131]);
        foreach (var first in new[] { 1, 8, 15 })
        {
            int Slot(int id) => (id % 10000 - 100) / 10;
            Assert.True(
                kinds.Count(kind => kind.Value == "Roof" && Slot(kind.Key) == first + 2) >= 3,
                $"the house of slot {first} has too few roofs to choose from"
            );
            Assert.All(
                new[] { first, first + 1, first + 3 },
                slot =>
                    Assert.Equal(
                        ["Door", "Door_Dirty"],
                        kinds.Where(kind => Slot(kind.Key) == slot).Select(kind => kind.Value).Order()
                    )
            );
        }
    }

    // The picker offers as many variants as it has buttons; one more in a slot could never be chosen.
    [Theory]
    [InlineData("FurnitureData", new[] { "Batiment", "Place", "Floor", "Slot" })]
    [InlineData("SideObjectData", new[] { "Batiment", "Slot" })]
    public void No_slot_has_more_variants_than_the_picker_has_buttons(string table, string[] slot)
    {
        var rows = TableService.Instance.GetCSV(table)!;
        var buttons = new UISelectObjectPopupScript().iconCount;
        var crowded = rows
            .CsvDataMap.Keys.Where(row =>
                !rows.GetData(row, "Name").Contains("dirt", StringComparison.OrdinalIgnoreCase)
            )
            .GroupBy(row => string.Join('/', slot.Select(column => rows.GetData(row, column))))
            .Where(variants => variants.Count() > buttons)
            .Select(variants => $"{variants.Key}: {variants.Count()}");
        Assert.Empty(crowded);
    }

    [Theory]
    [InlineData("A", 5, 3, true)]
    [InlineData("A", 1, 1, true)]
    [InlineData("A", 6, 1, false)]
    [InlineData("B", 1, 1, true)]
    [InlineData("C", 5, 3, true)]
    [InlineData("D", 1, 1, false)]
    public void A_family_floor_room_is_found_only_where_the_house_has_its_pivot(
        string building,
        int floor,
        int place,
        bool found
    ) => Assert.Equal(found, PivotOf(Environment(), building, floor, place) is not null);

    [Fact]
    public void Every_room_of_the_family_floor_table_has_its_pivot()
    {
        var environment = Environment();
        var missing = TableService.Instance.FamilyFloorDataTable.Rows.Where(row =>
            PivotOf(environment, row.Batiment, row.floor, row.Place) is null
        );
        Assert.Empty(missing.Select(row => $"{row.Batiment} floor {row.floor} place {row.Place}"));
    }

    // Wherever the camera may stand in front of one of the three houses, at any depth and height, it sees the whole of
    // its ground floor: no outdoor decoration comes between them, wherever its scenes stand it or move it to, nor the
    // square's trees, benches and lamps. Before the family's house the same holds for everything on the street. A
    // prop beside a house may still hide it from a camera that looks in from the side.
    [Theory]
    [InlineData("Batiment_A")]
    [InlineData("Batiment_B")]
    [InlineData("Batiment_C")]
    public void Nothing_standing_in_front_of_a_house_hides_its_ground_floor_from_the_camera_in_front_of_it(string name)
    {
        var environment = Environment();
        var props = environment.Find("Props")!.GetAllInChildren<SpriteRenderer>();
        var standing = (
            name == "Batiment_A"
                ? props
                : props.Where(drawing =>
                    drawing.Owner.Name is var prop && (prop.StartsWith("square_") || prop.Contains("lamp"))
                )
        )
            .Concat(DecorationDrawings())
            .ToList();
        var centre = environment.Find(name)!.Position.X;
        var (left, right) = (centre - 1.5f * Room, centre + 1.5f * Room);
        var hiding = new List<string>();
        foreach (var drawing in standing)
        {
            var (box, depth) = (drawing.WorldBounds, drawing.Owner.Position.Z);
            if (depth >= 0f)
                continue;
            for (var z = CameraHandleScript.BoundsZ.X; z <= CameraHandleScript.BoundsZ.Y && z < depth; z += 0.5f)
            {
                var (min, max) = CameraHandleScript.PanRange(z);
                var (from, to) = (Math.Max(min.X, left), Math.Min(max.X, right));
                if (from > to)
                    continue;
                // Where the lines from the eye to the ground floor's corners pass the drawing's depth.
                var t = (depth - z) / -z;
                var seen = Enumerable
                    .Range(0, 9)
                    .SelectMany(i => Enumerable.Range(0, 5), (i, j) => (i / 8f, j / 4f))
                    .Select(step => new Vector2(from + (to - from) * step.Item1, min.Y + (max.Y - min.Y) * step.Item2))
                    .FirstOrDefault(eye =>
                        Rect.Between(
                                Vector2.Lerp(eye, new Vector2(left, 0f), t),
                                Vector2.Lerp(eye, new Vector2(right, Storey), t)
                            )
                            .Overlaps(box)
                    );
                if (seen == default)
                    continue;
                hiding.Add($"{drawing.Owner.Name} at {drawing.Owner.Position} from {new Vector3(seen, z)}");
                break;
            }
        }
        Assert.True(hiding.Count == 0, string.Join("\n", hiding));
    }

    // A room's scenes look at it from straight in front, close enough to fill the screen with it: from there, no prop
    // of the street or the square may hide any of the room. What stands behind the room's front, or behind the
    // camera, is not in the way.
    [Fact]
    public void Nothing_standing_in_the_street_hides_a_room_from_the_camera_of_its_scenes()
    {
        var environment = Environment();
        var standing = environment.Find("Props")!.GetAllInChildren<SpriteRenderer>().ToList();
        var cameras = RoomCameras();
        var hiding = new List<string>();
        foreach (var letter in "ABC")
        {
            for (var floor = 1; floor <= 5; floor++)
            {
                for (var place = 1; place <= 3; place++)
                {
                    var room = $"{letter} {floor}/{place}";
                    Assert.True(cameras.TryGetValue((letter - 'A' + 1, place - 1, floor - 1), out var eye), room);
                    var pivot = PivotOf(environment, letter.ToString(), floor, place)!.Position;
                    var front = new Rect(pivot.X - Room / 2f, pivot.Y, Room, Storey);
                    foreach (var drawing in standing)
                    {
                        var depth = drawing.Owner.Position.Z;
                        if (depth >= pivot.Z || depth <= eye.Z)
                            continue;
                        // The drawing as it falls on the room's front along the lines from the eye.
                        var t = (pivot.Z - eye.Z) / (depth - eye.Z);
                        var box = drawing.WorldBounds;
                        var seen = Rect.Between(
                            eye.XY() + (box.Min - eye.XY()) * t,
                            eye.XY() + (box.Max - eye.XY()) * t
                        );
                        if (seen.Overlaps(front))
                            hiding.Add($"{drawing.Owner.Name} at {drawing.Owner.Position} before room {room}");
                    }
                }
            }
        }
        Assert.True(hiding.Count == 0, string.Join("\n", hiding));
    }

    /// <summary>Where each room's scenes put the camera once they have opened it, by building, place and floor.</summary>
    private static Dictionary<(int, int, int), Vector3> RoomCameras()
    {
        var cameras = new Dictionary<(int, int, int), Vector3>();
        foreach (var file in Directory.GetFiles(Path.Combine(SourceTree.Root, "content", "scenes"), "scene_*.txt"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            (int, int, int)? room = null;
            foreach (
                var node in AnimData
                    .LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name))
                    .nodeList
            )
            {
                if (node.seq == NodeData.ESequence.OPEN_FLOOR)
                    room = (
                        node.GetInt(NodeData.BATIMENT_KEY, 0),
                        node.GetInt(NodeData.PLACE_KEY, 0),
                        node.GetInt(NodeData.FLOOR_KEY, 0)
                    );
                else if (node.seq == NodeData.ESequence.ZOOM_IN && room is { } opened)
                    cameras.TryAdd(opened, node.GetVector3(NodeData.POS_KEY));
            }
        }
        return cameras;
    }

    /// <summary>The outdoor decorations' drawings, at every place where their scenes stand or move them.</summary>
    private IEnumerable<SpriteRenderer> DecorationDrawings()
    {
        foreach (var (template, at) in DecorationPlaces())
        {
            var decoration = Assets.Load<Template>(template)!.Instantiate(bench);
            decoration.Position = at;
            foreach (var drawing in decoration.GetAllInChildren<SpriteRenderer>(includeHidden: true))
                yield return drawing;
        }
    }

    /// <summary>Each outdoor decoration's template, and every place where its scenes stand it.</summary>
    private static IEnumerable<(string Template, Vector3 At)> DecorationPlaces()
    {
        foreach (var row in TableService.Instance.ExternalDecoListDataTable.Rows)
        {
            foreach (
                var path in QuestService
                    .Instance.GetDecoAnimPathList(row.Id, 1)
                    .Concat(QuestService.Instance.GetDecoAnimPathList(row.Id, 2))
            )
            {
                var steps = QuestService.Instance.TemplateScene(path).nodeList;
                var made = steps.First(node => node.seq == NodeData.ESequence.OBJECT_CREATE);
                var name = made.GetString(NodeData.NAME_SUB1_KEY);
                foreach (
                    var step in steps.Where(node =>
                        node.seq
                            is NodeData.ESequence.POS_SET
                                or NodeData.ESequence.MOVE_TO
                                or NodeData.ESequence.MOVE_PARABOLA
                        && node.GetString(NodeData.NAME_KEY) == name
                    )
                )
                    yield return (made.GetString(NodeData.NAME_KEY), step.GetVector3(NodeData.POS_KEY));
            }
        }
    }

    private static SceneObject? PivotOf(SceneObject environment, string building, int floor, int place) =>
        environment.Find($"Batiment_{building}/Floor_{floor}/pivot_{place}");

    private SceneObject Environment() => Assets.Load<Template>("Dynamic/streetscene/env_modeling")!.Instantiate(bench);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, found {actual}");
}
