using System.Globalization;
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Harness;

// Clubs, their chat and heart mail, in the words of a player.
public sealed partial class TestGame
{
    /// <summary>The club service, with the server client started as the intro would.</summary>
    public ClubService Clubs
    {
        get
        {
            _ = Net;
            return ClubService.Instance;
        }
    }

    public MessageService Mail
    {
        get
        {
            _ = Net;
            return MessageService.Instance;
        }
    }

    /// <summary>The chat lines pushed to this game since it started listening to its club.</summary>
    public List<ClubMessage> Heard { get; } = [];

    /// <summary>Founds a club and becomes its member; the club's id.</summary>
    public long MakeClub(string name, short type = 0, int levelLimit = 0)
    {
        var made = new NetResult<long>();
        RunRoutine(Clubs.MakeClub(name, "", 0, type, levelLimit, made));
        if (made.errno != 0 || Joined(made.value).errno != 0)
            throw new InvalidOperationException($"The club {name} was not made: {made.errno}.");
        return made.value;
    }

    public NetResult JoinClub(long club)
    {
        var joined = new NetResult();
        RunRoutine(Clubs.JoinClub(club, joined));
        return joined.errno == 0 ? Joined(club) : joined;
    }

    /// <summary>Loads the club as the chat tab does and listens to its chat, recording each push.</summary>
    public void ListenToClub(TestServer server)
    {
        Clubs.RegisterChatUpdatedCallback();
        Clubs.RegisterPurgedFromClubCallback();
        server.AwaitListening(this, Clubs.myClub!.ID);
        var pass = Net.clubMesasgeAction!;
        Net.clubMesasgeAction = message =>
        {
            Heard.Add(message);
            pass(message);
        };
    }

    public NetResult<ClubMessage> Say(string text)
    {
        var said = new NetResult<ClubMessage>();
        RunRoutine(Clubs.SendChatMessage(text, said));
        return said;
    }

    public NetResult<ClubMessage> AskClubForHearts()
    {
        var asked = new NetResult<ClubMessage>();
        RunRoutine(Clubs.SendHeartRequestChatMessage(asked));
        return asked;
    }

    public NetResult HelpWithHeart(long requestID)
    {
        var helped = new NetResult();
        RunRoutine(Clubs.SendHeartChatMessage(requestID, helped));
        return helped;
    }

    /// <summary>The club's chat as the server lists it now, also kept as the chat cache.</summary>
    public List<ClubMessage> ReadChat()
    {
        var chat = new NetResult<List<ClubMessage>>();
        RunRoutine(Clubs.GetChatMessages(chat));
        if (chat.errno != 0)
            throw new InvalidOperationException($"The chat was not listed: {chat.errno}.");
        Clubs.SetChatMessageDic(chat.value);
        return chat.value!;
    }

    public NetResult FetchMail()
    {
        var fetched = new NetResult();
        RunRoutine(Mail.GetMessageList(fetched));
        return fetched;
    }

    /// <summary>
    /// Has the server keep hearts for the player in the mail, one message for each, and leaves the player without
    /// any, none falling due for a while.
    /// </summary>
    public void MailHearts(TestServer server, int hearts)
    {
        var (pid, now) = (long.Parse(Net.ServerPID!, CultureInfo.InvariantCulture), WorldOptions.DefaultStartDate);
        for (var i = 0; i < hearts; i++)
            server.Database.Run(
                $"""
                INSERT INTO mail (SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt)
                VALUES ({pid}, {pid}, 2, 3, 0, {now}, {now})
                """
            );
        SetPlayer(me =>
        {
            me.HeartCount = 0;
            me.HeartFillTime = Player.GetServerUtcNow().AddSeconds(Constants.HEART_FILL_TIME_SEC - 60);
        });
    }

    /// <summary>Opens the mail page with its list fetched: the row of the hearts received, if it shows one.</summary>
    public MessageEntryScript? OpenMail()
    {
        var page = Game.Ui.PopupService.Instance.uiMailBook;
        page.Owner.SetActive(true);
        RunRoutine(page.Refresh());
        return MailHeartsRow();
    }

    /// <summary>The open mail page's row of the hearts received, if it shows one.</summary>
    public static MessageEntryScript? MailHeartsRow() =>
        Game
            .Ui.PopupService.Instance.uiMailBook.trMessageEntryList.Children.Select(row =>
                row.Get<MessageEntryScript>()
            )
            .FirstOrDefault(row =>
                row is { Owner.IsShown: true, messageGroup: MessageService.MessageGroup.ClubHeartReceived }
            );

    private NetResult Joined(long club)
    {
        // The start-up merge with the server's record would have brought the player's id.
        if (Me.PID < 1 && long.TryParse(Net.ServerPID, out var pid))
            SetPlayer(me => me.PID = pid);
        var joined = new NetResult();
        RunRoutine(Clubs.JoinedClub(club, joined));
        return joined;
    }
}
