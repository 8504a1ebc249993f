/*
 * Offers the chat's fields and operations on the popup while keeping no chat state here. Each
 * member below the tab's own fields passes straight to the ClubChat behaviour on the same object,
 * which GetOrAdd attaches at first use. Being on that object is what lets the chat find this popup
 * through its Owner. A value read or set here is therefore the chat's own, and routine methods
 * return the chat's enumerators for the caller to run.
 */
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

// The chat tab, and the chat's fields and operations as the popup offers them; the chat itself is its own behaviour.
public sealed partial class ClubPopupScript
{
    /// <summary>
    /// The tab's own objects are plain fields of the popup; the chat behind the tab holds the rest.
    /// </summary>
    public SceneObject goTabOffChat;
    public Button btnTabOffChat;
    public Label txtTabOffChat;
    public SceneObject goTabOnChat;
    public Label txtTabOnChat;
    public SceneObject goContentChat;

    /// <summary>The chat behind the chat tab, on this popup's object.</summary>
    public ClubChat Chat => Owner.GetOrAdd<ClubChat>();

    /// <summary>
    /// Even a read or a set attaches the chat if it is not there yet, so the popup must already
    /// have its Owner when these properties are first used. The same holds for every forwarded
    /// member below.
    /// </summary>
    public ScrollView srChat
    {
        get => Chat.srChat;
        set => Chat.srChat = value;
    }

    public SceneObject trChatMessageEntryList
    {
        get => Chat.trChatMessageEntryList;
        set => Chat.trChatMessageEntryList = value;
    }

    public ChatMessageEntryScript chatMessageEntryTemplate
    {
        get => Chat.chatMessageEntryTemplate;
        set => Chat.chatMessageEntryTemplate = value;
    }

    public Button btnRequestHeart
    {
        get => Chat.btnRequestHeart;
        set => Chat.btnRequestHeart = value;
    }

    public Image imgBtnRequestHeart
    {
        get => Chat.imgBtnRequestHeart;
        set => Chat.imgBtnRequestHeart = value;
    }

    public Label txtBtnRequestHeart
    {
        get => Chat.txtBtnRequestHeart;
        set => Chat.txtBtnRequestHeart = value;
    }

    public Button btnMessage
    {
        get => Chat.btnMessage;
        set => Chat.btnMessage = value;
    }

    public Label txtBtnMessage
    {
        get => Chat.txtBtnMessage;
        set => Chat.txtBtnMessage = value;
    }

    public TouchKeyboard chatKeyboard
    {
        get => Chat.chatKeyboard;
        set => Chat.chatKeyboard = value;
    }

    /// <summary>
    /// Null is a legal value here, unlike for chatKeyboard, so check it before use.
    /// </summary>
    public TouchKeyboard? tSKChat
    {
        get => Chat.tSKChat;
        set => Chat.tSKChat = value;
    }

    /// <summary>
    /// This and the flags below are the chat's live state: setting one from outside changes what
    /// the chat itself sees, at once.
    /// </summary>
    public bool processingSendChatLoop
    {
        get => Chat.processingSendChatLoop;
        set => Chat.processingSendChatLoop = value;
    }

    public bool processingReceiveChatLoop
    {
        get => Chat.processingReceiveChatLoop;
        set => Chat.processingReceiveChatLoop = value;
    }

    public bool chatInitialized
    {
        get => Chat.chatInitialized;
        set => Chat.chatInitialized = value;
    }

    public bool chatLocked
    {
        get => Chat.chatLocked;
        set => Chat.chatLocked = value;
    }

    public long lastChatMessageID
    {
        get => Chat.lastChatMessageID;
        set => Chat.lastChatMessageID = value;
    }

    /// <summary>
    /// Named like a constant, as are the next two, but settable: a new value applies to this
    /// popup's chat alone.
    /// </summary>
    public int CHAT_PAGE_SIZE
    {
        get => Chat.CHAT_PAGE_SIZE;
        set => Chat.CHAT_PAGE_SIZE = value;
    }

    public int NEW_PAGE_LOAD_PAD_SIZE
    {
        get => Chat.NEW_PAGE_LOAD_PAD_SIZE;
        set => Chat.NEW_PAGE_LOAD_PAD_SIZE = value;
    }

    public float PERIOD_CHAT_MESSAGE_RECEIVE
    {
        get => Chat.PERIOD_CHAT_MESSAGE_RECEIVE;
        set => Chat.PERIOD_CHAT_MESSAGE_RECEIVE = value;
    }

    public SceneObject trChatMessageEntryPoolingRoot
    {
        get => Chat.trChatMessageEntryPoolingRoot;
        set => Chat.trChatMessageEntryPoolingRoot = value;
    }

    /// <summary>
    /// The pool may be null, so do not reach into it without a check; GetChatMessageEntry and
    /// ReturnChatMessageEntry are the way to take a row and give it back.
    /// </summary>
    public Queue<ChatMessageEntryScript>? chatMessageEntryPool
    {
        get => Chat.chatMessageEntryPool;
        set => Chat.chatMessageEntryPool = value;
    }

    public int countSetupChatMessages
    {
        get => Chat.countSetupChatMessages;
        set => Chat.countSetupChatMessages = value;
    }

    /// <summary>
    /// Read-only here, as is IsChatRunning; both are asked of the chat at each read, so no copy can
    /// go stale.
    /// </summary>
    public IEnumerable<ChatMessageEntryScript> ShownChatRows => Chat.ShownChatRows;

    public bool IsChatRunning => Chat.IsChatRunning;

    public void InitChatMessageEntryPool() => Chat.InitChatMessageEntryPool();

    /// <summary>
    /// May return null, so a caller has to be ready to go without a row.
    /// </summary>
    public ChatMessageEntryScript? GetChatMessageEntry() => Chat.GetChatMessageEntry();

    public void ReturnChatMessageEntry(ChatMessageEntryScript row) => Chat.ReturnChatMessageEntry(row);

    public void AddChatMessageEntry() => Chat.AddChatMessageEntry();

    public void ClearChatMessages() => Chat.ClearChatMessages();

    /// <summary>
    /// The chat is handed the steps and starts them, so they belong to its behaviour and not to the
    /// popup's own routines.
    /// </summary>
    public void StartChatRoutine(IEnumerator steps) => Chat.StartChatRoutine(steps);

    /// <summary>
    /// A plain call that hands back an enumerator: its steps run only when the caller yields it or
    /// starts it as a routine. The other methods here that return IEnumerator work the same way.
    /// </summary>
    public IEnumerator JoinedClubAndStartChat() => Chat.JoinedClubAndStartChat();

    /// <summary>
    /// Private, as it serves the popup's own code; another part would reach the chat through the
    /// Chat property.
    /// </summary>
    private void EndChat() => Chat.EndChat();

    public IEnumerator StartReceiveChatLoop() => Chat.StartReceiveChatLoop();

    public IEnumerator StartSendChatLoop() => Chat.StartSendChatLoop();

    public void StopReceiveChatLoop() => Chat.StopReceiveChatLoop();

    public void StopSendChatLoop() => Chat.StopSendChatLoop();

    /// <summary>
    /// The outcome comes back in result, because a routine cannot return a value of its own; read
    /// it only after the routine has ended.
    /// </summary>
    public IEnumerator GetChatMessages(NetResult<List<ClubMessage>> result) => Chat.GetChatMessages(result);

    public IEnumerator ChatUpdatedNotified() => Chat.ChatUpdatedNotified();

    public IEnumerator RefreshCurrentChatPage() => Chat.RefreshCurrentChatPage();

    public IEnumerator LoadPrevChatPage() => Chat.LoadPrevChatPage();

    public IEnumerator LoadNextChatPage() => Chat.LoadNextChatPage();

    public bool IsLastPage() => Chat.IsLastPage();

    public bool IsChatMessageAdded() => Chat.IsChatMessageAdded();

    public bool ChatScrollCrossedUpward() => Chat.ChatScrollCrossedUpward();

    public bool ChatScrollCrossedDownward() => Chat.ChatScrollCrossedDownward();

    public void CheckChatScrollCrossedOnEndDrag() => Chat.CheckChatScrollCrossedOnEndDrag();

    public void OpenTouchScreenKeyboard() => Chat.OpenTouchScreenKeyboard();

    public IEnumerator SendChatMessage(string message) => Chat.SendChatMessage(message);

    /// <summary>
    /// Returns nothing to run, unlike the Do form below, whose steps the caller must run.
    /// </summary>
    public void SendHeartRequestChatMessage() => Chat.SendHeartRequestChatMessage();

    public IEnumerator DoSendHeartRequestChatMessage() => Chat.DoSendHeartRequestChatMessage();

    public IEnumerator SendHeartChatMessage(ChatMessageEntryScript row) => Chat.SendHeartChatMessage(row);

    public IEnumerator ReceiveClubGoldenBell(ChatMessageEntryScript row) => Chat.ReceiveClubGoldenBell(row);
}
