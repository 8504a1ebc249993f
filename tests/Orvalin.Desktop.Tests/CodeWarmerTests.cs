using System.Runtime;

namespace Orvalin.Desktop.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Overrides_and_the_steps_of_routines_are_compiled_before_their_first_call()
    {
        CodeWarmer.Warm(typeof(CodeWarmerTests).Assembly);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Shape shape = new Square();
        var total = shape.Corners();
        using var steps = Square.Steps(3);
        while (steps.MoveNext())
            total += steps.Current;

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(10, total);
    }

    private abstract class Shape
    {
        public abstract int Corners();
    }

    /// <summary>Called only by the test above, and only after the warming.</summary>
    private sealed class Square : Shape
    {
        public override int Corners() => 4;

        public static IEnumerator<int> Steps(int count)
        {
            for (var step = 0; step < count; step++)
                yield return step * 2;
        }
    }
}
