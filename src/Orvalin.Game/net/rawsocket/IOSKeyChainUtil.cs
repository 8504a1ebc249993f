namespace Orvalin.Game.Net;

/// <summary>The place for a phone's key chain. A desktop keeps its device id in the data folder, so it holds nothing.</summary>
public static class IOSKeyChainUtil;
