using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>One of the video panel's two caption lines, which fade into each other.</summary>
public sealed class CaptionText : Behaviour
{
    public Label CaptionLabel;

    /// <summary>Takes the font of the player's language, and shows nothing.</summary>
    public void Init()
    {
        CaptionLabel.Font = LanguageService.Instance.currentFont;
        SetText("");
    }

    public void SetText(string text) => CaptionLabel.Text = text;

    /// <summary>One step of fading in; true once the line is fully there.</summary>
    public bool Appear(float t) => Fade(Math.Clamp(t, 0f, 1f)) >= 1f;

    /// <summary>One step of fading out; true once the line is gone.</summary>
    public bool Disappear(float t) => Fade(1f - Math.Clamp(t, 0f, 1f)) <= 0f;

    private float Fade(float alpha)
    {
        CaptionLabel.Color = CaptionLabel.Color.WithAlpha(alpha);
        return alpha;
    }
}
