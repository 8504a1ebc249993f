using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// The reveal of a new character in the story book: its dark shape warms into colour behind a growing glow, a flash
/// of light passes over it and scraps of paper flutter about it.
/// </summary>
public sealed class CharacterOpenEffectScript : UIListElement
{
    /// <summary>The unknown shape's colour, which the reveal lifts into full colour.</summary>
    public static readonly Rgba Shadow = new(0.2f, 0.14f, 0.1f);

    // Each over the effect's progress from 0 to 1.
    public Curve _dark = new((0f, 1f), (0.3f, 1f), (0.72f, 0f), (1f, 0f));
    public Curve _light = new((0f, 0f), (0.5f, 0f), (0.64f, 1f), (0.9f, 0f), (1f, 0f));
    public Curve _emission = new((0f, 0f), (0.35f, 0.6f), (0.7f, 1f), (1f, 0f));
    public Curve _glow = new((0f, 0f), (0.25f, 1f), (0.8f, 1f), (1f, 0f));

    public float _particleDisableTime = 3.84f;
    public float _animDuration = 4f;

    /// <summary>The paper scraps that flutter while the character appears.</summary>
    public SceneObject? _paperParticle;

    /// <summary>The soft light behind the character, the rays behind that, and the flash in front.</summary>
    public Image? _glowImage;
    public Image? _raysImage;
    public Image? _flashImage;

    public Image? _characterImage;
    public UiRect? _characterTrs;

    private bool _initialized;

    public override void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        base.Initialize();
        _characterImage ??= Owner.Find("Character")?.Get<Image>();
        _characterTrs = _characterImage?.Rect;
    }

    /// <summary>Lays the effect over a portrait and shows that portrait's picture, still in shadow.</summary>
    public void SetImage(Sprite? character, SceneObject imageTrs)
    {
        Initialize();
        if (_characterImage is { } picture)
        {
            picture.Sprite = character;
            picture.Rect.Size = imageTrs.Rect.Size;
            picture.Owner.Position = imageTrs.Position;
            picture.Owner.LocalScale = imageTrs.LocalScale;
        }
        SetAnim(0f);
    }

    public void SetAnim(float ratio)
    {
        var light = Math.Clamp(_light.At(ratio), 0f, 1f);
        _characterImage?.Color = Rgba.Lerp(Rgba.White, Shadow, Math.Clamp(_dark.At(ratio), 0f, 1f));
        _glowImage?.Alpha = Math.Clamp(_glow.At(ratio), 0f, 1f);
        _raysImage?.Alpha = Math.Clamp(_emission.At(ratio), 0f, 1f);
        _flashImage?.Alpha = light;
    }

    /// <summary>Runs the reveal; it ends in the first frame at or past its length, which is not drawn.</summary>
    public IEnumerator AnimEffect()
    {
        var start = Clock.Time;
        var progress = 0f;
        _paperParticle?.SetActive(true);
        while (progress < 1f)
        {
            SetAnim(progress);
            var elapsed = Clock.Time - start;
            if (elapsed >= _particleDisableTime && _paperParticle is { IsActive: true } paper)
                paper.SetActive(false);
            progress = elapsed / _animDuration;
            yield return null;
        }
    }
}
