using System.Runtime.InteropServices;

namespace Orvalin.Desktop;

/// <summary>
/// Decodes the pictures that the game will soon draw on threads of their own, so that a frame which first draws one,
/// or a frame under a fade that puts it on the card, has only the upload left to do. A picture that is to be seen in
/// perspective gets its smaller copies made here too. Only pictures read from files are decoded here: the others
/// change on the game's thread, and are read there at their upload.
/// </summary>
internal sealed unsafe class PictureDecoder : IDisposable
{
    private readonly Dictionary<Texture, Task<DecodedPixels>> decoding = [];

    /// <summary>Those being decoded with their smaller copies.</summary>
    private readonly HashSet<Texture> mipmapped = [];

    /// <summary>Those whose decoding was started, in the order it was.</summary>
    private readonly List<Texture> order = [];

    public int Pending => decoding.Count;

    /// <summary>What the pictures being decoded or decoded and not yet taken will take, smaller copies included.</summary>
    public long PendingBytes { get; private set; }

    /// <summary>What the pictures decoded and not yet taken hold, their smaller copies included.</summary>
    public long DecodedBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var (texture, task) in decoding)
            {
                if (task.IsCompleted)
                    bytes += BytesOf(texture);
            }
            return bytes;
        }
    }

    /// <summary>Starts decoding a picture, unless it cannot be decoded apart or is being decoded already.</summary>
    /// <param name="withMipmaps">Makes its smaller copies as well, behind its pixels.</param>
    /// <returns>Whether it was started now.</returns>
    public bool Begin(Texture texture, bool withMipmaps = false)
    {
        if (texture is not IFilePixels file || decoding.ContainsKey(texture))
            return false;
        decoding[texture] = Start(file, withMipmaps);
        order.Add(texture);
        if (withMipmaps)
            mipmapped.Add(texture);
        PendingBytes += BytesOf(texture);
        return true;
    }

    /// <summary>
    /// Apart from <see cref="Begin"/>, which the renderer calls for every batch of every frame: a lambda there would
    /// have its captured picture allocated on each call, before the checks that end most of them.
    /// </summary>
    private static Task<DecodedPixels> Start(IFilePixels file, bool withMipmaps) =>
        Task.Run(() => Decode(file, withMipmaps));

    /// <summary>
    /// The decoded pixels of a picture whose decoding was started, waited for if need be, or zero for one that was not
    /// started or failed. The caller owns them from then on, and frees them with <see cref="Free"/>.
    /// </summary>
    public DecodedPixels Take(Texture texture)
    {
        if (!decoding.Remove(texture, out var task))
            return default;
        PendingBytes -= BytesOf(texture);
        order.Remove(texture);
        mipmapped.Remove(texture);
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

    /// <summary>Whether a picture is being decoded, or has been and waits to be taken.</summary>
    public bool Has(Texture texture) => decoding.ContainsKey(texture);

    /// <summary>Whether a picture being decoded gets its smaller copies too.</summary>
    public bool HasMipmaps(Texture texture) => mipmapped.Contains(texture);

    /// <summary>What a picture being decoded will take on the card, its smaller copies included.</summary>
    public long BytesOf(Texture texture) => BytesOf(texture.Width, texture.Height, mipmapped.Contains(texture));

    private static long BytesOf(int width, int height, bool withMipmaps) =>
        MipChain.Bytes(width, height, withMipmaps ? MipChain.Levels(width, height) : 1);

    public static void Free(nint pixels) => NativeMemory.Free((void*)pixels);

    public void Dispose()
    {
        foreach (var task in decoding.Values)
        {
            if (Result(task) is { Pixels: not 0 and var pixels })
                Free(pixels);
        }
        decoding.Clear();
        order.Clear();
        mipmapped.Clear();
        PendingBytes = 0;
    }

    private static DecodedPixels Decode(IFilePixels file, bool withMipmaps)
    {
        var (width, height) = (file.Width, file.Height);
        var bytes = BytesOf(width, height, withMipmaps);
        var pixels = NativeMemory.Alloc((nuint)bytes);
        try
        {
            file.CopyPixelsTo((nint)pixels);
            var opaque = GpuTexture.AllOpaque(new ReadOnlySpan<byte>(pixels, checked(4 * width * height)));
            if (!withMipmaps)
                return new((nint)pixels, 1, opaque);
            MipChain.Fill(new Span<byte>(pixels, checked((int)bytes)), width, height);
            return new((nint)pixels, MipChain.Levels(width, height), opaque);
        }
        catch
        {
            NativeMemory.Free(pixels);
            throw;
        }
    }

    /// <summary>A picture that fails to decode here is decoded again at its upload, which tells of the fault.</summary>
    private static DecodedPixels Result(Task<DecodedPixels> task)
    {
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or ArgumentException)
        {
            return default;
        }
    }
}

/// <summary>
/// A picture's decoded pixels, followed by its smaller copies when it has more than one level, and whether every one
/// of its pixels is opaque, which is found on the decoding thread too.
/// </summary>
internal readonly record struct DecodedPixels(nint Pixels, int Levels, bool Opaque);
