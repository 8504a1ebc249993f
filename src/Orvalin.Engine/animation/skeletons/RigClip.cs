namespace Orvalin.Engine;

/// <summary>A clip with the bone that each of its channels moves.</summary>
internal sealed record RigClip(Clip Clip, int[] Bones);
