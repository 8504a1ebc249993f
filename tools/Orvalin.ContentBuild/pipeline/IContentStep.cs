namespace Orvalin.ContentBuild;

/// <summary>Turns one kind of source into assets. Every class in this tool that implements it takes part.</summary>
public interface IContentStep
{
    /// <summary>Steps of a later phase are planned only when those of earlier ones have written their files.</summary>
    int Phase => 0;

    /// <summary>Lists the step's jobs. This runs in every build, so the real work belongs inside the jobs.</summary>
    IEnumerable<ContentJob> Plan(ContentFolders folders);
}
