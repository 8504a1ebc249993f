/*
 * Lays out a titled group of story portraits and keeps them for reuse between refreshes. Refresh
 * adds portraits when the list outgrows the pool and hides the surplus when it shrinks, so lookups
 * have to skip inactive ones.
 */
namespace Orvalin.Game.Quest;

/// <summary>One group of the story book's lists: a title over rows of four portraits.</summary>
public sealed class UIPageContentElement : Ui.UIPage
{
    private const float Across = 130;
    private const float Down = 150;

    public Label? mansionNameText;
    public SceneObject? grid;
    public SceneObject? element;

    private readonly List<UIStoryProfileElement> _profileList = [];

    public void Refresh(List<StoryLeftPageData.Data> infoList, string mansionName)
    {
        mansionNameText?.Text = mansionName;
        if (infoList.Count > _profileList.Count)
            AddElement(infoList.Count - _profileList.Count);
        for (var k = 0; k < _profileList.Count; k++)
        {
            var icon = _profileList[k];
            icon.Owner.SetActive(k < infoList.Count);
            if (k < infoList.Count)
                icon.Refresh(infoList[k]);
        }
    }

    /// <summary>Adds portraits in rows of four, named by their place in the group.</summary>
    public void AddElement(int count)
    {
        if (element is null || grid is null)
            return;
        element.SetActive(true);
        for (var a = 0; a < count; a++)
        {
            var place = _profileList.Count;
            var copy = element.Copy(grid);
            copy.Name = $"{place}";
            var icon = copy.Require<UIStoryProfileElement>();
            icon.Initialize();
            _profileList.Add(icon);
            copy.Rect.AnchorMin = copy.Rect.AnchorMax = new Vector2(0f, 1f);
            // Measured from the grid's top left corner, four to a row: place 5 is column 1 of row
            // 1, at x 65 + 130 = 195 and y -75 - 150 = -225.
            copy.Rect.AnchoredPosition = new Vector2(65 + Across * (place % 4), -75 - Down * (place / 4));
        }
        element.SetActive(false);
    }

    /// <summary>
    /// Call it again after a Refresh that added portraits, as only existing ones receive the
    /// action. A portrait that already has an action keeps it.
    /// </summary>
    public void SetButtonClickAction(Action<StoryLeftPageData.Data, SceneObject> action)
    {
        foreach (var icon in _profileList)
            icon.action ??= action;
    }

    public bool UpdateProfileIcon(int id)
    {
        if (Getprofile(id) is not { } icon)
            return false;
        icon.Refresh();
        return true;
    }

    /// <summary>
    /// Hidden portraits may still hold the data of an earlier, longer list, so only active ones can
    /// match.
    /// </summary>
    public UIStoryProfileElement? Getprofile(int id) =>
        _profileList.Find(icon => icon.Owner.IsActive && icon.StoryData?.Id == id);

    /// <summary>
    /// Returns the entries' Ids, not their positions in the group.
    /// </summary>
    public List<int> GetNoticedIndex() =>
        [
            .. _profileList
                .Where(icon => icon.Owner.IsActive && icon.IsGiftButtonActive)
                .Select(icon => icon.StoryData!.Id),
        ];
}
