namespace Orvalin.Engine;

/// <summary>
/// Korean typed on the standard two-set layout: each Latin key stands for one letter (jamo), and the letters of a
/// syllable are composed as they come. The syllable being composed is kept as the letters typed for it, so that
/// undoing one takes back exactly the last key.
/// </summary>
public static class Hangul
{
    // The layout, by the Latin letter on each key; shifted keys give the doubled consonants and two more vowels.
    private const string Keys = "qwertyuiopasdfghjklzxcvbnmQWERTOP";
    private const string Letters = "ㅂㅈㄷㄱㅅㅛㅕㅑㅐㅔㅁㄴㅇㄹㅎㅗㅓㅏㅣㅋㅌㅊㅍㅠㅜㅡㅃㅉㄸㄲㅆㅒㅖ";

    // The order of the syllable block's parts in the encoding of composed syllables.
    private const string Initials = "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ";
    private const string Finals = "\0ㄱㄲㄳㄴㄵㄶㄷㄹㄺㄻㄼㄽㄾㄿㅀㅁㅂㅄㅅㅆㅇㅈㅊㅋㅌㅍㅎ";
    private const char FirstVowel = 'ㅏ';
    private const char LastVowel = 'ㅣ';
    private const char FirstSyllable = '가';
    private const int VowelCount = LastVowel - FirstVowel + 1;

    private static readonly Dictionary<(char, char), char> Pairs = new()
    {
        [('ㅗ', 'ㅏ')] = 'ㅘ',
        [('ㅗ', 'ㅐ')] = 'ㅙ',
        [('ㅗ', 'ㅣ')] = 'ㅚ',
        [('ㅜ', 'ㅓ')] = 'ㅝ',
        [('ㅜ', 'ㅔ')] = 'ㅞ',
        [('ㅜ', 'ㅣ')] = 'ㅟ',
        [('ㅡ', 'ㅣ')] = 'ㅢ',
        [('ㄱ', 'ㅅ')] = 'ㄳ',
        [('ㄴ', 'ㅈ')] = 'ㄵ',
        [('ㄴ', 'ㅎ')] = 'ㄶ',
        [('ㄹ', 'ㄱ')] = 'ㄺ',
        [('ㄹ', 'ㅁ')] = 'ㄻ',
        [('ㄹ', 'ㅂ')] = 'ㄼ',
        [('ㄹ', 'ㅅ')] = 'ㄽ',
        [('ㄹ', 'ㅌ')] = 'ㄾ',
        [('ㄹ', 'ㅍ')] = 'ㄿ',
        [('ㄹ', 'ㅎ')] = 'ㅀ',
        [('ㅂ', 'ㅅ')] = 'ㅄ',
    };

    /// <summary>The letter on a key of the layout, or none for a key that has no letter.</summary>
    public static char? LetterOf(char key) =>
        Keys.IndexOf(key) is >= 0 and var at ? Letters[at]
        : char.IsAsciiLetterUpper(key) ? LetterOf(char.ToLowerInvariant(key))
        : null;

    public static bool IsVowel(char letter) => letter is >= FirstVowel and <= LastVowel;

    /// <summary>
    /// Adds a letter to the syllable being composed. Answers the text that is finished by it, and the letters of the
    /// syllable composed from then on; a vowel after a final consonant takes that consonant for its own syllable.
    /// </summary>
    public static (string Finished, string Composing) Add(string composing, char letter)
    {
        var (initial, vowels, finals) = Split(composing);
        if (IsVowel(letter))
        {
            if (finals.Length > 0)
                return (Show(composing[..^1]), $"{composing[^1]}{letter}");
            if (vowels.Length == 1 && Pairs.ContainsKey((vowels[0], letter)))
                return ("", composing + letter);
            return vowels.Length == 0 && initial is not null
                ? ("", composing + letter)
                : (Show(composing), $"{letter}");
        }
        var takesFinal = initial is not null && vowels.Length > 0;
        if (takesFinal && finals.Length == 0 && Finals.Contains(letter))
            return ("", composing + letter);
        if (takesFinal && finals.Length == 1 && Pairs.ContainsKey((finals[0], letter)))
            return ("", composing + letter);
        return (Show(composing), $"{letter}");
    }

    /// <summary>What the letters of one syllable look like: the syllable, or a lone letter while it has no vowel.</summary>
    public static string Show(string composing)
    {
        var (initial, vowels, finals) = Split(composing);
        var vowel = Join(vowels);
        var final = Join(finals);
        return (initial, vowel) switch
        {
            (null, null) => "",
            ({ } alone, null) => $"{alone}",
            (null, { } alone) => $"{alone}",
            ({ } first, { } middle) =>
                $"{(char)(
                    FirstSyllable
                    + ((Initials.IndexOf(first) * VowelCount) + (middle - FirstVowel)) * Finals.Length
                    + (final is { } last ? Finals.IndexOf(last) : 0)
                )}",
        };
    }

    /// <summary>The letters of a syllable as its parts: a leading consonant, then vowels, then final consonants.</summary>
    private static (char? Initial, string Vowels, string Finals) Split(string composing)
    {
        var initial = composing.Length > 0 && !IsVowel(composing[0]) ? composing[0] : (char?)null;
        var rest = initial is null ? composing : composing[1..];
        var vowels = new string([.. rest.TakeWhile(IsVowel)]);
        return (initial, vowels, rest[vowels.Length..]);
    }

    private static char? Join(string letters) =>
        letters.Length switch
        {
            0 => null,
            1 => letters[0],
            _ => Pairs[(letters[0], letters[1])],
        };
}
