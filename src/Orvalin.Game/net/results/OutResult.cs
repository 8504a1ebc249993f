namespace Orvalin.Game.Model;

/// <summary>Carries a value out of a routine to the routine that started it.</summary>
public class OutResult<T>
{
    public T? value;
}

public sealed class BoolResult : OutResult<bool>;

public sealed class EmpyOutResult
{
    public OutResult<bool>? boolValue;
}
