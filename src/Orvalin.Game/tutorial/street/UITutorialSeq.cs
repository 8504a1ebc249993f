namespace Orvalin.Game.Tutorial;

/// <summary>One step of a street tutorial, as its step file writes it.</summary>
public sealed class UITutorialSeq
{
    public enum SeqType
    {
        None,
        ClearPopupStack,
        CloseUI,
        OpenUI,
        FocusUIPopup,
        FocusUIHUD,
        FocusPivot,
        FocusFurnitureObject,
        RevertFocusFurnitureObject,
        ShowDialogue,
        HideCharacters,
        ShowCharacters,
        MaskingUI,
        RemoveMaskingUI,
        SendMessage,
    }

    public enum PassType
    {
        Click,
        NoWait,
        OpenPopup,
        ButtonClick,
        ClosePopup,
        WaitForSeconds,
    }

    public SeqType seqType;
    public PassType passType;

    /// <summary>A popup's name, or seconds, as the pass type reads it.</summary>
    public string passValue = "";
    public float posX;
    public float posY;

    /// <summary>The text's key; empty shows no message.</summary>
    public string message = "";
    public string value1 = "";
    public string value2 = "";

    /// <summary>Seconds between the step's action and its highlights.</summary>
    public float delay;
}
