/*
 * Spreads two groups of characters over two content blocks, hiding a block that has no list, and
 * sends a tapped portrait to the enclosing story book, which turns to that character.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>A page of character lists: two groups, each with its title and its portraits.</summary>
public sealed class UIStoryPageElement : UIPage
{
    public UIPageContentElement? content1;
    public UIPageContentElement? content2;

    /// <summary>
    /// The order matters: block b takes indexes[b] and storyDataList[b].
    /// </summary>
    private UIPageContentElement?[] Blocks => [content1, content2];

    /// <param name="indexes">The groups' numbers, for their titles.</param>
    public void Refresh(int[] indexes, List<StoryLeftPageData.Data>?[] storyDataList)
    {
        for (var b = 0; b < Blocks.Length; b++)
        {
            if (Blocks[b] is not { } block)
                continue;
            if (b >= storyDataList.Length || storyDataList[b] is not { } rows)
            {
                block.Owner.SetActive(false);
                continue;
            }
            block.Owner.SetActive(true);
            // The group number is padded to two digits, so group 3 reads ui.title.storyBook.03.
            var title = LanguageService.Instance.Get($"ui.title.storyBook.{indexes[b]:00}") ?? "";
            block.Refresh(rows, title);
            block.SetButtonClickAction(ProfileClick);
        }
    }

    public void ProfileClick(StoryLeftPageData.Data row, SceneObject icon)
    {
        // For an id of zero or more the book works out the spread itself, and the 1 only has to be
        // non-negative.
        Owner.GetInParents<UIStoryBook>()?.Refresh(1, row.Id);
    }

    /// <summary>
    /// Stops at the first block that reports the character updated.
    /// </summary>
    public bool UpdateProfile(int id) => Blocks.Any(block => block?.UpdateProfileIcon(id) == true);

    public UIStoryProfileElement? GetProfile(int id) =>
        Blocks.Select(block => block?.Getprofile(id)).FirstOrDefault(found => found is not null);

    public List<int> GetNoticedIndex() => [.. Blocks.SelectMany(block => block?.GetNoticedIndex() ?? [])];
}
