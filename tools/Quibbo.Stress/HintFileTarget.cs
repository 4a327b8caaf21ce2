/*
 * Checks that the hint manager survives a damaged hint file and can still save afterwards. The
 * constructor attaches one manager to a headless runtime and encodes a good seed. Each run resets
 * that shared manager, lets it read the damaged file, then checks the copy set aside, the
 * manager's flag and the file left on disk.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Hints;

namespace Quibbo.Stress;

/// <summary>The acquired-hint file, read by its manager as on the first frame.</summary>
public sealed class HintFileTarget : FuzzTarget
{
    private readonly Runtime _runtime;
    private readonly sGestorArchivoPistas _pistas;
    private readonly string _path;

    public HintFileTarget()
    {
        _runtime = new Runtime(new RuntimeOptions { DataFolder = Folder, LogSink = _ => { } });
        _pistas = _runtime.CreateObject("Gestor de archivo de pistas").AddComponent<sGestorArchivoPistas>();
        _path = _pistas.RutaArchivo;
        var basic = new PistasAdquiridasNivel[sGestorArchivoPistas.NivelesMundoBasico];
        for (int i = 0; i < basic.Length; i += 3) basic[i] = new PistasAdquiridasNivel(i % 2 == 0, true, i % 5 == 0);
        Seed = HintStreamCodec.Encode([basic, new PistasAdquiridasNivel[sGestorArchivoPistas.NivelesDivOroda]]);
    }

    public override string Name => "hints";

    public override byte[] Seed { get; }

    public override FuzzOutcome Run(byte[] file, int caseNumber)
    {
        File.WriteAllBytes(_path, file);
        // The manager still holds the previous case's result; without this reset, a datosLeidos
        // left true would satisfy the check below even if this read failed.
        _pistas.desbloqueadasMundoBasico = new PistasAdquiridasNivel[sGestorArchivoPistas.NivelesMundoBasico];
        _pistas.desbloqueadasDivOroda = new PistasAdquiridasNivel[sGestorArchivoPistas.NivelesDivOroda];
        _pistas.datosLeidos = false;
        _pistas.Leer();
        var outcome = KeptAside(_path, file);
        if (!_pistas.datosLeidos) throw new FuzzFailure("taken hints can no longer be saved");
        try
        {
            // The decoded hints are dropped, since only a throw matters; a missing file throws too
            // and counts as a failure.
            HintStreamCodec.Decode(File.ReadAllBytes(_path));
        }
        catch (Exception e)
        {
            throw new FuzzFailure($"after the read the hint file is still not one the manager can read ({e.Message})");
        }
        return outcome;
    }

    public override void Dispose()
    {
        _runtime.Shutdown();
        base.Dispose();
    }
}
