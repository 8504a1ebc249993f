namespace Orvalin.Templates;

/// <summary>The parts that both books of the diary are made of: the cover, the pages and the arrows.</summary>
internal static class BookParts
{
    public const float PageWidth = 640;
    public const float PageHeight = 680;

    /// <summary>A leather-bound book on a tab, with its arrows; the pages are added to it.</summary>
    public static Book Book(this SceneObject tab, out Button previous, out Button next)
    {
        var holder = tab.Box("BookHolder", 2 * PageWidth, PageHeight).At(0, 10);
        holder.Picture("ui_book_cover").Named("Cover").Stretched(-34, -30, -34, -38);
        var bookObject = holder.Box("Book", 2 * PageWidth, PageHeight).Solid();
        var book = bookObject.Add(new Book { PageSize = new(PageWidth, PageHeight) });
        previous = holder.RoundButton(Hue.Orange, "back", size: 100).Named("PrevButton").At(-PageWidth - 40, 0);
        next = holder.RoundButton(Hue.Orange, "next", size: 100).Named("NextButton").At(PageWidth + 40, 0);
        return book;
    }

    /// <summary>A sheet of the book's paper, shaded toward the spine on whichever side it lies.</summary>
    public static SceneObject Page(this Book book, string name)
    {
        var page = book.Owner.Box(name, PageWidth, PageHeight).Hidden();
        page.Picture("ui_book_page_right").Named("Paper").Stretched().Owner.Add<PageSide>();
        return page;
    }

    /// <summary>A page with nothing on it but a faded flourish, to open and close the book with.</summary>
    public static SceneObject EndPage(this Book book, string name)
    {
        var page = book.Page(name);
        page.Icon("ui_icon_star", 220).With(star => star.Color = Rgba.White.WithAlpha(0.35f));
        return page;
    }

    /// <summary>A page's heading in a soft ribbon.</summary>
    public static Label PageTitle(this SceneObject page, string? key, float y = 300)
    {
        var band = page.Picture("ui_tag_orange").Named("Heading").Sized(420, 74).At(0, y);
        return band.Owner.Text(TextStyle.On(Hue.Orange, 38)).Stretched(24, 6, 24, 14).Phrase(key);
    }
}
