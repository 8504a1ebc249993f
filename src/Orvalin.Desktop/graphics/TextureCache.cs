using System.Diagnostics;

namespace Orvalin.Desktop;

/// <summary>
/// Puts textures on the graphics card when they are first drawn, and takes those off again that the game has not
/// drawn for a while. The while is counted in the game's own frames, whether or not each of them was drawn. Once they
/// take more than a budget, those drawn longest ago leave before their while is up.
/// </summary>
internal sealed class TextureCache(GlCalls gl) : IDisposable
{
    /// <summary>
    /// Twenty minutes of play: longer than a level takes, so that the street's pictures wait on the card for the
    /// player's return, as a level's do for the next one; reading them again would add half a second to the trip.
    /// </summary>
    public const int TwentyMinutes = 60 * 60 * 20;

    /// <summary>How many frames a texture may go undrawn before it leaves the card.</summary>
    public int UnusedFramesAllowed { get; set; } = TwentyMinutes;

    /// <summary>
    /// Room for the street's pictures together with a level's and the pages of the screens that both show, so that a
    /// trip to a level and back puts nothing on the card again; a quest scene's rooms take the place of what was drawn
    /// longest ago. Without a graphics card, the card's memory is the process's own.
    /// </summary>
    public const long DefaultBudget = 256L << 20;

    /// <summary>What the textures may take before those drawn longest ago leave early.</summary>
    public long BudgetBytes { get; set; } = DefaultBudget;

    private readonly Dictionary<Texture, GpuTexture> loaded = [];
    private readonly PictureDecoder decoder = new();

    /// <summary>The texture whose pixels are going to the card a band at a time, before it counts as there.</summary>
    private (Texture Texture, GpuTexture Copy)? sending;

    /// <summary>The picture going to the card in bands, once its room is made there, until all of it has gone.</summary>
    public Texture? Sending => sending?.Texture;

    /// <summary>The pictures not yet on the card that something on the screen waits for.</summary>
    private readonly HashSet<Texture> awaited = [];

    /// <summary>
    /// The pictures that something waited for and that are on the card but not drawn yet. A room opens only once all
    /// of its pictures are there together, and stays covered until then: taken off again for room while the others
    /// come, as what is not drawn would be, they would never all be there at once, and the room would never open.
    /// </summary>
    private readonly HashSet<Texture> waitedFor = [];

    /// <summary>Whether the last frame's uploads made whole a picture that something waited for.</summary>
    private bool finishedInLastFrame;

    /// <summary>What the still picture was last drawn with, which it shows for as long as it is copied.</summary>
    private readonly HashSet<Texture> still = [];
    private bool drawingStill;
    private long frame;
    private long lastFrame;

    /// <summary>What their pixels take there, smaller copies included.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The bytes of pixels put on the card so far: a texture's at its first use, or those of one that goes in bands,
    /// smaller copies included, as each band goes.
    /// </summary>
    public long LoadedBytes { get; private set; }

    /// <summary>
    /// What the pictures decoded ahead hold in the process's own memory until they are all on the card: those waiting
    /// to go, and the whole of the one going in bands.
    /// </summary>
    public long WaitingBytes => decoder.DecodedBytes + (sending is { } partly ? partly.Copy.UnsentBytes : 0);

    public uint IdOf(Texture texture) => Use(texture).Id;

    /// <summary>Has a texture decoded on another thread, for its upload at its first use or by <see cref="UploadDecoded"/>.</summary>
    /// <param name="shrunk">Whether it will be seen in perspective, and so needs its smaller copies, which are then
    /// made on that thread too.</param>
    /// <returns>Whether its decoding started now.</returns>
    /// <param name="awaited">Whether something on the screen waits for it, and will be drawn as soon as it is there.</param>
    public bool Ahead(Texture texture, bool shrunk = false, bool awaited = false)
    {
        if (loaded.ContainsKey(texture))
            return false;
        if (awaited && texture is IFilePixels)
            this.awaited.Add(texture);
        if (sending?.Texture == texture || !decoder.Begin(texture, withMipmaps: shrunk))
            return false;
        // Its room is made before its pixels are, so that a scene's pictures decoded ahead never lie in memory beside
        // all of those that they take the place of on the card.
        MakeRoom(0, keptFrom: lastFrame);
        return true;
    }

    /// <summary>
    /// Whether a texture is on the card, ready to draw. One that is not read from a file is put there at its first
    /// draw, as it changes, and counts as ready; so does one put there before without the smaller copies that it now
    /// needs, which are made at that draw.
    /// </summary>
    public bool IsReady(Texture texture) => texture is not IFilePixels || loaded.ContainsKey(texture);

    /// <summary>
    /// Has every texture of a list that is not on the card decoded at once, side by side, rather than one after the
    /// other as the list reaches them.
    /// </summary>
    public void AheadOf(DrawList list)
    {
        foreach (var pass in list.Passes)
        {
            foreach (var batch in pass.Batches)
                _ = Ahead(batch.Texture, pass.DepthTested);
        }
    }

    /// <summary>Whether textures asked for ahead are still being decoded or wait for their upload.</summary>
    public bool HasAhead => decoder.Pending > 0;

    /// <summary>
    /// Puts textures decoded ahead on the card, in the order asked, a band of rows at a time, about this many bytes of
    /// them in all; a texture counts as there once all of it is.
    /// </summary>
    public void UploadDecoded(long bytes)
    {
        // A picture that something waited for, made whole in the last frame, is likely drawn first in this one, as a
        // room that waited for it opens and the rasteriser pays for its first calls with it: this one makes no room.
        var makesRoom = !finishedInLastFrame;
        finishedInLastFrame = false;
        for (var left = bytes; left > 0; )
        {
            if (sending is null)
            {
                if (!makesRoom || decoder.FirstDecoded() is not { } next)
                    return;
                var room = decoder.BytesOf(next);
                if (!UploadBudget.MakesRoom(room, left, anyDone: left < bytes))
                    return;
                left -= room;
                sending = (next, Make(next, shrunk: false, inParts: true));
                continue;
            }
            left -= Send(left);
            // Short of the end of the picture, the sending stopped at the budget; asked again, it would send another
            // row, as the first of a frame does.
            if (!sending.Value.Copy.Complete)
                return;
            finishedInLastFrame |= FinishSending();
        }
    }

    /// <summary>Puts a texture on the card now, as it is, unless it is there.</summary>
    public void PutOn(Texture texture) => _ = Use(texture);

    /// <summary>The card's copy of a texture about to be drawn, put there first if it is not.</summary>
    /// <param name="shrunk">Whether the texture may be drawn far smaller than its size, as a camera in perspective
    /// draws what lies far away; it then gets its smaller copies.</param>
    public GpuTexture Drawing(Texture texture, bool shrunk)
    {
        var copy = Use(texture, shrunk);
        if (shrunk && !copy.HasMipmaps)
        {
            var start = Stopwatch.GetTimestamp();
            if (copy.AddMipmaps())
                Bytes += copy.MipmapBytes;
            gl.Clock.AddMipmaps(start);
        }
        return copy;
    }

    public uint FramebufferOf(RenderTexture texture) => Use(texture).Framebuffer;

    /// <param name="gameFrame">The frame that the game has reached, which runs on while frames go undrawn.</param>
    public void BeginFrame(long gameFrame) => (lastFrame, frame) = (frame, gameFrame);

    /// <summary>Notes the textures used from here to <see cref="EndStill"/>, those of a fresh still picture.</summary>
    public void BeginStill()
    {
        still.Clear();
        drawingStill = true;
    }

    public void EndStill() => drawingStill = false;

    /// <summary>Counts the still picture's textures as used in this frame, since it shows them.</summary>
    public void KeepStill()
    {
        foreach (var texture in still)
        {
            if (loaded.TryGetValue(texture, out var copy))
                copy.LastUsedFrame = frame;
        }
    }

    public void EndFrame()
    {
        foreach (var (texture, copy) in loaded)
        {
            if (frame - copy.LastUsedFrame > UnusedFramesAllowed && loaded.Remove(texture))
            {
                waitedFor.Remove(texture);
                Unload(copy);
            }
        }
        MakeRoom(0, keptFrom: frame);
    }

    public void Dispose()
    {
        sending?.Copy.Dispose();
        decoder.Dispose();
        foreach (var copy in loaded.Values)
            copy.Dispose();
    }

    private GpuTexture Use(Texture texture, bool shrunk = false)
    {
        if (sending is { } partly && partly.Texture == texture)
        {
            // Drawn before all of it has gone: the rest goes now.
            _ = Send(long.MaxValue);
            _ = FinishSending();
        }
        if (!loaded.TryGetValue(texture, out var copy))
        {
            loaded[texture] = copy = Make(texture, shrunk, inParts: false);
            Loaded(copy);
            awaited.Remove(texture);
        }
        waitedFor.Remove(texture);
        gl.RefreshTexture(copy);
        copy.LastUsedFrame = frame;
        if (drawingStill)
            still.Add(texture);
        return copy;
    }

    /// <summary>Makes the card's copy of a texture, with its pixels if they are not to go in parts.</summary>
    private GpuTexture Make(Texture texture, bool shrunk, bool inParts)
    {
        var bytes = GpuTexture.BytesOf(texture);
        var room = shrunk || decoder.HasMipmaps(texture) ? bytes + bytes / 3 : bytes;
        // One decoded ahead had its room made when its decoding began, and still counts there until it is taken.
        MakeRoom(Math.Max(0, room - (decoder.Has(texture) ? decoder.BytesOf(texture) : 0)), keptFrom: lastFrame);
        var start = Stopwatch.GetTimestamp();
        var decoded = decoder.Take(texture);
        gl.Clock.AddDecoding(start);
        start = Stopwatch.GetTimestamp();
        var copy = new GpuTexture(texture, decoded: decoded, inParts: inParts);
        gl.Clock.AddUpload(start);
        return copy;
    }

    /// <summary>Counts a copy whose pixels are all on the card among those there.</summary>
    /// <param name="sentInBands">Whether its pixels were counted as they went.</param>
    private void Loaded(GpuTexture copy, bool sentInBands = false)
    {
        Bytes += copy.CardBytes;
        if (!sentInBands)
            LoadedBytes += copy.Bytes;
        copy.LastUsedFrame = frame;
    }

    /// <summary>Sends the next rows of the picture going in bands, about this many bytes, and answers the bytes sent.</summary>
    private long Send(long bytes)
    {
        var start = Stopwatch.GetTimestamp();
        var sent = sending!.Value.Copy.SendSome(bytes);
        gl.Clock.AddUpload(start);
        LoadedBytes += sent;
        return sent;
    }

    /// <returns>Whether something waited for it.</returns>
    private bool FinishSending()
    {
        var (texture, copy) = sending!.Value;
        sending = null;
        loaded[texture] = copy;
        Loaded(copy, sentInBands: true);
        if (!awaited.Remove(texture))
            return false;
        waitedFor.Add(texture);
        return true;
    }

    /// <summary>
    /// Takes textures off the card, those drawn longest ago first, until this many bytes more would fit the budget.
    /// It is done before a texture is put there, so that it may take the memory they leave; the last frame's textures
    /// then stay too, since this one is likely to draw them again before it ends. A picture drawn into stays, as its
    /// pixels are only on the card.
    /// </summary>
    /// <param name="keptFrom">The first frame whose textures stay.</param>
    private void MakeRoom(long bytes, long keptFrom)
    {
        // The check stays apart from the query, whose captured frame would otherwise cost an object at every call.
        if (Held + bytes > BudgetBytes)
            TakeOldestOff(bytes, keptFrom);
    }

    /// <summary>
    /// What counts against the budget: the textures on the card, the one going there in bands, whose room is made,
    /// and those being decoded ahead, whose pixels wait in memory for their turn.
    /// </summary>
    private long Held => Bytes + decoder.PendingBytes + (sending?.Copy.CardBytes ?? 0);

    private void TakeOldestOff(long bytes, long keptFrom)
    {
        var oldestFirst = loaded
            .Where(pair =>
                pair.Value.LastUsedFrame < keptFrom && pair.Key is not RenderTexture && !waitedFor.Contains(pair.Key)
            )
            .OrderBy(pair => pair.Value.LastUsedFrame)
            .ToList();
        foreach (var (texture, copy) in oldestFirst)
        {
            loaded.Remove(texture);
            Unload(copy);
            if (Held + bytes <= BudgetBytes)
                break;
        }
    }

    private void Unload(GpuTexture copy)
    {
        Bytes -= copy.CardBytes;
        copy.Dispose();
    }
}
