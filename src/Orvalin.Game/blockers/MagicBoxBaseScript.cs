namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public abstract class MagicBoxBaseScript : BlockerScript
{
    public MagicBoxGroupScript? magicBoxGroup;
}
