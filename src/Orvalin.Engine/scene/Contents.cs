namespace Orvalin.Engine;

/// <summary>What a search of the scene tree may be after.</summary>
[Flags]
internal enum Contents
{
    None = 0,
    Renderers = 1,
    PointerCatchers = 2,
}
