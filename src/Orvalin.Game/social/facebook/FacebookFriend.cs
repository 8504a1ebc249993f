namespace Orvalin.Game.Social;

/// <summary>A friend as the social network describes them. Two with the same id are the same friend.</summary>
public sealed class FacebookFriend
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public FacebookPicture? picture { get; set; }

    public override bool Equals(object? other) => other is FacebookFriend friend && friend.id == id;

    public override int GetHashCode() => id.GetHashCode();
}

public sealed record FacebookPicture(FacebookPictureData? data);

public sealed record FacebookPictureData(bool is_silhouette, string? url);
