namespace Orvalin.Server;

/// <summary>Ends a call with an errno and undoes whatever it had changed.</summary>
internal sealed class Refusal(Errno errno) : Exception(errno.ToString())
{
    public Errno Errno => errno;

    public static void If(bool condition, Errno errno)
    {
        if (condition)
            throw new Refusal(errno);
    }

    public static void Unless(bool condition, Errno errno) => If(!condition, errno);
}
