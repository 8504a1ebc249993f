using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// Shows a wheel turning to the slot that was drawn and credited before it opened. Slot i sits i slots clockwise
/// from the top, so the wheel rests turned i slots the other way, with that slot under the pointer. Dize slides in
/// beside it; the player spins, the won slot is marked and its rewards fly to the HUD, and the popup closes itself.
/// </summary>
public sealed partial class WheelPopupScript : StandardPopupScript
{
    public const string JackpotIcon = "ui_jackpot_icon";
    private const float JackpotSeconds = 3f;
    private const float SlideInSeconds = 0.6f;
    private const float SlideOutSeconds = 0.3f;

    public Label txtTitle;
    public Image wheelFace;

    /// <summary>What turns: the face and the slots on it.</summary>
    public SceneObject wheel;
    public List<WheelElement> slots = [];
    public Label txtResult;
    public Button spinWheelButton;
    public SceneObject goFx;
    public SceneObject? jackpotFX;
    public SceneObject? jackpot_a;
    public SceneObject? jackpot_b;

    /// <summary>Seconds of spin for each degree turned.</summary>
    public float _wheelUnitTime = 0.001f;

    public Vector3 _characterHidePos = new(-700f, -1500f, 0f);
    public Vector3 _characterShowPos = new(-700f, -640f, 0f);

    public string wheelType = "";
    public string nameKey = "";
    public int group;
    public int stopPosition;
    public bool isJackpot;

    private float _anglePerUnit = 45f;
    private List<int> _dataIndexList = [];
    private Routine? cor;
    private SceneObject? character;
    private bool _isClosing;

    protected override bool ClosesOnOutsideTap => false;

    public bool IsTurning => cor is { IsDone: false };

    /// <summary>The wheel has stopped on its slot and shows what it gave.</summary>
    public bool HasLanded { get; private set; }

    public SceneObject? Character => character;

    public void SetData(string wheelSprite, string titleKey, int slotGroup, int position, bool jackpot) =>
        (wheelType, nameKey, group, stopPosition, isJackpot) = (wheelSprite, titleKey, slotGroup, position, jackpot);

    /// <summary>The turn at which slot <paramref name="position"/> of <paramref name="count"/> rests under the pointer.</summary>
    public static float RestAngle(int position, int count) => count <= 0 ? 0f : 360f * position / count % 360f;

    protected override void OnCreated()
    {
        spinWheelButton.Clicked += OnSpinButtonClicked;
        base.OnCreated();
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase(nameKey);
        wheelFace.Sprite = SpriteService.Instance.GetSpriteStreetEventDic(wheelType);
        jackpot_a?.SetActive(isJackpot);
        jackpot_b?.SetActive(isJackpot);
        jackpotFX?.SetActive(false);
        _dataIndexList = TableService.Instance.WheelGachaDataTable.GetGroupIndexes(group);
        _anglePerUnit = 360f / Math.Max(1, _dataIndexList.Count);
        foreach (var (i, slot) in slots.Index())
        {
            var row =
                i < _dataIndexList.Count ? TableService.Instance.WheelGachaDataTable.GetData(_dataIndexList[i]) : null;
            slot.Owner.SetActive(row is not null);
            if (row is not null)
                slot.UpdateData(row);
        }
        txtResult.Owner.SetActive(false);
        goFx.SetActive(false);
        spinWheelButton.Owner.SetActive(true);
        spinWheelButton.Interactable = true;
        HasLanded = _isClosing = false;
        PopupService.Instance.closer.Get<CloserScript>()?.SetButtonEnabled(false);
    }

    /// <summary>
    /// Borrows Dize at every opening: a level or the street may have taken her back since the last one.
    /// </summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        character = UICharacterService.Instance.GetCha(
            UICharacterService.Name.Dize,
            PopupService.Instance.UILayer2,
            _characterHidePos,
            new Vector3(-430f, 430f, 0f),
            120
        );
        if (character is null)
            return;
        character.Perform("act000_stand", "act000_stand");
        var figure = character;
        Tween
            .MoveLocal(figure, _characterShowPos, SlideInSeconds)
            .Ease(Easing.InOutBack)
            .OnComplete(() => figure.Perform("act002_reward_happy", "act003_reward_idle"));
    }

    public void OnSpinButtonClicked()
    {
        StopRoutine(cor);
        spinWheelButton.Interactable = false;
        UiSounds.Click();
        cor = StartRoutine(DoSpin(stopPosition));
    }

    /// <summary>Five to nine whole turns, easing out onto the slot, whatever angle the wheel started from.</summary>
    private IEnumerator DoSpin(int index)
    {
        var turns = Chance.Range(5, 10);
        var target = _anglePerUnit * index - 360f * turns;
        var duration = -target * _wheelUnitTime;
        var start = wheel.LocalAngle;
        var ticks = (int)(start / 45f);
        for (var t = 0f; t <= 1f; t += Clock.Delta / duration)
        {
            var angle = start + (target - start) * Easing.OutCubic.At(Math.Clamp(t, 0f, 1f));
            wheel.LocalAngle = angle;
            if ((int)(angle / 45f) != ticks)
            {
                ticks = (int)(angle / 45f);
                UiSounds.Play("snd_cmn_ui_wheel_tick");
            }
            yield return null;
        }
        wheel.LocalAngle = (target % 360f + 360f) % 360f;
        yield return GetWheelReward(index);
    }

    /// <summary>Marks the won slot, holds a jackpot a moment, then flies the slot's rewards to the HUD and closes.</summary>
    private IEnumerator GetWheelReward(int index)
    {
        var tables = TableService.Instance.WheelGachaDataTable;
        var row = index < _dataIndexList.Count ? tables.GetData(_dataIndexList[index]) : null;
        var won = slots.ElementAtOrDefault(index);
        UiSounds.Play("snd_cmn_ui_wheel_stop");
        spinWheelButton.Owner.SetActive(false);
        txtResult.SetPhrase("ui.wheel.won", won?.count.Text ?? "");
        txtResult.Owner.SetActive(true);
        txtResult.Owner.LocalScale = Vector3.Zero;
        Tween.Scale(txtResult.Owner, 1f, 0.3f).Ease(Easing.OutBack);
        won?.Highlight();
        goFx.SetActive(true);
        HasLanded = true;
        if (row?.Icon == JackpotIcon)
        {
            jackpotFX?.SetActive(true);
            yield return Wait.Seconds(JackpotSeconds);
        }
        else
            yield return Wait.Seconds(0.6f);
        if (row is null || won is null || PopupService.Instance.rewardDirector is not { } overlay)
        {
            Close();
            yield break;
        }
        // The rewards were credited before the wheel opened: the flight only shows them.
        overlay.ShowGettingRewards(
            tables.GetRewardInformation(row.Index),
            0f,
            won.image.Owner.Position,
            won.image.Owner.Rect.Size,
            () =>
            {
                cor = null;
                Close();
            }
        );
    }

    /// <summary>Dize slides away, then the popup closes and the closer takes taps again.</summary>
    public override void Close()
    {
        jackpotFX?.SetActive(false);
        if (_isClosing)
            return;
        _isClosing = true;
        if (character is { } figure)
            Tween.MoveLocal(figure, _characterHidePos, SlideOutSeconds).Ease(Easing.InBack);
        Tween.Call(
            Owner,
            SlideOutSeconds,
            () =>
            {
                if (character is { } lent)
                    UICharacterService.Instance.ReturnCha(lent);
                character = null;
                base.Close();
                PopupService.Instance.closer.Get<CloserScript>()?.SetButtonEnabled(true);
            }
        );
    }
}
