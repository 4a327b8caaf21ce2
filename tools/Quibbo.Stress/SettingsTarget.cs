/*
 * Checks that a damaged settings file never stops settings from being saved. Each run writes the
 * bytes, constructs a store over them, checks any copy set aside, then saves a marker and looks
 * for it through a second store.
 */
using System.Text;
using Quibbo.Engine.Core;
using Quibbo.Engine.Storage;

namespace Quibbo.Stress;

/// <summary>The stored settings file, read as a game starts and then saved.</summary>
public sealed class SettingsTarget : FuzzTarget
{
    private readonly Log _log = new(_ => { });
    private readonly string _path;

    public SettingsTarget() => _path = Path.Combine(Folder, StoredSettings.FileName);

    public override string Name => "settings";

    public override byte[] Seed { get; } = Encoding.UTF8.GetBytes(
        "# Quibbo stored settings: type key value\nint AñoRating 2027\nint GooglePlay 1\nint Idioma 3\nint Joystick 0\nint PoliticaAceptada 1\n" +
        "float VolumenMusica -6.5\nfloat VolumenEfectos 0\nfloat Zoom 12.25\n");

    public override FuzzOutcome Run(byte[] file, int caseNumber)
    {
        File.WriteAllBytes(_path, file);
        var settings = new StoredSettings(Folder, _log);
        var outcome = KeptAside(_path, file);
        settings.SetInt("CasoFuzz", caseNumber);
        settings.Save();
        // A new store has to get the marker from disk, not from memory. The fallback of -1 cannot
        // match, as case numbers start at 0.
        if (new StoredSettings(Folder, _log).GetInt("CasoFuzz", -1) != caseNumber) throw new FuzzFailure("the settings can no longer be saved");
        return outcome;
    }
}
