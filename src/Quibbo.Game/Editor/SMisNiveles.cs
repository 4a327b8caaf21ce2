using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// "My levels" on the world map: the levels in the data folder's levels/ with their marks (valid,
/// solved in the model, won in play), each to play or to edit, and "Make a level". Playing one is a
/// level file's play: no world, nothing recorded in the save slots.
/// </summary>
public sealed class SMisNiveles : Component
{
    public const string NombreBoton = "Mis niveles";
    public const string NombrePanel = "Panel mis niveles";
    public const string NombreCrear = "Crear nivel";
    public const string NombreCerrar = "Cerrar mis niveles";
    public const int Filas = 7;

    /// <summary>The world and level the map had selected before one of these levels was played.</summary>
    private static (int Mundo, int Nivel)? s_seleccionAnterior;

    public UiButton? abrir, crear, cerrar;
    public SceneObject? panel;
    public UiText? vacio, aviso;
    public readonly List<Fila> filas = new();

    /// <summary>One row of the list: its name, its three marks and its two buttons.</summary>
    public sealed class Fila
    {
        public SceneObject? raiz;
        public UiText? nombre;
        public UiImage? valido, resuelto, ganado;
        public UiButton? jugar, editar;
        public string archivo = "";
    }

    /// <summary>The level files listed now, in name order.</summary>
    public IReadOnlyList<string> Archivos { get; private set; } = [];

    public override void Awake()
    {
        // Back on the map after playing one of these levels (or leaving a test play): the map's own selection again.
        if (s_seleccionAnterior is { } antes && SGestorDeJuego.Instance is { } juego && juego.mundoSeleccionado == 0)
        {
            juego.mundoSeleccionado = antes.Mundo;
            juego.nivelSeleccionado = antes.Nivel;
        }
        s_seleccionAnterior = null;
        EscenaJuego.NivelSuelto = null;
        EscenaEditor.EnPrueba = false;

        abrir?.Clicked += Abrir;
        cerrar?.Clicked += Cerrar;
        crear?.Clicked += Crear;
        foreach (var f in filas)
        {
            var fila = f;
            fila.jugar?.Clicked += () => Jugar(fila.archivo);
            fila.editar?.Clicked += () => Editar(fila.archivo);
        }
        panel?.SetActive(false);
    }

    public string Carpeta => Path.Combine(Runtime.DataFolder, EscenaEditor.CarpetaNiveles);

    public void Abrir()
    {
        Archivos = Directory.Exists(Carpeta)
            ? [.. Directory.GetFiles(Carpeta, "*.txt").Order(StringComparer.Ordinal)]
            : [];
        for (int i = 0; i < filas.Count; i++)
        {
            var f = filas[i];
            bool hay = i < Archivos.Count;
            f.raiz?.SetActive(hay);
            if (!hay) continue;
            f.archivo = Archivos[i];
            f.nombre!.Text = Path.GetFileNameWithoutExtension(f.archivo);
            var marcas = LevelMarks.De(f.archivo, Runtime.DataFolder);
            Marcar(f.valido, marcas.Valido);
            Marcar(f.resuelto, marcas.Resuelto);
            // Not won yet is no fault: it shows as not known rather than as a cross.
            Marcar(f.ganado, marcas.Ganado ? true : null);
        }
        vacio?.Object.SetActive(Archivos.Count == 0);
        if (vacio != null) vacio.Text = TextosInterfaz.Get(EditorTexts.SinNiveles);
        if (aviso != null) aviso.Text = Archivos.Count > filas.Count ? $"+{Archivos.Count - filas.Count}" : "";
        panel?.SetActive(true);
    }

    private static void Marcar(UiImage? marca, bool? si)
    {
        if (marca == null) return;
        marca.Icon = si == false ? IconNames.Close : IconNames.Check;
        marca.IconColor = si switch
        {
            true => Color.FromHex(0x7ee081),
            false => Color.FromHex(0xe07a6a),
            null => Color.FromHex(0x5a6478, 0.45f),
        };
    }

    public void Cerrar() => panel?.SetActive(false);

    public void Crear()
    {
        EscenaEditor.Pedido = null;
        EscenaEditor.Vuelta = NombresEscena.Menu;
        Runtime.Scenes.Load(NombresEscena.Editor);
    }

    public void Editar(string archivo)
    {
        EscenaEditor.Sesion = null;
        EscenaEditor.Pedido = new EditorRequest(archivo);
        EscenaEditor.Vuelta = NombresEscena.Menu;
        Runtime.Scenes.Load(NombresEscena.Editor);
    }

    /// <summary>Plays the level as a level file plays; a file that cannot be played says why and stays listed.</summary>
    public void Jugar(string archivo)
    {
        DatosNivel nivel;
        try
        {
            nivel = LevelContent.LoadFile(archivo);
        }
        catch (LevelFormatException e)
        {
            if (aviso != null) aviso.Text = e.Message;
            return;
        }
        if (SGestorDeJuego.Instance is { } juego)
        {
            s_seleccionAnterior = (juego.mundoSeleccionado, juego.nivelSeleccionado);
            juego.mundoSeleccionado = 0;
            juego.nivelSeleccionado = 1;
        }
        EscenaJuego.NivelSuelto = nivel;
        Runtime.Scenes.Load(NombresEscena.Juego);
    }

    private static readonly Color Velo = Color.FromHex(0x0b1020, 0.7f);

    /// <summary>The map's "My levels" button (top bar, left). Built before the maps, so their level lists cover it as they cover the rest of the top bar.</summary>
    public static UiButton Boton(SceneObject canvas)
    {
        var boton = UiFabrica.BotonConTexto(canvas, NombreBoton, Ancla.ArribaIzquierda, new Vector2(124, -26), new Vector2(200, 72), EditorTexts.MisNiveles, 26);
        TextosInterfaz.Enlazar(boton.Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!).ShrinkToFit = true;
        return boton;
    }

    /// <summary>The "My levels" panel, hidden, over the maps and their panels; <paramref name="abrir"/> opens it.</summary>
    public static SMisNiveles Construir(SceneObject canvas, UiButton abrir)
    {
        var mis = new SMisNiveles { abrir = abrir };

        var velo = UiFabrica.Panel(canvas, NombrePanel, Ancla.Estirar, Vector2.Zero, Vector2.Zero, Velo);
        velo.Roundness = 0;
        mis.panel = velo.Object;
        var carta = UiFabrica.Panel(velo.Object, "Tarjeta", Ancla.Centro, Vector2.Zero, new Vector2(900, 600), EscenaMenu.Tarjeta);
        carta.Roundness = 0.06f;
        carta.Outline = true;
        var c = carta.Object;
        TextosInterfaz.Enlazar(UiFabrica.Texto(c, "Titulo", EditorTexts.MisNiveles, Ancla.ArribaCentro, new Vector2(0, -20), new Vector2(600, 60), 42, color: UiFabrica.ColorIndicador));
        mis.cerrar = UiFabrica.Boton(c, NombreCerrar, Ancla.ArribaDerecha, new Vector2(-16, -16), new Vector2(64, 64), IconNames.Close);
        mis.cerrar.IsCancel = true;

        float x0 = 300, paso = 96;
        string[] columnas = [EditorTexts.Valido, EditorTexts.Resuelto, EditorTexts.Ganado];
        for (int k = 0; k < columnas.Length; k++)
        {
            var t = TextosInterfaz.Enlazar(UiFabrica.Texto(c, "Columna " + k, columnas[k], Ancla.ArribaIzquierda, new Vector2(x0 + k * paso - 10, -92), new Vector2(90, 40), 16));
            t.ShrinkToFit = true;
            t.Wrap = true;
        }
        for (int i = 0; i < Filas; i++)
        {
            var f = new Fila();
            var fila = UiFabrica.Panel(c, "Fila " + (i + 1), Ancla.ArribaCentro, new Vector2(0, -136 - i * 54), new Vector2(860, 48), Color.FromHex(0x26324a, 0.6f));
            fila.Roundness = 0.3f;
            f.raiz = fila.Object;
            f.nombre = UiFabrica.Texto(fila.Object, "Nombre", "", Ancla.Izquierda, new Vector2(16, 0), new Vector2(290, 44), 24, TextAlign.Left);
            f.nombre.ShrinkToFit = true;
            f.valido = Marca(fila.Object, x0 + 15);
            f.resuelto = Marca(fila.Object, x0 + paso + 15);
            f.ganado = Marca(fila.Object, x0 + 2 * paso + 15);
            f.jugar = UiFabrica.BotonConTexto(fila.Object, "Jugar " + (i + 1), Ancla.Derecha, new Vector2(-176, 0), new Vector2(150, 40), EditorTexts.Jugar, 22);
            f.jugar.Object.GetComponent<UiImage>()!.Color = VentanaDialogo.Aceptar;
            TextosInterfaz.Enlazar(f.jugar.Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!).ShrinkToFit = true;
            f.editar = UiFabrica.BotonConTexto(fila.Object, "Editar " + (i + 1), Ancla.Derecha, new Vector2(-10, 0), new Vector2(150, 40), EditorTexts.Editar, 22);
            TextosInterfaz.Enlazar(f.editar.Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!).ShrinkToFit = true;
            mis.filas.Add(f);
        }
        mis.vacio = UiFabrica.Texto(c, "Vacio", "", Ancla.Centro, new Vector2(0, 40), new Vector2(700, 60), 28);
        mis.aviso = UiFabrica.Texto(c, "Aviso", "", Ancla.AbajoIzquierda, new Vector2(24, 30), new Vector2(520, 40), 18, TextAlign.Left);
        mis.aviso.ShrinkToFit = true;
        mis.crear = UiFabrica.BotonConTexto(c, NombreCrear, Ancla.AbajoDerecha, new Vector2(-20, 20), new Vector2(280, 64), EditorTexts.HacerNivel, 28);
        mis.crear.Object.GetComponent<UiImage>()!.Color = VentanaDialogo.Neutro;
        TextosInterfaz.Enlazar(mis.crear.Object.Transform.Find("Texto")!.Object.GetComponent<UiText>()!);
        return canvas.AddComponent(mis);
    }

    private static UiImage Marca(SceneObject fila, float x)
    {
        var m = UiFabrica.Panel(fila, "Marca", Ancla.Izquierda, new Vector2(x, 0), new Vector2(40, 40), Color.Clear, IconNames.Check);
        m.BlocksPointer = false;
        return m;
    }
}
