using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Screens;

/// <summary>
/// The story screen of a new game: it stays for a while (game time, so a slower game speed keeps it
/// longer) and then opens the world map. Its skip button opens the map at once.
/// </summary>
public sealed class SImagenHistoria : Component, IStart, IUpdate
{
    public const int IdTextoHistoria = 70;
    public const int IdTextoSaltar = 31;
    public const string NombreBotonSaltar = "Boton saltar";

    /// <summary>Long enough to read the two lines of the story.</summary>
    public const float TiempoEnPantalla = 7f;

    public float tiempoHastaSaltoSiguienteEscena = TiempoEnPantalla;
    public float cuentaAtras;

    private bool _salido;

    public override void Awake()
    {
        if (UiFabrica.BuscarBoton(Object, NombreBotonSaltar) is not { } saltar) return;
        saltar.Clicked += OcultarImagen;
        // Escape skips the story, as a cutscene's Escape does; it never asks to quit from here.
        saltar.IsCancel = true;
    }

    public void Start() => cuentaAtras = tiempoHastaSaltoSiguienteEscena;

    public void Update()
    {
        if (cuentaAtras > 0)
        {
            cuentaAtras -= Time.DeltaTime;
            return;
        }
        OcultarImagen();
    }

    /// <summary>Opens the world map (asked once: the load happens at the end of the frame).</summary>
    public void OcultarImagen()
    {
        if (_salido) return;
        _salido = true;
        if (SGestorDeJuego.Instance is { } juego) juego.CambiarEscena(NombresEscena.Menu);
        else Runtime.Scenes.Load(NombresEscena.Menu);
    }

    /// <summary>A dark screen with the story in large type and a skip button in the corner.</summary>
    public static readonly Model Modelo = new("Imagen historia", () =>
    {
        var raiz = UiFabrica.Velo("Imagen historia", 1f);
        raiz.GetComponent<UiImage>()!.Color = Color.FromHex(0x0d1424);
        UiFabrica.Etiqueta(raiz, "Historia", IdTextoHistoria, Ancla.Centro, new Vector2(0, 30), new Vector2(980, 300), 44);
        // The hero on the valley's hills, two skarrows swooping after it from the left.
        foreach (var (x, lado, tono) in new[] { (-430f, 520f, 0x17223au), (40f, 560f, 0x1b2b44u), (470f, 480f, 0x15203au) })
            UiFabrica.Panel(raiz, "Colina", Ancla.AbajoCentro, new Vector2(x, -lado * 0.55f), new Vector2(lado, lado), Color.FromHex(tono)).Roundness = 1f;
        UiFabrica.Panel(raiz, "Skarrow lejano", Ancla.Centro, new Vector2(-420, -10), new Vector2(70, 70), Color.Clear, IconNames.Skarrow);
        UiFabrica.Panel(raiz, "Skarrow", Ancla.Centro, new Vector2(-250, -70), new Vector2(110, 110), Color.Clear, IconNames.Skarrow);
        UiFabrica.Panel(raiz, "Heroe", Ancla.Centro, new Vector2(60, -72), new Vector2(120, 120), Color.Clear, IconNames.Quibbo);
        UiFabrica.BotonConEtiqueta(raiz, NombreBotonSaltar, IdTextoSaltar, Ancla.AbajoDerecha, new Vector2(-40, 40), new Vector2(200, 72), ajustar: false, sombra: false);
        raiz.AddComponent(new SImagenHistoria());
        return raiz;
    });
}
