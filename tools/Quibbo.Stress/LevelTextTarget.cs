using System.Text;
using Quibbo.Game.Core;

namespace Quibbo.Stress;

/// <summary>A level file as --level-file reads it: parsed, or refused with its line number, never anything else.</summary>
public sealed class LevelTextTarget : FuzzTarget
{
    private readonly string _path;

    public LevelTextTarget()
    {
        _path = Path.Combine(Folder, "level.txt");
        Seed = Encoding.UTF8.GetBytes(LevelContent.Text(1, 25) ?? throw new InvalidOperationException("level 25 of world 1 is missing"));
    }

    public override string Name => "level";

    public override byte[] Seed { get; }

    public override FuzzOutcome Run(byte[] file, int caseNumber)
    {
        File.WriteAllBytes(_path, file);
        try
        {
            LevelContent.LoadFile(_path);
            return FuzzOutcome.Read;
        }
        catch (LevelFormatException)
        {
            return FuzzOutcome.SetAside;
        }
    }
}
