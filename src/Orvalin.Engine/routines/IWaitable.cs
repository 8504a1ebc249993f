namespace Orvalin.Engine;

/// <summary>Something that a routine can yield to wait until it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
