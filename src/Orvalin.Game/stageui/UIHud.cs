namespace Orvalin.Game.StageUi;

/// <summary>The counters and buttons around the edge of the street and the stage.</summary>
// TODO(stageui): the HUD has no buttons or counters yet.
public partial class UIHud : UIBase
{
    public enum HudButtonType
    {
        HeartButton = 1,
        CoinButton,
        GemButton,
        StarButton,
        TrophyButton,
        MoveButton,
        ConfigButton,
        FamilyFloorButton,
        QuestButton,
        ClubButton,
        PlayButton,
        TrophyPlayButton,
        DynamicButton,
        QuestProgressBar,
        MoodButton,
    }

    public void Init() { }

    public void OnOffHudButton(HudButtonType buttonType, bool isButtonOn) { }

    public void OnOffPlayButtonMoveToUILayer2(bool onOff) { }

    public bool IsProcessingHudButtonsOnOff() => false;

    public void UpdateFonts() { }

    public void PlayButtonClicked() { }
}
