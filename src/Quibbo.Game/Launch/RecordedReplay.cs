using System.Globalization;
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Intentos;

namespace Quibbo.Game.Launch;

/// <summary>
/// Plays a recorded attempt back (--replay): the attempt manager feeds the recorded inputs at their
/// steps; this watches for the end and prints the same result line as scripted play, with the
/// attempt's steps. A replay that neither finishes nor dies within a second of its recorded end is
/// "unfinished".
/// </summary>
public sealed class RecordedReplay : IScriptedRun
{
    /// <summary>Steps past the recorded end before the replay gives up.</summary>
    public const int Margen = 60;

    private readonly Intento intento;
    private Runtime? runtime;

    public RecordedReplay(Intento intento)
    {
        this.intento = intento;
        SGestorEventos.OnTerminarNivel += AlTerminar;
        SGestorEventos.OnFinalFinal += AlTerminar;
        SGestorEventos.OnMuerte += AlMorir;
    }

    public bool Done { get; private set; }

    public string ResultJson { get; private set; } = "";

    public void BeforeFrame(Runtime runtime)
    {
        this.runtime = runtime;
        if (Done) return;
        if (SGestorIntentos.Instance is { Actual: not null } g && g.Paso > intento.Pasos + Margen) Cerrar("unfinished");
    }

    private void AlTerminar() => Cerrar("finished");

    private void AlMorir() => Cerrar("died");

    private void Cerrar(string resultado)
    {
        if (Done) return;
        SGestorEventos.OnTerminarNivel -= AlTerminar;
        SGestorEventos.OnFinalFinal -= AlTerminar;
        SGestorEventos.OnMuerte -= AlMorir;
        var r = runtime ?? Runtime.Current;
        var g = SGestorIntentos.Instance;
        int pasos = g?.Actual is { Resultado: not null } a ? a.Pasos : g?.Paso ?? 0;
        int diamantes = r?.FindObjectOfType<SGestorNivel>()?.diamantesRecogidos ?? 0;
        var juego = Management.SGestorDeJuego.Instance;
        ResultJson = string.Create(CultureInfo.InvariantCulture,
            $"{{\"result\":\"{resultado}\",\"world\":{juego?.mundoSeleccionado ?? 0},\"level\":{juego?.nivelSeleccionado ?? 0},\"diamonds\":{diamantes},\"frames\":{r?.Time.FrameCount ?? 0},\"steps\":{pasos}}}");
        Done = true;
    }
}
