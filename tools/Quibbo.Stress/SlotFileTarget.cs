/*
 * Checks that the progress store copes with a damaged slot file and leaves a usable one behind.
 * One store in a headless runtime serves every run: it reads the damaged file as slot 1, then the
 * copy set aside, the file on disk and the record count in memory are checked in turn.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Save;

namespace Quibbo.Stress;

/// <summary>A slot file of the basic world, read by the progress store as at start-up.</summary>
public sealed class SlotFileTarget : FuzzTarget
{
    private readonly Runtime _runtime;
    private readonly SGestorAvance _avance;
    private readonly string _path;

    public SlotFileTarget()
    {
        SGestorEventos.Reiniciar();
        _runtime = new Runtime(new RuntimeOptions { DataFolder = Folder, LogSink = _ => { } });
        _avance = _runtime.CreateObject("Gestor de avance").AddComponent<SGestorAvance>();
        _avance.LeerInicialArchivo();
        _path = Path.Combine(Folder, "AdvLevs1.gd");
        // Varied values give the damage something to hit: record 5 gets (5, 1, false) and record
        // 31 gets (31, 3, true).
        var records = Enumerable.Range(0, SGestorAvance.CantidadNivelesMundoBasico).Select(i => new NivelAvance(i, i % 4, i > 30)).ToList();
        Seed = ProgressStreamCodec.Encode(records, ProgressStreamNames.MundoBasico);
    }

    public override string Name => "slot";

    public override byte[] Seed { get; }

    public override FuzzOutcome Run(byte[] file, int caseNumber)
    {
        File.WriteAllBytes(_path, file);
        // Has to match the 1 in "AdvLevs1.gd" and in estadoNiveles1, or the run would check a slot
        // that was not read.
        _avance.slotSeleccionado = 1;
        _avance.LeerEstadoNiveles();
        var outcome = KeptAside(_path, file);
        try
        {
            SlotFile.Read(_path);
        }
        catch (Exception e)
        {
            throw new FuzzFailure($"after the read the slot file is still not one the store can read or save over ({e.Message})");
        }
        // A readable file may say anything about its records (a flipped bit can lock record 0), but never hold too few.
        if (_avance.estadoNiveles1.Count < SGestorAvance.CantidadNivelesMundoBasico) throw new FuzzFailure("the slot holds fewer records than the world has levels");
        return outcome;
    }

    public override void Dispose()
    {
        _runtime.Shutdown();
        // Called on the type, not an instance, so the reset is repeated here to leave no event
        // state for a later target.
        SGestorEventos.Reiniciar();
        base.Dispose();
    }
}
