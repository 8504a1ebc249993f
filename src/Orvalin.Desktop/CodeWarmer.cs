using System.Reflection;
using System.Runtime.CompilerServices;
using Orvalin.Game.Frame;
using Orvalin.Templates;

namespace Orvalin.Desktop;

/// <summary>
/// Compiles the engine's and the game's code on a thread of its own, soon after the start, so that the first blast or
/// popup of a session does not wait for its code to be compiled in the middle of a frame.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    public static void Start() =>
        new Thread(() => Warm([typeof(World).Assembly, typeof(SceneService).Assembly, typeof(GameHost).Assembly]))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warmer",
        }.Start();

    /// <summary>Compiles every method of these assemblies that can be compiled before its first call.</summary>
    internal static void Warm(params Assembly[] assemblies)
    {
        foreach (var type in assemblies.SelectMany(Types))
        {
            // A type with a static constructor of its own would run it here, on a thread without a world.
            if (
                type.ContainsGenericParameters
                || type.TypeInitializer is not null && !type.Attributes.HasFlag(TypeAttributes.BeforeFieldInit)
            )
                continue;
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null)
                    continue;
                try
                {
                    // A virtual method is compiled ahead only once it has an entry point of its own, which it is
                    // given on this question; without one, every override and every step of a routine would still
                    // be compiled at its first call.
                    method.MethodHandle.GetFunctionPointer();
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception failure)
                    when (failure
                            is ArgumentException
                                or InvalidOperationException
                                or NotSupportedException
                                or BadImageFormatException
                                or TypeLoadException
                                or MemberAccessException
                    )
                {
                    // Some methods cannot be compiled ahead of their first call; they are compiled then.
                }
            }
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }
}
