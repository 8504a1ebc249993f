namespace Orvalin.Game.Street;

/// <summary>How one marked object is tinted in a mood: its brightness and a factor for each channel.</summary>
public sealed class MoodColorData
{
    public const int Bytes = 20;

    public int index = -1;
    public float brightness;
    public float red;
    public float green;
    public float blue;

    public MoodColorData() { }

    public MoodColorData(BinaryReader reader) => Load(reader);

    public MoodColorData(int index, float brightness, float red, float green, float blue) =>
        (this.index, this.brightness, this.red, this.green, this.blue) = (index, brightness, red, green, blue);

    public void Save(BinaryWriter writer)
    {
        writer.Write(index);
        writer.Write(brightness);
        writer.Write(red);
        writer.Write(green);
        writer.Write(blue);
    }

    public void Load(BinaryReader reader) =>
        (index, brightness, red, green, blue) = (
            reader.ReadInt32(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle(),
            reader.ReadSingle()
        );

    /// <summary>The factor that the tint lays on an object's colour.</summary>
    public Rgba Tint => new(red * brightness, green * brightness, blue * brightness, 1f);

    public override string ToString() =>
        $"[MoodColorData]:<index:{index}>, <brightness:{brightness}>, <red:{red}>, <green:{green}>, <blue:{blue}>";
}
