namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds owls.</summary>
public sealed class MagicBox3Script() : MagicBoxBaseScript(SmallMagicboxType.Magicbox3)
{
    public void MakeOwls() => stageSceneScript.ConvertPiecesForMagicBox(this);

    protected override void Open() => MakeOwls();
}
