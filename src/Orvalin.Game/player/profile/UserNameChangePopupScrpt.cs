using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Edits the player's name. It cannot be left while they have none.</summary>
public sealed class UserNameChangePopupScrpt : StandardPopupScript
{
    public Label titleText,
        confirmButtonText;
    public Button confirmButton,
        exitButton;
    public TextInput NameInput;

    /// <summary>The popup has closed with the player named. A cut-scene that asks for the name waits for this.</summary>
    public bool IsConfirmed { get; private set; }

    private static PlayerService Player => PlayerService.Instance;

    public override void Activate(Hashtable? assembleArgs = null)
    {
        IsConfirmed = false;
        base.Activate(assembleArgs);
    }

    /// <summary>The field takes the keyboard as soon as it appears, so that keys typed while it pops in are kept.</summary>
    public override void Assemble(Hashtable? assembleArgs)
    {
        SetText();
        NameInput.Focus();
    }

    /// <summary>And again whenever the popup is back on top, after a message about the name.</summary>
    public override void AfterActivateAnimationEveryTime()
    {
        NameInput.Focus();
        base.AfterActivateAnimationEveryTime();
    }

    public void SetText()
    {
        NameInput.Text = Player.PlayerUserInfo.Name ?? "";
        NameInput.TextLabel.Font = LanguageService.Instance.currentFont;
        NameInput.Placeholder?.Font = LanguageService.Instance.currentFont;
        titleText.SetPhrase("ui.title.nameChange");
        confirmButtonText.SetPhrase("ui.button.check");
    }

    public void OnClickConfirm()
    {
        var name = NameInput.Text;
        if (name.Length is 0 or > ConstantsData.NickNameLengthLimit)
        {
            Refuse(name.Length == 0 ? "ui.message.error.emptyName" : "ui.message.error.LongName");
            return;
        }
        if (name != Player.PlayerUserInfo.Name)
        {
            Player.UpdateUserName(Player.PlayerUserInfo.Name = name);
            Player.SaveLocalUserInfo();
        }
        Close();
    }

    public override void Close()
    {
        if (string.IsNullOrEmpty(Player.PlayerUserInfo.Name))
        {
            Refuse("ui.message.error.emptyName");
            return;
        }
        IsConfirmed = true;
        PopupService.Instance.ClosePopup(notHandleHudBottons: QuestService.Instance.playingQuest, asker: this);
    }

    protected override void OnCreated()
    {
        exitButton.Clicked += Close;
        confirmButton.Clicked += OnClickConfirm;
        NameInput.CharacterLimit = ConstantsData.NickNameLengthLimit;
        base.OnCreated();
    }

    private static void Refuse(string reasonKey) =>
        PopupService.Instance.OpenCommonMessagePopup(
            LanguageService.Instance.Get("ui.title.error.message"),
            string.Format(LanguageService.Instance.Get(reasonKey), ConstantsData.NickNameLengthLimit)
        );
}
