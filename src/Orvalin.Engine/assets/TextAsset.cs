/*
 * Holds a data file as raw bytes, and decodes them as UTF-8 anew each time the text is read.
 */
using System.Text;

namespace Orvalin.Engine;

/// <summary>The content of a data file.</summary>
public sealed class TextAsset(string name, byte[] bytes) : Asset(name)
{
    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text)) { }

    public byte[] Bytes { get; } = bytes;
    public string Text => Encoding.UTF8.GetString(Bytes);
}
