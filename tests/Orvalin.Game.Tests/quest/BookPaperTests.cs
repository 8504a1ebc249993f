/*
 * Checks how BookProUtil lays out pages as the front and back faces of a book's papers, both when
 * a book is built and when pages are added. Parts supplies the book and its loose pages, and
 * Describe turns the result into text such as "L|F 0|1".
 */
using Orvalin.Game.Quest;

namespace Orvalin.Game.Tests;

// How the books' papers are made from copies of one page.
public sealed class BookPaperTests
{
    /// <summary>
    /// With 7 copies, L and F fill the first paper, and copy 6 is left without a partner, so R
    /// closes the book. That makes 10 reported pages (7 + L, F and R), while 4 copies pair up
    /// evenly and report only 6. A closing paper does not count as turnable: 5 papers give 3, but 3
    /// papers without R give 2.
    /// </summary>
    [Theory]
    [InlineData(7, "L|F 0|1 2|3 4|5 6|R", 3, 10)]
    [InlineData(4, "L|F 0|1 2|3", 2, 6)]
    public void A_new_book_pairs_its_copies_after_the_first_page_and_closes_an_odd_count(
        int pages,
        string papers,
        int lastTurnable,
        int reported
    )
    {
        using var game = new TestGame();
        var (book, leftEnd, rightEnd, template) = Parts();
        var first = book.Owner.AddChild("F");
        List<int> numbers = [];
        BookProUtil.InitPaper(
            book,
            leftEnd,
            rightEnd,
            first,
            pages,
            template,
            (number, page) =>
            {
                // Numbers 0 and 1 are L and F, so the first copy is number 2 and gets the name 0.
                numbers.Add(number);
                if (page.Name.StartsWith(template.Name))
                    page.Name = $"{number - 2}";
            }
        );

        Assert.Equal(papers, Describe(book));
        Assert.Equal((lastTurnable, 1), (book.LastTurnable, book.CurrentPaper));
        Assert.Equal(Enumerable.Range(0, reported), numbers);
        Assert.False(template.IsActive);
    }

    [Fact]
    public void An_added_page_first_takes_the_closing_pages_place_and_the_next_one_closes_the_book_again()
    {
        using var game = new TestGame();
        var (book, leftEnd, rightEnd, template) = Parts();
        var list = book.Owner.AddChild("A");
        book.Papers = [new Paper(leftEnd, list), new Paper(book.Owner.AddChild("B"), rightEnd)];

        BookProUtil.AddPage(book, rightEnd, 1, template, (number, copy) => copy.Name = "i");
        Assert.Equal("L|A B|i", Describe(book));
        BookProUtil.AddPage(book, rightEnd, 1, template, (number, copy) => copy.Name = "r");
        Assert.Equal("L|A B|i r|R", Describe(book));
        Assert.Equal(1, book.LastTurnable);
    }

    private static (Book, SceneObject, SceneObject, SceneObject) Parts()
    {
        var book = new SceneObject("Book").Add<Book>();
        var template = book.Owner.AddChild("Page");
        return (book, book.Owner.AddChild("L"), book.Owner.AddChild("R"), template);
    }

    private static string Describe(Book book) =>
        string.Join(' ', book.Papers.Select(paper => $"{paper.Front?.Name}|{paper.Back?.Name}"));
}
