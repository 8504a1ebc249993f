using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The street as a player handles it: drags, the wheel, taps and long presses on what stands in it.
public sealed partial class TestGame
{
    public StreetScene Street => SceneService.streetScene;

    public SceneObject StreetCamera => Street.mainCamera.Owner;

    /// <summary>A game in the street with the small fixture house of <see cref="StreetFixture"/>.</summary>
    /// <param name="server">Gives the game a device of its own on that server; offline without one.</param>
    public static TestGame InFixtureStreet(Action<LocalUserInfo>? player = null, TestServer? server = null)
    {
        var options = new TestOptions
        {
            StartsGame = true,
            ExtraAssets = [StreetFixture.Assets()],
            Player = player,
        }.Hurried();
        return (server?.NewGame(options) ?? new TestGame(options)).ToStreet();
    }

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        World.MakeCurrent();
        return Street.mainCamera.WorldToScreen(world).XY();
    }

    public Vector2 OnScreen(SceneObject target) => OnScreen(CentreOf(target));

    /// <summary>Puts the camera somewhere and lets a frame pass, as a script would.</summary>
    public void PutCamera(Vector3 at)
    {
        World.MakeCurrent();
        StreetCamera.Position = at;
        Step();
    }

    public void Pan(Vector2 from, Vector2 to) => Drag(from, to);

    /// <summary>
    /// Closes what the arrival put up, steps back from the house and comes close again to a point, a wheel notch each
    /// way at both, as a player would: the rooms close and open by the camera's distance.
    /// </summary>
    public void ComeCloseTo(Vector3 at)
    {
        World.MakeCurrent();
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.ClosePopup();
            Run(1f);
        }
        World.Input.MovePointer(Screen.Size / 2f);
        foreach (var to in (Vector3[])[at with { Z = -80f }, at])
        {
            StreetCamera.Position = to;
            Zoom(-1);
            Zoom(1);
        }
        Run(1f);
    }

    /// <summary>Turns the wheel, positive towards the house, one notch a frame.</summary>
    public void Zoom(int notches)
    {
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            World.Input.TurnWheel(Math.Sign(notches));
            Step();
        }
    }

    /// <summary>Holds the mouse still on a world object for a while, then lets go.</summary>
    public void LongPress(SceneObject target, float seconds = 1.2f)
    {
        PointerDown(OnScreen(target));
        Run(seconds);
        PointerUp();
    }

    /// <summary>Clicks a world object and waits until the click counts as a tap rather than half a double tap.</summary>
    public void TapInStreet(SceneObject target)
    {
        Click(OnScreen(target));
        Run(0.4f);
    }

    /// <summary>Holds furniture until the picker is open, and answers it.</summary>
    public UISelectObjectPopupScript OpenPicker(SceneObject piece)
    {
        LongPress(piece);
        var picker = AwaitPopup<UISelectObjectPopupScript>();
        AwaitPopupsAtRest();
        return picker;
    }

    /// <summary>Clicks one of the picker's variants, counted from 0.</summary>
    public void PickVariant(UISelectObjectPopupScript picker, int index) => Click(picker.selectButton[index].Owner);

    /// <summary>The piece standing in a room's slot.</summary>
    public SceneObject Piece(int furnitureId) => Street.FurnitureObjects[furnitureId / 10].Owner;

    private static Vector3 CentreOf(SceneObject target) =>
        target.Get<BoxCollider>() is { } box ? target.ToWorld(box.Center) : target.Position;
}
