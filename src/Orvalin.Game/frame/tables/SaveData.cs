namespace Orvalin.Game.Frame;

/// <summary>A record with a binary form of its own.</summary>
public abstract class SaveData
{
    public abstract void Save(BinaryWriter bw);

    public abstract void Load(BinaryReader br);
}
