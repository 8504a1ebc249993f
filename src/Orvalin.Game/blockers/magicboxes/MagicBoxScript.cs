namespace Orvalin.Game.Blockers;

/// <summary>A magic box that holds specials.</summary>
public sealed class MagicBoxScript() : MagicBoxBaseScript(SmallMagicboxType.Magicbox1)
{
    public void MakeSpecials() => stageSceneScript.ConvertPiecesForMagicBox(this);

    protected override void Open() => MakeSpecials();
}
