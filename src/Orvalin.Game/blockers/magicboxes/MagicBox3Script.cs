namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds owls.</summary>
public sealed class MagicBox3Script : MagicBoxBaseScript
{
    public override Blocker AsSmallBox() => new MagicBox3(GetLayerCurrent(), 0);

    public override Piece DrawContent() => new MissileCereal();
}
