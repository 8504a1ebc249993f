/*
 * Hangs the tutorial's arrow on a target and swings it between the target's edge and a point a
 * little further out. Attatch works out both ends and makes the arrow a child of the target,
 * UpdatePos moves it by the time passed since the last call, and Dettatch gives it back to its
 * first parent. Show and Hide are separate from this and just switch it on and off.
 */
namespace Orvalin.Game.Tutorial;

public sealed partial class UITutorialScript
{
    /// <summary>The arrow that bounces against the edge of what a step points at.</summary>
    [Serializable]
    public sealed class Arrow
    {
        public UiRect rect;

        /// <summary>Shapes the bounce: the part of the way out at each part of the time.</summary>
        public Func<float, float> curve = t => t * t * (3f - 2f * t);
        public float moveDistance = 15f;
        public float moveDuration = 1f;
        public float direction = 1f;
        public Vector3 startPos;
        public Vector3 targetPos;
        public float playTime;
        public float prevTime;
        public SceneObject? originalParent;

        private SceneObject Body => rect.Owner;

        public void Attatch(PointingPosition arrowPos, UiRect parent)
        {
            // Remembered once: on a later call the parent may be another target, which must not
            // replace it.
            originalParent ??= Body.Parent;
            var (w, h) = (parent.Size.X, parent.Size.Y);
            Vector3 start,
                offset;
            // For a target 200 by 100, TOP starts at (0, 50) and swings to (0, 65) with the
            // default distance of 15.
            switch (arrowPos)
            {
                case PointingPosition.TOP:
                    (start, offset) = (new(0f, h / 2f, 0f), new(0f, moveDistance, 0f));
                    SetAngle(0f);
                    break;
                case PointingPosition.BOTTOM:
                    (start, offset) = (new(0f, -h / 2f, 0f), new(0f, -moveDistance, 0f));
                    SetAngle(180f);
                    break;
                case PointingPosition.LEFT:
                    (start, offset) = (new(-w / 2f, 0f, 0f), new(-moveDistance, 0f, 0f));
                    SetAngle(90f);
                    break;
                case PointingPosition.RIGHT:
                    (start, offset) = (new(w / 2f, 0f, 0f), new(moveDistance, 0f, 0f));
                    SetAngle(270f);
                    break;
                // Any other position keeps the last angle and leaves the arrow still at the
                // target's centre.
                default:
                    (start, offset) = (Vector3.Zero, Vector3.Zero);
                    break;
            }
            // The target's rectangle may not be centred on its object.
            start += new Vector3(parent.Area.Center, 0f);
            Body.SetParent(parent.Owner, keepWorld: false);
            // Set after the change of parent, since the start is measured in the target's own
            // space.
            Body.LocalPosition = start;
            (startPos, targetPos, playTime, prevTime, direction) = (start, start + offset, 0f, Clock.Time, 1f);
        }

        public void UpdatePos()
        {
            playTime += direction * (Clock.Time - prevTime);
            var t = playTime / moveDuration;
            // Half-way through the time the curve gives 0.5, so a swing from 50 to 65 stands at
            // 57.5. The clamp keeps a late frame from overshooting the ends.
            Body.LocalPosition = Vector3.Lerp(startPos, targetPos, curve(Math.Clamp(t, 0f, 1f)));
            if (t >= 1f || t <= 0f)
                direction = -direction;
            prevTime = Clock.Time;
        }

        public void Dettatch()
        {
            // Without an earlier Attatch there is no parent to return to and nothing happens, so
            // steps without an arrow may call this too.
            if (originalParent is { } parent && parent.IsAlive())
                Body.SetParent(parent, keepWorld: false);
        }

        public void Show()
        {
            Body.MoveToFront();
            Body.SetActive(true);
        }

        public void Hide() => Body.SetActive(false);

        /// <summary>Turns the arrow about the screen's axis, so that it points away from where it stands.</summary>
        private void SetAngle(float degrees) => Body.LocalAngle = degrees;
    }
}
