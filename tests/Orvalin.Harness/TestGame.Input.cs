namespace Orvalin.Harness;

// Everything here goes through the same input road as a real mouse and keyboard.
public sealed partial class TestGame
{
    private const int DragFrames = 6;

    /// <summary>The shown object with this name, or at the end of a path that starts with a name.</summary>
    public SceneObject Find(string path)
    {
        World.MakeCurrent();
        return SceneObject.FindShown(path) ?? throw new InvalidOperationException($"Nothing named {path} is shown.");
    }

    public bool IsShown(string path)
    {
        World.MakeCurrent();
        return SceneObject.FindShown(path) is not null;
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the middle of a UI object; whatever covers it there gets the click instead.</summary>
    public void Click(SceneObject target)
    {
        World.MakeCurrent();
        Click(target.Rect.ScreenBounds.Center);
    }

    public void Click(Vector2 screenPoint)
    {
        PointerDown(screenPoint);
        PointerUp();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        PointerDown(from);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            World.Input.MovePointer(Vector2.Lerp(from, to, frame / (float)DragFrames));
            Step();
        }
        PointerUp();
    }

    public void PointerDown(Vector2 screenPoint)
    {
        World.Input.MovePointer(screenPoint);
        World.Input.SetPointerButton(down: true);
        Step();
    }

    public void PointerUp()
    {
        World.Input.SetPointerButton(down: false);
        Step();
    }

    public void Press(Key key)
    {
        World.Input.SetKey(key, down: true);
        Step();
        World.Input.SetKey(key, down: false);
        Step();
    }

    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }
}
