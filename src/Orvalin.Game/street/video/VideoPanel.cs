using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// The full screen that a clip plays on, with its captions: each shows from its frame on, and takes over from the one
/// before in the other line, the two lines fading into each other.
/// </summary>
public sealed class VideoPanel : Behaviour
{
    public const string _dataPath = "Dynamic/Common/Data/VideoCaptionData/";

    public List<CaptionText> _captionList = [];
    public float _transitionDuration = 0.4f;

    /// <summary>Where the clip's pictures go.</summary>
    public Image? _screen;

    public VideoCaptionData _captionData = new();
    public int _currentLabelIndex;
    public int _currentDataIndex = -1;
    public float _transitionTime;
    public bool _isPlayingTransition;

    /// <summary>The captions read ahead of their clip, by the clip's name.</summary>
    private (string Name, VideoCaptionData Data)? readAhead;

    /// <summary>
    /// Reads a clip's captions before it plays, and lays out the text of its first, so that the clip's first frame
    /// does neither.
    /// </summary>
    public void Prepare(string name)
    {
        if (readAhead?.Name == name)
            return;
        var data = Read(name);
        readAhead = (name, data);
        if (data.CaptionDataList is [var first, ..] && _captionList is [var line, ..])
        {
            line.CaptionLabel.Font = LanguageService.Instance.currentFont;
            _ = line.CaptionLabel.Measure(
                LanguageService.Instance.Get(first.LanguageDataKey),
                line.CaptionLabel.Rect.Size.X
            );
        }
    }

    private static VideoCaptionData Read(string name) =>
        AssetBundleMgr.instance.GetObject<TextAsset>(_dataPath + name) is { } file
            ? VideoCaptionData.Read(name, file.Text)
            : new();

    /// <summary>Reads the clip's captions, unless they were read ahead, and shows the one that covers its first frame.</summary>
    public void LoadData(string name)
    {
        _captionData = readAhead is { } ahead && ahead.Name == name ? ahead.Data : Read(name);
        readAhead = null;
        foreach (var label in _captionList)
            label.Init();
        _currentDataIndex = -1;
        _isPlayingTransition = false;
        _captionList[_currentLabelIndex].SetText(_captionData.GetCurrentCaption(0));
        _captionList[_currentLabelIndex].Appear(1f);
        for (var i = 0; i < _captionList.Count; i++)
            if (i != _currentLabelIndex)
                _captionList[i].Disappear(1f);
    }

    /// <summary>Shows the clip's pictures, or nothing.</summary>
    public void Show(Texture? pictures)
    {
        if (_screen is null)
            return;
        _screen.Sprite = pictures is null ? null : new Sprite(pictures);
        _screen.Color = pictures is null ? Rgba.Black : Rgba.White;
    }

    /// <summary>Follows the clip's current frame: one caption more a frame at most.</summary>
    public void UpdateCaption(long frame)
    {
        if (IsCaptionChanged(frame))
        {
            _currentDataIndex++;
            var text = LanguageService.Instance.Get(_captionData.CaptionDataList[_currentDataIndex].LanguageDataKey);
            _currentLabelIndex = (_currentLabelIndex + 1) % _captionList.Count;
            _captionList[_currentLabelIndex].SetText(text);
            _transitionTime = Clock.RealTime;
            _isPlayingTransition = true;
        }
        else if (_isPlayingTransition)
        {
            var t = (Clock.RealTime - _transitionTime) / _transitionDuration;
            if (CaptionTransition(t))
                _isPlayingTransition = false;
        }
    }

    public bool IsCaptionChanged(long frame) =>
        _currentDataIndex + 1 < _captionData.CaptionDataList.Count
        && _captionData.CaptionDataList[_currentDataIndex + 1].Frame <= frame;

    public bool CaptionTransition(float t)
    {
        var done = true;
        for (var i = 0; i < _captionList.Count; i++)
            done &= i == _currentLabelIndex ? _captionList[i].Appear(t) : _captionList[i].Disappear(t);
        return done;
    }

    /// <summary>The text of the line that shows the current caption.</summary>
    public string CurrentCaption => _captionList[_currentLabelIndex].CaptionLabel.Text;
}
