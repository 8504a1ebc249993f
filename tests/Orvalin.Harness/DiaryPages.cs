using Orvalin.Game.Quest;

namespace Orvalin.Harness;

/// <summary>The diary's quest tab and its entry, as the tests reach them.</summary>
public static class DiaryPages
{
    extension(QuestPopupScript diary)
    {
        public UIQuestBook Page => diary.QuestBook!;

        public QuestEntryScript Entry => diary.QuestBook!.QuestEntry!.Require<QuestEntryScript>();
    }
}
