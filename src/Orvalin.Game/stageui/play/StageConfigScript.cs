using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;

namespace Orvalin.Game.StageUi;

/// <summary>The settings button of a level, which fans out the music and sound switches and the way to give up.</summary>
public sealed class StageConfigScript : Behaviour
{
    private const float SlideSeconds = 0.2f;
    private const float FanSeconds = 0.25f;

    /// <summary>The fan is open.</summary>
    public bool on;
    public Button configButton;
    public Toggle effectButton;
    public Toggle bgmButton;
    public Button exitButton;

    /// <summary>Covers the screen while the fan is open.</summary>
    public SceneObject closer;

    /// <summary>The fan is moving, and ignores every tap.</summary>
    public bool processingOnOff;

    private (Control Control, float OpenX)[] Blades => [(bgmButton, 105f), (effectButton, 205f), (exitButton, 305f)];

    private static StageScene Stage => SceneService.Instance.stageScene;

    public void StageConfigClicked()
    {
        if (Stage.initialized && !processingOnOff && Owner.IsShown)
            StartRoutine(DoStageConfigClicked());
    }

    public void ToggleBGM(bool enabled, bool clicked)
    {
        if (processingOnOff)
            return;
        bgmButton.SetQuietly(enabled);
        ConfigService.Instance.ToggleBgm(enabled, clicked);
    }

    public void ToggleEffect(bool enabled)
    {
        if (processingOnOff)
            return;
        effectButton.SetQuietly(enabled);
        ConfigService.Instance.ToggleEffect(enabled);
    }

    public void OpenGiveupPopup()
    {
        if (processingOnOff)
            return;
        StageConfigClicked();
        Stage.ShowGiveupPopup();
    }

    protected override void OnCreated()
    {
        bgmButton.Changed += enabled => ToggleBGM(enabled, clicked: true);
        effectButton.Changed += ToggleEffect;
    }

    /// <summary>Every level starts with the fan folded, and with the settings as the street may have left them.</summary>
    protected override void OnShown()
    {
        bgmButton.SetQuietly(ConfigService.Instance.config.bgm);
        effectButton.SetQuietly(ConfigService.Instance.config.effect);
        foreach (var (blade, _) in Blades)
        {
            Tween.Cancel(blade.Owner);
            blade.Owner.LocalPosition = blade.Owner.LocalPosition.WithX(0f);
        }
        Settle(open: false);
    }

    private IEnumerator DoStageConfigClicked()
    {
        var open = !on;
        processingOnOff = true;
        foreach (var (blade, x) in Blades)
        {
            blade.Owner.SetActive(true);
            blade.Interactable = false;
            Tween.MoveLocalX(blade.Owner, open ? x : 0f, SlideSeconds).Ease(Easing.InOutQuad);
        }
        yield return Wait.Seconds(FanSeconds);

        closer.Rect.Size = Stage.UILayer1.Rect.Size;
        closer.Position = Stage.UILayer1.Position;
        Settle(open);
    }

    private void Settle(bool open)
    {
        foreach (var (blade, _) in Blades)
        {
            blade.Interactable = open;
            blade.Owner.SetActive(open);
        }
        closer.SetActive(open);
        (on, processingOnOff) = (open, false);
    }
}
