using System.Runtime;
using System.Runtime.CompilerServices;

namespace Orvalin.Desktop.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Overrides_steps_of_routines_and_generic_code_are_compiled_before_their_first_call()
    {
        CodeWarmer.Warm(compilers: 2, typeof(CodeWarmerTests).Assembly);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Shape shape = new Square();
        var total = shape.Corners();
        using var steps = Square.Steps(3);
        while (steps.MoveNext())
            total += steps.Current;
        total += Square.Far(new Corner(3, 4)) + Square.Named("square");

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(25, total);
    }

    private readonly record struct Corner(int X, int Y);

    private static T Either<T>(T first, T second, bool takesFirst) => takesFirst ? Kept(first, second) : second;

    /// <summary>
    /// Generic code that only other generic code calls, which goes on into the library's: the list grows, and the
    /// empty array is a static field of a generic class.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T Kept<T>(T value, T other)
    {
        List<T> both = new(1) { value, other };
        return both.Count > Array.Empty<T>().Length ? both[0] : other;
    }

    private sealed class Label<T>(T text)
        where T : class
    {
        public int Length() => text.ToString()!.Length;
    }

    private abstract class Shape
    {
        public abstract int Corners();
    }

    /// <summary>Called only by the test above, and only after the warming.</summary>
    private sealed class Square : Shape
    {
        public override int Corners() => 4;

        /// <summary>Generic code of the library's and of this assembly's own, for a value type.</summary>
        public static int Far(Corner corner)
        {
            Corner? known = Either(corner, default, takesFirst: true);
            return known.HasValue ? known.GetValueOrDefault().X : 0;
        }

        /// <summary>Generic code of this assembly's own, for a reference type that its warming never named.</summary>
        public static int Named(string name) => new Label<string>(name).Length() + Either(name, "", true).Length;

        public static IEnumerator<int> Steps(int count)
        {
            for (var step = 0; step < count; step++)
                yield return step * 2;
        }
    }
}
