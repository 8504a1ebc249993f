using Orvalin.Game.Resources;

namespace Orvalin.Game.Ui;

/// <summary>Plays the interface sounds that both halves of the game share.</summary>
public static class UiSounds
{
    public static void Click() => Play("snd_cmn_ui_button_common");

    public static void Play(string name) => SoundService.Instance.PlaySound(SoundService.SoundType.Common, name, 1f);
}
