namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds specials and blockers in equal shares.</summary>
public sealed class MagicBox12Script() : MagicBoxBaseScript(SmallMagicboxType.Magicbox12)
{
    public void MakeSpecialsOrBlockers() => stageSceneScript.ConvertPiecesForMagicBox(this);

    protected override void Open() => MakeSpecialsOrBlockers();
}
