using System.Text.RegularExpressions;

namespace Orvalin.Game.Tests;

/// <summary>The repository that the tests were built from, and the names that its code spells out.</summary>
internal static partial class SourceTree
{
    public static readonly string Root = FindRoot(new(AppContext.BaseDirectory));

    private static readonly Lazy<Literal[]> InGame = new(() => Scan("Orvalin.Game"));
    private static readonly Lazy<Literal[]> InTemplates = new(() => Scan("Orvalin.Templates"));

    public static IEnumerable<Literal> GameLiterals => InGame.Value;

    /// <summary>Those of the game and of its templates.</summary>
    public static IEnumerable<Literal> Literals => InGame.Value.Union(InTemplates.Value);

    public static IEnumerable<Literal> LiteralsOf(string code) =>
        Token()
            .Matches(code)
            .Where(token => token.Groups["text"].Success)
            .Select(token =>
            {
                var (text, joined) = (token.Groups["text"].Value, token.Groups["joined"].Success);
                return new Literal(Hole().Replace(text, "*") + (joined ? "*" : ""), token.Groups["call"].Value);
            });

    private static Literal[] Scan(string project) =>
        [
            .. Directory
                .GetFiles(Path.Combine(Root, "src", project), "*.cs", SearchOption.AllDirectories)
                .SelectMany(file => LiteralsOf(File.ReadAllText(file)))
                .Distinct(),
        ];

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Orvalin.slnx")) ? folder.FullName : FindRoot(folder.Parent!);

    /// <summary>Comments and characters are matched only so that the quotes in them are passed over.</summary>
    [GeneratedRegex(
        """//.*|'(?:\\.|[^'\\])'|(?:(?<call>\w+)\(\s*)?(?:\$"(?<text>(?:\\.|\{[^}\n]*\}|[^"\\\n])*)"|"(?<text>(?:\\.|[^"\\\n])*)")(?<joined>\s*\+)?"""
    )]
    private static partial Regex Token();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    /// <param name="Text">With a * wherever the code puts something in.</param>
    /// <param name="Call">The method whose first argument it is, if any.</param>
    public sealed record Literal(string Text, string Call)
    {
        /// <summary>A name with a * needs only one match, since what goes there is known only at run time.</summary>
        public bool IsAmong(IEnumerable<string> names) =>
            names.Any(name =>
                System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(Text, name, ignoreCase: false)
            );
    }
}
