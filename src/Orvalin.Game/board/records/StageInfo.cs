using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>The header of a level: its goals, moves and difficulty. The maps are read when it is played.</summary>
public sealed class StageInfo(
    int stageType,
    int stageNo,
    int difficulty,
    TotalMapInfo? mapInfo,
    int totalMoves,
    List<GoalType> goalTypeList,
    Dictionary<GoalType, int> goalCountPerType
)
{
    /// <summary>0 for the main line of stages, anything else for daily stages.</summary>
    public int stageType = stageType;
    public int stageNo = stageNo;

    /// <summary>0 is normal, 1 and above hard.</summary>
    public int difficulty = difficulty;
    public TotalMapInfo? mapInfo = mapInfo;
    public int totalMoves = totalMoves;
    public List<GoalType> goalTypeList = goalTypeList;
    public Dictionary<GoalType, int> goalCountPerType = goalCountPerType;

    public bool IsHard => difficulty >= 1;

    /// <summary>Reads the maps afresh, since playing a level changes its records.</summary>
    public TotalMapInfo GetMapInfo() => mapInfo = StageService.Instance.ParseMap(stageType, stageNo);
}
