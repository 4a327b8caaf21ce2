namespace Quibbo.Stress;

/// <summary>
/// One decoder seen through the code that meets the file in the game. <see cref="Run"/> puts the
/// bytes where the game finds them, lets the game read them, and throws
/// <see cref="FuzzFailure"/> when a rule broke: the store can no longer save, the bytes were lost,
/// or anything crashed.
/// </summary>
public abstract class FuzzTarget : IDisposable
{
    protected FuzzTarget() => Folder = Directory.CreateTempSubdirectory("quibbo-fuzz-").FullName;

    public abstract string Name { get; }

    /// <summary>A good file to damage.</summary>
    public abstract byte[] Seed { get; }

    protected string Folder { get; }

    public abstract FuzzOutcome Run(byte[] file, int caseNumber);

    /// <summary>Checks the damaged bytes were kept aside whole when the store gave up on them, then clears them away.</summary>
    protected FuzzOutcome KeptAside(string path, byte[] file)
    {
        var aside = path + ".damaged";
        if (!File.Exists(aside)) return FuzzOutcome.Read;
        if (!File.ReadAllBytes(aside).AsSpan().SequenceEqual(file)) throw new FuzzFailure("the file kept aside is not the file that was there");
        File.Delete(aside);
        if (File.Exists(aside + ".1")) throw new FuzzFailure("a second copy was kept aside");
        return FuzzOutcome.SetAside;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
