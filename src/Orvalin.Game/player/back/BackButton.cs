using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>A touch area that reacts to nothing.</summary>
public sealed class BackButton : TouchOrClickScript
{
    public override void ProcessTouchBegin() { }

    public override void ProcessTouchCancel() { }

    public override void ProcessTouchEnd() { }
}
