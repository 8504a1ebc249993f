namespace Orvalin.Server;

internal enum Errno
{
    Storage = -1001,
    NoData = -1004,
    InvalidData = -1100,
    InvalidPlayer = -1102,
    AlreadyLinked = -1200,
    NoSuchPlayer = -1300,
    ClubNameTaken = -5001,
    AlreadyInClub = -5002,
    AlreadyLeftClub = -5003,
    LeaderCannotLeave = -5004,
    NotInClub = -5005,
    ClubFull = -5006,
    AlreadyHelped = -5008,
    AlreadyCollected = -5010,

    // A time that the call does not fit: a request that has expired, or one made too soon after the last.
    CheckTime = -5101,
}
