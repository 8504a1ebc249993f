/*
 * Gathers what the legend says about one cell, phrase by phrase, until the cell is complete enough
 * for the rules to check. Apply reads the first word of a phrase and sets the matching fields; a
 * word that it does not know as a property is read as a piece and goes through Place. Several
 * symbols may add to the same cell, so most phrases overwrite a field, while sticks and drops pile
 * up in lists. Clashes between different properties are mostly left to CellRules.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Everything that a map's grids say about one cell. Rows and columns are the author's, before padding.</summary>
internal sealed class Cell(int row, int column, SourceLine line, Side? flow)
{
    public int Row => row;
    public int Column => column;

    /// <summary>The last grid row that said something about the cell.</summary>
    public SourceLine Line { get; set; } = line;

    public bool IsHole,
        IsEmpty;
    public PieceDraft? Piece,
        Cover;
    public int Lock;

    /// <summary>
    /// Zero means that the thing is absent. Apply allows up to 3 layers of ice, 5 of web and 3 of
    /// balloon.
    /// </summary>
    public int Ice,
        Web,
        Balloon;
    public bool HasSpreadingIce,
        HasCarpet,
        IsWebStrong;

    /// <summary>Neighbouring cells with the same symbol hide one ghost.</summary>
    public char? GhostSymbol;

    public Side? Flow = flow;
    public readonly List<Side> Sticks = [];
    public bool IsExit,
        IsBalloonGoal,
        IsSceneSwitch;

    /// <summary>Null leaves it to the compiler.</summary>
    public bool? IsEntrance;
    public Side? Gate;
    public bool HasCannon,
        TakesBoosters = true;
    public readonly List<PieceDraft> Drops = [];

    public string? PortalInto,
        PortalOutOf;
    public bool HasRing = true;
    public Cell? PortalSource;

    /// <summary>Covers come first, as the game looks for the piece inside a pumpkin in second place.</summary>
    public IEnumerable<PieceDraft> Stack => new[] { Cover, Piece }.OfType<PieceDraft>();

    /// <summary>
    /// Puts the position in front of the reason. Rows and columns count from 0, as they index the
    /// map's rows directly.
    /// </summary>
    public void Require(bool condition, string reason) =>
        Line.Require(condition, $"row {row}, column {column}: {reason}");

    /// <summary>Applies one phrase of the legend of a symbol that stands on this cell.</summary>
    public void Apply(Phrase phrase, char symbol)
    {
        switch (phrase.Word())
        {
            case "hole":
                IsHole = true;
                break;
            case "empty":
                IsEmpty = true;
                break;
            case "lock":
                Lock = phrase.Number(1, 2, otherwise: 1);
                break;
            case "ice":
                Ice = phrase.Number(1, 3, otherwise: 1);
                break;
            // A ghost lies under at least one layer of ice. Thicker ice from an earlier phrase is
            // kept, and a later "ice" phrase sets its own depth, which is also at least 1.
            case "ghost":
                (GhostSymbol, Ice) = (symbol, Math.Max(Ice, 1));
                break;
            case "spreadice":
                HasSpreadingIce = true;
                break;
            case "carpet":
                HasCarpet = true;
                break;
            case "web":
                (Web, IsWebStrong) = (phrase.Number(1, 5, otherwise: 1), phrase.Skip("strong"));
                break;
            case "balloon":
                // Unlike ice or web, a second balloon phrase is refused rather than overwriting
                // the first, since it would mean two balloons on one cell.
                Require(Balloon == 0, "balloons overlap");
                Balloon = phrase.Number(1, 3, otherwise: 1);
                break;
            case "flow":
                Flow = phrase.Flow();
                break;
            case "stick":
                // At least one side is required, and more may follow. A word that is not a side is
                // reported as unknown.
                do Sticks.Add(phrase.OptionalSide() ?? throw phrase.Unknown(phrase.Word()));
                while (!phrase.IsDone);
                break;
            case "exit":
                IsExit = true;
                break;
            case "sky":
                IsBalloonGoal = true;
                break;
            case "switch":
                IsSceneSwitch = true;
                break;
            // The order of reading is the order of the words: the side comes before "plain", and
            // both may be left out.
            case "entrance":
                (IsEntrance, Gate, TakesBoosters) = (true, phrase.OptionalSide(), !phrase.Skip("plain"));
                break;
            case "closed":
                IsEntrance = false;
                break;
            case "cannon":
                IsEntrance = HasCannon = true;
                break;
            // Each "drop" phrase adds one more piece to the list and makes the cell an entrance,
            // even without the word "entrance".
            case "drop":
                IsEntrance = true;
                Drops.Add(PieceDraft.Read(phrase.Word(), phrase, dropped: true));
                break;
            case "into":
                PortalInto = phrase.Word();
                break;
            case "outof":
                PortalOutOf = phrase.Word();
                break;
            case "ringless":
                HasRing = false;
                break;
            case var word:
                Place(PieceDraft.Read(word, phrase, dropped: false));
                break;
        }
        phrase.End();
    }

    private void Place(PieceDraft piece)
    {
        // The slot is a reference to the field itself, so the assignment below fills Cover or
        // Piece. A cell can thus hold one of each, but not two of either.
        ref var slot = ref piece.Kind.Is(PieceKind.Traits.Cover) ? ref Cover : ref Piece;
        // The message is built even when the slot is free, hence the null-conditional access.
        Require(slot is null, $"{piece.Kind.Name} and {slot?.Kind.Name} cannot share a cell");
        slot = piece;
    }
}
