namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds specials and blockers in equal shares.</summary>
public sealed class MagicBox12Script : MagicBoxBaseScript
{
    public override Blocker AsSmallBox() => new MagicBox12(GetLayerCurrent(), 0);

    public override Piece DrawContent() => Chance.Range(0, 2) == 0 ? MagicBoxOdds.Blocker() : MagicBoxOdds.Special();
}
