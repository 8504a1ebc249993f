namespace Orvalin.Templates;

/// <summary>The windows of one storey of a house front, by a short description such as "shutters teal".</summary>
internal static class Storeys
{
    /// <summary>Puts the windows that the description names across a storey of the given width.</summary>
    public static void Dress(SceneObject storey, string design, float width)
    {
        var (kind, colour) = design.Split(' ') is [var first, var second] ? (first, second) : (design, "teal");
        var quarter = width / 4f;
        switch (kind)
        {
            case "shutters":
                Pair(storey, $"out_win_{colour}", quarter, 0.55f, 1f);
                break;
            case "small":
                Pair(storey, $"out_win_{colour}", quarter, 0.75f, 0.85f);
                break;
            case "shut":
                Pair(storey, $"out_winshut_{colour}", quarter, 0.6f, 1f);
                break;
            case "mixed":
                storey.Standing("window_1", $"out_win_{colour}", new(-quarter, 0.55f, -0.01f));
                storey.Standing("window_2", $"out_winshut_{colour}", new(quarter, 0.6f, -0.01f));
                break;
            case "balcony":
                storey.Standing("balcony", $"out_balcony_{colour}", new(0f, 0.2f, -0.02f));
                storey.Standing("ivy", "out_ivy", new(-width / 2f + 0.45f, 0.1f, -0.03f));
                break;
            case "porthole":
                storey.Standing("window", "out_porthole", new(0f, 2.1f, -0.01f), 1.3f);
                Pair(storey, "out_winshut_teal", width / 3f + 0.3f, 0.75f, 0.8f);
                break;
            case "three":
                Pair(storey, $"out_winshut_{colour}", width / 3f, 0.6f, 0.9f);
                storey.Standing("window_3", $"out_win_{colour}", new(0f, 0.55f, -0.01f), 0.9f);
                break;
            // Peach and Dylan's: casements with heart shutters over the florist's window boxes, and Dylan's balcony.
            case "case":
                Pair(storey, $"out_case_{colour}", quarter, 0.2f, 1f);
                break;
            case "casesmall":
                Pair(storey, $"out_case_{colour}", quarter, 0.45f, 0.85f);
                break;
            case "woodbalcony":
                storey.Standing("balcony", "out_woodbalcony", new(0f, 0.3f, -0.02f), 0.8f);
                break;
            // Irene and Mr Gev's: tall windows under stone hoods, and a French window on an iron balcony.
            case "tall":
                Pair(storey, "out_tall", quarter, 0.24f, 0.85f);
                break;
            case "tallsmall":
                Pair(storey, "out_tall", quarter, 0.5f, 0.72f);
                storey.Standing("window_3", "out_porthole", new(0f, 1.9f, -0.01f), 1.2f);
                break;
            case "iron":
                storey.Standing("balcony", "out_ironbalcony", new(0f, 0.2f, -0.02f), 0.85f);
                break;
            default:
                throw new ArgumentException($"No storey is drawn as \"{design}\".", nameof(design));
        }
    }

    /// <summary>A darker wall colour, for the sides that the sun does not reach.</summary>
    public static int Shade(int tint)
    {
        static int Part(int value, int shift) => (int)(((value >> shift) & 0xff) * 0.82f) << shift;
        return Part(tint, 16) | Part(tint, 8) | Part(tint, 0);
    }

    private static void Pair(SceneObject storey, string sprite, float offset, float sill, float scale)
    {
        storey.Standing("window_1", sprite, new(-offset, sill, -0.01f), scale);
        storey.Standing("window_2", sprite, new(offset, sill, -0.01f), scale);
    }
}
