namespace Orvalin.Game.Frame;

public delegate void ByteArrayEvent(byte[] bytes);

public delegate void TextureEvent(Texture texture);

/// <summary>Marks an object as the source of events that a template wires up.</summary>
public sealed class EventComponent : Component;
