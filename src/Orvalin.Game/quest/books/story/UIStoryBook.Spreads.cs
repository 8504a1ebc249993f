using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

// Filling the character spreads around the one on view, and turning from one to the next.
public sealed partial class UIStoryBook
{
    private const float LockLightSeconds = 0.7f;

    /// <summary>Fills the character spreads so that a spread shows the character at a position.</summary>
    public void SetPages(int page, int index)
    {
        if (index < 0 && _prevIndex >= 0)
            (index, page) = (1, P + 2);
        if (page <= P)
            return;

        var inStep = infoList.Find(info => info.IsGiftButtonActive)?.GiftAnimationTrackTime;
        for (var j = 1; j <= I; j++)
        {
            var position = index + (P + j) - page;
            if (position >= 0 && position < N)
                SetPageData(P + j, position);
        }
        if (inStep is { } time)
            foreach (var info in infoList.Where(info => info.IsGiftButtonActive))
                info.GiftAnimationTrackTime = time;
        bookMain?.RefreshPages();
        _prevIndex = index;
    }

    private void SetPageData(int page, int position)
    {
        if (position < 0 || position >= N)
            return;
        var row = Rows[position];
        var k = page - P - 1;
        if (k < 0 || k >= infoList.Count || k >= relationList.Count)
            return;
        infoList[k].SetCurrentPage(position == _currentIndex);
        infoList[k].Refresh(row);
        relationList[k].Refresh(RelationsOf(row));
    }

    /// <summary>The character's entries for the current quest number, slot by slot; an empty slot is null.</summary>
    public static Story?[] RelationsOf(StoryLeftPageData.Data row)
    {
        var number = QuestService.Instance.GetCurrentQuestNumber();
        return
        [
            .. new[] { "a", "b", "c" }.Select(slot => QuestService.Instance.GetStoryInfo(row.Id + 1, slot, 1, number)),
        ];
    }

    private void UpdatePageFlipButton()
    {
        prevButton?.Owner.SetActive(bookMain?.CurrentPaper != 1);
        nextButton?.Owner.SetActive(_currentIndex + 1 != N && N > 0);
    }

    public void FlipRightPage() => FlipPage(() => bookMain?.Turn(1) == true);

    public void FlipLeftPage() => FlipPage(() => bookMain?.Turn(-1) == true);

    /// <summary>Turns unless a turn or a character's opening is under way.</summary>
    public void FlipPage(Func<bool> turn)
    {
        if (IsPageTweening || IsCharacterOpening)
            return;
        turn();
    }

    /// <summary>After a turn the book settles on the spread that the next character needs, keeping the page on view.</summary>
    private void OnFlip()
    {
        if (bookMain is null)
            return;
        _currentIndex += bookMain.CurrentPaper < _prevPage ? -1 : 1;
        var page = GetPageNumber(_currentIndex, N);
        if (page > P && bookMain.CurrentPaper != page)
        {
            var (reached, target) = (bookMain.CurrentPaper - 1, page - 1);
            var papers = bookMain.Papers;
            if (reached >= 0 && reached < papers.Count && target >= 0 && target < papers.Count)
                (papers[reached].Back, papers[target].Back) = (papers[target].Back, papers[reached].Back);
            var (a, b) = (bookMain.CurrentPaper - P - 1, page - P - 1);
            if (a >= 0 && a < infoList.Count && b >= 0 && b < infoList.Count)
                (infoList[a], infoList[b]) = (infoList[b], infoList[a]);
        }
        _prevPage = page;
        bookMain.SetCurrentPaper(page);
        if (page > P)
            SetPages(page, _currentIndex);
        IsPageTweening = false;
        UpdatePageFlipButton();
        OpenCurrent();
    }

    /// <summary>Lets the info page of the character in view start its opening, now that it lies still.</summary>
    public void OpenCurrent()
    {
        foreach (var info in infoList)
            info.OpenCharacter();
    }

    public void UpdateProfileIcon(int id)
    {
        if (leftStart?.UpdateProfile(id) == true)
            return;
        foreach (var page in pageList)
            if (page.UpdateProfile(id))
                return;
    }

    /// <summary>The lock over a portrait shakes, bursts and fades; its sparkles light up on the way.</summary>
    public IEnumerator ShowLockOpening(SceneObject? over)
    {
        if (lockSpine is not { } lockObject)
            yield break;
        if (over is not null)
            lockObject.Position = over.Position;
        lockObject.LocalScale = Vector3.One;
        lockObject.LocalAngle = 0f;
        lockObject.SetActive(true);
        Tween.RotateZ(lockObject, 14f, 0.12f).PingPong(3);
        yield return Wait.Seconds(LockLightSeconds);
        if (effect_unlock_1 is { } sparkles)
        {
            sparkles.Position = lockObject.Position;
            sparkles.SetActive(true);
        }
        UiSounds.Play("snd_cmn_ui_unlock");
        Tween.Scale(lockObject, 1.6f, 0.35f);
        if (lockObject.Get<Image>() is { } picture)
            Tween.Alpha(picture, 0f, 0.35f);
        yield return Wait.Seconds(0.4f);
        lockObject.SetActive(false);
        if (lockObject.Get<Image>() is { } shown)
            shown.Alpha = 1f;
        yield return Wait.Seconds(0.6f);
        effect_unlock_1?.SetActive(false);
    }

    /// <summary>Opens the spread of an unlocked character at once; a locked one answers with a tip.</summary>
    public void GoToInfoPage(StoryLeftPageData.Data row, SceneObject target)
    {
        if (row.OpenQuestIndex < QuestService.Instance.GetCurrentQuestIndex())
            Refresh(1, row.Id);
        else
            Diary?.ShowTalkBubble(target, LanguageService.Instance.Get("tooltip.common.lockportrait") ?? "");
    }
}
