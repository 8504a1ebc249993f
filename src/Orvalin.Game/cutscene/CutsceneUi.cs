namespace Orvalin.Game.Cutscene;

/// <summary>What the cut-scenes need when the street is entered: the characters of the HUD.</summary>
public static class CutsceneUi
{
    public static readonly Area Area = new("cutscene")
    {
        Arrival = [ArrivalStep.Do(ArrivalMoment.Characters, () => UICharacterService.Instance.Init())],
    };
}
