using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// Finds and reads level files.
public sealed partial class StageService
{
    /// <summary>Stages in each folder of level files.</summary>
    public const int STAGE_GROUP = 100;

    /// <summary>Level files that stand in for the shipped ones, by stage, for trying out a level that is being designed.</summary>
    public readonly Dictionary<int, string> trialLevels = [];

    public static int GetStagDirNo(int stageNo) => Math.Max(0, stageNo - 1) / STAGE_GROUP;

    public static string LevelPath(int stageNo) =>
        $"{Constants.PERMANENT_STAGEINFO_PATH}stageinfo_{GetStagDirNo(stageNo)}/{stageNo}";

    /// <summary>
    /// A level that cannot be read is reported and gets a header without goals. The stage refuses to start it, and the
    /// street, or the win that opened it, goes on.
    /// </summary>
    public StageInfo ParseStage(int stageType, int stageNo)
    {
        try
        {
            return OpenLevel(stageNo, fromBundle: stageType != MainLine).ReadHeader(stageType, stageNo);
        }
        catch (LevelFormatException error)
        {
            Log.Error(error.Message);
            return new StageInfo(stageType, stageNo, difficulty: 0, mapInfo: null, totalMoves: 0, [], []);
        }
    }

    public TotalMapInfo ParseMap(int stageType, int stageNo) =>
        OpenLevel(stageNo, fromBundle: false).ReadMaps(currentStageInfo.goalCountPerType.Keys, CommonUtil.ShuffleList);

    /// <summary>Maps each colour that a level may name to itself or, converting, deals the seed colours out anew.</summary>
    public static Dictionary<Piece.Color, Piece.Color> GetPieceColorConverter(int seedCount, bool convert)
    {
        if (!convert)
            return PieceColors.Unchanged(seedCount);
        var converter = PieceColors.Unchanged(PieceColors.Count);
        var undealt = PieceColors.Seeds(seedCount).ToList();
        foreach (var seed in PieceColors.Seeds(seedCount))
            undealt.Remove(converter[seed] = Chance.Pick(undealt));
        return converter;
    }

    private LevelReader OpenLevel(int stageNo, bool fromBundle)
    {
        var path = LevelPath(stageNo);
        var json = trialLevels.GetValueOrDefault(stageNo) ?? LoadLevelFile(path, fromBundle)?.Text;
        if (json is not null)
            return new LevelReader(json, path);

        // A player who has cleared everything still has a current stage, or the street could not load.
        return stageNo > FINAL_STAGE
            ? OpenLevel(FINAL_STAGE, fromBundle)
            : throw new LevelFormatException($"{path}: there is no such level");
    }

    private static TextAsset? LoadLevelFile(string path, bool fromBundle) =>
        fromBundle
            ? AssetBundleMgr.instance.GetResourceFromBundle<TextAsset>(path)
            : AssetBundleMgr.instance.FindObject<TextAsset>(path);
}
