using Orvalin.ContentBuild;

if (args is not ["build", var source, var output])
    return 2;
var result = ContentBuilder.Build(new ContentFolders(Path.GetFullPath(source), Path.GetFullPath(output)));
foreach (var error in result.Errors)
    Console.Error.WriteLine(error);
return result.Errors.Count == 0 ? 0 : 1;
