using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// Shows what a win put into the saving box: the owl drops in, the coins fly into its slot while the figure counts
/// down, and it leaves again. The total shown is the plain sum; the box itself stops at its capacity.
/// </summary>
public sealed class SavingBoxNoticePopupScript : Behaviour
{
    public Image imgOwl;
    public SceneObject trHole;
    public SceneObject goHoleFX;
    public SceneObject goTalkBubble;
    public Label txtAmountTotal;
    public Label txtAmountToAdd;
    public SceneObject flyingCoins;
    public List<SceneObject> coinList = [];

    /// <summary>How far above its resting place the notice starts and ends.</summary>
    public float travel = 900f;

    /// <summary>The figures of the last showing.</summary>
    public int ShownTotal { get; private set; }

    public IEnumerator Show(int amountToAdd, int amountCurrent, int amountMax)
    {
        var rest = Vector2.Zero;
        var start = rest + new Vector2(0, travel);
        var end = rest + new Vector2(0, travel * 1.8f);
        Owner.Rect.AnchoredPosition = start;
        Owner.SetActive(true);
        flyingCoins.SetActive(false);
        goHoleFX.SetActive(false);
        imgOwl.Sprite = SpriteService.Instance.GetSpriteCommonUI(SavingBoxEventPopupScript.OwlClosed);
        goTalkBubble.LocalScale = Vector3.Zero;
        goTalkBubble.SetActive(true);
        ShownTotal = amountToAdd + amountCurrent;
        txtAmountTotal.SetText(ShownTotal.ToString("#,##0"));
        txtAmountToAdd.SetText("+" + amountToAdd.ToString("#,##0"));
        SoundService.Instance.PlaySound(SoundService.SoundType.StageFX, "snd_stg_ui_goalnotice", 1f);
        Tween.MoveAnchored(Owner, rest, 0.3f).Ease(Easing.OutBack);
        yield return Wait.Seconds(0.5f);

        StartRoutine(FlyCoins());
        Tween.Value(Owner, amountToAdd, 0f, 0.75f, left => txtAmountToAdd.SetText("+" + ((int)left).ToString("#,##0")));
        yield return Wait.Seconds(0.4f);
        goHoleFX.SetActive(true);
        yield return Wait.Seconds(0.6f);

        UiSounds.Play("snd_cmn_ui_coin_get_3");
        Tween
            .Scale(imgOwl.Owner, new Vector3(1.12f, 0.9f, 1f), 0.15f)
            .OnComplete(() => Tween.Scale(imgOwl.Owner, 1f, 0.2f));
        yield return Wait.Seconds(0.5f);

        Tween.Scale(goTalkBubble, 1f, 0.3f).Ease(Easing.OutBack);
        var full = ShownTotal >= amountMax;
        imgOwl.Sprite = SpriteService.Instance.GetSpriteCommonUI(
            full ? SavingBoxEventPopupScript.OwlOpen : SavingBoxEventPopupScript.OwlClosed
        );
        yield return Wait.Seconds(1f);

        Tween.MoveAnchored(Owner, end, 0.4f).Ease(Easing.InBack).OnComplete(() => Owner.SetActive(false));
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Each coin in turn arcs from the notice's middle into the slot.</summary>
    public IEnumerator FlyCoins()
    {
        foreach (var coin in coinList)
            coin.LocalPosition = Vector3.Zero;
        flyingCoins.SetActive(true);
        var target = trHole.Position;
        foreach (var coin in coinList)
        {
            var from = coin.Position;
            var lift = new Vector3(0, Vector3.Distance(from, target) * 0.8f + 1f, 0);
            Tween.Bezier(coin, from, from + lift, target + lift, target, 1f).Ease(Easing.InQuad);
            yield return Wait.Seconds(0.05f);
        }
    }
}
