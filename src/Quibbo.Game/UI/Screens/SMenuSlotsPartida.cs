using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Kit;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// The slot menu: one row per save slot with the level reached and the diamonds collected, a
/// button that plays the slot and one that deletes it after a confirmation. A slot without any
/// diamond starts with the story screen; the others go straight to the world map.
/// </summary>
public sealed class SMenuSlotsPartida : Component, IStart, IUpdate
{
    public UiText? level1;
    public UiText? level2;
    public UiText? level3;
    public UiText? diamantes1;
    public UiText? diamantes2;
    public UiText? diamantes3;
    public Model? imagenHistoria;

    /// <summary>The rows' delete buttons, by slot (1 to 3 at 0 to 2); a slot with nothing stored has nothing to delete.</summary>
    public readonly UiButton?[] botonesBorrar = new UiButton?[3];
    public SceneObject? menuConfirmacion;

    /// <summary>Each row's picture of the slot's journey, by slot (1 to 3 at 0 to 2).</summary>
    public readonly SRecorridoSlot?[] recorridos = new SRecorridoSlot?[3];

    /// <summary>The confirmation's caption naming the game about to be deleted.</summary>
    public STexto? nombreSlotABorrar;

    /// <summary>The text id of "Game 1"; games 2 and 3 follow it.</summary>
    public const int IdTextoPartida1 = 63;
    public const int FrecuenciaDefecto = 30;

    public int frecuenciaActualizar = FrecuenciaDefecto;

    public bool actualizando;
    public int contador;

    /// <summary>The slot whose delete button was pressed last.</summary>
    public int slotALimpiar;

    public void Start()
    {
        Actualizar();
        menuConfirmacion?.SetActive(false);
        actualizando = true;
        contador = frecuenciaActualizar;
    }

    public void Update()
    {
        if (!actualizando) return;
        if (contador > 0)
        {
            contador--;
            return;
        }
        Actualizar();
        contador = frecuenciaActualizar;
    }

    /// <summary>Rewrites the three rows from the progress store (its selected slot is 3 afterwards).</summary>
    public void Actualizar()
    {
        var avance = SGestorAvance.Instance;
        if (avance == null) return;
        Fila(avance.FilaSlot(1), level1, diamantes1);
        Borrable(1, avance);
        Fila(avance.FilaSlot(2), level2, diamantes2);
        Borrable(2, avance);
        Fila(avance.FilaSlot(3), level3, diamantes3);
        Borrable(3, avance);
    }

    private void Borrable(int slot, SGestorAvance avance)
    {
        recorridos[slot - 1]?.Pintar(avance);
        if (botonesBorrar[slot - 1] is { } b) b.Interactable = !Vacio(avance);
    }

    /// <summary>The selected slot is as a new game starts: only the first level open and no diamond.</summary>
    private static bool Vacio(SGestorAvance avance)
    {
        var lista = avance.slotSeleccionado switch { 1 => avance.estadoNiveles1, 2 => avance.estadoNiveles2, _ => avance.estadoNiveles3 };
        return lista is not { Count: > 1 } || (lista[1].bloqueado && avance.DiamantesConseguidos() == 0);
    }

    private static void Fila(FilaSlotPartida fila, UiText? nivel, UiText? diamantes)
    {
        if (nivel != null) nivel.Text = fila.nivel;
        if (diamantes != null) diamantes.Text = fila.diamantes;
    }

    /// <summary>Plays slot <paramref name="n"/>: the map when it holds any diamond, else the story screen first.</summary>
    public void CargarSlotPartida(int n)
    {
        actualizando = false;
        var avance = SGestorAvance.Instance;
        if (avance == null) return;
        avance.SeleccionarSlot(n);
        if (avance.DiamantesConseguidos() != 0)
        {
            if (SGestorDeJuego.Instance is { } juego)
            {
                juego.showTutorial = false;
                juego.CambiarEscena(NombresEscena.Menu);
            }
            else Runtime.Scenes.Load(NombresEscena.Menu);
            return;
        }
        var modelo = imagenHistoria ?? SImagenHistoria.Modelo;
        Runtime.Instantiate(modelo, Vector3.Zero, Runtime.FindWithTag(Tags.Canvas)?.Transform);
    }

    public void PeticionLimpiarSlotPartida(int n)
    {
        if (n is >= 1 and <= 3 && botonesBorrar[n - 1] is { Interactable: false }) return;
        slotALimpiar = n;
        if (nombreSlotABorrar != null && NucleoValido(n))
        {
            nombreSlotABorrar.idTexto = IdTextoPartida1 + n - 1;
            nombreSlotABorrar.SeleccionarTexto();
        }
        menuConfirmacion?.SetActive(true);
    }

    public void CerrarMenuConfirmacion() => menuConfirmacion?.SetActive(false);

    /// <summary>Deletes the slot chosen before in both worlds; the hint file is shared by all slots and stays.</summary>
    public void LimpiarSlotartida()
    {
        var avance = SGestorAvance.Instance;
        if (avance != null && NucleoValido(slotALimpiar))
        {
            avance.slotSeleccionado = slotALimpiar;
            avance.CrearListaNiveles();
            avance.GuardarEstadoNiveles();
            // The cached last open level must follow, or the map would still draw the deleted progress.
            avance.UltimoNivelDesbloqueado();
            if (sGestorAvanceExtras.Instance is { } extras)
            {
                extras.slotSeleccionado = slotALimpiar;
                extras.LimpiarArchivoEstadoNiveles();
            }
        }
        CerrarMenuConfirmacion();
        Actualizar();
    }

    private static bool NucleoValido(int slot) => slot is >= 1 and <= 3;
}
