using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// A panel of two speakers over one line of talk, whose skip button lets the waiting scene go on. The panel finds its
/// parts by their paths; nothing fills it yet.
/// </summary>
public sealed class ConversationPopupScript : UIBase
{
    public const string LEFT_NAME_TEXT_KEY = "CharacterLeft/Name/Text";
    public const string LEFT_COMMENT_TEXT_KEY = "LineBox/Text";
    public const string LEFT_IMAGE_KEY = "CharacterLeft/Image";
    public const string RIGHT_NAME_TEXT_KEY = "CharacterRight/Name/Text";
    public const string RIGHT_COMMENT_TEXT_KEY = "LineBox/Text";
    public const string RIGHT_IMAGE_KEY = "CharacterRight/Image";
    public const string LINE_BOX_TEXT_KEY = "LineBox/Text";
    public const string BTN_KEY = "LineBox/btn_skip";

    public Label? leftNameText;
    public Label? leftCommentText;
    public Image? leftImage;
    public Label? rightNameText;
    public Label? rightCommentText;
    public Image? rightImage;
    public Label? lineBoxText;
    public Button? skipButton;

    public override void Initialize()
    {
        leftNameText = Owner.Find(LEFT_NAME_TEXT_KEY)?.Get<Label>();
        leftCommentText = Owner.Find(LEFT_COMMENT_TEXT_KEY)?.Get<Label>();
        leftImage = Owner.Find(LEFT_IMAGE_KEY)?.Get<Image>();
        rightNameText = Owner.Find(RIGHT_NAME_TEXT_KEY)?.Get<Label>();
        rightCommentText = Owner.Find(RIGHT_COMMENT_TEXT_KEY)?.Get<Label>();
        rightImage = Owner.Find(RIGHT_IMAGE_KEY)?.Get<Image>();
        lineBoxText = Owner.Find(LINE_BOX_TEXT_KEY)?.Get<Label>();
        skipButton = Owner.Find(BTN_KEY)?.Get<Button>();
        skipButton?.Clicked += Skip;
    }

    /// <summary>Ends the scene's wait for a skip.</summary>
    public void Skip() => QuestService.Instance.SkipConversation();
}
