using Orvalin.Game.Player;

namespace Orvalin.Game.Street;

/// <summary>
/// The cover over a room's front. Its name says which room it is: the ground floor's doors by their own names, and
/// the other covers as "word_A_floor_place".
/// </summary>
public sealed class Place : Behaviour
{
    private const string RightDoor = "BatA_right_1door";
    private const string MiddleDoor = "BatA_mid_1door";
    private const string LeftDoor = "BatA_left_1door";

    /// <summary>Signs, roofs and the like that are shown and hidden with the cover.</summary>
    public List<SceneObject> childObjList = [];

    private bool _isInit;
    private StreetScene? registeredWith;

    public int Batiment { get; private set; }
    public int PlaceNum { get; private set; }
    public int FloorNum { get; private set; }

    /// <summary>The room opens whatever the quests have reached.</summary>
    public bool ForceOpen { get; private set; }

    public void Initialize()
    {
        if (_isInit)
            return;
        _isInit = true;
        var name = Owner.Name;
        if (name.StartsWith(RightDoor, StringComparison.Ordinal))
            (Batiment, PlaceNum, FloorNum, ForceOpen) = (1, 1, 1, true);
        else if (name.StartsWith(MiddleDoor, StringComparison.Ordinal))
            (Batiment, PlaceNum, FloorNum) = (1, 2, 1);
        else if (name.StartsWith(LeftDoor, StringComparison.Ordinal))
            (Batiment, PlaceNum, FloorNum) = (1, 3, 1);
        else if (name.Split('_') is [_, { Length: > 0 } letter, var floor, var place, ..])
        {
            Batiment = letter[0] - 64;
            FloorNum = int.TryParse(floor, out var f) ? f : 0;
            PlaceNum = int.TryParse(place, out var p) ? p : 0;

            // A door answers taps as an outdoor object; a facade answers them here.
            var touch = WorldTouch.Prepare(Owner);
            touch.TouchEnabled = true;
            touch.tapAction = target => WorldTouch.Squash(target);
        }
        var street =
            Owner.GetInParents<StreetScene>() ?? SceneObject.FindShown("StreetSceneComponents")?.Get<StreetScene>();
        registeredWith = street;
        street?.AddPlace(this);
    }

    public string GetKey() => FurnitureId.PlaceKey(Batiment, PlaceNum, FloorNum);

    public void AddSignGo(SceneObject obj)
    {
        if (!childObjList.Contains(obj))
            childObjList.Add(obj);
    }

    public void RemoveSignGo(SceneObject obj) => childObjList.Remove(obj);

    protected override void OnStarted() => Initialize();

    protected override void OnDestroyed()
    {
        if (registeredWith is { } street && street.IsAlive())
            street.RemovePlace(this);
    }
}
