using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The crystal, which sheds one of its seven rocks with each hit.</summary>
internal sealed class CrystalTemplates : ITemplateSet
{
    private const int ShardCount = 10;

    private static readonly (string Word, int Tint, float Y)[] Gems =
    [
        ("red", Tints.Red, 0.62f),
        ("yellow", Tints.Yellow, 0.12f),
        ("green", Tints.Green, -0.38f),
    ];

    /// <summary>In the order in which they are knocked off.</summary>
    private static readonly Vector2[] Rocks =
    [
        new(0.42f, 0.68f),
        new(-0.43f, 0.42f),
        new(0.43f, 0.1f),
        new(-0.43f, -0.16f),
        new(0.42f, -0.46f),
        new(-0.36f, -0.72f),
        new(0.22f, -0.84f),
    ];

    public void Register(TemplateCatalog catalog) =>
        catalog.AddOnMap(
            GameObjectPoolKey.Crystal,
            root =>
            {
                var pivot = root.AddPivot(1f / CrystalGroupScript.Scale);
                var figure = pivot.AddSkeleton(Figure(), order: Constants.OL_CRYSTAL);
                pivot.Emit(Fx.Twinkle(Tints.Sky, 1.1f, 1.5f).At(0, 0.6f), Constants.OL_CRYSTAL + 1);
                var gems = Gems.Select(gem => pivot.AddChild(gem.Word).Posed(y: gem.Y));
                root.Add(new CrystalGroupScript { saCrystal = figure, colorPosList = [.. gems] });
            }
        );

    private static Rig Figure()
    {
        var rig = new Rig()
            .Bone("body")
            .Bone("body/rays", "fx_rays", y: 0.15f, scale: 4.5f, hidden: true, additive: true)
            .Bone("body/prism", "crystal_prism", y: 0.16f)
            .Bone("body/stand", "crystal_stand", y: -1.12f)
            .Bone("flash", "fx_glow", scale: 3f, order: 5, alpha: 1f, hidden: true, additive: true)
            .WithLamps("body", -1.2f);
        foreach (var (word, _, y) in Gems)
            rig = rig.Bone($"body/{word}", $"crystal_gem_{word}", y: y);
        foreach (var (index, at) in Rocks.Index())
            rig = rig.Bone($"body/rock{index}", "crystal_rock", at.X, at.Y, angle: index * 17 - 40, order: 2);
        for (var shard = 0; shard < ShardCount; shard++)
            rig = rig.Bone(
                $"shard{shard}",
                "ice_splinter",
                y: shard * 0.2f - 0.8f,
                scale: 0.7f,
                order: 4,
                hidden: true
            );

        var hits = Enumerable.Range(0, Rocks.Length);
        return rig.With(new Clip("empty").Hide())
            .With(hits.Select(Idle))
            .With(hits.Skip(1).Select(Chip))
            .With(Gems.SelectMany(gem => Finale(gem.Word, gem.Tint)));
    }

    private static Clip Without(Clip clip, int rocks) =>
        clip.On([.. Enumerable.Range(0, rocks).Select(rock => $"rock{rock}")]).Hide();

    private static Clip Idle(int hits) =>
        Without(new Clip($"layer_{hits}_idle", 2.4f), hits)
            .Lamps(Rocks.Length - hits)
            .On("red")
            .Scale("1 .3:1.18 .6:1")
            .On("yellow")
            .Scale(".3:1 .6:1.18 .9:1")
            .On("green")
            .Scale(".6:1 .9:1.18 1.2:1");

    private static Clip Chip(int hits) =>
        Without(new Clip($"layer_{hits}", 0.5f), hits - 1)
            .Lamps(Rocks.Length - hits)
            .On("body")
            .Squash("1 .9 1.06 .98 1")
            .Angle("0 -3 3 -1 0")
            .On("flash")
            .Show()
            .Alpha(".8 .25:0")
            .On($"rock{hits - 1}")
            .X("0 2.4/", Rocks[hits - 1].X)
            .Y("0 .15:.45> -1.1<")
            .Angle("0 260/")
            .Alpha("1 .35:1 0");

    private static Clip[] Finale(string gem, int tint)
    {
        var shine = Without(new Clip($"active_{gem}", 0.4f), Rocks.Length)
            .Lamps(0)
            .On("prism")
            .Tint(tint, ".2 .45 .2")
            .Scale("1.04 1.1 1.04")
            .On(gem)
            .Scale("1.6 1.9 1.6")
            .On("rays")
            .Show()
            .Tint(tint)
            .Angle("0 30/");

        var burst = new Clip($"out_{gem}", 0.5f)
            .On("body")
            .Hide()
            .On("flash")
            .Show()
            .Tint(tint)
            .Scale("1 2>")
            .Alpha("1 0");
        for (var shard = 0; shard < ShardCount; shard++)
        {
            burst = burst
                .On($"shard{shard}")
                .Show()
                .Tint(tint, shard % 2 == 0 ? ".8" : ".2")
                .Move("0 1.7>", Vector3.UnitX.Turned(shard * 137f).XY())
                .Angle("0 300>")
                .Scale("1 .3:1 0");
        }
        return [shine, burst];
    }
}
