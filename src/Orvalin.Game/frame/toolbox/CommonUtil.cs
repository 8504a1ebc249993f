using System.Text.Json.Nodes;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

/// <summary>The waits that routines share, and small helpers for curves, lists and layers.</summary>
public static partial class CommonUtil
{
    public static readonly Wait WFE = Wait.EndOfFrame;
    public static readonly Wait WFS_001 = Wait.Seconds(0.01f);
    public static readonly Wait WFS_005 = Wait.Seconds(0.05f);
    public static readonly Wait WFS_01 = Wait.Seconds(0.1f);
    public static readonly Wait WFS_02 = Wait.Seconds(0.2f);
    public static readonly Wait WFS_025 = Wait.Seconds(0.25f);
    public static readonly Wait WFS_03 = Wait.Seconds(0.3f);
    public static readonly Wait WFS_04 = Wait.Seconds(0.4f);
    public static readonly Wait WFS_05 = Wait.Seconds(0.5f);
    public static readonly Wait WFS_1 = Wait.Seconds(1f);
    public static readonly Wait WFS_2 = Wait.Seconds(2f);
    public static readonly Wait WFS_3 = Wait.Seconds(3f);
    public static readonly Wait WFS_4 = Wait.Seconds(4f);
    public static readonly Wait WFS_5 = Wait.Seconds(5f);
    public static readonly Wait WFS_POPUP_CLOSE_ANIM_DURATION = Wait.Seconds(PopupService.POPUP_CLOSE_ANIM_DURATION);

    /// <summary>A Bezier control point relative to its end: a direction turned by some degrees, at a distance.</summary>
    public static Vector3 GetControlPosition(Vector3 normal, float rotation, float distance) =>
        normal.Turned(rotation) * distance;

    public static Vector3 GetBezierPos(
        Vector3 start,
        Vector3 control1,
        Vector3 control2,
        Vector3 target,
        float ratio
    ) => VectorMath.Bezier(start, control1, control2, target, ratio);

    /// <summary>The size of a UI rectangle in the world.</summary>
    public static Vector2 GetRectWidthHeight(UiRect rect)
    {
        var corners = rect.WorldCorners();
        return Vector2.Abs(new(corners[0].X - corners[3].X, corners[0].Y - corners[1].Y));
    }

    public static int Factorial(int n) => n <= 1 ? 1 : unchecked(n * Factorial(n - 1));

    public static void ShuffleList<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var other = Chance.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>Puts an object and all its descendants, hidden ones too, on a drawing layer.</summary>
    public static void ChangeLayersRecursively(SceneObject target, string layerName) =>
        ChangeLayers(target, Layers.Named(layerName));

    public static bool JsonDataContainsKey(JsonNode? data, string key) => JsonDataUtil.JsonDataContainsKey(data, key);

    public static string RectToString(Rect rect) => $"{rect.X}, {rect.Y}, {rect.Width}, {rect.Height}";

    /// <summary>False unless the text has four parts; a part that is no number throws.</summary>
    public static bool ParseRect(string text, out Rect rect)
    {
        rect = default;
        if (text.Split(',') is not [var x, var y, var width, var height])
            return false;
        rect = new(float.Parse(x), float.Parse(y), float.Parse(width), float.Parse(height));
        return true;
    }

    private static void ChangeLayers(SceneObject target, int layer)
    {
        target.Layer = layer;
        for (var i = 0; i < target.Children.Count; i++)
            ChangeLayers(target.Children[i], layer);
    }
}
