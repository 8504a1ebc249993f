using Orvalin.Game.Player;

namespace Orvalin.Game.Street;

// A room opens only once its pictures are on the graphics card: the reached rooms' pictures are asked for as the
// street comes up behind its loading screen, and a room that the camera comes near before they are there keeps its
// cover until they are, rather than showing bare walls or stopping the frame to put them there.
public sealed partial class StreetScene
{
    private readonly List<Place> roomsAwaitingPictures = [];

    /// <summary>The rooms that the camera has come near but whose pictures are not on the card yet.</summary>
    public IReadOnlyList<Place> RoomsAwaitingPictures => roomsAwaitingPictures;

    /// <summary>Asks for the pictures of every room that the quests have reached, hidden as they are.</summary>
    private void LoadPicturesOfReachedRooms()
    {
        var questFloor = PlayerService.Instance.PlayerUserInfo.QuestFloor;
        foreach (var place in placeDic.Values)
        {
            if (RoomOpening.IsReached(questFloor, place.Batiment, place.PlaceNum, place.FloorNum, place.ForceOpen))
                LoadPicturesOfRoom(place);
        }
    }

    /// <summary>Asks for the pictures of a room that a scene is about to open, counted from 1.</summary>
    public void LoadPicturesOfRoom(int building, int place, int floor)
    {
        if (FindPlace(building, place, floor) is { } room)
            LoadPicturesOfRoom(room);
    }

    private void LoadPicturesOfRoom(Place place)
    {
        if (FindFloorPivot(place.Batiment, place.PlaceNum, place.FloorNum) is { } pivot)
            World.Current.LoadPicturesOf(pivot, inPerspective: true);
    }

    /// <summary>Whether the room's pictures are ready; if not, they are asked for, and the room waits for them.</summary>
    private bool HasPicturesOrWaits(Place place)
    {
        if (FindFloorPivot(place.Batiment, place.PlaceNum, place.FloorNum) is not { } pivot)
            return true;
        if (World.Current.ArePicturesReady(pivot, inPerspective: true))
            return true;
        World.Current.LoadPicturesOf(pivot, inPerspective: true, again: true);
        if (!roomsAwaitingPictures.Contains(place))
            roomsAwaitingPictures.Add(place);
        return false;
    }

    /// <summary>Opens the waiting rooms whose pictures have come, while the camera is still near.</summary>
    protected override void LateTick()
    {
        if (roomsAwaitingPictures.Count == 0)
            return;
        if (!PlaceOpened)
        {
            roomsAwaitingPictures.Clear();
            return;
        }
        for (var at = roomsAwaitingPictures.Count - 1; at >= 0; at--)
        {
            var place = roomsAwaitingPictures[at];
            if (!place.IsAlive())
                roomsAwaitingPictures.RemoveAt(at);
            else if (HasPicturesOrWaits(place))
            {
                roomsAwaitingPictures.RemoveAt(at);
                OpenPlace(place);
            }
        }
    }
}
