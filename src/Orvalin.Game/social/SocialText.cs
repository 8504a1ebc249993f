namespace Orvalin.Game.Social;

/// <summary>What players typed, made fit for a row: cut after so many letters, with an ellipsis.</summary>
public static class SocialText
{
    public const int NameLetters = 24;

    public static string Cut(string? text, int most = NameLetters)
    {
        var plain = (text ?? "").ReplaceLineEndings(" ");
        if (plain.Length <= most)
            return plain;
        // A letter pair that makes one sign is not split.
        var end = char.IsHighSurrogate(plain[most - 1]) ? most - 1 : most;
        return plain[..end] + "…";
    }
}
