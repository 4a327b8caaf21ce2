/*
 * Checks that AtomicFile replaces a file as a whole or not at all, and that DataFiles only
 * resolves names lying directly inside one folder. The tests use real files in a temporary folder
 * that is made anew for each test and deleted by Dispose. Several list the folder after writing,
 * because a stray temporary file is a failure just like wrong content. WriteAllBytes can take a
 * function that chooses the temporary name, which lets a test force a clash.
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
        // The old content is much longer than the new, so a tail left behind by writing in place
        // would show.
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
        // GetFiles lists no folders, so the blocking folder does not count and only a forgotten
        // temporary file could appear.
        Assert.Empty(Directory.GetFiles(_dir));

        // Every temporary name taken: the target is never touched.
        var path = Path.Combine(_dir, "Pts.gd");
        File.WriteAllText(path, "old");
        Directory.CreateDirectory(path + ".taken");
        // The function gives the same taken name each time, so trying again cannot find a free
        // one.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, "new"u8, p => p + ".taken"));
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Two_writers_and_a_reader_on_one_file_never_see_it_torn()
    {
        var path = Path.Combine(_dir, "AdvLevs1.gd");
        // The payloads differ in byte and in length, so a mixture or a cut-off file equals
        // neither.
        byte[][] payloads = [Enumerable.Repeat((byte)'a', 40_000).ToArray(), Enumerable.Repeat((byte)'b', 30_000).ToArray()];
        // The file must exist before the reader starts, or its first read could throw.
        AtomicFile.WriteAllBytes(path, payloads[0]);
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var writing = 2;
        var writers = payloads.Select(payload => new Thread(() =>
        {
            for (int i = 0; i < 400; i++)
            {
                try
                {
                    AtomicFile.WriteAllBytes(path, payload);
                }
                catch (Exception e)
                {
                    // An exception that escapes a thread would end the whole test process, so it
                    // is queued and asserted after the joins.
                    errors.Enqueue($"writer: {e.Message}");
                }
            }
            Interlocked.Decrement(ref writing);
        })).ToArray();
        foreach (var w in writers) w.Start();
        int reads = 0;
        // At least 10 reads are made even if both writers finish first.
        while (Volatile.Read(ref writing) > 0 || reads < 10)
        {
            var seen = File.ReadAllBytes(path);
            reads++;
            if (!payloads.Any(p => p.AsSpan().SequenceEqual(seen))) errors.Enqueue($"read {seen.Length} bytes that neither writer wrote");
        }
        foreach (var w in writers) w.Join();

        Assert.Empty(errors);
        Assert.Equal(["AdvLevs1.gd"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_planted_at_a_temporary_name_is_never_written_through()
    {
        var victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        var path = Path.Combine(_dir, "AdvLevs1.gd");
        // The name older builds used, and the very name the writer picks first.
        File.CreateSymbolicLink(path + ".tmp", victim);
        File.CreateSymbolicLink(path + ".planted", victim);
        // The first name offered is the planted link; the writer has to turn it down and ask for
        // the second.
        var names = new Queue<string>([path + ".planted", path + ".ours"]);

        AtomicFile.WriteAllBytes(path, "progress"u8, _ => names.Dequeue());
        AtomicFile.WriteAllText(path, "progress");

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal("progress", File.ReadAllText(path));
        // The target must be a regular file, not the link renamed into place, and the empty queue
        // shows that both names were asked for.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Empty(names);
    }

    [Fact]
    public void Leftovers_of_cut_short_writes_are_removed_and_nothing_else()
    {
        // TemporaryName supplies a name of the writer's own pattern, which the clean-up must
        // recognise; the kept names include two that merely end in .tmp.
        var leftover = AtomicFile.TemporaryName(Path.Combine(_dir, "FC2.gd"));
        File.WriteAllText(leftover, "half");
        string[] kept = ["AdvLevs1.gd", "AdvLevs1.gd.damaged", "notes.tmp", "x.0123456789abcdef.tmp"];
        foreach (var k in kept) File.WriteAllText(Path.Combine(_dir, k), k);

        Assert.Equal(1, AtomicFile.RemoveLeftovers(_dir));
        Assert.Equal(kept.Order(), Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData("/AdvLevs1.gd", "AdvLevs1.gd")]
    [InlineData("Pts.gd", "Pts.gd")]
    [InlineData("..x", "..x")]
    public void DataFiles_resolves_plain_names_inside_the_folder(string name, string expected)
    {
        // One leading slash is dropped, and "..x" is an ordinary name although it begins with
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
        // The message tells this refusal apart from an ArgumentException thrown by the path
        // functions themselves, as for a null character.
        Assert.Contains("not a plain file name", e.Message, StringComparison.Ordinal);
    }
}
