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

    private const float CharacterFadeStep = 0.01f;
    private const float CharacterFadeRate = 3f;

    /// <summary>Fades the street's characters out while a piece is picked, so that they stand in nobody's way.</summary>
    public IEnumerator HideCharacter()
    {
        CharacterService.Instance.HideAllTalkBubbleImmediately();
        IsCharacterActive = false;
        var figures = Figures();
        while (true)
        {
            yield return Wait.Seconds(CharacterFadeStep);
            if (!FadeFigures(figures, -CharacterFadeRate * Clock.Delta))
                break;
        }
        yield return null;
    }

    /// <summary>Fades them back in; bubbles may show again once they are all there.</summary>
    public IEnumerator ShowCharacter()
    {
        var figures = Figures();
        while (true)
        {
            yield return Wait.Seconds(CharacterFadeStep);
            if (!FadeFigures(figures, CharacterFadeRate * Clock.Delta))
                break;
        }
        IsCharacterActive = true;
    }

    private List<Skeleton> Figures() => characterRoot?.GetAllInChildren<Skeleton>(includeHidden: true) ?? [];

    /// <summary>Moves every figure's alpha by the step; answers whether any has still some way to go.</summary>
    private static bool FadeFigures(List<Skeleton> figures, float step)
    {
        var going = false;
        foreach (var figure in figures)
        {
            if (!figure.Owner.IsAlive())
                continue;
            var alpha = Math.Clamp(figure.Tint.A + step, 0f, 1f);
            figure.Tint = figure.Tint.WithAlpha(alpha);
            going |= step < 0f ? alpha > 0f : alpha < 1f;
        }
        return going;
    }
}
