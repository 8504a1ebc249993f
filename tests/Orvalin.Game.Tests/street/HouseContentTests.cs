/*
 * Checks the furniture, floor and language tables against one another and against the templates
 * and sprites they name. Furniture reads the furniture table into Piece records, Room turns a
 * record into its folder, and Build loads and instantiates a template, failing the test when there
 * is none. The tests join these: a row's id, slot and path have to agree with the room template
 * that holds the matching slot.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

/// <summary>The rooms, furniture and floor tables of the family's house fit together.</summary>
public sealed class HouseContentTests : IDisposable
{
    private const string Prefabs = "Dynamic/streetscene/prefabs/building";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has a game of its own,
    /// and Dispose ends it.
    /// </summary>
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_piece_of_furniture_is_where_its_id_says_and_has_its_template_icon_and_name()
    {
        var rows = Furniture();
        // A piece's Description is a key into the language table, not the text itself, so it is
        // looked up among the keys.
        var texts = TableService
            .Instance.GetCSV("LanguageData")!
            .CsvDataMap.Values.Select(row => row["Key"])
            .ToHashSet();
        // A floor on the count keeps the loop from passing on an empty or cut-off table.
        Assert.True(rows.Count >= 90, $"only {rows.Count} pieces");
        Assert.Equal(rows.Count, rows.Select(row => row.Id).Distinct().Count());
        foreach (var row in rows)
        {
            // building × 10000 + place × 1000 + floor × 100 + slot × 10 + variant
            Assert.Equal(
                (row.Building, row.Place, row.Floor, row.Slot),
                (row.Id / 10000, row.Id / 1000 % 10, row.Id / 100 % 10, row.Id / 10 % 10)
            );
            // The last digit is the variant. Id 12342 reads as building 1, place 2, floor 3, slot
            // 4, variant 2: the division drops the lower digits and % 10 keeps one, so place,
            // floor and slot must each fit in a single digit.
            Assert.InRange(row.Id % 10, 1, 3);
            var piece = Build($"{Room(row)}/{row.Path}");
            var collider = piece.Require<BoxCollider>();
            Assert.True(collider.Size.X * collider.Size.Y > 0.05f, $"{row.Path} has almost nothing to tap");
            Assert.NotNull(Assets.Load<Sprite>(row.Icon));
            Assert.Contains(row.Description, texts);
        }
    }

    [Fact]
    public void A_changeable_slot_offers_differing_variants_and_a_fixed_one_has_one()
    {
        // Dividing by 10 drops the variant, so 12341 and 12342 both fall into group 1234, which is
        // one slot of one room.
        foreach (var slot in Furniture().GroupBy(row => row.Id / 10))
        {
            var variants = slot.ToList();
            // Variants must count up from 1 without a gap, and stand in that order in the table.
            Assert.Equal(Enumerable.Range(1, variants.Count), variants.Select(row => row.Id % 10));
            Assert.All(variants, row => Assert.Equal(variants[0].Change, row.Change));
            Assert.Equal(variants.Count, variants.Select(row => row.Path).Distinct().Count());
            // The > binds tighter than the ==, so this reads as Change == (Count > 1): a
            // changeable slot needs at least two variants and a fixed one exactly one.
            Assert.True(variants[0].Change == variants.Count > 1, $"slot {slot.Key} has {variants.Count} variants");
            Assert.DoesNotContain(variants, row => row.Name.Contains("dirt", StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void A_neighbours_room_has_main_pieces_of_its_own_and_hangs_its_pictures_on_the_back_wall()
    {
        // A piece's kind is its name between the room and the variant: int_B_11_bellcounter_a is a bellcounter.
        static string Kind(Piece row) => row.Path[9..^2];
        var rows = Furniture();
        var family = rows.Where(row => row.Building == 1).Select(Kind).ToHashSet();
        foreach (var row in rows.Where(row => row.Building > 1))
        {
            if (row.Slot <= 2)
                Assert.DoesNotContain(Kind(row), family);
            var art = Build($"{Room(row)}/{row.Path}").Find("art")!;
            if (art.LocalPosition.Y <= 0f)
                continue;
            // Art raised above the piece's own origin is taken to hang; pieces with art at or
            // below it were skipped above. How deep a hanging piece sits comes from its slot in
            // the room's clean interior, not from the piece.
            var name = $"building{row.Building}_place{row.Place}_floor{row.Floor}_Int_bg";
            var slot = Build($"{Room(row)}/{name}").Find($"Slot{row.Slot}")!;
            Assert.True(slot.LocalPosition.Z > 3.8f, $"{row.Path} hangs in the middle of the room");
        }
    }

    [Fact]
    public void Every_room_has_both_interiors_and_a_slot_for_each_of_its_pieces()
    {
        // The family's house and the two neighbours' houses beside it, each three columns of five floors.
        var floors = TableService.Instance.FamilyFloorDataTable.Rows;
        // Three houses of three places and five floors make 45 rooms. The table's side is sorted,
        // so the order of its rows is free, but a missing, extra or repeated room fails.
        Assert.Equal(
            [
                .. "ABC".SelectMany(letter =>
                    Enumerable
                        .Range(1, 3)
                        .SelectMany(place => Enumerable.Range(1, 5).Select(floor => (letter, place, floor)))
                ),
            ],
            floors.Select(row => (row.Batiment[0], row.Place, row.floor)).Order()
        );
        // A lookup gives an empty sequence for a key it lacks, so a room without furniture fails
        // at the count below with its name instead of throwing here.
        var slots = Furniture().ToLookup(row => (row.Building, row.Place, row.Floor), row => row.Slot);
        foreach (var row in floors)
        {
            var building = row.Batiment[0] - 'A' + 1;
            var folder = $"{Prefabs}{building}/place{row.Place}/floor{row.floor}";
            var name = $"building{building}_place{row.Place}_floor{row.floor}_Int_";
            // Build itself asserts that the template exists, so the dirty interior needs no
            // further check; the clean one is kept to look for its slots.
            Build($"{folder.ToLowerInvariant()}/{name}dirt");
            var clean = Build($"{folder}/{name}bg");
            // Variants of a piece share a slot, so repeats are dropped before the count: at least
            // four different slots are wanted, not four rows.
            var pieces = slots[(building, row.Place, row.floor)].Distinct().ToList();
            Assert.True(pieces.Count >= 4, $"{row.Batiment} {row.Place}/{row.floor} has {pieces.Count} slots");
            Assert.All(pieces, slot => Assert.NotNull(clean.Find($"Slot{slot}")));
            // The same image name has to be found twice, as an entry in the street's atlas and as
            // a sprite of its own.
            Assert.NotNull(Assets.Load<SpriteAtlas>(SpriteService.StreetUI)!.Find(row.Image));
            Assert.NotNull(Assets.Load<Sprite>("dynamic/streetscene/ui/texture/" + row.Image));
        }
    }

    [Fact]
    public void The_rooms_open_in_the_order_the_street_counts_them_from_the_ground_floor_up()
    {
        // The street opens a room once the quests reach floor + 5 × (place − 1) + 15 × (house − 1).
        var floors = TableService
            .Instance.FamilyFloorDataTable.Rows.OrderBy(row =>
                row.floor + 5 * (row.Place - 1) + 15 * (row.Batiment[0] - 'A')
            )
            .ToList();
        // The rows are already in the street's order, so their quest numbers must equal their own
        // sorted list. House B, place 2, floor 3 comes at 3 + 5 + 15 = 23. Sorting alone would let
        // two rooms share a number, which the next check rules out.
        Assert.Equal(floors.Select(row => row.OpenQuestIndex).Order(), floors.Select(row => row.OpenQuestIndex));
        Assert.Equal(floors.Count, floors.Select(row => row.OpenQuestIndex).Distinct().Count());
        Assert.All(floors, row => Assert.True(row.Open_floor > row.OpenQuestIndex));
    }

    [Fact]
    public void The_bakery_keeps_its_bread_hidden_until_the_counter_is_placed()
    {
        var bakery = Build($"{Prefabs}1/place1/floor1/building1_place1_floor1_Int_bg");
        foreach (
            var path in new[]
            {
                "int_A_1st_sidetable_a/int_A_1st_sidetable_bread",
                "int_A_1st_wall_a/int_A_1st_wall_bread",
                "int_A_1st_wall_b/int_A_1st_wall_bread_b",
            }
        )
        {
            var bread = bakery.Find(path);
            Assert.NotNull(bread);
            Assert.False(bread.IsActive, path);
            // The parent is active, so the bread is hidden by its own flag alone, and switching
            // that one object on is enough to show it.
            Assert.True(bread.Parent!.IsActive);
        }
    }

    private static string Room(Piece row) => $"{Prefabs}{row.Building}/place{row.Place}/floor{row.Floor}";

    private static SceneObject Build(string path)
    {
        var template = Assets.Load<Template>(path);
        // The path is built from table data, so the message names it to lead back to the row at
        // fault.
        Assert.True(template is not null, $"there is no template {path}");
        return template.Instantiate();
    }

    /// <summary>
    /// Columns are found by their heading, so their order is free. A number that cannot be parsed
    /// throws here and fails every test that reads the furniture, and any Change other than "1"
    /// counts as fixed.
    /// </summary>
    private static List<Piece> Furniture() =>
        [
            .. TableService
                .Instance.GetCSV("FurnitureData")!
                .CsvDataMap.Values.Select(row => new Piece(
                    int.Parse(row["ID"]),
                    row["Name"],
                    row["Description"],
                    int.Parse(row["Batiment"]),
                    int.Parse(row["Place"]),
                    int.Parse(row["Floor"]),
                    int.Parse(row["Slot"]),
                    row["Path"],
                    row["IconPath"],
                    row["Change"] == "1"
                )),
        ];

    /// <summary>
    /// Path is relative to the folder that Room gives, while Icon is a whole asset path and is
    /// loaded as it stands.
    /// </summary>
    private sealed record Piece(
        int Id,
        string Name,
        string Description,
        int Building,
        int Place,
        int Floor,
        int Slot,
        string Path,
        string Icon,
        bool Change
    );
}
