namespace Orvalin.Game.Ui;

/// <summary>Brings a popup's figures and effects in and out with the popup.</summary>
public class PopupSpineAlphaScript : Behaviour
{
    public enum ObjectType
    {
        /// <summary>A skeleton, which fades.</summary>
        Spine,

        /// <summary>An object that is shown or hidden after a wait.</summary>
        Effect,
    }

    [Serializable]
    public record AlphaObject(SceneObject target, ObjectType type, float endDuration, float startDuration);

    public List<AlphaObject> alphaObjects = [];

    public void SetGroupAlpha(bool on) => alphaObjects.ForEach(entry => StartRoutine(SetAlpha(entry, on)));

    public IEnumerator SetAlpha(AlphaObject entry, bool on)
    {
        var seconds = on ? entry.startDuration : entry.endDuration;
        if (entry.type == ObjectType.Spine)
        {
            var skeleton = entry.target.Require<Skeleton>();
            Tween.Value(
                entry.target,
                on ? 0f : 1f,
                on ? 1f : 0f,
                seconds,
                alpha => skeleton.Tint = Rgba.White.WithAlpha(alpha)
            );
        }
        else if (on || entry.target.IsActive)
        {
            yield return Wait.Seconds(seconds);
            entry.target.SetActive(on);
        }
    }
}
