namespace Orvalin.Game.Events;

/// <summary>The two pendants that show the running level events.</summary>
// TODO(events): there are no pendants yet.
public partial class EventPendantsManagerScript : Behaviour
{
    public void Init() { }
}
