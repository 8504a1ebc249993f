using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class AttachObjectTests
{
    [Fact]
    public void A_note_follows_its_object_steps_aside_from_an_older_one_and_hides_while_the_camera_is_far()
    {
        using var game = TestGame.InStreet();
        game.PutCamera(new Vector3(0f, 2f, -11f));
        var layer = PopupService.Instance.UILayer2!;
        AttachObject Note(string name, Vector3 at)
        {
            var target = new SceneObject(name) { Position = at };
            var note = layer.AddChild(name + "Note");
            var attach = note.Add<AttachObject>();
            note.Box(AttachObject.BubbleName, 200, 80).Box("Text", 180, 60).Box("TailLeft", 20, 20);
            attach.Attach(target, new Vector2(-40f, 30f), false);
            return attach;
        }
        var older = Note("A", new Vector3(0f, 1f, 0f));
        var newer = Note("B", new Vector3(0.05f, 1f, 0f));

        Assert.Equal(-40f, older.offset.X);
        Assert.NotEqual(-40f, newer.offset.X);
        Assert.Equal("TailLeft", newer.tailObject?.Name);
        using (new TestGame())
            Assert.Empty(AttachObject.attachList);
        game.World.MakeCurrent();
        Assert.Equal([older, newer], AttachObject.attachList);

        game.Step();
        var screen = game.Street.mainCamera.WorldToScreen(older.attachedObj!.Position).XY();
        var expected = layer.Rect.FromScreen(screen) + new Vector2(-40f, 30f);
        Assert.Equal(expected.X, older.Owner.LocalPosition.X, 1f);
        Assert.Equal(expected.Y, older.Owner.LocalPosition.Y, 1f);
        older.attachedObj!.Position += new Vector3(1f, 0f, 0f);
        game.Step();
        Assert.True(older.Owner.LocalPosition.X > expected.X + 10f);

        game.PutCamera(new Vector3(0f, 2f, -20f));
        Assert.False(older.Owner.Find(AttachObject.BubbleName)!.IsActive);
        game.PutCamera(new Vector3(0f, 2f, -11f));
        Assert.True(older.Owner.Find(AttachObject.BubbleName)!.IsActive);

        older.Owner.Destroy();
        game.Step();
        Assert.DoesNotContain(older, AttachObject.attachList);
    }
}
