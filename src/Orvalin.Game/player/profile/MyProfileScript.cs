namespace Orvalin.Game.Player;

/// <summary>The cues that an animation can give the player's own figure.</summary>
public sealed class MyProfileScript : Behaviour
{
    public SceneObject boy;

    public void StartFloating() { }

    public void StopFloating()
    {
        Tween.Cancel(Owner);
        Owner.LocalPosition = Vector3.Zero;
    }

    public void StartJump() => boy.Require<Animator>().SetTrigger("jump");

    public void EndJump() => boy.Require<Animator>().Rebind();
}
