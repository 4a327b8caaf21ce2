/*
 * Keeps the collected spells and turns bus events into changes of that list. A pickup adds a
 * charge, a cast request runs the selected spell by its type, and a finished map load empties the
 * slots. Casting also needs the hero, whose map element arrives through the greeting event. A
 * charge is spent only once a cast has found what it needs, and ActualizarMenuHechizos then
 * redraws the buttons from the slots and the selected index.
 */
using Quibbo.Engine.Audio;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Player;
using Quibbo.Game.World;

namespace Quibbo.Game.Spells;

/// <summary>
/// The spells collected in this attempt, as slots with charges in order of first pickup; shows the
/// selected one on the spell button and casts it.
/// </summary>
public sealed class SGestorHechizos : Component, IStart
{
    /// <summary>One collected spell and its remaining charges.</summary>
    public sealed class Slot(Hechizo hechizo, int cargas)
    {
        public Hechizo hechizo { get; } = hechizo;
        /// <summary>
        /// Stays at 1 or more while the slot is listed, as ConsumirCargaHechizo removes the slot
        /// when it reaches 0.
        /// </summary>
        public int cargas { get; set; } = cargas;
    }

    public List<Slot> slots = new();
    /// <summary>
    /// Index into slots, 0 when the list is empty. Casting and drawing read the list with it
    /// unchecked, so whatever shortens the list must bring it back into range.
    /// </summary>
    public int slotSeleccionado;
    public SceneObject? botonHechizo;
    public SceneObject? botonSiguiente;
    public UiImage? imagenHechizo;
    public UiText? cargasHechizo;
    public UiText? cargasHechizoSombra;
    public SElementoMapa? elementoMapaJugador;
    public SJugador? sJugador;
    /// <summary>
    /// What the latest cast worked on: the projectile it made, or the block a contact spell was
    /// aimed at, even if that block did not break.
    /// </summary>
    public SceneObject? go;
    public Model? particulasObjetoMovil;
    public AudioClip? sonidoHechizoContacto;
    public AudioClip? sonidoHechizoRomper;
    public AudioClip? sonidoHechizoAgua;
    public AudioClip? sonidoHechizoDormir;

    /// <summary>A cast that finds nothing to work on (no block in front, a block that does not break).</summary>
    public AudioClip? sonidoHechizoFallido;

    /// <summary>
    /// The bus events are static and would keep calling this component after its destruction, so
    /// each subscription here needs its counterpart in OnDestroy.
    /// </summary>
    public override void Awake()
    {
        SGestorEventos.OnRecogerHechizo += AnadirHechizo;
        SGestorEventos.OnUsarHechizo += LanzarHechizo;
        SGestorEventos.OnJugadorSaluda += ReferenciarJugador;
        SGestorEventos.OnCargaMapaTerminada += IniciarListaSlots;
    }

    public override void OnDestroy()
    {
        SGestorEventos.OnRecogerHechizo -= AnadirHechizo;
        SGestorEventos.OnUsarHechizo -= LanzarHechizo;
        SGestorEventos.OnJugadorSaluda -= ReferenciarJugador;
        SGestorEventos.OnCargaMapaTerminada -= IniciarListaSlots;
    }

    public void Start()
    {
        slots = new List<Slot>();
        ActualizarMenuHechizos();
    }

    public void ReferenciarJugador(SElementoMapa em)
    {
        elementoMapaJugador = em;
        // The map element's object may not carry the hero's logic itself; the scene is then
        // searched for it.
        sJugador = em.GetComponent<SJugador>() ?? Runtime.FindObjectOfType<SJugador>();
    }

    /// <summary>
    /// Runs when a map has finished loading, so spells from the previous attempt do not carry over.
    /// </summary>
    public void IniciarListaSlots()
    {
        slots.Clear();
        slotSeleccionado = 0;
        if (imagenHechizo != null) imagenHechizo.Icon = null;
        botonHechizo?.SetActive(false);
        botonSiguiente?.SetActive(false);
        if (cargasHechizo != null) cargasHechizo.Text = "";
    }

    /// <summary>
    /// A known spell gains a charge and a new one gets a slot at the end; either way it becomes the
    /// selected one. With Fire and Ice held, picking up Fire gives it 2 charges and selects index
    /// 0, while picking up Sleep adds index 2 and selects that.
    /// </summary>
    public void AnadirHechizo(Hechizo h)
    {
        bool encontrado = false;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].hechizo != h) continue;
            slots[i].cargas++;
            slotSeleccionado = i;
            encontrado = true;
        }
        if (!encontrado)
        {
            slots.Add(new Slot(h, 1));
            slotSeleccionado = slots.Count - 1;
        }
        ActualizarMenuHechizos();
    }

    public void LanzarHechizo()
    {
        if (slots.Count == 0) return;
        var h = slots[slotSeleccionado].hechizo;
        switch (h.tipoHechizo)
        {
            case Hechizo.TiposHechizo.PROYECTIL:
                LanzarProyectil(h);
                break;
            case Hechizo.TiposHechizo.CONTACTO:
                LanzarContacto(h);
                break;
            case Hechizo.TiposHechizo.GENERAL:
                // General spells need no target and only raise an event for others to act on. They
                // are told apart by name; an unknown name does nothing and costs no charge.
                if (h.name == "Sleep Spell")
                {
                    SGestorEventos.EventoLanzarDormir();
                    Sonar(sonidoHechizoDormir ?? sonidoHechizoContacto);
                    ConsumirCargaHechizo();
                }
                else if (h.name == "Water Spell")
                {
                    SGestorEventos.EventoLanzarAgua();
                    Sonar(sonidoHechizoAgua ?? sonidoHechizoContacto);
                    ConsumirCargaHechizo();
                }
                break;
        }
    }

    /// <summary>The cell the hero faces, or null when the hero faces out of the map (a contact cast there finds nothing).</summary>
    private System.Numerics.Vector3? CeldaObjetivo()
    {
        if (elementoMapaJugador == null || sJugador == null || !elementoMapaJugador.Object.IsAlive) return null;
        // One step from the hero's cell: at (3, 0, 5) facing (1, 0, 0) the target is (4, 0, 5).
        var celda = elementoMapaJugador.GetPosition() + sJugador.direccionMirada;
        return elementoMapaJugador.PosicionDentroMapa(celda) ? celda : null;
    }

    /// <summary>A bolt starts in the faced cell and flies on; it needs no target there, so at the map's edge it flies off outwards.</summary>
    private void LanzarProyectil(Hechizo h)
    {
        // Leaves before anything is spent when the spell has no projectile model or there is no
        // living hero.
        if (h.modeloHechizo == null || elementoMapaJugador == null || sJugador == null || !elementoMapaJugador.Object.IsAlive) return;
        var celda = elementoMapaJugador.GetPosition() + sJugador.direccionMirada;
        go = Runtime.Instantiate(h.modeloHechizo, celda, System.Numerics.Quaternion.Identity);
        // The direction must be handed over after creation; until then it is the zero vector and
        // the bolt would hang in place.
        go.GetComponent<SProjectile>()?.LanzarProyectil(sJugador!.direccionMirada);
        ConsumirCargaHechizo();
    }

    private void LanzarContacto(Hechizo h)
    {
        // A cell is returned only when elementoMapaJugador is set, which is what the
        // null-forgiving mark relies on.
        var objetivo = CeldaObjetivo() is { } celda ? elementoMapaJugador!.ObjetoEnLaPosicion(celda) : null;
        if (objetivo == null)
        {
            Sonar(sonidoHechizoFallido);
            return;
        }
        if (h.name == "Move Spell")
        {
            go = objetivo;
            var em = objetivo.GetComponent<SElementoMapa>();
            em?.SetMoves(true);
            // Fixed blocks carry no block logic until they can move: walls and floors cost nothing per frame.
            if (objetivo.GetComponent<SLogicaObstaculo>() == null && objetivo.CompareTag(Tags.Obstaculo)) objetivo.AddComponent(new SLogicaObstaculo());
            // It may now be pushed: its contact volume has to follow it.
            var volumen = objetivo.GetComponent<TriggerVolume>();
            if (volumen != null) volumen.Static = false;
            var piezas = new List<Quibbo.Engine.Rendering.MeshRenderer>();
            objetivo.GetComponentsInChildren(piezas);
            // The visible pieces now have to move with the block, so they lose their static flag
            // as well.
            foreach (var pieza in piezas) pieza.IsStatic = false;
            if (particulasObjetoMovil != null) Runtime.Instantiate(particulasObjetoMovil, objetivo.Transform.Position, objetivo.Transform);
            Sonar(sonidoHechizoContacto);
            ConsumirCargaHechizo();
        }
        else if (h.name == "Break Spell")
        {
            go = objetivo;
            // An object without a map element counts as unbreakable: the failure sound plays and
            // the charge is kept.
            if (objetivo.GetComponent<SElementoMapa>()?.Breakable() ?? false)
            {
                Runtime.Destroy(objetivo);
                ConsumirCargaHechizo();
                Sonar(sonidoHechizoRomper ?? sonidoHechizoContacto);
            }
            else Sonar(sonidoHechizoFallido);
        }
    }

    /// <summary>
    /// Records the cast with the attempts and takes one charge from the selected slot. An emptied
    /// slot is removed and the index kept if it still fits, so the following spell moves into its
    /// place. With three slots and index 2 selected, removal leaves two and the index drops to 1.
    /// </summary>
    public void ConsumirCargaHechizo()
    {
        if (slots.Count == 0) return;
        Intentos.SGestorIntentos.HechizoLanzado();
        var slot = slots[slotSeleccionado];
        slot.cargas--;
        if (slot.cargas <= 0)
        {
            slots.RemoveAt(slotSeleccionado);
            if (slots.Count == 0) slotSeleccionado = 0;
            else if (slotSeleccionado > slots.Count - 1) slotSeleccionado = slots.Count - 1;
        }
        ActualizarMenuHechizos();
    }

    public void SiguienteHechizo()
    {
        Intentos.SGestorIntentos.Anotar(Intentos.OrdenIntento.SiguienteHechizo);
        // Wraps round at the end: with three slots, index 2 goes to 0. The empty list is handled
        // first because a remainder by zero would throw.
        slotSeleccionado = slots.Count == 0 ? 0 : (slotSeleccionado + 1) % slots.Count;
        ActualizarMenuHechizos();
    }

    /// <summary>
    /// Call it after changing the slots, their charges or the selection, as nothing else refreshes
    /// the button. The next button appears only from two slots on.
    /// </summary>
    public void ActualizarMenuHechizos()
    {
        if (slots.Count > 0)
        {
            var slot = slots[slotSeleccionado];
            botonHechizo?.SetActive(true);
            botonSiguiente?.SetActive(slots.Count >= 2);
            if (imagenHechizo != null) imagenHechizo.Icon = slot.hechizo.icon;
            var texto = slot.cargas.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (cargasHechizo != null) cargasHechizo.Text = texto;
            if (cargasHechizoSombra != null) cargasHechizoSombra.Text = texto;
        }
        else
        {
            botonHechizo?.SetActive(false);
            botonSiguiente?.SetActive(false);
            if (imagenHechizo != null) imagenHechizo.Icon = null;
            if (cargasHechizo != null) cargasHechizo.Text = "";
            if (cargasHechizoSombra != null) cargasHechizoSombra.Text = "";
        }
    }

    private static void Sonar(AudioClip? clip)
    {
        if (clip != null) SGestorDeJuego.Instance?.ReproducirSFX(clip);
    }
}
