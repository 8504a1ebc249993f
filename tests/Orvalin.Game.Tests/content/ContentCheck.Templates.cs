using System.Text.RegularExpressions;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed partial class ContentCheck
{
    private static readonly string[] ChildFinders =
    [
        "Child",
        "Find",
        "FindShown",
        "FirstDescendant",
        "SetActiveByName",
    ];

    /// <summary>Asked for only by operations that nothing calls, and whose objects therefore have no template.</summary>
    private static readonly string[] ChildrenOfUnusedCode =
    [
        "01/Rope_Head",
        "Anchor",
        "Light",
        "ScoreBar/Bar",
        "ScoreBar/Star*",
        "ScoreCount",
        "StarOnChecker",
        "SuperCereal_Owl",
    ];

    private static IEnumerable<string> LayerChildren =>
        Enum.GetValues<SceneName>().SelectMany(SceneUi.ChildrenOf).Select(child => child.Name);

    /// <summary>Answers every object of every template and scene.</summary>
    private static List<SceneObject> BuildEveryTemplate()
    {
        // Under a hidden parent no hook runs, so a template needs none of the scene that it is meant for.
        var bench = new SceneObject("Bench");
        bench.SetActive(false);
        var catalogue = World.Current.Options.Templates;
        var scenes = catalogue.SceneNames.Select(name => new Template(
            name,
            () =>
            {
                var scene = new SceneObject(name);
                foreach (var root in catalogue.FindScene(name)!())
                    root.SetParent(scene);
                return scene;
            }
        ));
        foreach (var template in Assets.LoadAll<Template>("").Concat(scenes))
            Log.Guard(() => template.Instantiate(bench).Name = template.Name);
        return bench.Subtree();
    }

    private static void RequireTemplates()
    {
        var layerChildren = LayerChildren.Select(name => Constants.COMMON_UI_PREFAB_PATH + name);
        var boxes = Enum.GetValues<Constants.RewardBoxType>()
            .Select(RewardService.Instance.GetRewardBoxSpinePrefabPath);
        var figures = TableService.Instance.SpinePrefabDataTable;
        var spelledOut = SourceTree.Literals.Select(name => name.Text).Where(text => TemplatePath().IsMatch(text));
        string?[] paths =
        [
            .. layerChildren,
            .. PoolCatalogue.All.Select(row => row.Path),
            .. boxes,
            .. figures.Rows.Where(row => row.PrefabName != "").Select(row => figures.GetPath(row.Key)),
            .. spelledOut,
        ];
        foreach (var path in paths.Where(path => !string.IsNullOrEmpty(path)))
            AssetBundleMgr.instance.GetObject<Template>(path!);
    }

    /// <summary>Each path that the game looks up must end some object's path, unless the game makes that object itself.</summary>
    private static void RequireChildren(List<SceneObject> objects)
    {
        var made = SourceTree
            .GameLiterals.Where(name => name.Call is "AddChild" or "SceneObject")
            .Select(name => name.Text);
        var paths = objects
            .Select(member => member.Path)
            .Concat(made.Concat(LayerChildren).Concat(ChildrenOfUnusedCode).Select(name => "/" + name))
            .ToHashSet();
        foreach (
            var name in SourceTree.GameLiterals.Where(name =>
                ChildFinders.Contains(name.Call) && !(name with { Text = "*/" + name.Text }).IsAmong(paths)
            )
        )
            Log.Missing("child", name.Text);
    }

    /// <summary>An animator passes over a child that is not there, so a misspelt one would simply never move.</summary>
    private static void RequireAnimatedParts(List<SceneObject> objects)
    {
        foreach (var animator in objects.SelectMany(member => member.GetAll<Animator>()))
        {
            foreach (
                var path in animator
                    .Clips.All.SelectMany(clip => clip.MovedTargets)
                    .Where(path => path != "" && animator.Owner.Find(path) is null)
            )
                Log.Missing("child", $"{path} of {animator.Owner.Path}");
        }
    }

    [GeneratedRegex(@"^dynamic/[\w/]+/prefab/\w+$", RegexOptions.IgnoreCase)]
    private static partial Regex TemplatePath();
}
