namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds blockers.</summary>
public sealed class MagicBox2Script() : MagicBoxBaseScript(SmallMagicboxType.Magicbox2)
{
    public void MakeBlockers() => stageSceneScript.ConvertPiecesForMagicBox(this);

    protected override void Open() => MakeBlockers();
}
