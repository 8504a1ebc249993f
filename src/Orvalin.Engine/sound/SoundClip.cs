namespace Orvalin.Engine;

/// <summary>A sound. Its length is known at once; its file is read only by a host that plays it.</summary>
public sealed class SoundClip(string name, float length, Func<byte[]> readFile) : Asset(name)
{
    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    public byte[] ReadFile() => readFile();
}
