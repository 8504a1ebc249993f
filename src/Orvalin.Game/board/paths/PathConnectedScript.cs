/*
 * Each part has an On method that hangs the object in its field under Owner at a fixed offset, and
 * an Off method that hands it to BoardObjects.GiveBack. The On methods borrow nothing themselves:
 * the field must be filled first, or the call does nothing.
 */
namespace Orvalin.Game.Board;

/// <summary>Marks a cell on a path with a bubble, and with waves towards its neighbours. All are borrowed from pools.</summary>
public sealed class PathConnectedScript : Behaviour
{
    private const float BubbleDepth = -0.2f,
        WaveDepth = -0.05f;

    public SceneObject bg;
    public SceneObject? bubble,
        leftWave,
        rightWave,
        bottomWave,
        topWave;

    public void BubbleOn() => Attach(bubble, new Vector3(0f, 0f, BubbleDepth));

    public void LeftWaveOn()
    {
        Attach(leftWave, new Vector3(-0.138f, 0f, WaveDepth));
        // Comes after Attach, once the wave has its parent; the other waves are not moved back.
        leftWave?.MoveToBack();
    }

    public void RightWaveOn() => Attach(rightWave, new Vector3(0.138f, 0f, WaveDepth));

    public void BottomWaveOn() => Attach(bottomWave, new Vector3(0f, -0.13f, WaveDepth));

    public void TopWaveOn() => Attach(topWave, new Vector3(0f, 0.135f, WaveDepth));

    /// <summary>
    /// Passed by ref, so that GiveBack can change the field itself.
    /// </summary>
    public void BubbleOff() => BoardObjects.GiveBack(ref bubble);

    public void LeftWaveOff() => BoardObjects.GiveBack(ref leftWave);

    public void RightWaveOff() => BoardObjects.GiveBack(ref rightWave);

    public void BottomWaveOff() => BoardObjects.GiveBack(ref bottomWave);

    public void TopWaveOff() => BoardObjects.GiveBack(ref topWave);

    public void ReturnBubbleAndAllWaves()
    {
        BubbleOff();
        LeftWaveOff();
        RightWaveOff();
        BottomWaveOff();
        TopWaveOff();
    }

    private void Attach(SceneObject? part, Vector3 position)
    {
        // The parent comes first, so that the position set next is relative to Owner.
        part?.SetParent(Owner);
        part?.LocalPosition = position;
    }
}
