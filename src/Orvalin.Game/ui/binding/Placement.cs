namespace Orvalin.Game.Ui;

/// <summary>How the scene binding prepares an object that it has found.</summary>
public enum Placement
{
    /// <summary>Left as its template made it.</summary>
    AsItIs,

    /// <summary>Hidden, with its pivot in the middle of its layer.</summary>
    Standard,

    /// <summary>Hidden, with its pivot on its anchors.</summary>
    Anchored,

    /// <summary>Hidden, and as large as its layer.</summary>
    Overlay,

    /// <summary>Hidden where its template put it.</summary>
    Hidden,
}
