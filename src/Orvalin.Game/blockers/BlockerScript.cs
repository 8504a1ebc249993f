namespace Orvalin.Game.Blockers;

// TODO(blockers): the hit flow that all blockers share.
public abstract class BlockerScript : PieceScript { }
