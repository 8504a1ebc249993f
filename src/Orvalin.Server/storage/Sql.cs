namespace Orvalin.Server;

/// <summary>A piece of SQL of our own. Any other value put into a statement becomes a parameter.</summary>
public sealed record Sql(string Text);
