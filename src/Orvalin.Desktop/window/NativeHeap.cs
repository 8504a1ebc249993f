using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>
/// How the C library's allocator treats the large blocks of the graphics library: every texture and its copies are
/// blocks of megabytes, and left to itself the allocator keeps the room of a freed one for good.
/// </summary>
internal static partial class NativeHeap
{
    // The C library's names for the two settings.
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Blocks this large get pages of their own, which go back to the system the moment they are freed.</summary>
    private const int LargeBlock = 1 << 20;

    /// <summary>Free room at the top of the heap beyond this much goes back to the system.</summary>
    private const int KeptAtTop = 1 << 20;

    private static bool configured;

    /// <summary>Sets the allocator up, once, before the first texture; a system without these settings keeps its own.</summary>
    public static void Configure()
    {
        if (configured || !OperatingSystem.IsLinux())
            return;
        configured = true;
        try
        {
            // Setting the threshold also stops the allocator from raising it after each large block it frees, which
            // would send every later texture into the heap, where its room is never handed back.
            SetOption(MapThreshold, LargeBlock);
            SetOption(TrimThreshold, KeptAtTop);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
