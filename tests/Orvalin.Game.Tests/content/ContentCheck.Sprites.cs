/*
 * Checks that the sprite names used by the game's code, tables, rigs and clips belong to sprites
 * that exist. RequireSprites starts with the strictest checks, where the getter called tells which
 * atlases must hold the name, and goes on to names that any sprite may satisfy. RequireLookalikes
 * comes last and catches names whose use can't be told from the call, judging them by their first
 * part. A "*" in a name stands for a part known only at run time.
 */
using System.Text.RegularExpressions;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Maps each getter to the atlases that may hold its sprites; being in one of them is enough. A
    /// literal passed to a getter that has no entry here is not checked against an atlas, so a new
    /// getter needs its own entry.
    /// </summary>
    private static readonly Dictionary<string, string[]> AtlasesByGetter = new()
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
        [nameof(SpriteService.GetSprite)] =
        [
            SpriteService.CommonUI,
            SpriteService.CommonShopEvent,
            SpriteService.CommonTicket,
            SpriteService.StreetUI,
            SpriteService.StreetEvent,
            SpriteService.StreetEvent2,
        ],
    };

    private static void RequireSprites(List<SceneObject> objects)
    {
        foreach (var (getter, atlases) in AtlasesByGetter)
            Require("sprite", SourceTree.Literals.Where(name => name.Call == getter), SpritesIn(atlases));
        var tables = TableService.Instance;
        Require(
            "sprite",
            [
                .. CommonUtil.GoalIcons.Values,
                .. tables.ItemDataTable.Rows.Select(item => item.Icon),
                .. tables.BuffDataTable.Rows.Select(buff => buff.Icon),
            ],
            SpritesIn([SpriteService.CommonUI])
        );

        // Gathers the sprites packed in atlases and those that stand alone, since the checks below
        // don't care where a sprite comes from.
        string[] sprites =
        [
            .. Assets
                .LoadAll<SpriteAtlas>("")
                .SelectMany(atlas => atlas.Sprites)
                .Concat(Assets.LoadAll<Sprite>(""))
                .Select(sprite => sprite.Name),
        ];
        Require(
            "sprite",
            SourceTree.Literals.Where(name => name.Call == "Sprite").Concat(TableCells(SpriteColumn())),
            sprites
        );
        // A rig's name with a skin mark arrives with "*" in its place, so the sprite of any one
        // skin satisfies it.
        Require("sprite", objects.SelectMany(member => member.Components).SelectMany(SpritesShownLater), sprites);
        RequireLookalikes(sprites, objects);
    }

    /// <summary>
    /// Names also reach a getter through tables and variables. Any that begins as a sprite's does must be a sprite, an
    /// object, a clip or a scene, or the end of one's name.
    /// </summary>
    private static void RequireLookalikes(string[] sprites, List<SceneObject> objects)
    {
        // A family is the part before the first underscore. It keeps out literals that have the
        // shape of a sprite name but share no beginning with a real one.
        var families = sprites.Select(FamilyOf).ToHashSet();
        var components = objects.SelectMany(member => member.Components).ToList();
        HashSet<string> known =
        [
            .. sprites,
            .. objects.Select(member => member.Name),
            .. Assets.LoadAll<SoundClip>("").Select(clip => clip.Name),
            .. components.OfType<Skeleton>().SelectMany(skeleton => skeleton.Rig.ClipNames),
            .. components.OfType<Animator>().SelectMany(animator => animator.Clips.All).Select(clip => clip.Name),
            .. Assets.LoadAll<TextAsset>(AnimPlayer.PathOf("")).Select(scene => scene.Name),
        ];
        // What is put to the server is named by the server.
        foreach (
            var name in SourceTree.GameLiterals.Where(name =>
                name.Call != "Put" && SpriteName().IsMatch(name.Text) && families.Contains(FamilyOf(name.Text))
            )
        )
        {
            // The leading "*" lets a name match the end of a longer one, and a name ending in an
            // underscore gets a closing "*" because the rest is added at run time: "icon_item_" is
            // sought as "*icon_item_*".
            if (!(name with { Text = "*" + name.Text + (name.Text.EndsWith('_') ? "*" : "") }).IsAmong(known))
                Log.Missing("sprite", name.Text);
        }
    }

    /// <summary>Rigs and clips look a picture up only when they first show it.</summary>
    private static IEnumerable<string> SpritesShownLater(Component component) =>
        component switch
        {
            Skeleton skeleton => skeleton.Rig.SpriteNames.Select(name => name.Replace(Rig.SkinMark, "*")),
            Animator animator => animator.Clips.All.SelectMany(clip => clip.SpriteNames),
            _ => [],
        };

    /// <summary>
    /// An atlas that can't be loaded adds no names, so the sprites sought in it are reported
    /// missing instead of the check stopping here.
    /// </summary>
    private static IEnumerable<string> SpritesIn(string[] atlases) =>
        atlases.SelectMany(path => Assets.Load<SpriteAtlas>(path)?.Sprites ?? []).Select(sprite => sprite.Name);

    /// <summary>
    /// A name without an underscore is its own family.
    /// </summary>
    private static string FamilyOf(string name) => name.Split('_')[0];

    /// <summary>
    /// Needs a first part in small letters and at least one character after the underscore, so
    /// "icon_" alone doesn't pass.
    /// </summary>
    [GeneratedRegex(@"^[a-z]+_[\w*]+$")]
    private static partial Regex SpriteName();

    /// <summary>
    /// Matches the end of a column's name, with regard to case: "Bg" and "Bg2" pass, whereas "BG"
    /// needs a digit.
    /// </summary>
    [GeneratedRegex(@"(Icon|IconBg|[Ii]mage|Sprite|Full|Bg\d?|BG\d|WheelType)$")]
    private static partial Regex SpriteColumn();
}
