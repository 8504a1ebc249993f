namespace Orvalin.Game.Quest;

/// <summary>A character's relation page: three slots, each with the entry that the story has reached.</summary>
public sealed class UIStoryRelationElement : Ui.UIPage
{
    public UIRelationElement? slot1;
    public UIRelationElement? slot2;
    public UIRelationElement? slot3;

    /// <summary>A word to the reader while the story has no relation for the character yet.</summary>
    public SceneObject? emptyText;

    /// <summary>Takes exactly three entries, any of them empty; anything else leaves the slots as they are.</summary>
    public void Refresh(Story?[] storyArr)
    {
        if (storyArr.Length != 3)
            return;
        slot1?.Refresh(storyArr[0]);
        slot2?.Refresh(storyArr[1]);
        slot3?.Refresh(storyArr[2]);
        emptyText?.SetActive(storyArr.All(story => story is null));
    }
}
