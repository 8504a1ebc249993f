namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds specials.</summary>
public sealed class MagicBoxScript() : MagicBoxBaseScript(SmallMagicboxType.Magicbox1);
