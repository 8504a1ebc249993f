using Orvalin.Game.Resources;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.StageUi;

public sealed partial class UIHud
{
    /// <summary>One button of the HUD, which slides between its place on the screen and a place beyond the edge.</summary>
    public class HudButton
    {
        public bool IsProcessingOnOff;
        public Button ButtonTarget;

        private readonly HashSet<AssignOrSuccess> _setupList = [];
        private readonly List<Tween> slides = [];
        private SceneObject hud;
        private HudPlace place;

        /// <summary>The settled state: it changes when a slide ends, not when one starts.</summary>
        public bool IsButtonOn { get; private set; }

        public SceneObject Object => ButtonTarget.Owner;

        /// <summary>Where in the world the button stands when it is shown.</summary>
        public Vector3 OnPos => InWorld(place.On);

        public Vector3 OffPos => InWorld(place.Off);

        /// <summary>Where in the world a child of the button stands when the button is shown.</summary>
        public Vector3 OnPosOf(string child) => OnPos + Object.Child(child).Position - Object.Position;

        public virtual void CreateButton(SceneObject parent, string path, HudPlace at, Action? buttonAction)
        {
            (hud, place) = (parent, at);
            ButtonTarget = AssetBundleMgr.instance.GetObject<Template>(path)!.Instantiate(hud).Require<Button>();
            Object.Name = Path.GetFileName(path);
            Object.Rect.Place(place.Anchor, place.On, Object.Rect.Size);
            IsButtonOn = true;
            ButtonTarget.Enabled = buttonAction is not null;
            ButtonTarget.Clicked += () =>
            {
                // The counters are behind while rewards fly, so nothing may be spent or opened until they land.
                if (Popups.rewardDirector is not { IsAnyIconFlying: true })
                    buttonAction?.Invoke();
            };
        }

        public void AddSetupList(AssignOrSuccess assignOrSuccess) => _setupList.Add(assignOrSuccess);

        public bool BelongsTo(AssignOrSuccess assignOrSuccess) => _setupList.Contains(assignOrSuccess);

        /// <summary>Shows the button if it belongs to the phase, and hides it otherwise.</summary>
        public void Setup(AssignOrSuccess assignOrSuccess, bool withAnim)
        {
            var shown = BelongsTo(assignOrSuccess);
            if (withAnim)
                ButtonOnOff(shown);
            else
                ButtonOnOffImmediate(shown);
        }

        public virtual void ButtonOnOff(bool isButtonOn, Easing easing = Easing.InOutBack)
        {
            if (isButtonOn == IsButtonOn)
                return;
            IsProcessingOnOff = true;
            ButtonTarget.Interactable = false;
            slides.RemoveAll(slide => slide.IsDone);
            slides.Add(
                Tween
                    .MoveAnchored(Object, isButtonOn ? place.On : place.Off, isButtonOn ? ON_DURATION : OFF_DURATION)
                    .Ease(easing)
                    .OnComplete(() => Settle(isButtonOn))
            );
        }

        public virtual void ButtonOnOffImmediate(bool isButtonOn)
        {
            slides.ForEach(slide => slide.Cancel());
            slides.Clear();
            Object.Rect.AnchoredPosition = isButtonOn ? place.On : place.Off;
            Settle(isButtonOn);
        }

        private void Settle(bool isButtonOn)
        {
            IsButtonOn = isButtonOn;
            IsProcessingOnOff = false;
            ButtonTarget.Interactable = true;
        }

        private Vector3 InWorld(Vector2 offset) => hud.ToWorld((hud.Rect.Area.At(place.Anchor) + offset).WithZ(0f));
    }
}
