namespace Tunebrix.Tests;

/// <summary>
/// A file or folder made read-only for a test, as a read-only mount makes it: by a read-only bind mount where the test runs as
/// root, whom mode bits do not stop, and by its mode bits otherwise.
/// </summary>
sealed class ReadOnlyPlace : IDisposable
{
    readonly string place;
    readonly UnixFileMode mode;
    readonly bool mounted;

    ReadOnlyPlace(string place)
    {
        this.place = place;
        if (OperatingSystem.IsWindows())
            Assert.Skip("A read-only place is made here by mode bits or a mount.");
        mode = OperatingSystem.IsWindows() ? default : File.GetUnixFileMode(place);
        if (Environment.UserName == "root")
        {
            if (!Command.Succeeds("mount", "--bind", place, place))
                Assert.Skip("A read-only place cannot be made here: the test runs as root, and may not mount.");
            mounted = Command.Succeeds("mount", "-o", "remount,bind,ro", place) || !Command.Succeeds("umount", place);
            Assert.True(mounted, $"{place} could not be mounted read-only");
        }
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(place, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    public static ReadOnlyPlace Make(string place) => new(place);

    public void Dispose()
    {
        if (mounted)
            Assert.True(Command.Succeeds("umount", place), $"{place} could not be unmounted");
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(place, mode);
    }
}
