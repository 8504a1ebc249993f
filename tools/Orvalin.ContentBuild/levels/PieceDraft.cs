namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>A piece on a cell, or one that an entrance hands out.</summary>
internal sealed class PieceDraft(PieceKind kind)
{
    /// <summary>In the order in which maps take them: a map of four colours has the first four.</summary>
    public static readonly string[] Colors = ["red", "yellow", "green", "blue", "pink", "orange"];

    private const int MaxGroupLayers = 8;

    public PieceKind Kind => kind;

    /// <summary>An index into <see cref="Colors"/>; null leaves the choice to the game.</summary>
    public int? Color { get; set; }
    public int Layers { get; private set; }
    public int GroupLayers { get; private set; }
    public bool IsGoal { get; private set; }
    public bool IsCentered { get; private set; }

    /// <summary>On a cell: how many such pieces are drawn as goals. From an entrance: one in how many is a goal.</summary>
    public int Random { get; private set; }

    /// <summary>From an entrance: the most on the board at once, or 0 for no limit.</summary>
    public int Max { get; private set; }
    public (int From, int To) Every { get; private set; } = (1, 1);

    /// <summary>Reads a piece whose first word has been taken: a kind, or a colour for a plain cereal.</summary>
    public static PieceDraft Read(string first, Phrase phrase, bool dropped)
    {
        if (Colors.Contains(first))
            return new PieceDraft(PieceKind.Cereal) { Color = Array.IndexOf(Colors, first) }.WithOptions(
                phrase,
                dropped
            );

        var kind = PieceKind.ByName.GetValueOrDefault(first) ?? throw phrase.Unknown(first);
        phrase.Line.Require(!dropped || kind.Is(PieceKind.Traits.Drops), $"an entrance cannot drop {first}");
        phrase.Line.Require(dropped || first != "special", "only an entrance can choose a special at random");
        var piece = new PieceDraft(kind);
        if (kind.MaxLayers > 0)
            piece.Layers = phrase.Number(1, kind.MaxLayers, otherwise: kind.Is(PieceKind.Traits.Countdown) ? null : 1);
        return piece.WithOptions(phrase, dropped);
    }

    private PieceDraft WithOptions(Phrase phrase, bool dropped)
    {
        while (!phrase.IsDone)
        {
            switch (phrase.Word())
            {
                case var word when Colors.Contains(word) && kind.Is(PieceKind.Traits.Coloured):
                    Color = Array.IndexOf(Colors, word);
                    break;
                case "goal" when kind.Is(PieceKind.Traits.Marked):
                    IsGoal = true;
                    break;
                case "random" when kind.Is(PieceKind.Traits.Marked):
                    Random = phrase.Number(1);
                    break;
                case "group" when kind.IsMagicBox:
                    GroupLayers = phrase.Number(1, MaxGroupLayers);
                    break;
                case "centered" when kind.Name == "almond" && !dropped:
                    IsCentered = true;
                    break;
                case "max" when dropped:
                    Max = phrase.Number(1);
                    break;
                case "every" when dropped:
                    Every = phrase.Span();
                    break;
                case var word:
                    throw phrase.Unknown(word);
            }
        }
        return this;
    }
}
