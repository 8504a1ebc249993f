using System.Globalization;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

public sealed class ShippedSceneTests
{
    /// <summary>
    /// Every step that names a character, an animation, a sound or a room names one that exists, so that a scene
    /// never plays half of itself. A mistake is reported with the file and line of the step.
    /// </summary>
    [Fact]
    public void Every_shipped_scene_names_only_characters_animations_sounds_and_rooms_that_exist()
    {
        using var game = TestGame.InStreet();
        var files = Directory.GetFiles(
            Path.Combine(SourceTree.Root, "content", "scenes"),
            "*.txt",
            SearchOption.AllDirectories
        );
        Assert.NotEmpty(files);
        List<string> mistakes = [];
        foreach (var file in files)
        {
            // A template keeps the folders under it: a decoration's scenes are found by mood and folder.
            var template = Path.GetRelativePath(Path.Combine(SourceTree.Root, "content", "scenes", "template"), file);
            var scene = AnimData.LoadFileEdt(
                template.StartsWith("..", StringComparison.Ordinal)
                    ? string.Format(
                        CultureInfo.InvariantCulture,
                        AnimPlayer.SCENE_PATH,
                        Path.GetFileNameWithoutExtension(file)
                    )
                    : string.Format(
                        CultureInfo.InvariantCulture,
                        AnimPlayer.TEMPLATE_PATH,
                        Path.ChangeExtension(template, null).Replace('\\', '/').ToLowerInvariant()
                    )
            );
            // Steps start at the lines that begin with a word; the rest carry on a step or are comments.
            var lines = File.ReadAllLines(file)
                .Index()
                .Where(line => line.Item is [not ('#' or ' ' or '\t'), ..])
                .Select(line => line.Index + 1)
                .ToList();
            Assert.Equal(lines.Count, scene.Count);
            Dictionary<string, Skeleton> cast = [];
            foreach (var (step, line) in scene.nodeList.Zip(lines))
            {
                var at = $"{Path.GetFileName(file)}({line})";
                var name = step.GetString(NodeData.NAME_KEY);
                switch (step.seq)
                {
                    case NodeData.ESequence.SPINE_CREATE:
                        // A separate copy of the character is known by the name that it is given.
                        if (CharacterService.Instance.GetCharacterGO(name, true)?.Get<Skeleton>() is { } skeleton)
                            cast[
                                step.GetBool(NodeData.BOOL_KEY, false) ? step.GetString(NodeData.TARGET_NAME_KEY) : name
                            ] = skeleton;
                        else
                            mistakes.Add($"{at}: no character {name}");
                        break;
                    case NodeData.ESequence.PLAY_ANIM
                        when Cast(cast, name) is not { } who || !who.Has(step.GetString(NodeData.ANIM_NAME_KEY)):
                        mistakes.Add($"{at}: {name} cannot play {step.GetString(NodeData.ANIM_NAME_KEY)}");
                        break;
                    // A copy that the scene made is found again by its name, as a template would be.
                    case NodeData.ESequence.OBJECT_CREATE
                        when Assets.Load<Template>(name) is null
                            && !cast.ContainsKey(step.GetString(NodeData.NAME_SUB1_KEY)):
                        mistakes.Add($"{at}: no object {name}");
                        break;
                    case NodeData.ESequence.OPEN_DIALOGUE:
                        mistakes.AddRange(Conversation(step).Select(mistake => $"{at}: {mistake}"));
                        break;
                    case NodeData.ESequence.PLAY_SOUND when SoundService.Instance.GetSoundStreetFX(name) is null:
                        mistakes.Add($"{at}: no sound {name}");
                        break;
                    case NodeData.ESequence.CHANGE_BG
                    or NodeData.ESequence.OPEN_FLOOR
                        when game.Me.LocalHomeLayoutData.GetFloor(
                            step.GetInt(NodeData.BATIMENT_KEY, 0),
                            step.GetInt(NodeData.PLACE_KEY, 0) + 1,
                            step.GetInt(NodeData.FLOOR_KEY, 0) + 1
                        )
                            is null:
                    case NodeData.ESequence.DATA
                        when step.GetInt(NodeData.OBJECT_TYPE_KEY, 0) == 0
                            && game.Me.LocalHomeLayoutData.GetFloor(
                                step.GetInt(NodeData.BATIMENT_KEY, 0),
                                step.GetInt(NodeData.PLACE_KEY, 0),
                                step.GetInt(NodeData.FLOOR_KEY, 0)
                            )
                                is null:
                        mistakes.Add($"{at}: the house has no such room");
                        break;
                }
            }
        }
        Assert.Empty(mistakes);
    }

    /// <summary>
    /// The check of who says a line, on conversations of its own: a line by one who stands on neither side is found,
    /// and one brought on by a change of speaker may talk, while the one whom it sent away may not until brought back.
    /// </summary>
    [Fact]
    public void The_content_check_finds_a_line_whose_speaker_stands_on_neither_side()
    {
        using var game = TestGame.InStreet();
        static List<string> Check(string entries) =>
            [
                .. Conversation(
                    new(
                        NodeData.ESequence.OPEN_DIALOGUE,
                        $"nameSub1=Abigale nameSub2=Irene animName=stand1 animSubName=stand {entries}".Split(
                            [' ', '='],
                            StringSplitOptions.RemoveEmptyEntries
                        )
                    )
                ),
            ];
        const string dize = "nameSub1_1=family.name.dize";

        Assert.Equal(
            ["entry 1: Dize says a line but stands on neither side (left Abigale, right Irene)"],
            Check("count=2 name0=Irene comment0=a animName0=think name1=Dize comment1=b animName1=worry2")
        );
        Assert.Empty(
            Check(
                $"count=3 name0=Irene comment0=a dialogueType1=2 name1=Dize bool1=True animName1=act000_stand {dize} "
                    + "name2=Dize comment2=b animName2=worry2"
            )
        );
        Assert.Equal(
            ["entry 3: Abigale says a line but stands on neither side (left Dize, right Irene)"],
            Check(
                $"count=6 name0=Abigale comment0=a dialogueType1=2 name1=Dize bool1=True animName1=act000_stand {dize} "
                    + "name2=Dize comment2=b name3=Abigale comment3=c "
                    + "dialogueType4=2 name4=Abigale bool4=True animName4=stand1 name5=Abigale comment5=d"
            )
        );
    }

    /// <summary>
    /// The quests' scenes as a player meets them: in a neighbour's house, one of its owners is on stage and has a say
    /// in at least four scenes out of five; no two scenes run the same kinds of step in the same order; and a scene
    /// keeps to ten lines of talk, in the window or in bubbles, but for the calls in which the family first meets
    /// Peach, Irene and Sam.
    /// </summary>
    [Fact]
    public void Quest_scenes_meet_the_owners_at_home_never_run_alike_and_keep_their_talk_short()
    {
        using var game = new TestGame();
        var tables = TableService.Instance;
        var quests = tables.GetCSV("QuestData")!;
        // The family's rooms are in building A; Mansion A's in B, and Mansion B's in C.
        Dictionary<string, string[]> owners = new() { ["B"] = ["Peach", "Dylan"], ["C"] = ["Irene", "Gev"] };
        string[] turns = ["scene_0006_a", "scene_0024_a", "scene_0041_a"];
        Dictionary<string, (int AtHome, int Scenes)> houses = [];
        Dictionary<string, string> shapes = [];
        List<string> mistakes = [];
        foreach (var row in quests.CsvDataMap.Keys)
        {
            var quest = new Game.Quest.Quest(quests, row);
            var name = quest.assignDataPath;
            var scene = AnimData.LoadFileEdt(string.Format(CultureInfo.InvariantCulture, AnimPlayer.SCENE_PATH, name));
            Assert.True(scene.Count > 0, $"{name} is not in the content");

            var shape = string.Join(' ', scene.nodeList.Select(step => step.seq));
            if (!shapes.TryAdd(shape, name))
                mistakes.Add($"{name} runs the same steps as {shapes[shape]}");

            var onStage = scene
                .nodeList.Where(step => step.seq == NodeData.ESequence.SPINE_CREATE)
                .Select(step => step.GetString(NodeData.NAME_KEY))
                .ToHashSet();
            List<string> talk =
            [
                .. scene
                    .nodeList.Where(step => step.seq == NodeData.ESequence.OPEN_DIALOGUE)
                    .SelectMany(AnimPlayer.DialogueEntries)
                    .Where(entry => entry.type != UIDialogue.DialogueDataType.CHANGE_CHARACTER)
                    .Select(entry => entry.name),
                .. scene
                    .nodeList.Where(step => step.seq == NodeData.ESequence.CONVERSATION)
                    .Select(step => step.GetString(NodeData.NAME_KEY)),
            ];
            if (talk.Count > 10 && !turns.Contains(name))
                mistakes.Add($"{name} has {talk.Count} lines of talk");

            var building = tables.FamilyFloorDataTable.GetData(quest.floor)!.Batiment;
            if (owners.TryGetValue(building, out var living))
            {
                var (atHome, scenes) = houses.GetValueOrDefault(building);
                var met = living.Any(owner => onStage.Contains(owner) && talk.Contains(owner));
                houses[building] = (atHome + (met ? 1 : 0), scenes + 1);
            }
        }
        Assert.Empty(mistakes);
        Assert.Equal(owners.Keys.Order(), houses.Keys.Order());
        foreach (var (building, (atHome, scenes)) in houses)
            Assert.True(5 * atHome >= 4 * scenes, $"{building}: an owner has a say in {atHome} of {scenes} scenes");
    }

    /// <summary>
    /// Who a step's name is: one that the scene made, or in an idling piece the figure that it finds by its path
    /// (Characters/ben is Ben).
    /// </summary>
    private static Skeleton? Cast(Dictionary<string, Skeleton> cast, string name)
    {
        if (cast.TryGetValue(name, out var made))
            return made;
        const string path = "Characters/";
        if (!name.StartsWith(path, StringComparison.Ordinal) || name.Length == path.Length)
            return null;
        var who = char.ToUpperInvariant(name[path.Length]) + name[(path.Length + 1)..];
        return CharacterService.Instance.GetCharacterGO(who, true)?.Get<Skeleton>();
    }

    /// <summary>
    /// What a conversation lacks: a speaker, a speaker's first animation (without one it never walks on), an animation
    /// that its entries give the one who says them, a picture, or the one who says a line on a side when it is said:
    /// the window's two sides hold whom the step names and, after each change of speaker, the newcomer on its side, and
    /// a line by anyone else is said by a figure on a side with that figure's portrait and plate.
    /// </summary>
    private static IEnumerable<string> Conversation(NodeData step)
    {
        Dictionary<string, Skeleton?> speakers = [];
        Skeleton? Figure(string name) =>
            speakers.TryGetValue(name, out var known)
                ? known
                : speakers[name] = CharacterService.Instance.GetCharacterGO(name, false)?.Get<Skeleton>();
        foreach (
            var (side, clip) in new[]
            {
                (NodeData.NAME_SUB1_KEY, NodeData.ANIM_NAME_KEY),
                (NodeData.NAME_SUB2_KEY, NodeData.ANIM_NAME_SUB_KEY),
            }
        )
        {
            var name = step.GetString(side);
            if (name is "" or "None")
                continue;
            if (Figure(name) is not { } figure)
                yield return $"no character {name}";
            else if (!figure.Has(step.GetString(clip)))
                yield return $"{name} has no first animation \"{step.GetString(clip)}\"";
        }
        string? Standing(string side) => step.GetString(side) is "" or "None" ? null : step.GetString(side);
        var (left, right) = (Standing(NodeData.NAME_SUB1_KEY), Standing(NodeData.NAME_SUB2_KEY));
        foreach (var (i, entry) in AnimPlayer.DialogueEntries(step).Index())
        {
            if (entry.type == UIDialogue.DialogueDataType.CHANGE_CHARACTER)
            {
                // A change without a name does nothing.
                if (entry.name.Length > 0)
                    (left, right) = entry.isLoop ? (entry.name, right) : (left, entry.name);
            }
            else if (entry.name.Length > 0 && entry.name != left && entry.name != right)
                yield return $"entry {i}: {entry.name} says a line but stands on neither side "
                    + $"(left {left ?? "nobody"}, right {right ?? "nobody"})";
            if (entry.name.Length > 0 && Figure(entry.name) is null)
                yield return $"no character {entry.name}";
            else if (entry.name.Length > 0 && entry.animName.Length > 0 && !Figure(entry.name)!.Has(entry.animName))
                yield return $"{entry.name} cannot play {entry.animName}";
            if (
                entry.type == UIDialogue.DialogueDataType.IMAGINE
                && entry.imageName.Length > 0
                && Assets.Load<Sprite>(entry.imageName) is null
            )
                yield return $"no picture {entry.imageName}";
        }
    }
}
