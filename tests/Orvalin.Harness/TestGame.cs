namespace Orvalin.Harness;

public sealed partial class TestGame;
