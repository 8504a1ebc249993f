/*
 * Places colliders in a test world and checks what rays hit and how a box is fitted to drawn
 * content. Raycast gives the nearest hit or null and RaycastAll a sequence, so the tests put the
 * same question to both and expect the same first answer. The expected numbers follow from the box
 * faces, which lie half a size from the centre.
 */
namespace Orvalin.Engine.Tests;

public sealed class PhysicsTests : WorldTest
{
    // Boxes one unit wide along the x axis; the ray starts at the origin and looks along +x.
    [Theory]
    [InlineData("3", float.PositiveInfinity, "3")]
    [InlineData("6 3 9", 100f, "3")]
    [InlineData("6", 5f, "")]
    [InlineData("6", 5.5f, "6")]
    [InlineData("0 4", 10f, "4")]
    [InlineData("0.4 4", 10f, "4")]
    public void A_ray_finds_the_nearest_box_within_its_reach_that_does_not_hold_its_start(
        string boxes,
        float reach,
        string hit
    )
    {
        foreach (var x in boxes.Split(' '))
            new SceneObject(x) { Position = new(float.Parse(x), 0, 0) }.Add<BoxCollider>();
        // The direction is two long on purpose: reach counts in world units, so 5 stops short of
        // the face at 5.5 and 5.5 just touches it.
        var ray = new Ray(Vector3.Zero, new Vector3(2, 0, 0));

        Assert.Equal(hit, Physics.Raycast(ray, reach)?.Target.Name ?? "");
        Assert.Equal(hit, Physics.RaycastAll(ray, reach).FirstOrDefault().Collider?.Owner.Name ?? "");
    }

    [Fact]
    public void A_ray_sees_only_the_layers_it_is_given_and_looking_every_frame_allocates_nothing()
    {
        new SceneObject("Hidden") { Position = new(2, 0, 0), Layer = 5 }.Add<BoxCollider>();
        new SceneObject("Far") { Position = new(4, 0, 0) }.Add<BoxCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        Assert.Equal("Hidden", Physics.Raycast(ray)?.Target.Name);
        Assert.Equal("Far", Physics.Raycast(ray, layerMask: ~(1 << 5))?.Target.Name);
        // A bare int must bind to the layer mask; taken as the float reach it would be -33.
        Assert.Equal("Far", Physics.Raycast(ray, ~(1 << 5))?.Target.Name);
        Assert.Equal(["Far"], Physics.RaycastAll(ray, ~(1 << 5)).Select(hit => hit.Target.Name));

        // The casts above have already run once, so one-time set-up costs stay out of the count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Physics.Raycast(ray, 10f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(1.5f, Physics.Raycast(ray)?.Point.X);
    }

    [Fact]
    public void A_collider_fits_around_what_its_object_and_those_below_draw()
    {
        var root = new SceneObject("Piece") { Position = new(10, 0, 0), LocalScale = new(2, 2, 2) };
        root.Add(new SpriteRenderer { Sprite = Sprite.White, Size = new(1, 2) });
        var side = root.AddChild("Side");
        side.LocalPosition = new(1, 0, 0);
        side.Add(new BoxRenderer { Size = new(1, 1, 3) });
        var off = root.AddChild("Off");
        off.LocalPosition = new(5, 0, 0);
        off.Add(new SpriteRenderer { Sprite = Sprite.White, Enabled = false });

        var collider = root.Add<BoxCollider>();
        Assert.True(collider.FitToDrawing());
        // In the root's own space the sprite spans x from -0.5 to 0.5 and the side box from 0.5 to
        // 1.5, giving centre 0.5 and width 2. The disabled sprite at 5 adds nothing.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), collider.Center);
        Assert.Equal(new Vector3(2f, 2f, 3f), collider.Size);
        Assert.False(new SceneObject("Empty").Add<BoxCollider>().FitToDrawing());
    }
}
