using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>
/// Decodes the pictures that the game will soon draw on threads of their own, so that a frame which first draws one,
/// or a frame under a fade that puts it on the card, has only the upload left to do. Only pictures read from files
/// are decoded here: the others change on the game's thread, and are read there at their upload.
/// </summary>
internal sealed unsafe class PictureDecoder : IDisposable
{
    private readonly Dictionary<Texture, Task<nint>> decoding = [];

    /// <summary>Those whose decoding was started, in the order it was.</summary>
    private readonly List<Texture> order = [];

    public int Pending => decoding.Count;

    /// <summary>Starts decoding a picture, unless it cannot be decoded apart or is being decoded already.</summary>
    public void Begin(Texture texture)
    {
        if (texture is not IFilePixels file || decoding.ContainsKey(texture))
            return;
        decoding[texture] = Start(file);
        order.Add(texture);
    }

    /// <summary>
    /// Apart from <see cref="Begin"/>, which the renderer calls for every batch of every frame: a lambda there would
    /// have its captured picture allocated on each call, before the checks that end most of them.
    /// </summary>
    private static Task<nint> Start(IFilePixels file) => Task.Run(() => Decode(file));

    /// <summary>
    /// The decoded pixels of a picture whose decoding was started, waited for if need be, or zero for one that was not
    /// started or failed. The caller owns them from then on, and frees them with <see cref="Free"/>.
    /// </summary>
    public nint Take(Texture texture)
    {
        if (!decoding.Remove(texture, out var task))
            return 0;
        order.Remove(texture);
        return Result(task);
    }

    /// <summary>The first picture, in the order asked, whose decoding has ended, if any has.</summary>
    public Texture? FirstDecoded()
    {
        foreach (var texture in order)
        {
            if (decoding[texture].IsCompleted)
                return texture;
        }
        return null;
    }

    public static void Free(nint pixels) => NativeMemory.Free((void*)pixels);

    public void Dispose()
    {
        foreach (var task in decoding.Values)
        {
            if (Result(task) is not 0 and var pixels)
                Free(pixels);
        }
        decoding.Clear();
        order.Clear();
    }

    private static nint Decode(IFilePixels file)
    {
        var pixels = NativeMemory.Alloc((nuint)file.Width * (nuint)file.Height * 4);
        try
        {
            file.CopyPixelsTo((nint)pixels);
            return (nint)pixels;
        }
        catch
        {
            NativeMemory.Free(pixels);
            throw;
        }
    }

    /// <summary>A picture that fails to decode here is decoded again at its upload, which tells of the fault.</summary>
    private static nint Result(Task<nint> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or ArgumentException)
        {
            return 0;
        }
    }
}
