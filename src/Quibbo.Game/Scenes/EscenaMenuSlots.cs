using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.UI.Decorations;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;
using Quibbo.Game.UI.Screens;

namespace Quibbo.Game.Scenes;

/// <summary>Builds the slot menu: the game's title, one row per save slot and the delete confirmation.</summary>
public static class EscenaMenuSlots
{
    public const int IdTextoNivel = 34;
    public const int IdTextoBorrar = 35;
    public const int IdTextoConfirmar = 36;
    public const int IdTextoSi = 37;
    public const int IdTextoNo = 38;
    public const int IdTextoPartida1 = SMenuSlotsPartida.IdTextoPartida1;
    public const string NombreBotonNube = "Boton nube";

    /// <summary>Frames between two refreshes of the rows.</summary>
    public const int FrecuenciaActualizar = 30;

    /// <summary>A row's width: it fits the narrowest window the desktop opens (4:3) with a margin.</summary>
    public const float AnchoFila = 1040;

    public static readonly Color Fondo = Color.FromHex(0x15203a);
    public static readonly Color Fila = Color.FromHex(0x22305a, 0.95f);
    public static readonly Color Jugar = Color.FromHex(0x3f9c5a);
    public static readonly Color Borrar = Color.FromHex(0xc8553d);
    public static readonly Color Diamante = Color.FromHex(0x4fd8ff);

    public static SMenuSlotsPartida Construir(Runtime r)
    {
        var canvas = r.CreateObject("Canvas");
        canvas.Tag = Tags.Canvas;
        canvas.AddComponent<UiCanvas>();
        var fondo = UiFabrica.Panel(canvas, "Fondo", Ancla.Estirar, Vector2.Zero, Vector2.Zero, Fondo);
        fondo.Roundness = 0;
        // The season's decorations right over the background, behind everything else.
        DecoracionesFestivas.ConstruirEnMenu(canvas);
        UiFabrica.Texto(canvas, "Titulo", "Quibbo", Ancla.ArribaCentro, new Vector2(0, -40), new Vector2(800, 110), 88, color: UiFabrica.ColorIndicador);

        var menuObj = UiFabrica.Pantalla(canvas, "Menu slots");
        var menu = new SMenuSlotsPartida { frecuenciaActualizar = FrecuenciaActualizar, imagenHistoria = SImagenHistoria.Modelo };
        var niveles = new UiText[3];
        var diamantes = new UiText[3];
        for (int i = 0; i < 3; i++)
        {
            int slot = i + 1;
            FilaSlot(menuObj, menu, slot, new Vector2(0, 90 - i * 150), out niveles[i], out diamantes[i]);
        }
        (menu.level1, menu.level2, menu.level3) = (niveles[0], niveles[1], niveles[2]);
        (menu.diamantes1, menu.diamantes2, menu.diamantes3) = (diamantes[0], diamantes[1], diamantes[2]);
        // The cloud question comes once on the first start; this asks it again, so an answer is never final.
        var nube = UiFabrica.Boton(canvas, NombreBotonNube, Ancla.ArribaDerecha, new Vector2(-20, -20), new Vector2(84, 84), IconNames.Cloud);
        nube.Clicked += nube.Object.AddComponent<SBotonConectarAGoooglePlay>().Conectar;
        menu.menuConfirmacion = Confirmacion(menuObj, menu);
        menuObj.AddComponent(menu);
        // The first menu a player meets: the privacy panel stays over it until accepted.
        sPrivacyPolicy.Abrir(r);
        return menu;
    }

    private static void FilaSlot(SceneObject padre, SMenuSlotsPartida menu, int slot, Vector2 posicion, out UiText nivel, out UiText diamantes)
    {
        var fila = UiFabrica.Panel(padre, "Slot " + slot, Ancla.Centro, posicion - new Vector2(0, 20), new Vector2(AnchoFila, 124), Fila);
        fila.Roundness = 0.3f;
        var o = fila.Object;
        Etiqueta(o, "Partida", IdTextoPartida1 + slot - 1, new Vector2(30, 0), new Vector2(190, 60), 38, TextAlign.Left);

        // The slot's journey on the island, then its numbers in a column beside it.
        menu.recorridos[slot - 1] = SRecorridoSlot.Construir(o, new Vector2(228, 0));

        Etiqueta(o, "Etiqueta nivel", IdTextoNivel, new Vector2(600, 34), new Vector2(180, 28), 22, TextAlign.Center);
        nivel = UiFabrica.Texto(o, "Nivel", "-", Ancla.Izquierda, new Vector2(600, 4), new Vector2(180, 40), 36);

        UiFabrica.Panel(o, "Icono diamante", Ancla.Izquierda, new Vector2(606, -36), new Vector2(36, 36), Color.Clear, IconNames.Diamond).IconColor = Diamante;
        diamantes = UiFabrica.Texto(o, "Diamantes", "-", Ancla.Izquierda, new Vector2(648, -36), new Vector2(144, 40), 30, TextAlign.Left);

        var jugar = UiFabrica.Boton(o, "Jugar", Ancla.Derecha, new Vector2(-128, 0), new Vector2(112, 92), IconNames.Play, Jugar);
        jugar.Clicked += () => menu.CargarSlotPartida(slot);
        var borrar = UiFabrica.Boton(o, "Borrar", Ancla.Derecha, new Vector2(-18, 0), new Vector2(92, 92), IconNames.Close, Borrar.WithAlpha(0.85f));
        borrar.Clicked += () => menu.PeticionLimpiarSlotPartida(slot);
        menu.botonesBorrar[slot - 1] = borrar;
    }

    private static UiText Etiqueta(SceneObject padre, string nombre, int id, Vector2 pos, Vector2 tamano, float letra, TextAlign alineacion)
    {
        var t = UiFabrica.Texto(padre, nombre, UI.Languages.SGestorDeIdiomas.GetTexto(id), Ancla.Izquierda, pos, tamano, letra, alineacion);
        t.Object.AddComponent(new STexto { texto = t, idTexto = id });
        return t;
    }

    /// <summary>The question with Yes and No over a veil that keeps the rows from being pressed.</summary>
    private static SceneObject Confirmacion(SceneObject padre, SMenuSlotsPartida menu)
    {
        var velo = UiFabrica.Panel(padre, "Menu confirmacion", Ancla.Estirar, Vector2.Zero, Vector2.Zero, Color.FromHex(0x0b1020, 0.6f));
        velo.Roundness = 0;
        var tarjeta = UiFabrica.Panel(velo.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(620, 320), Color.FromHex(0x2b2f45));
        tarjeta.Roundness = 0.12f;
        tarjeta.Outline = true;
        // The game the question is about, so a player never deletes the wrong one; set when asked.
        var nombre = UiFabrica.Texto(tarjeta.Object, "Partida", UI.Languages.SGestorDeIdiomas.GetTexto(IdTextoPartida1), Ancla.ArribaCentro, new Vector2(0, -18), new Vector2(560, 48), 38, color: UiFabrica.ColorIndicador);
        menu.nombreSlotABorrar = nombre.Object.AddComponent(new STexto { texto = nombre, idTexto = IdTextoPartida1 });
        var pregunta = UiFabrica.Texto(tarjeta.Object, "Pregunta", UI.Languages.SGestorDeIdiomas.GetTexto(IdTextoConfirmar), Ancla.ArribaCentro, new Vector2(0, -64), new Vector2(560, 100), 32);
        pregunta.Wrap = true;
        pregunta.Object.AddComponent(new STexto { texto = pregunta, idTexto = IdTextoConfirmar });
        var si = BotonTexto(tarjeta.Object, "Si", IdTextoSi, new Vector2(-130, 44), Borrar);
        si.Clicked += menu.LimpiarSlotartida;
        var no = BotonTexto(tarjeta.Object, "No", IdTextoNo, new Vector2(130, 44), Color.FromHex(0x4f8fd6));
        no.Clicked += menu.CerrarMenuConfirmacion;
        // Deleting a save takes a deliberate choice: the keyboard starts on No, and Escape answers No.
        no.DefaultFocus = true;
        no.IsCancel = true;
        return velo.Object;
    }

    private static UiButton BotonTexto(SceneObject padre, string nombre, int id, Vector2 pos, Color color)
    {
        var b = UiFabrica.Boton(padre, nombre, Ancla.AbajoCentro, pos, new Vector2(200, 72), null, color);
        var t = UiFabrica.Texto(b.Object, "Texto", UI.Languages.SGestorDeIdiomas.GetTexto(id), Ancla.Estirar, Vector2.Zero, Vector2.Zero, 30);
        t.Object.AddComponent(new STexto { texto = t, idTexto = id });
        return b;
    }
}
