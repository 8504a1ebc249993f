/*
 * Builds the table of steps for a stage from its lesson, and looks steps up in it by stage, map
 * and turn. GetTutorialSeqInfo copies only what is known before play, such as messages, pointers
 * and endings. The highlights and touchable tiles need the live board, so
 * FillAndGetTutorialSeqInfo adds them when StartCurrentStep asks for the step. A filled step stays
 * in the table and is returned as it is from then on.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using StepTable = System.Collections.Generic.Dictionary<
    int,
    System.Collections.Generic.Dictionary<
        int,
        System.Collections.Generic.Dictionary<
            int,
            System.Collections.Generic.List<Orvalin.Game.Tutorial.IngameTutorialService.TutorialSeqInfo>
        >
    >
>;

namespace Orvalin.Game.Tutorial;

// Turns a stage's lesson into steps, and ties each to the live board when it is first asked for.
public sealed partial class IngameTutorialService
{
    /// <summary>By stage, map and turn. It holds the current stage at most.</summary>
    public StepTable tutorialSeqInfoListPerStage = [];

    private List<TutorialSeqInfo>? StepsOfThisTurn => StepsAt(currentStage, currentMapIndex, currentTurnInCurrentMap);

    /// <summary>
    /// Gives an empty table if the stage has no lesson, or has a one-time lesson that was already
    /// shown.
    /// </summary>
    public static StepTable GetTutorialSeqInfo(int stageKey)
    {
        if (!Lessons.ByStage.TryGetValue(stageKey, out var lesson) || IsLearnt(lesson))
            return [];

        var turns = new Dictionary<int, List<TutorialSeqInfo>>();
        // The message key counts steps from 1 through the whole lesson, not within a turn: the
        // first step of stage 7 reads "ingameTutorialMessage.stage0007.01". The last step frees
        // the board whatever its row says.
        foreach (var (index, step) in lesson.Steps.Index())
        {
            var turn = lesson.TurnOf(index);
            turns.TryAdd(turn, []);
            turns[turn]
                .Add(
                    new TutorialSeqInfo
                    {
                        message = LanguageService.Instance.Get(
                            $"ingameTutorialMessage.stage{stageKey:0000}.{index + 1:00}"
                        ),
                        positionYFromHighlight = step.Gap,
                        highlightCircle = step.Round,
                        showHighlightObjectInMaxBounds = step.OneHole,
                        poitingWay = step.Pointer,
                        pointingDirection = step.Direction,
                        closeCallbackType = step.Ending,
                        enableTouch = step.FreesBoard || index == lesson.Steps.Length - 1,
                    }
                );
        }
        // All turns of a lesson belong to map 0, so the later maps of a stage have no steps.
        return new() { [stageKey] = new() { [0] = turns } };
    }

    public bool IsTutorialExistInThisStage(int stage) => tutorialSeqInfoListPerStage.ContainsKey(stage);

    public bool DoesTutorialExistInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap) =>
        StepsAt(stage, currentMapIndex, currentTurnInCurrentMap) is not null;

    public int GetNumberOfSeqsInThisTurn(int stage, int currentMapIndex, int currentTurnInCurrentMap) =>
        StepsAt(stage, currentMapIndex, currentTurnInCurrentMap)?.Count ?? 0;

    /// <summary>
    /// The turn must have steps and the sequence must lie within them, or the lookup throws;
    /// callers check this first.
    /// </summary>
    public TutorialSeqInfo FillAndGetTutorialSeqInfo(
        int currentStageKey,
        int currentMapIndex,
        int currentTurnInCurrentMap,
        int currentSequence
    )
    {
        var step = StepsAt(currentStageKey, currentMapIndex, currentTurnInCurrentMap)![currentSequence];
        if (step.filled)
            return step;
        // Set before the lookup so that a second call cannot add the same highlights again.
        step.filled = true;
        if (!Lessons.ByStage.TryGetValue(currentStageKey, out var lesson) || IsLearnt(lesson))
            return step;

        var row = lesson.StepAt(currentTurnInCurrentMap, currentSequence);
        Attach(row, step, new LessonBoard(stageSceneScript, currentMapIndex));
        // A one-time lesson is recorded as shown when its last step is fetched, before the player
        // has ended that step.
        if (lesson.Once is { } tutorial && row == lesson.Steps[^1])
            ConfigService.Instance.IngameTutorialShowed(tutorial);
        return step;
    }

    private static bool IsLearnt(Lesson lesson) =>
        lesson.Once is { } tutorial && ConfigService.Instance.IsIngameTutorialShowed(tutorial);

    private static void Attach(LessonStep row, TutorialSeqInfo step, LessonBoard board)
    {
        foreach (var spotlight in row.Spotlights)
        {
            foreach (var target in spotlight.Find(board))
            {
                // One scale goes in for each target, even when a spotlight finds several, so that
                // the two lists stay paired for Highlight.
                step.highlightObjectList.Add(target);
                step.highlightObjectScaleFactorList.Add(spotlight.Scale);
            }
        }
        // TouchableTiles casts this entry to a List, and a lazy sequence would come back from
        // there as no tiles at all.
        if (row.Touchable is { } cells)
            step.touchAvailableInfo[TileListKey] = board.Tiles(cells).ToList();
        if (row.Item is { } item)
            step.touchAvailableInfo[ItemTypeKey] = item;
    }

    /// <summary>
    /// Null if the stage, map or turn is missing, which is also how a turn looks once its finished
    /// steps have been removed.
    /// </summary>
    private List<TutorialSeqInfo>? StepsAt(int stage, int map, int turn) =>
        tutorialSeqInfoListPerStage.GetValueOrDefault(stage)?.GetValueOrDefault(map)?.GetValueOrDefault(turn);
}
