using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.StageUi;

public sealed partial class UIHud
{
    /// <summary>A slot that shows a live event or the notices for as long as they last, and stays away without one.</summary>
    public sealed class DynamicHudButton : HudButton
    {
        public const int Unset = 0;
        public const int ForEvent = 1;
        public const int ForNotice = 2;

        public int type;
        public int eventID;
        public int noticeID;
        public Image imgIcon;
        public Label txtRemainingTime;
        public Image? PointIcon;
        public Label? PointText;
        public SceneObject? fxPoint;
        public SceneObject? fxPin;
        public Animator dynamicButtonAnim;

        public bool IsSet() => type != Unset;

        public override void CreateButton(SceneObject parent, string path, HudPlace at, Action? buttonAction)
        {
            base.CreateButton(parent, path, at, buttonAction);
            imgIcon = ButtonTarget.Image;
            txtRemainingTime = Object.Child("RemainingTime/Text").Require<Label>();
            PointIcon = Object.Find("PointIcon")?.Get<Image>();
            PointText = Object.Find("PointIcon/PointText")?.Get<Label>();
            fxPoint = Object.Find("PointFX");
            fxPin = Object.Find("effect_pin_red");
            dynamicButtonAnim = Object.Require<Animator>();
            UnsetPurpose();
        }

        /// <summary>Binds the slot to an event or to the notices, and shows it at once.</summary>
        public void SetPurpose(int type, int eventOrNoticeID, bool onOffPinFX)
        {
            if (type == ForEvent)
                Bind(type, eventOrNoticeID, 0, LiveEvents.GetEventIconSprite(eventOrNoticeID));
            else
                Bind(type, 0, eventOrNoticeID, SpriteService.Instance.GetSpriteStreetSceneUI("Notice_Main_red"));
            OnOffPinFX(onOffPinFX);
            ButtonOnOffImmediate(true);
        }

        /// <summary>Binds the slot to the sale on offer. It comes in with the HUD's next slide.</summary>
        public void SetPurpose(int type, EventSalePopupState eventPopupState)
        {
            var product = TableService.Instance.SaleEventPopupProductDataTable.GetData(
                eventPopupState.GetCurrentProductId()
            );
            Bind(
                type,
                eventPopupState.id,
                0,
                product is null ? null : SpriteService.Instance.GetSprite(product.IconImage)
            );
        }

        public void UnsetPurpose()
        {
            Bind(Unset, 0, 0, icon: null);
            ButtonOnOffImmediate(false);
        }

        public void OnOffPinFX(bool onOff) => fxPin?.SetActive(onOff);

        public override void ButtonOnOff(bool isButtonOn, Easing easing = Easing.InOutBack)
        {
            if (IsSet() || !isButtonOn)
                base.ButtonOnOff(isButtonOn, easing);
        }

        public override void ButtonOnOffImmediate(bool isButtonOn) => base.ButtonOnOffImmediate(isButtonOn && IsSet());

        private void Bind(int purpose, int forEvent, int forNotice, Sprite? icon)
        {
            (type, eventID, noticeID, imgIcon.Sprite) = (purpose, forEvent, forNotice, icon);

            // The starter event has no end, so its slot has no timer.
            txtRemainingTime.Owner.Parent!.SetActive(eventID is not (0 or EventService.EventAlias.IngameStarter));
        }
    }
}
