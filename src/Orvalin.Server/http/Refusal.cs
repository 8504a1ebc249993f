namespace Orvalin.Server;

enum Errno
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
    Expired = -5101,
}

/// <summary>Ends a call with an errno and undoes whatever it had changed.</summary>
sealed class Refusal(Errno errno) : Exception(errno.ToString())
{
    public Errno Errno => errno;

    public static void If(bool condition, Errno errno)
    {
        if (condition)
            throw new Refusal(errno);
    }

    public static void Unless(bool condition, Errno errno) => If(!condition, errno);
}
