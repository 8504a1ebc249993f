namespace Orvalin.Game.StageUi;

/// <summary>A clock whose two hands show the device's time.</summary>
public sealed class ClockScript : Behaviour
{
    public SceneObject timeHour;
    public SceneObject timeMin;

    /// <summary>The hands are turned to face backwards, so growing angles run clockwise.</summary>
    public void SetClock(int hour, int min, int sec)
    {
        timeHour.LocalAngles = new(0f, 180f, hour * 30f + min * 0.5f);
        timeMin.LocalAngles = new(0f, 180f, min * 6f + sec * 0.1f);
    }

    protected override void OnCreated()
    {
        (timeHour, timeMin) = (Owner.Child("BatA_clock_hour"), Owner.Child("BatA_clock_min"));
        Tick();
    }

    protected override void Tick()
    {
        var now = Clock.LocalNow;
        SetClock(now.Hour, now.Minute, now.Second);
    }
}
