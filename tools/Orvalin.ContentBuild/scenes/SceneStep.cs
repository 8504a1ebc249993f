namespace Orvalin.ContentBuild;

/// <summary>
/// Compiles each scene under <c>content/scenes</c> to the list of steps that the street's player reads. Scenes in
/// <c>template</c> are the small ones that characters idle with and decorations play; a decoration's scenes keep the
/// folders under it (<c>template/sunnynoon/cart/get.txt</c>), in lower case.
/// </summary>
public sealed class SceneStep : IContentStep
{
    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var root = Path.Combine(folders.Source, "scenes");
        foreach (var file in folders.Sources("scenes", "*.txt"))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            var name = relative.StartsWith("template/", StringComparison.Ordinal)
                ? Path.ChangeExtension(relative, null)
                : "animdata/" + Path.GetFileNameWithoutExtension(file);
            yield return new(
                name,
                [file],
                output => output.Write($"dynamic/streetscene/{name.ToLowerInvariant()}.bytes", Compile(file))
            );
        }
    }

    public static byte[] Compile(string file)
    {
        var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            var steps = SceneSource.Read(file);
            writer.Write(steps.Count);
            foreach (var step in steps)
            {
                writer.Write(step.Kind);
                writer.Write(step.Values.Count);
                foreach (var (key, value) in step.Values)
                {
                    writer.Write(key);
                    writer.Write(value);
                }
            }
        }
        return bytes.ToArray();
    }
}
