namespace Orvalin.Game.Player;

/// <summary>Turns a press of the back key into an action.</summary>
public sealed class AndroidEscapeButtonProcessor : Singleton<AndroidEscapeButtonProcessor>
{
    // TODO(player): act on the situation.
    public void BackButtonClicked(int situation) { }
}
