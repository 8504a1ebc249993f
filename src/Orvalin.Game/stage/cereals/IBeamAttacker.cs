namespace Orvalin.Game.Stage;

/// <summary>Something that beams pieces one by one. They wait, marked, until it has finished.</summary>
public interface IBeamAttacker
{
    bool attackComplete { get; }
}
