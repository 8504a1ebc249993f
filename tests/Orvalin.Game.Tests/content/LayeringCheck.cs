using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Orvalin.Game.Tests;

/// <summary>
/// Which areas of the game may name which. The foundations (the frame, the resources, the UI and the server client)
/// name none of the meta game's areas nor the lessons, except in the few files whose order the game fixes. The level
/// names no meta area: those take part in it through the frame's steps. The meta game and the player's record reach
/// a level only through its service and the events that it publishes, while its screens and lessons play it. A name counts wherever the code
/// uses it, in any position, and so does a member whose type belongs to an area, such as a frame field that holds the
/// level's scene.
/// </summary>
public sealed class LayeringCheck
{
    private static readonly string[] Meta = ["street", "cutscene", "quest", "events", "shop", "social", "devtools"];
    private static readonly string[] Foundations = ["frame", "resources", "ui", "net"];

    /// <summary>The player's record, which every other area may name.</summary>
    private const string Record = "player";

    /// <summary>The lessons, of the street and of a level, which lead the player through both and play the level's board.</summary>
    private const string Lessons = "tutorial";

    /// <summary>The level's popups and HUD, which play the level and may name it freely, as it names them.</summary>
    private const string LevelScreens = "stageui";

    /// <summary>The start-up, the scene switch and the popup frame's stack for the street's arrival, in that order.</summary>
    private static readonly string[] FixedOrder =
    [
        "frame/startup/IntroSceneScript.cs",
        "frame/startup/IntroSceneScript.StartUp.cs",
        "frame/areas/Areas.cs",
        "frame/scenes/SceneService.cs",
        "frame/scenes/SceneService.Switching.cs",
        "frame/scenes/SceneMergedScript.cs",
        "ui/popups/PopupService.cs",
    ];

    /// <summary>The level's own areas, and the types through which the others may reach it.</summary>
    private static readonly string[] Level = ["stage", "board", "blockers"];

    private static readonly string[] LevelDoors = ["StageService", "StageClearStatus", "StageInfo"];

    /// <summary>
    /// The names by which the record still reaches into the meta areas. The list may only shrink: a name that goes
    /// must leave it, and no other may join it.
    /// </summary>
    private static readonly string[] NotYet =
    [
        "player/accounts/PlayerService.AccountChange.cs names events: EventService",
        "player/accounts/PlayerService.AccountChange.cs names events: Events",
        "player/accounts/PlayerService.AccountChange.cs names quest: QuestProgressBarScript",
        "player/accounts/PlayerService.AccountChange.cs names social: ClubService",
        "player/accounts/PlayerService.AccountChange.cs names social: Social",
        "player/accounts/PlayerService.SignIn.cs names social: FacebookService",
        "player/accounts/PlayerService.SignIn.cs names social: Social",
        "player/accounts/SocialProvider.cs names social: FacebookService",
        "player/accounts/SocialProvider.cs names social: Social",
        "player/back/AndroidEscapeButtonProcessor.cs names quest: Quest",
        "player/back/AndroidEscapeButtonProcessor.cs names quest: QuestService",
        "player/hearts/HeartRechargePopupScript.cs names events: Events",
        "player/hearts/HeartRechargePopupScript.cs names events: HeartCapacity",
        "player/hearts/HeartRechargePopupScript.cs names quest: Quest",
        "player/hearts/HeartRechargePopupScript.cs names quest: QuestUi",
        "player/hearts/HeartRechargePopupScript.cs names social: ClubService",
        "player/hearts/HeartRechargePopupScript.cs names social: MessageService",
        "player/hearts/HeartRechargePopupScript.cs names social: Social",
        "player/hearts/PlayerService.Hearts.cs names events: Events",
        "player/hearts/PlayerService.Hearts.cs names events: HeartCapacity",
        "player/profile/Avatars.cs names quest: FamilyCharacterData",
        "player/profile/Avatars.cs names quest: Quest",
        "player/profile/Avatars.cs names quest: QuestUi",
        "player/profile/ProfileEditPopupScript.cs names quest: FamilyCharacterData",
        "player/profile/ProfileEditPopupScript.cs names quest: Quest",
        "player/profile/ProfileEditPopupScript.cs names quest: QuestUi",
        "player/profile/ProfileEditPopupToggle.cs names quest: FamilyCharacterData",
        "player/profile/ProfileEditPopupToggle.cs names quest: Quest",
        "player/profile/ProfileEditPopupToggle.cs names quest: QuestService",
        "player/profile/ProfileEditPopupToggle.cs names quest: QuestUi",
        "player/profile/ProfileScript.cs names social: FacebookFriend",
        "player/profile/ProfileScript.cs names social: FacebookPicture",
        "player/profile/ProfileScript.cs names social: FacebookPictureData",
        "player/profile/ProfileScript.cs names social: Social",
        "player/profile/UserNameChangePopupScrpt.cs names quest: Quest",
        "player/profile/UserNameChangePopupScrpt.cs names quest: QuestService",
        "player/progress/PlayerService.Quests.cs names quest: Quest",
        "player/progress/PlayerService.Quests.cs names quest: QuestService",
        "player/progress/PlayerService.Quests.cs names street: MoodService",
        "player/progress/PlayerService.Quests.cs names street: Street",
        "player/record/ExternalDecoState.cs names street: MoodService",
        "player/record/ExternalDecoState.cs names street: Street",
        "player/record/LocalUserInfo.cs names events: DailyRepeatEventState",
        "player/record/LocalUserInfo.cs names events: EventState",
        "player/record/LocalUserInfo.cs names events: Events",
        "player/record/LocalUserInfo.cs names quest: FamilyCharacterData",
        "player/record/LocalUserInfo.cs names quest: Quest",
        "player/record/LocalUserInfo.cs names quest: QuestUi",
        "player/record/NoticeStatus.cs names events: Events",
        "player/record/NoticeStatus.cs names events: NoticeInfo",
        "player/record/RecordJsonTypes.cs names events: DailyRepeatEventState",
        "player/record/RecordJsonTypes.cs names events: EventState",
        "player/record/RecordJsonTypes.cs names events: Events",
        "player/rewards/PlayerService.Rewards.cs names events: EventService",
        "player/rewards/PlayerService.Rewards.cs names events: Events",
        "player/rewards/PlayerService.Rewards.cs names events: TicketEventState",
        "player/rewards/PlayerService.Rewards.cs names street: ExternalDecoListData",
        "player/rewards/PlayerService.Rewards.cs names street: MoodService",
        "player/rewards/PlayerService.Rewards.cs names street: Street",
        "player/rewards/PlayerService.Rewards.cs names street: StreetUi",
        "player/rewards/RandomReward.Tables.cs names shop: PackageProductData",
        "player/rewards/RandomReward.Tables.cs names shop: ProductData",
        "player/rewards/RandomReward.Tables.cs names shop: Shop",
        "player/rewards/RandomReward.Tables.cs names shop: ShopProductColumns",
        "player/rewards/RandomReward.Tables.cs names shop: ShopUi",
        "player/saving/PlayerService.Keeping.cs names events: DailyRepeatEventState",
        "player/saving/PlayerService.Keeping.cs names events: EventState",
        "player/saving/PlayerService.Keeping.cs names events: Events",
        "player/saving/PlayerService.StartUp.cs names quest: FamilyCharacterData",
        "player/saving/PlayerService.StartUp.cs names quest: Quest",
        "player/saving/PlayerService.StartUp.cs names quest: QuestUi",
        "player/settings/ConfigPopupScript.cs names events: EventService",
        "player/settings/ConfigPopupScript.cs names events: Events",
        "player/settings/ConfigPopupScript.cs names events: TicketEventState",
    ];

    /// <summary>
    /// How many names the level's screens still use of the meta areas, counted as the layering check counts them. It
    /// may only come down: a name that goes lowers it, and a new one fails the check.
    /// </summary>
    private const int LevelScreensCrossings = 141;

    private static readonly Lazy<CSharpCompilation> Game = new(Compile);

    [Fact]
    public void The_foundations_name_no_meta_area_outside_the_files_whose_order_is_fixed() =>
        NoneOf(FrameViolations(Game.Value));

    [Fact]
    public void The_meta_areas_and_the_record_reach_a_level_only_through_its_service() =>
        NoneOf(LevelViolations(Game.Value));

    [Fact]
    public void Every_area_has_a_layer() =>
        Assert.Empty(
            Directory
                .GetDirectories(GameFolder)
                .Select(Path.GetFileName)
                .Except(["bin", "obj", .. Foundations, Record, .. Level, LevelScreens, Lessons, .. Meta])
        );

    [Fact]
    public void The_level_names_no_meta_area() => NoneOf(MetaInLevelViolations(Game.Value));

    [Fact]
    public void The_record_names_no_meta_area() =>
        NoneOf(Violations(Game.Value, file => AreaOf(file) == Record, (_, _, area) => Meta.Contains(area)));

    [Fact]
    public void The_level_screens_name_the_meta_areas_no_more_than_counted()
    {
        var crossings = Violations(
            Game.Value,
            file => AreaOf(file) == LevelScreens,
            (_, _, area) => Meta.Contains(area)
        );
        Assert.True(crossings.Count == LevelScreensCrossings, string.Join(Environment.NewLine, crossings));
    }

    [Fact]
    public void Every_name_still_waiting_to_go_is_still_there() =>
        Assert.Empty(
            NotYet.Except(
                Violations(Game.Value, _ => true, (_, _, _) => true, keepNotYet: true),
                StringComparer.Ordinal
            )
        );

    [Fact]
    public void No_area_but_the_start_up_names_the_developer_tools() =>
        NoneOf(
            Violations(
                Game.Value,
                file => !file.StartsWith("frame/startup/", StringComparison.Ordinal),
                (_, _, area) => area == "devtools"
            )
        );

    private static void NoneOf(List<string> violations) =>
        Assert.True(violations.Count == 0, string.Join(Environment.NewLine, violations));

    [Fact]
    public void A_wrong_reference_is_reported_with_its_file_and_name()
    {
        var wrong = CSharpSyntaxTree.ParseText(
            """
            using Orvalin.Game.Quest;

            namespace Orvalin.Game.Ui;
            internal static class Wrong
            {
                public static object Quests => QuestService.Instance;
                public static object Board(Orvalin.Game.Stage.StageScene scene) => scene;
            }
            """,
            ParseOptions,
            Path.Combine(GameFolder, "ui", "Wrong.cs")
        );
        var wrongInQuest = wrong.WithFilePath(Path.Combine(GameFolder, "quest", "Wrong.cs"));

        Assert.Equal(
            ["ui/Wrong.cs names quest: Quest", "ui/Wrong.cs names quest: QuestService"],
            FrameViolations(Game.Value.AddSyntaxTrees(wrong))
        );
        Assert.Equal(
            ["quest/Wrong.cs names stage: StageScene"],
            LevelViolations(Game.Value.AddSyntaxTrees(wrongInQuest))
        );
    }

    [Fact]
    public void A_level_that_names_an_event_or_a_meta_area_through_a_frame_field_is_reported()
    {
        var wrong = CSharpSyntaxTree.ParseText(
            """
            namespace Orvalin.Game.Stage;
            internal static class Wrong
            {
                public static object Season => Orvalin.Game.Events.EventService.Instance.GetTicketEventState();
            }
            """,
            ParseOptions,
            Path.Combine(GameFolder, "stage", "clear", "Wrong.cs")
        );
        var throughTheFrame = CSharpSyntaxTree.ParseText(
            """
            namespace Orvalin.Game.Street;
            internal static class Wrong
            {
                public static object Level => Orvalin.Game.Frame.SceneService.Instance.stageScene;
            }
            """,
            ParseOptions,
            Path.Combine(GameFolder, "street", "Wrong.cs")
        );

        Assert.Equal(
            [
                "stage/clear/Wrong.cs names events: Events",
                "stage/clear/Wrong.cs names events: EventService",
                "stage/clear/Wrong.cs names events: TicketEventState",
            ],
            MetaInLevelViolations(Game.Value.AddSyntaxTrees(wrong))
        );
        Assert.Equal(
            ["street/Wrong.cs names stage: StageScene"],
            LevelViolations(Game.Value.AddSyntaxTrees(throughTheFrame))
        );
    }

    private static string GameFolder => Path.Combine(SourceTree.Root, "src", "Orvalin.Game");

    private static CSharpParseOptions ParseOptions => new(LanguageVersion.Preview);

    private static List<string> FrameViolations(CSharpCompilation game) =>
        Violations(
            game,
            file => Foundations.Contains(AreaOf(file)) && !FixedOrder.Contains(file),
            (_, _, area) => Meta.Contains(area) || area == Lessons
        );

    private static List<string> LevelViolations(CSharpCompilation game) =>
        Violations(
            game,
            file => Meta.Contains(AreaOf(file)) || AreaOf(file) == Record,
            (_, symbol, area) =>
                Level.Contains(area)
                && !LevelDoors.Contains(symbol.Name)
                && !LevelDoors.Contains(symbol.ContainingType?.Name)
        );

    private static List<string> MetaInLevelViolations(CSharpCompilation game) =>
        Violations(game, file => Level.Contains(AreaOf(file)), (_, _, area) => Meta.Contains(area));

    /// <summary>
    /// Each file that is checked, with each name in it that belongs to a forbidden area, once. A member counts for its
    /// own area and for that of its type.
    /// </summary>
    private static List<string> Violations(
        CSharpCompilation game,
        Func<string, bool> isChecked,
        Func<string, ISymbol, string, bool> isForbidden,
        bool keepNotYet = false
    )
    {
        List<string> found = [];
        foreach (var tree in game.SyntaxTrees.Where(tree => isChecked(Relative(tree.FilePath))))
        {
            var model = game.GetSemanticModel(tree);
            var file = Relative(tree.FilePath);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault())?.OriginalDefinition is not { } symbol)
                    continue;
                foreach (var named in (ISymbol?[])[symbol, TypeOf(symbol)])
                {
                    if (named is null)
                        continue;
                    var area = named is INamespaceSymbol space ? AreaOfNamespace(space) : AreaOfDeclaration(named);
                    if (area is not null && area != AreaOf(file) && isForbidden(file, named, area))
                        found.Add($"{file} names {area}: {Outermost(named).Name}");
                }
            }
        }
        return [.. found.Distinct().Where(name => keepNotYet || !NotYet.Contains(name, StringComparer.Ordinal))];
    }

    /// <summary>The type that a field, a property or a method hands out, which the code reaches through it.</summary>
    private static ISymbol? TypeOf(ISymbol symbol) =>
        (
            symbol switch
            {
                IFieldSymbol field => field.Type,
                IPropertySymbol property => property.Type,
                IMethodSymbol { MethodKind: not MethodKind.Constructor } method => method.ReturnType,
                _ => null,
            }
        )
            is INamedTypeSymbol { IsGenericType: false } type
            ? type.OriginalDefinition
            : null;

    /// <summary>A member is reported by its type, and a nested type by the type that holds it.</summary>
    private static ISymbol Outermost(ISymbol symbol) =>
        symbol.ContainingType is { } holder ? Outermost(holder) : symbol;

    private static string? AreaOfDeclaration(ISymbol symbol) =>
        symbol.DeclaringSyntaxReferences.FirstOrDefault()?.SyntaxTree.FilePath is { Length: > 0 } path
            ? AreaOf(Relative(path))
            : null;

    private static string? AreaOfNamespace(INamespaceSymbol space) =>
        space.ToDisplayString() is var name && name.StartsWith("Orvalin.Game.")
            ? Meta.FirstOrDefault(area =>
                string.Equals(area, name["Orvalin.Game.".Length..], StringComparison.OrdinalIgnoreCase)
            )
            : null;

    private static string Relative(string path) => Path.GetRelativePath(GameFolder, path).Replace('\\', '/');

    private static string AreaOf(string file) => file.Split('/')[0];

    private static CSharpCompilation Compile()
    {
        var sources = Directory
            .GetFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !Relative(file).StartsWith("obj/") && !Relative(file).StartsWith("bin/"))
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), ParseOptions, file));
        var implicitUsings = CSharpSyntaxTree.ParseText(
            """
            global using System;
            global using System.Collections.Generic;
            global using System.IO;
            global using System.Linq;
            global using System.Net.Http;
            global using System.Threading;
            global using System.Threading.Tasks;
            """,
            ParseOptions,
            Path.Combine(GameFolder, "obj", "ImplicitUsings.cs")
        );
        var framework = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        string[] ours = [typeof(World).Assembly.Location, typeof(Device).Assembly.Location];
        return CSharpCompilation.Create(
            "Layering",
            [.. sources, implicitUsings],
            framework.Concat(ours).Select(path => MetadataReference.CreateFromFile(path)),
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
        );
    }
}
