namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds specials.</summary>
public sealed class MagicBoxScript : MagicBoxBaseScript
{
    public override Blocker AsSmallBox() => new MagicBox(GetLayerCurrent(), 0);

    public override Piece DrawContent() => MagicBoxOdds.Special();
}
