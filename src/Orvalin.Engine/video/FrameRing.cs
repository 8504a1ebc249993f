namespace Orvalin.Engine;

/// <summary>
/// Keeps a few frames of a clip decoded ahead of the one on screen, on a thread of its own, in pictures made once for
/// the clip. The thread starts when the host first asks for pixels, so a game without a screen decodes nothing.
/// </summary>
internal sealed class FrameRing : IDisposable
{
    private const int Slots = 4;

    /// <summary>How long the screen waits for a frame that is late, before it shows the newest that is ready.</summary>
    private const int LateFrameWaitMilliseconds = 100;

    private readonly VideoClip clip;
    private readonly ClipDecoder decoder;
    private readonly byte[][] pictures;
    private readonly object gate = new();
    private Thread? thread;
    private long wanted;
    private long shown = -1;
    private long decoded = -1;
    private bool stopping;

    public FrameRing(VideoClip clip)
    {
        this.clip = clip;
        decoder = new ClipDecoder(clip);
        pictures = new byte[Slots][];
        for (var i = 0; i < Slots; i++)
            pictures[i] = new byte[decoder.PictureBytes];
    }

    /// <summary>Why decoding stopped, or null while it goes well.</summary>
    public string? Error { get; private set; }

    /// <summary>The frame that should be on screen now.</summary>
    public void Want(long frame)
    {
        lock (gate)
        {
            wanted = frame;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Starts decoding the first frames, for a host that will soon read them.</summary>
    public void Start()
    {
        lock (gate)
            StartLocked();
    }

    private void StartLocked()
    {
        if (thread is not null || stopping)
            return;
        thread = new Thread(DecodeAhead) { IsBackground = true, Name = "Clip " + clip.Name };
        thread.Start();
    }

    /// <summary>The wanted frame, or the newest one decoded before it if that takes too long.</summary>
    public byte[] ReadPixels()
    {
        lock (gate)
        {
            StartLocked();
            var waitUntil = Environment.TickCount64 + LateFrameWaitMilliseconds;
            while (true)
            {
                // Each frame shown frees the pictures before it for the decoder.
                if (decoded >= 0)
                {
                    shown = Math.Min(wanted, decoded);
                    Monitor.PulseAll(gate);
                }
                if (decoded >= wanted || Error is not null || Environment.TickCount64 >= waitUntil)
                    break;
                Monitor.Wait(gate, (int)Math.Max(1, waitUntil - Environment.TickCount64));
            }
            return pictures[Math.Max(shown, 0) % Slots];
        }
    }

    public void Dispose()
    {
        Thread? running;
        lock (gate)
        {
            stopping = true;
            running = thread;
            Monitor.PulseAll(gate);
        }
        running?.Join();
    }

    private void DecodeAhead()
    {
        while (true)
        {
            long next;
            lock (gate)
            {
                // The picture on screen stays untouched, and so does every decoded one after it.
                while (!stopping && (decoded + 1 >= clip.FrameCount || decoded + 1 - Math.Max(shown, 0) >= Slots))
                    Monitor.Wait(gate);
                if (stopping)
                    return;
                next = decoded + 1;
            }
            try
            {
                var previous = next > 0 ? pictures[(next - 1) % Slots] : [];
                decoder.Decode((int)next, previous, pictures[next % Slots]);
            }
            catch (InvalidDataException error)
            {
                lock (gate)
                {
                    Error = error.Message;
                    Monitor.PulseAll(gate);
                }
                return;
            }
            lock (gate)
            {
                decoded = next;
                Monitor.PulseAll(gate);
            }
        }
    }
}
