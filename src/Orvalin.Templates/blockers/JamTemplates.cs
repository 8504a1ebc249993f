using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>A cell of jam with its joins, and its splashes.</summary>
internal sealed class JamTemplates : ITemplateSet
{
    /// <summary>From the middle of a join to each of its ends.</summary>
    private const float EndOffset = 0.55f;

    private static readonly int[] Fillings = [0xff9fc4, 0xff5c94, 0xf0384a, 0xc450d0, 0x7a55d6];

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.JamAppearance, Appearance);
        foreach (var (layer, filling) in Fillings.Index())
            catalog.AddEffect(
                GameObjectPoolKey.JamFragment1 + layer,
                Fx.Wave(filling, 2.3f, 0.35f),
                Fx.Debris("scrap_drop", 11, filling).Size(0.3f, 0.6f),
                Fx.Debris("scrap_berry", 1, Tints.White).Size(0.6f)
            );
    }

    private static void Appearance(SceneObject root)
    {
        root.AddPicture("C", null, Constants.OL_JELLY);
        AddJoin(root, "R", Vector2.UnitX, ["T_2", "T_3_L", "T_3_R", "T_4"], ["B_2", "B_3_L", "B_3_R", "B_4"]);
        AddJoin(root, "B", -Vector2.UnitY, ["R_2", "R_3_T", "R_3_B", "R_4"], ["L_2", "L_3_T", "L_3_B", "L_4"]);
    }

    /// <param name="leftEnds">The shapes of the end that is on the left for someone looking <paramref name="way"/>.</param>
    private static void AddJoin(SceneObject root, string name, Vector2 way, string[] leftEnds, string[] rightEnds)
    {
        var (middle, left) = (way * Pooled.Cell / 2, new Vector2(-way.Y, way.X) * EndOffset);
        var join = root.AddPicture(name, $"jello_{name}", Constants.OL_JELLY + 1).Posed(middle.X, middle.Y);
        foreach (var end in leftEnds.Concat(rightEnds))
        {
            var place = leftEnds.Contains(end) ? left : -left;
            join.AddPicture(end, $"jello_{name}_{end}", Constants.OL_JELLY + 1).Posed(place.X, place.Y);
        }
    }
}
