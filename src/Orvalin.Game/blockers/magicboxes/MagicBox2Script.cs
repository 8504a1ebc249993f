namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds blockers.</summary>
public sealed class MagicBox2Script : MagicBoxBaseScript
{
    public override Blocker AsSmallBox() => new MagicBox2(GetLayerCurrent(), 0);

    public override Piece DrawContent() => MagicBoxOdds.Blocker();
}
