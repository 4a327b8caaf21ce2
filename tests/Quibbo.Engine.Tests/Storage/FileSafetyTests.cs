/*
 * Exercises the file helpers on a real temporary folder, created for each test case and deleted
 * after it. AtomicFile must either replace a file whole or leave the old content, working through
 * a neighbour with ".tmp" added to the name. DataFiles.Resolve must turn a plain name into a path
 * in the folder and throw for names with separators or dot segments.
 */
using Quibbo.Engine.Storage;

namespace Quibbo.Engine.Tests.Storage;

public sealed class FileSafetyTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("quibbo-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AtomicFile_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_dir, "AdvLevs1.gd");
        // The first text is far longer than the second, so an overwrite that failed to cut the
        // file would leave a visible tail.
        AtomicFile.WriteAllText(path, new string('o', 10_000));
        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(["AdvLevs1.gd"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void AtomicFile_that_cannot_finish_keeps_the_old_content_and_cleans_up()
    {
        // The target is a folder, so the final rename fails after the bytes were written.
        var blocked = Path.Combine(_dir, "FC1.gd");
        Directory.CreateDirectory(blocked);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(blocked, "new"));
        Assert.False(File.Exists(blocked + ".tmp"));

        // A temporary file that cannot be created: the target is never touched.
        var path = Path.Combine(_dir, "Pts.gd");
        File.WriteAllText(path, "old");
        Directory.CreateDirectory(path + ".tmp");
        // Any exception type is accepted, because a blocked path may raise
        // UnauthorizedAccessException, which is not an IOException.
        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Theory]
    [InlineData("/AdvLevs1.gd", "AdvLevs1.gd")]
    [InlineData("Pts.gd", "Pts.gd")]
    [InlineData("..x", "..x")]
    public void DataFiles_resolves_plain_names_inside_the_folder(string name, string expected)
    {
        // One leading slash is dropped, and "..x" is an ordinary name although it starts with two
        // dots.
        Assert.Equal(Path.Combine(_dir, expected), DataFiles.Resolve(_dir, name));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/../x")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("nul\0byte")]
    public void DataFiles_refuses_path_tricks(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => DataFiles.Resolve(_dir, name));
        Assert.Contains("not a plain file name", e.Message, StringComparison.Ordinal);
    }
}
