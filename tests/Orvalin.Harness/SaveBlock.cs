using System.Diagnostics;

namespace Orvalin.Harness;

/// <summary>
/// The ways in which the next save cannot reach the disk, while the game runs, and their undoing. They are a Unix file system's: modes, an immutable folder and a link to a full device.
/// </summary>
public static class SaveBlock
{
    public const string FolderInTheWay = "a folder where the next save's temporary file goes";
    public const string DiskFull = "disk full";
    public const string ReadOnly = "data folder read-only";

    public static readonly string[] All = [FolderInTheWay, DiskFull, ReadOnly];

    public static void Apply(string kind, string root, string save)
    {
        switch (kind)
        {
            case FolderInTheWay:
                Directory.CreateDirectory(save + ".tmp");
                break;
            case DiskFull:
                File.CreateSymbolicLink(save + ".tmp", "/dev/full");
                break;
            default:
                Lock(root);
                break;
        }
    }

    /// <summary>Takes the right to write away, from the owner of the machine as well if need be.</summary>
    public static void Lock(string root)
    {
        if (OperatingSystem.IsWindows())
            throw Unsupported;
        File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (Environment.UserName == "root")
            Process.Start("chattr", ["+i", root]).WaitForExit();
    }

    /// <summary>
    /// A failed write removes its temporary file, which for a full disk is the link to it: the link is laid again, so
    /// that the disk stays full.
    /// </summary>
    public static void Keep(string kind, string save)
    {
        if (kind == DiskFull && !Path.Exists(save + ".tmp"))
            File.CreateSymbolicLink(save + ".tmp", "/dev/full");
    }

    /// <summary>Gives the folder back: writable, and without whatever stood in the save's way.</summary>
    public static void Clear(string root, string? save = null)
    {
        if (OperatingSystem.IsWindows())
            throw Unsupported;
        if (Environment.UserName == "root")
            Process.Start("chattr", ["-i", root]).WaitForExit();
        File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (Directory.Exists(save))
            Directory.Delete(save);
        foreach (var temporary in Directory.GetFileSystemEntries(root, "*.tmp"))
        {
            if (Directory.Exists(temporary))
                Directory.Delete(temporary);
            else
                File.Delete(temporary);
        }
    }

    private static PlatformNotSupportedException Unsupported =>
        new("The saves are blocked as only a Unix file system allows.");
}
