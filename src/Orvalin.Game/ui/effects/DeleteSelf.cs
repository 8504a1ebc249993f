namespace Orvalin.Game.Ui;

/// <summary>Marks an object that only its template needs: it goes as soon as the game shows it.</summary>
public class DeleteSelf : Behaviour
{
    protected override void OnStarted() => Owner.Destroy();
}
