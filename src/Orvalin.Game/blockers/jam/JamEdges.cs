namespace Orvalin.Game.Blockers;

/// <summary>A jam draws its joins to the right and below; those to the left and above are its neighbours'.</summary>
public static class JamEdges
{
    /// <summary>Each end of a join has four shapes: for no further jam, jam beside it, jam diagonally, and both.</summary>
    private static readonly (Side Beside, Side Diagonal, string[] Shapes)[] Ends =
    [
        (Side.Top, Side.RightTop, ["R/T_2", "R/T_3_L", "R/T_3_R", "R/T_4"]),
        (Side.Bottom, Side.RightBottom, ["R/B_2", "R/B_3_L", "R/B_3_R", "R/B_4"]),
        (Side.Left, Side.LeftBottom, ["B/L_2", "B/L_3_T", "B/L_3_B", "B/L_4"]),
        (Side.Right, Side.RightBottom, ["B/R_2", "B/R_3_T", "B/R_3_B", "B/R_4"]),
    ];

    public static void Show(SceneObject appearance, Neighbours jam)
    {
        appearance.Child("R").SetActive(jam[Side.Right]);
        appearance.Child("B").SetActive(jam[Side.Bottom]);
        foreach (var (beside, diagonal, shapes) in Ends)
        {
            var chosen = (jam[beside] ? 1 : 0) + (jam[diagonal] ? 2 : 0);
            for (var i = 0; i < shapes.Length; i++)
                appearance.Child(shapes[i]).SetActive(i == chosen);
        }
    }
}
