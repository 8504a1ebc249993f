namespace Orvalin.Game.Street;

/// <summary>One caption of a clip: the frame from which it shows, and the key of its phrase.</summary>
public sealed class VideoCaptionDatum
{
    public long Frame { get; set; }
    public string LanguageDataKey { get; set; } = "";
}
