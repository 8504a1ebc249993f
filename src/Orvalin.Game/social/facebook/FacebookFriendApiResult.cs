namespace Orvalin.Game.Social;

/// <summary>The social network's answer to a request for friends: a page of them, the next page's address and their count.</summary>
public sealed record FacebookFriendApiResult(
    List<FacebookFriend>? data,
    FacebookPaging? paging,
    FacebookSummary? summary
);

public sealed record FacebookPaging(string? next);

public sealed record FacebookSummary(int total_count);
