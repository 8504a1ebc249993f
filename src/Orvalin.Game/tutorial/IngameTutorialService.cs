namespace Orvalin.Game.Tutorial;

/// <summary>Runs the lessons of the first levels.</summary>
// TODO(tutorial): no level has a lesson yet.
public sealed partial class IngameTutorialService : Behaviour
{
    public enum CloseType
    {
        Close,
        Swap,
        ItemTouch,
        ItemUse,
        CloseAndResumeCheck,
    }

    public void Initialize(StageScene stageSceneScript) { }

    public void Clear() { }

    public bool ProcessingTutorialInThisTurn() => false;

    public bool IsSkippedStage() => false;

    public bool DoesTutorialExistInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap) => false;

    public int GetNumberOfSeqsInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap) => 0;

    public void StartTutorialSeqInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap) { }

    public TutorialSeqInfo FillAndGetTutorialSeqInfo(
        int currentStageKey,
        int currentMapIndex,
        int currentTurnInCurrentMap,
        int currentSequence
    ) => new();

    public sealed class TutorialSeqInfo
    {
        public List<SceneObject> highlightObjectList = [];
    }
}
