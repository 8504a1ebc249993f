namespace Orvalin.Templates;

/// <summary>The row of lamps with which a large blocker tells how many hits it still needs.</summary>
public static class HitLamps
{
    private const string Bone = "lamps";

    public static Rig WithLamps(this Rig rig, string parent, float y, float scale = 1f) =>
        rig.Bone($"{parent}/{Bone}", "hits_left_1", y: y, scale: scale, order: 9);

    /// <summary>Lights that many for the length of the clip; the row is gone with the last.</summary>
    public static Clip Lamps(this Clip clip, int count) =>
        count > 0 ? clip.On(Bone).Sprite($"hits_left_{count}") : clip.On(Bone).Hide();
}
