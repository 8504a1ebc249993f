using System.Text.RegularExpressions;

namespace Orvalin.Game.Tests;

/// <summary>
/// Everything that the code and the tables name must come out of the real loaders. Content of areas that are still
/// being built is excused in content/pending.txt.
/// </summary>
public sealed partial class ContentCheck : IDisposable
{
    static readonly SourceTree.Literal[] Pending =
    [
        .. File.ReadLines(Path.Combine(SourceTree.Root, "content", "pending.txt")).Where(line => line is not ("" or ['#', ..])).Select(line => new SourceTree.Literal(line, "")),
    ];

    static readonly Dictionary<string, string[]> AtlasesByGetter = new()
    {
        [nameof(SpriteService.GetSpriteCommonUI)] = [SpriteService.CommonUI],
        [nameof(SpriteService.GetSpriteCommonLoading)] = [SpriteService.CommonLoading],
        [nameof(SpriteService.GetSpriteCommonBlock)] = [SpriteService.CommonBlock],
        [nameof(SpriteService.GetSpriteCommonShopEventDic)] = [SpriteService.CommonShopEvent],
        [nameof(SpriteService.GetSpriteCommonTicketDic)] = [SpriteService.CommonTicket],
        [nameof(SpriteService.GetSpriteStreetSceneUI)] = [SpriteService.StreetUI],
        [nameof(SpriteService.GetSpriteStreetEventDic)] = [SpriteService.StreetEvent],
        [nameof(SpriteService.GetSpriteStreetEventDic2)] = [SpriteService.StreetEvent2],
        [nameof(SpriteService.GetSpriteStreetMoodIconDic)] = [SpriteService.StreetMoodIcon],
        [nameof(SpriteService.GetSpriteProfile)] = [SpriteService.QuestProfile],
        [nameof(SpriteService.GetSpriteStageSceneBlock)] = [SpriteService.StageBlock],
        [nameof(SpriteService.GetSprite)] = [SpriteService.CommonUI, SpriteService.CommonShopEvent, SpriteService.CommonTicket, SpriteService.StreetUI, SpriteService.StreetEvent, SpriteService.StreetEvent2],
    };

    readonly TestGame game = new();

    public ContentCheck() => game.ExpectLog("Missing ");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_scan_finds_names_with_their_callers_and_holes() =>
        Assert.Equal(
            [new("a.b", "Get"), new("jam_*", ""), new("lid_*", "Sprite")],
            SourceTree.LiteralsOf("""
                Get("a.b"); var quote = '"'; // "commented.out"
                name = $"jam_{(big ? "1" : "2")}"; Art.Sprite("lid_" + colour);
                """));

    [Fact]
    public void Every_sound_in_the_code_exists()
    {
        var clips = Assets.LoadAll<SoundClip>("").ConvertAll(clip => clip.Name);
        // The music is told from the effects by how its names begin, and a box is no sound whatever it is called.
        var named = SourceTree.Literals.Where(name => SoundName().IsMatch(name.Text) && name.Call != "Box" && name.Text is not ("snd_stg_bgm" or "snd_str_bgm"));
        Require("sound", named, clips);
        AssertNothingIsMissing();
    }

    [Fact]
    public void Every_text_in_the_code_and_the_tables_exists()
    {
        // The build refuses empty cells, so a key that is there is there in every language.
        var keys = TableService.Instance.GetCSV("LanguageData")!.CsvDataMap.Values.Select(row => row["Key"]).ToList();
        var families = keys.Select(key => key.Split('.')[0]).ToHashSet();
        bool IsKey(SourceTree.Literal name) => TextKey().IsMatch(name.Text) && (families.Contains(name.Text.Split('.')[0]) || name.Call is "Get" or "Phrase" or "SetPhrase");

        Require("phrase", SourceTree.Literals.Concat(TableCells(TextColumn())).Where(name => name.Call == "cell" || IsKey(name)), keys);
        AssertNothingIsMissing();
    }

    [Fact]
    public void Every_sprite_in_the_code_and_the_tables_is_in_the_atlas_that_is_asked()
    {
        foreach (var (getter, atlases) in AtlasesByGetter)
            Require("sprite", SourceTree.Literals.Where(name => name.Call == getter), SpriteNames(atlases.Select(Assets.Load<SpriteAtlas>)));
        Require("sprite", CommonUtil.GoalIcons.Values.Select(name => new SourceTree.Literal(name, "")), SpriteNames([Assets.Load<SpriteAtlas>(SpriteService.CommonUI)]));
        Require("sprite", SourceTree.Literals.Where(name => name.Call == "Sprite").Concat(TableCells(SpriteColumn())), [.. SpriteNames(Assets.LoadAll<SpriteAtlas>("")), .. Assets.LoadAll<Sprite>("").Select(sprite => sprite.Name)]);
        AssertNothingIsMissing();
    }

    [Fact]
    public void Every_typed_table_has_a_column_for_each_field_and_cells_that_fit()
    {
        foreach (var table in TableService.Instance.TypedTables.Select(table => table.GetType()))
        {
            var header = File.ReadLines(Path.Combine(SourceTree.Root, "content", "tables", table.Name + ".csv")).First(line => line is not ("" or ['#', ..]));
            Require("column", table.GetNestedType("Data")!.GetFields().Select(field => new SourceTree.Literal($"{table.Name}.{field.Name}", "")), [.. header.Split(',').Select(column => $"{table.Name}.{column}")]);
        }
        AssertNothingIsMissing();
    }

    [Fact]
    public void Every_template_can_be_built()
    {
        // Under a hidden parent no hook runs, so a template needs none of the scene that it is meant for.
        var bench = new SceneObject("Bench");
        bench.SetActive(false);
        foreach (var template in Assets.LoadAll<Template>(""))
            Log.Guard(() => template.Instantiate(bench));

        foreach (var scene in Enum.GetValues<SceneService.SceneName>())
        {
            foreach (var (name, _, _) in SceneUi.ChildrenOf(scene))
                AssetBundleMgr.instance.GetObject<Template>(Constants.COMMON_UI_PREFAB_PATH + name);
        }
        AssertNothingIsMissing();
    }

    [Fact]
    public void Every_pool_lends_an_object_that_can_be_drawn_and_returned()
    {
        using var stage = TestGame.OnStage(1);
        stage.ExpectLog("Missing ");
        var pools = GameObjectPoolingService.Instance;
        pools.PoolByGoalInfo(Enum.GetValues<Constants.GoalType>().ToDictionary(goal => goal, _ => 1));
        pools.PoolByBlockerInfo([.. Enum.GetValues<BlockerFamily>().Select(_ => int.MaxValue)]);

        // Tiles and pieces cannot run off a board, and the stage has just used them.
        var lent = PoolCatalogue.All.Where(row => row.Key is not (GameObjectPoolKey.Tile or GameObjectPoolKey.Piece or GameObjectPoolKey.PieceGroup)).Select(row => pools.GetGameObject(row.Key)).OfType<SceneObject>().ToList();
        lent.ForEach(effect => effect.Position = Vector3.Zero);
        var picture = new DrawList();
        for (var frame = 0; frame < 12; frame++)
        {
            stage.Run(0.25f);
            stage.World.Draw(picture);
        }
        lent.ForEach(effect => effect.Require<PoolingGameObject>().Return());
        AssertNothingIsMissing(stage);
    }

    static List<string> SpriteNames(IEnumerable<SpriteAtlas?> atlases) => [.. atlases.SelectMany(atlas => atlas?.Sprites ?? []).Select(sprite => sprite.Name)];

    /// <summary>The texts that the typed tables hold in the columns whose names match.</summary>
    static IEnumerable<SourceTree.Literal> TableCells(Regex columns) =>
        from table in TableService.Instance.TypedTables
        from row in TableService.Instance.GetCSV(table.GetType().Name)!.CsvDataMap.Values
        from cell in row
        where columns.IsMatch(cell.Key) && cell.Value != "" && !int.TryParse(cell.Value, out _)
        select new SourceTree.Literal(cell.Value, "cell");

    static void Require(string what, IEnumerable<SourceTree.Literal> wanted, List<string> present)
    {
        foreach (var name in wanted.Where(name => !name.IsAmong(present)))
            Log.Missing(what, name.Text);
    }

    void AssertNothingIsMissing(TestGame? played = null)
    {
        var missing = (played ?? game).Log.Where(entry => entry.Kind == LogKind.Missing).Select(entry => entry.Message["Missing ".Length..]).Distinct().Where(miss => !Pending.Any(excuse => excuse.IsAmong([miss]))).Order().ToList();
        Assert.True(missing.Count == 0, "The game asks for content that it does not have:\n" + string.Join('\n', missing));
    }

    [GeneratedRegex(@"^(snd_|fx_ingame_)[\w*]+$")]
    private static partial Regex SoundName();

    [GeneratedRegex(@"^[a-z]+(\.[\w*]+)+$")]
    private static partial Regex TextKey();

    [GeneratedRegex(@"(Name|Description|Title|HeadLine|Message)Key\d?$|(Title|Notification)Text\d?$|^languagedata$")]
    private static partial Regex TextColumn();

    [GeneratedRegex(@"(Icon|IconBg|[Ii]mage|Sprite|Full|Bg\d?|BG\d|WheelType)$")]
    private static partial Regex SpriteColumn();
}
