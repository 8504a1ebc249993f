using System.Text.Json;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>A clip's captions, in the order of their frames, as its caption file lists them.</summary>
public sealed class VideoCaptionData
{
    public List<VideoCaptionDatum> CaptionDataList { get; set; } = [];

    /// <summary>The captions in a caption file; a file that does not read gives none, and a log.</summary>
    public static VideoCaptionData Read(string name, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<VideoCaptionData>(json) ?? new();
        }
        catch (JsonException error)
        {
            Log.Error($"The captions of {name} do not read: {error.Message}");
            return new();
        }
    }

    /// <summary>The key of the caption that covers the frame, or empty before the first.</summary>
    public string GetCurrentCaptionKey(int frame)
    {
        for (var i = 0; i < CaptionDataList.Count; i++)
        {
            if (
                CaptionDataList[i].Frame <= frame
                && (i == CaptionDataList.Count - 1 || frame < CaptionDataList[i + 1].Frame)
            )
                return CaptionDataList[i].LanguageDataKey;
        }
        return "";
    }

    public string GetCurrentCaption(int frame) => LanguageService.Instance.Get(GetCurrentCaptionKey(frame));

    public void SortList() => CaptionDataList.Sort((a, b) => a.Frame.CompareTo(b.Frame));
}
