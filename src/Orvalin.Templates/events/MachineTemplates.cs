using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>
/// The machines of the win-streak events, which come onto the board at a level's start and throw a booster for each
/// win: the oven, the teapot, the dispenser and the double bombs' clock. Each is its event's emblem, brought to life.
/// </summary>
internal sealed class MachineTemplates : ITemplateSet
{
    private static readonly (string Name, string Emblem, int Acts)[] Machines =
    [
        ("ui_oven", "ui_event_oven", 1),
        ("ui_teapot", "ui_event_teapot", 1),
        ("ui_dispenser", "ui_event_pop", 4),
        ("ui_doublebombclock", "ui_event_double_bomb", 3),
    ];

    public void Register(TemplateCatalog catalog)
    {
        foreach (var (name, emblem, acts) in Machines)
            catalog.Add(
                Util.CombinePath(Constants.COMMON_UI_SPINE_PATH, name),
                () => new SceneObject(name).AddSkeleton(RigOf(emblem, acts), "empty").Owner
            );
    }

    private static Rig RigOf(string emblem, int acts)
    {
        var rig = new Rig { BlendSeconds = 0.06f }
            .Bone("all")
            .Bone("all/glow", "pendant_plate", y: 0.75f, scale: 1.2f, order: -1, alpha: 0.6f)
            .Bone("all/body", emblem, y: 0.75f, scale: 1.3f);
        List<Clip> clips = [new Clip("empty").On("all").Hide()];
        for (var act = 1; act <= acts; act++)
        {
            // The longer the streak, the more it winds up before it throws.
            var count = 2 + act;
            var shakes = string.Join(
                ' ',
                Enumerable
                    .Range(1, count)
                    .Select(i =>
                        FormattableString.Invariant($"{0.45f + 0.45f * i / (count + 1):0.###}:{(i % 2 == 0 ? 6 : -6)}")
                    )
            );
            clips.Add(
                new Clip($"ingame_event_{act}", 2.4f)
                    .On("all")
                    .Scale("0 .3:1.15> .45:1 2.2:1 2.4:0<")
                    .Alpha("0 .15:1 2.2:1 2.4:0")
                    .On("body")
                    .Angle($".45:0 {shakes} .9:0 2.4:0")
                    .Squash(".45:1 .6:.85 .75:1.12 .9:1 2.4:1")
                    .On("glow")
                    .Scale("1 .6:1.3 1.2:1")
            );
        }
        return rig.With(clips);
    }
}
