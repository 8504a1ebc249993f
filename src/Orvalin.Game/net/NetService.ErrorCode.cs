/*
 * Names the errno values in a NetResult; Interpret parses the server's number without checking it
 * against these names, so an unlisted one still passes through.
 */
namespace Orvalin.Game.Net;

public partial class NetService
{
    /// <summary>The errno of a result.</summary>
    public enum ErrorCode
    {
        Success = 0,
        DB = -1001,
        DBUpdate = -1002,
        DBInsert = -1003,
        DBNoData = -1004,
        UpdateAuthKey = -1005,
        UpdateUserState = -1006,
        UpdateFcmToken = -1007,
        InvalidData = -1100,
        InvalidPID = -1102,
        AlreadyConnectedSnsID = -1200,
        NoUserInfo = -1300,
        SnsIDOnline = -1400,
        ConflictClubName = -5001,
        AlreadyJoinedClub = -5002,
        AlreadyLeavedClub = -5003,
        CannotLeaveClub = -5004,
        NotYetJoinedCub = -5005,
        ClubMemberOverflow = -5006,
        ClubInvalidNationalCode = -5007,
        ClubIAlreadySendHeart = -5008,
        AlreadyReceived = -5010,
        CheckTime = -5101,
        Server = -5500,

        // The client makes the rest itself.
        AlreadyExecuted = -6000,
        /// <summary>
        /// Login found the device identity empty and sent nothing.
        /// </summary>
        InvalidUUID = -6001,
        ServerIsNotActive = -9996,
        /// <summary>
        /// The exchange failed, or a logout or exit dropped the waiting request.
        /// </summary>
        WebException = -9997,
        /// <summary>
        /// Status 200 without a readable errno, or a login answer lacking its session fields.
        /// </summary>
        SystemException = -9998,
        /// <summary>
        /// An HTTP status other than 200; the body is ignored.
        /// </summary>
        ServerError = -9999,
    }
}
