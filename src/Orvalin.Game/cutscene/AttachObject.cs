using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// A UI note that follows a street object on screen and steps aside from the others. Only a template that calls
/// <see cref="Attach"/> sets one going; until then it does nothing.
/// </summary>
public sealed class AttachObject : Behaviour
{
    public const string BubbleName = "Bubble";
    public const string TextName = "Bubble/Text";
    public const float ZOOM_OUT_MAX = -90f;
    public static float minCamZoom = -10.53f;

    /// <summary>The note shows only while the camera is at least this near.</summary>
    public static float commentZoom = -12.5f;

    // Each world keeps its own notes, so that games side by side never push each other's bubbles about.
    private static readonly WorldLocal<List<AttachObject>> Notes = new(() => []);

    /// <summary>Every live note of this world, oldest first.</summary>
    public static List<AttachObject> attachList => Notes.Value;

    public Camera? mainCamera;
    public SceneObject? uiLayer;
    public SceneObject? attachedObj;
    public SceneObject? tailObject;
    public Vector2 offset;
    public float maxCamZoom;
    public float cameraZOffset;
    public float cameraZOffsetLate;
    public bool isWorldPos = true;

    protected override void OnCreated() => attachList.Add(this);

    protected override void OnDestroyed() => attachList.Remove(this);

    public void Attach(SceneObject go, Vector2 offset, bool isWorld)
    {
        (attachedObj, this.offset, isWorldPos) = (go, offset, isWorld);
        uiLayer = PopupService.Instance.UILayer2;
        mainCamera = SceneService.Instance.streetScene?.mainCamera;
        maxCamZoom = ZOOM_OUT_MAX - minCamZoom;
        cameraZOffset = mainCamera?.Owner.Position.Z ?? 0f;
        tailObject = Owner.Find(offset.X < 0f ? TextName + "/TailLeft" : TextName + "/TailRight");
        Follow();
        Collide();
    }

    protected override void LateTick() => Follow();

    /// <summary>Puts the note over its object, or hides its parts while the camera is too far back.</summary>
    public void Follow()
    {
        if (!attachedObj.IsAlive() || mainCamera is not { } camera)
            return;
        var z = camera.Owner.Position.Z;
        if (z != 0f)
            cameraZOffsetLate = cameraZOffset / z;
        if (z < commentZoom)
        {
            SetChildActive(false);
            return;
        }
        SetChildActive(true);
        var point = attachedObj!.Position;
        if (isWorldPos)
            point += new Vector3(offset.X, offset.Y, 0f);
        var parent = Owner.Parent?.Rect;
        var screen = camera.WorldToScreen(point).XY();
        Owner.LocalPosition = (parent?.FromScreen(screen) ?? screen).WithZ(0f);
        if (!isWorldPos)
            Owner.LocalPosition += new Vector3(offset.X, offset.Y, 0f);
    }

    public void SetChildActive(bool activate)
    {
        foreach (var child in Owner.Children)
            child.SetActive(activate);
    }

    /// <summary>Moves this note aside from every note made before it.</summary>
    public void Collide()
    {
        foreach (var other in attachList.ToList())
        {
            if (other == this)
                break;
            Collide(this, other);
        }
    }

    public static void Col()
    {
        foreach (var note in attachList.ToList())
            note.Collide();
    }

    /// <summary>When the two notes overlap, only <paramref name="a"/> gives way, from its next placing.</summary>
    public static void Collide(AttachObject a, AttachObject b)
    {
        if (a.attachedObj == b.attachedObj)
            return;
        var d = (b.Owner.LocalPosition - a.Owner.LocalPosition).XY();
        var (boxA, boxB) = (a.Box(), b.Box());
        if (boxA.Contains(boxB.Min + d))
            a.offset.X = (boxB.Min + d).X - boxA.Width;
        else if (boxA.Contains(boxB.Max + d))
            a.offset.X = (boxB.Max + d).X - boxA.X;
        else if (boxB.Contains(boxA.Min - d))
            a.offset.X = boxB.Width - (boxA.Min - d).X;
        else if (boxB.Contains(boxA.Max - d))
            a.offset.X = (boxA.Max - d).X - boxB.X;
    }

    /// <summary>The note's box; one not laid out yet is measured from its text and the padding around it.</summary>
    public Rect Box()
    {
        var bubble = Owner.Find(BubbleName);
        var area = bubble?.Rect.Area ?? default;
        if (area.Width != 0f || area.Height != 0f)
            return area;
        var text = Owner.Find(TextName)?.GetInChildren<Label>(includeHidden: true);
        var padding = text?.Owner.Parent?.Get<ChildLayout>()?.Padding ?? default;
        var lines = text is null ? 0 : text.Text.Split('\n').Length;
        return new Rect(
            0f,
            0f,
            (text?.PreferredSize.X ?? 0f) + padding.Left + padding.Right,
            padding.Top + padding.Bottom + (text?.FontSize ?? 0f) * lines
        );
    }
}
