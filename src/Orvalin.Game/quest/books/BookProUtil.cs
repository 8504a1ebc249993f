namespace Orvalin.Game.Quest;

/// <summary>Builds the papers of a book from copies of one page, for books whose length the tables decide.</summary>
public static class BookProUtil
{
    /// <summary>
    /// Gives the book fresh papers: the opening page and the first one, then the copies two by two, the closing page
    /// behind an odd last copy. The callback hears every page with its number, the opening page being 0.
    /// </summary>
    public static void InitPaper(
        Book book,
        SceneObject leftEnd,
        SceneObject rightEnd,
        SceneObject firstPage,
        int pageCount,
        SceneObject pageElement,
        Action<int, SceneObject>? completeAction = null
    )
    {
        List<Paper> papers = [new(leftEnd, firstPage)];
        pageElement.SetActive(true);
        book.LastTurnable = book.Papers.Count + (pageCount % 2 == 1 ? -2 : -1);
        if (pageCount >= 2)
        {
            var copies = Copies(book, pageElement, pageCount, callback: null);
            for (var i = 0; i < copies.Count; i += 2)
                papers.Add(new(copies[i], i + 1 < copies.Count ? copies[i + 1] : rightEnd));
            book.Papers = papers;
            book.LastTurnable = pageCount / 2;
            pageElement.SetActive(false);
        }
        else
            papers.Add(new(pageElement, rightEnd));

        book.FirstTurnable = 1;
        book.SetCurrentPaper(1);
        if (completeAction is null)
            return;
        for (var i = 0; i < papers.Count; i++)
        {
            if (papers[i].Front is { } front)
                completeAction(2 * i, front);
            if (papers[i].Back is { } back)
                completeAction(2 * i + 1, back);
        }
    }

    /// <summary>Adds copies of a page after the book's last page; a first copy takes the closing page's place.</summary>
    public static void AddPage(
        Book book,
        SceneObject rightEnd,
        int pageCount,
        SceneObject pageElement,
        Action<int, SceneObject>? completeAction = null
    )
    {
        List<Paper> papers = [.. book.Papers];
        pageElement.SetActive(true);
        var copies = Copies(book, pageElement, pageCount, completeAction);
        if (papers.Count > 0 && papers[^1].Back == rightEnd && copies.Count > 0)
        {
            papers[^1].Back = copies[0];
            copies.RemoveAt(0);
        }
        for (var i = 0; i < copies.Count; i++)
        {
            if (i % 2 == 1)
                papers.Add(new(copies[i - 1], copies[i]));
            else if (i == copies.Count - 1)
                papers.Add(new(copies[i], rightEnd));
        }
        pageElement.SetActive(false);
        book.Papers = papers;
        book.LastTurnable = papers.Count + (pageCount % 2 == 1 ? -2 : -1);
        book.RefreshPages();
    }

    private static List<SceneObject> Copies(
        Book book,
        SceneObject pageElement,
        int count,
        Action<int, SceneObject>? callback
    )
    {
        List<SceneObject> copies = [];
        for (var i = 0; i < count; i++)
        {
            var copy = pageElement.Copy(book.Owner);
            copy.LocalScale = pageElement.LocalScale;
            copies.Add(copy);
            callback?.Invoke(i, copy);
        }
        return copies;
    }
}
