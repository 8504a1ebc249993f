namespace Orvalin.Game.Model;

/// <summary>
/// A value that a callback hands over later, such as a server's answer. A routine yields it to wait, and goes on in
/// the frame after it is completed instead of asking again and again; the first value given is the one kept.
/// </summary>
public sealed class Completion<T> : IWaitable
    where T : class
{
    public T? Value { get; private set; }

    public bool IsDone => Value is not null;

    public void Complete(T value) => Value ??= value;
}
