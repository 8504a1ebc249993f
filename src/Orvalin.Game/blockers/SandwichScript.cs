/*
 * Keeps the static anySandwichHit flag in a WorldLocal and takes its hit handling from
 * BlockerScript.
 */
namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public sealed class SandwichScript : BlockerScript
{
    static readonly WorldLocal<bool> AnyHit = new();

    public static bool anySandwichHit
    {
        get => AnyHit.Value;
        set => AnyHit.Value = value;
    }

    public static readonly int MOVE_MODE = 0;
}
