/*
 * Sends friend, message, heart, player, token, log and server time requests and logs their
 * answers. The order of calls matters for hearts: GetFriendList fills _friendList, whose PIDs go
 * into SendHeartRequestList and SendHeartList, and GetMessageList fills _messageList, whose IDs go
 * into the two response calls through MessageIds. Nothing fetches these lists on demand, so a
 * heart call works with whatever the last good answer left, even an empty list.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Game.DevTools;

// Friends, heart mail and the player record.
public sealed partial class ServerTest
{
    public void SendFBFriendList()
    {
        Say("SendFBFriendList is called");
        var tester = new FacebookFriend
        {
            id = testerSnsID,
            name = testerName,
            picture = new(new(false, testerPictureUrl)),
        };
        // The list sent holds just the one entry built above from the tester values.
        Net.SendFBFriendList(
            [tester],
            result =>
            {
                StatusLine(nameof(SendFBFriendList), result);
                if (IsSuccess(result))
                    Say("SendFBFriendList is success!!!");
            }
        );
    }

    public void GetFriendList()
    {
        Say("GetFriendList is called");
        Net.GetFriendList(result =>
        {
            Say($"NetService.Instance.GetFriendList errno : {result.errno}");
            if (result.errno != 0)
                return;
            Say("GetFriendList : " + Json(result.jsonData));
            // The raw node is logged before the second errno check and before parsing, so it can
            // be seen in the log even when either of them stops the method. Without jsonData the
            // lookup gives null instead of throwing.
            Say("UserFBFriend : " + Json(result.jsonData?["friendList"]));
            if (AnswerErrno(result) != 0)
                return;
            ReadList<FriendView>(
                result,
                "friendList",
                "Friend Info 4: ",
                friends =>
                {
                    // Emptied and refilled in place, so the list object stays the same from answer
                    // to answer; the senders hand out copies for that reason. Only the PID of each
                    // friend is kept.
                    _friendList.Clear();
                    foreach (var friend in friends)
                    {
                        Say($"Friend : {friend.ClubName}, {friend.ClubEmblem}");
                        _friendList.Add(friend.PID);
                    }
                }
            );
        });
    }

    public void GetMessageList()
    {
        Say("GetMessageList is called");
        Net.GetMessageList(
            7,
            result =>
            {
                StatusLine(nameof(GetMessageList), result);
                if (!IsSuccess(result))
                    return;
                Say("GetMessageList : " + Json(result.jsonData));
                if (AnswerErrno(result) != 0)
                    return;
                Say("MessageInfo : " + Json(result.jsonData?["messageList"]));
                ReadList<UserMessage>(
                    result,
                    "messageList",
                    "Message Info 4: ",
                    messages =>
                    {
                        // Replaces the whole list, and MessageIds takes its IDs from here. An
                        // answer stopped by the checks above leaves the earlier messages in place.
                        _messageList = messages;
                        foreach (var message in messages)
                            Say($"Message : {message.SenderPID}, {message.SenderFacebookID}");
                    }
                );
            }
        );
    }

    public void GetUserInfo()
    {
        Say("GetUserInfo is called");
        var pressed = Clock.UtcNow;
        Net.GetUserInfo(result =>
        {
            Say($"NetService.Instance.GetUserInfo status: {result.status}  elapsedTime: {MillisecondsSince(pressed)}");
            if (!IsSuccess(result))
                return;
            SuccessLine(nameof(GetUserInfo), result);
            if (AnswerErrno(result) != 0)
                return;
            // May be null when the answer holds no such entry; the line below is then logged with
            // blanks in place of the values. The figure after MaxState is the player's Level.
            var user = result.Read<UserInfo>("userInfo");
            Say($"GetUserInfo userInfo : {user?.PID} {user?.DeviceID} MaxState {user?.Level} {user?.ClubID} ");
        });
    }

    public void SendFCMToken()
    {
        Say("SendFCMToken is called");
        Net.SendFCMToken(
            dummyToken,
            result =>
            {
                Say($"NetService.Instance.SendFMCToken status : {result.status}");
                if (IsSuccess(result))
                    SuccessLine(nameof(SendFCMToken), result);
            }
        );
    }

    public void SendHeartRequestList()
    {
        Say($"SendHeartRequestList is called. friendList Count: {_friendList.Count}");
        // The spread makes a copy, so a later GetFriendList that clears _friendList cannot empty a
        // request already handed over.
        Net.SendHeartRequestList([.. _friendList], Plainly(nameof(SendHeartRequestList)));
    }

    public void SendHeartRequestResponse()
    {
        Say($"SendHeartRequestResponse is called. friendList Count: {_friendList.Count}");
        // Answers by message ID, not by friend, so GetMessageList must have filled _messageList
        // first; the count logged above is that of _friendList.
        Net.SendHeartRequestResponse(MessageIds(), Plainly(nameof(SendHeartRequestResponse)));
    }

    public void SendHeartList()
    {
        Say($"SendHeartList is called. friendList Count: {_friendList.Count}");
        Net.SendHeartList([.. _friendList], Plainly(nameof(SendHeartList)));
    }

    public void SendHeartResponse()
    {
        Say($"SendHeartResponse is called. friendList Count: {_friendList.Count}");
        // Sends the same IDs as SendHeartRequestResponse does; only the call they go to differs.
        Net.SendHeartResponse(MessageIds(), Plainly(nameof(SendHeartResponse)));
    }

    public void SendLog()
    {
        Say("SendLog is called");
        Net.SendLog("Log Test", Plainly(nameof(SendLog)));
    }

    public void GetServerTime()
    {
        Say("GetServerTime is called");
        Net.GetServerTime(result =>
        {
            StatusLine(nameof(GetServerTime), result);
            if (!IsSuccess(result))
                return;
            SuccessLine(nameof(GetServerTime), result);
            // The key starts with a capital letter, unlike "userInfo" or "friendList", and has to
            // be spelled that way in the lookup.
            if (AnswerErrno(result) == 0)
                Say("ServerTime : " + PlainText(result.jsonData?["ServerTime"]));
        });
    }

    /// <summary>
    /// Logs each ID, then returns them in a new list in message order, with no filter by kind or
    /// sender: messages 5 and 9 give [5, 9], and no messages give an empty list.
    /// </summary>
    private List<long> MessageIds()
    {
        foreach (var message in _messageList)
            Say($"Message ID: {message.ID}");
        return [.. _messageList.Select(message => message.ID)];
    }
}
