namespace Orvalin.Game.Tutorial;

/// <summary>A guiding hand.</summary>
public abstract class FingerScript : Behaviour
{
    public const string SkeletonName = "tuto_hand_prefab";

    /// <summary>Null while the hand is hidden, when it is not to be animated.</summary>
    protected Skeleton? ShownHand => Owner.IsActive ? Owner.Child(SkeletonName).Require<Skeleton>() : null;
}
