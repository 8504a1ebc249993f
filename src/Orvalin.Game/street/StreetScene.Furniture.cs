using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

// What a held piece or roof asks of the street: its variants and a camera close enough to see them.
public sealed partial class StreetScene
{
    private const float PickerCameraZ = -13f;
    private const float PickerCameraSeconds = 0.3f;
    private const float AboveThePiece = 2f;

    /// <summary>The pieces that may stand in a slot, in table order; dirt is never offered.</summary>
    public List<FurnitureData> GetFurnitureList(int batiment, int place, int floor, int slot)
    {
        List<FurnitureData> found = [];
        foreach (var row in furnitureDic.Values.OrderBy(row => row.index))
        {
            if (
                row.batiment == batiment
                && row.place == place
                && row.floor == floor
                && row.slot == slot
                && !row.name.Contains("dirt")
                && !row.name.Contains("Dirt")
            )
            {
                Log4Cs.Log(row);
                found.Add(row);
            }
        }
        return found;
    }

    /// <summary>Brings the camera close to a held piece. Its touch stays off until the piece is rebuilt.</summary>
    public IEnumerator CameraMove(SceneObject target, FurnitureData furnitureData, TouchEventScript ts)
    {
        ts.Enabled = false;
        var y =
            furnitureData.floor >= 1 && furnitureData.floor <= floorCameraYPos.Count
                ? floorCameraYPos[furnitureData.floor - 1]
                : target.Position.Y + AboveThePiece;
        var to = new Vector3(target.Position.X, y, PickerCameraZ);
        yield return StartRoutine(CameraWorkService.Instance.ZoomIn(0f, to, PickerCameraSeconds, -1));
    }

    public IEnumerator CameraMove(SceneObject target, SideObjectData sideObjectData, TouchEventScript ts)
    {
        ts.Enabled = false;
        var at = (target.Parent ?? target).Position;
        yield return StartRoutine(
            CameraWorkService.Instance.ZoomIn(0f, at with { Z = PickerCameraZ }, PickerCameraSeconds, -1)
        );
        ts.Enabled = true;
        yield return null;
    }

    public void AddSideObjectList(SideObject side)
    {
        if (!_sideObjects.Contains(side))
            _sideObjects.Add(side);
    }

    public void RemoveSideObjectList(SideObject side) => _sideObjects.Remove(side);

    // TODO(street): the characters fade out and back in once the street has characters.
    public IEnumerator HideCharacter()
    {
        IsCharacterActive = false;
        yield break;
    }

    public IEnumerator ShowCharacter()
    {
        IsCharacterActive = true;
        yield break;
    }
}
