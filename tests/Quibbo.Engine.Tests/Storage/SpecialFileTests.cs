/*
 * Checks that BoundedFile reads nothing but regular files up to a given size, and that
 * DataFolderLock lets one holder at a time have a folder. Make puts one unusual entry at a fixed
 * path, using mkfifo and /dev/zero, so these tests need a Unix-like system.
 */
using Mono.Unix.Native;
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

/// <summary>What the data folder may hold besides our files: pipes, devices, huge files, and a second game.</summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quibbo-special-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Make(string kind)
    {
        var path = Path.Combine(_dir, "Pts.gd");
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, Syscall.mkfifo(path, FilePermissions.DEFFILEMODE));
                break;
            case "zero":
                // /dev/zero never ends, so reading it to the end through this link would not
                // return.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                // SetLength gives the file its size without writing data: 64 MiB against the cap
                // of 4 MiB used below.
                using (var f = File.Create(path)) f.SetLength(64 << 20);
                break;
        }
        return path;
    }

    [Theory]
    [InlineData("fifo", "a pipe")]
    [InlineData("zero", "a character device")]
    [InlineData("folder", "a folder")]
    [InlineData("huge", "more than")]
    public async Task Anything_but_a_regular_file_within_the_cap_is_damaged_and_read_at_once(string kind, string said)
    {
        var path = Make(kind);
        // A pipe would block an ordinary open until someone writes to it: a hang fails with a time-out.
        var read = Task.Run(() => BoundedFile.ReadAllBytes(path, 4 << 20)).WaitAsync(TimeSpan.FromSeconds(10));
        var e = await Assert.ThrowsAsync<DamagedFileException>(() => read);
        // The wording pins the reason, so a pipe refused for its size, say, would not pass.
        Assert.Contains(said, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_regular_file_is_read_whole_up_to_the_cap_and_a_loop_is_an_io_failure()
    {
        var path = Path.Combine(_dir, "AdvLevs1.gd");
        File.WriteAllBytes(path, new byte[1000]);
        Assert.Equal(1000, BoundedFile.ReadAllBytes(path, 1000).Length);
        // The cap is inclusive: 1000 bytes pass a cap of 1000 and fail one of 999.
        Assert.Throws<DamagedFileException>(() => BoundedFile.ReadAllBytes(path, 999));

        var loop = Path.Combine(_dir, "FC1.gd");
        File.CreateSymbolicLink(loop, loop);
        Assert.IsType<IOException>(Assert.ThrowsAny<IOException>(() => BoundedFile.ReadAllBytes(loop, 1000)), exactMatch: false);
        // Assert.Throws wants this exact type, so a missing file stays distinct from a damaged
        // one.
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllBytes(Path.Combine(_dir, "none"), 1000));
    }

    [Fact]
    public void One_game_per_data_folder()
    {
        var folder = Path.Combine(_dir, "data");
        using (var first = DataFolderLock.TryAcquire(folder))
        {
            Assert.NotNull(first);
            Assert.Null(first.Note);
            // A folder already held yields null instead of an exception. Leaving the using block
            // releases it, and the next attempt succeeds.
            Assert.Null(DataFolderLock.TryAcquire(folder));
        }
        using var again = DataFolderLock.TryAcquire(folder);
        Assert.NotNull(again);
        Assert.Null(again.Note);
    }
}
