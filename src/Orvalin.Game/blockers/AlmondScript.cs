namespace Orvalin.Game.Blockers;

// TODO(blockers): appearance and reactions.
public sealed class AlmondScript : PieceScript { }
