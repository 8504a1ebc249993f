/*
 * Feeds Latin keys through the Korean two-set composer and checks the text they make. The caller
 * holds the state: Hangul.Add takes the letters still open and returns finished text with the new
 * open letters, which Show renders at the end.
 */
namespace Orvalin.Engine.Tests;

public sealed class HangulTests
{
    [Theory]
    [InlineData("gksrmf", "한글")]
    [InlineData("dkssudgktpdy", "안녕하세요")]
    [InlineData("Gks", "한")]
    [InlineData("Rkxk", "까타")]
    [InlineData("dhksfy", "완료")]
    [InlineData("dmlwk", "의자")]
    [InlineData("rkqt", "값")]
    [InlineData("rkqtdl", "값이")]
    [InlineData("rkqtk", "갑사")]
    [InlineData("ekfrdms", "닭은")]
    [InlineData("ekE", "다ㄸ")]
    [InlineData("rt", "ㄱㅅ")]
    [InlineData("hk", "ㅘ")]
    [InlineData("kk", "ㅏㅏ")]
    [InlineData("rhkk", "과ㅏ")]
    public void Keys_of_the_two_set_layout_compose_syllables(string keys, string text)
    {
        var (typed, composing) = ("", "");
        foreach (var key in keys)
        {
            // A following vowel can pull a final consonant away: "rkqt" shows 값, but one more "k"
            // finishes 갑 and leaves 사 open.
            var (finished, next) = Hangul.Add(composing, Hangul.LetterOf(key)!.Value);
            (typed, composing) = (typed + finished, next);
        }
        Assert.Equal(text, typed + Hangul.Show(composing));
    }

    [Theory]
    [InlineData('1')]
    [InlineData(' ')]
    [InlineData('ㄱ')]
    [InlineData('.')]
    public void Keys_without_a_letter_of_the_layout_have_none(char key) => Assert.Null(Hangul.LetterOf(key));
}
