using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>
/// How the C library's allocator treats the large blocks of the graphics library: every texture and its copies are
/// blocks of megabytes, and left to itself the allocator keeps the room of a freed one for good.
/// </summary>
public static partial class NativeHeap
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
    internal static void Configure()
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

    /// <summary>
    /// What the allocator has handed out from its arenas, holds in blocks with pages of their own (where the graphics
    /// library keeps the pixels of textures without a graphics card) and keeps free; zeros where the system does not
    /// say.
    /// </summary>
    public static HeapSizes Sizes
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return default;
            try
            {
                var account = Account();
                return new((long)account.UsedBytes, (long)account.MappedBytes, (long)account.FreeBytes);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                return default;
            }
        }
    }

    /// <summary>The C library's own account of its heap, field by field in its order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapAccount
    {
        public readonly nuint Arena;
        public readonly nuint FreeChunks;
        public readonly nuint FastChunks;
        public readonly nuint MappedBlocks;
        public readonly nuint MappedBytes;
        public readonly nuint Unused;
        public readonly nuint FastFreeBytes;
        public readonly nuint UsedBytes;
        public readonly nuint FreeBytes;
        public readonly nuint TopFreeBytes;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapAccount Account();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

/// <summary>The C heap's sizes in bytes: handed out from its arenas, in blocks of their own, and kept free.</summary>
public readonly record struct HeapSizes(long Used, long LargeBlocks, long Free);
