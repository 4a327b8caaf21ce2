using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Core;
using Quibbo.Game.Management;
using Quibbo.Game.Scenes;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Preferences;

namespace Quibbo.Game.UI.Map;

/// <summary>
/// The map of the basic world: the areas of twenty levels joined by routes, drawn as far as the
/// selected slot has come. A completed area (three diamonds everywhere) shows its green button; the
/// area of the last open level pulses. An area button opens its level panel; an open level starts.
/// </summary>
public sealed class SMapaMundo : Component, IStart, IUpdate
{
    public const string TagMenu = "Menu";

    /// <summary>Only the first six areas exist in the basic world; the rest of the path is never drawn.</summary>
    public const int UltimaAreaMostrada = 5;

    public int ultimoNivelDesbloqueado;
    public int ultimoMundoDesbloqueado;
    public int ultimoNivelDesbloqueadoEnElMundo;
    public int numeroMundoSeleccionado;

    public UiButton? mundo, mundo1, mundo2, mundo3, mundo4, mundo5, mundo6, mundo7, mundo8;
    public UiButton? mundoVerde, mundo1Verde, mundo2Verde, mundo3Verde, mundo4Verde, mundo5Verde, mundo6Verde, mundo7Verde, mundo8Verde;
    public SceneObject? ruta1, ruta2, ruta3, ruta4, ruta5, ruta6, ruta7, ruta8;

    /// <summary>Faint placeholders where the areas not reached yet will appear (drawn only while an area is hidden).</summary>
    public SceneObject?[] areasBloqueadas = new SceneObject?[9];

    /// <summary>Under each area drawn: the diamonds won in it out of its sixty.</summary>
    public UiText?[] diamantesAreas = new UiText?[9];

    public float tiempoVariacion = 0.35f;
    public float tiempoEspera = 1.2f;
    public float velocidadEscaladoAnimacion = 0.35f;
    public float escalaAnimacion = 1f;
    public float contadorAnimacion;
    public UiButton? botonUltimoMundoDesbloqueado;
    public bool creciendoAnimacion;
    public bool esperandoAnimacion;

    public SceneObject? menuElegirNivel;
    public SceneObject? menuPreferenciasJugador;
    public Model? menuUnderConstruction;
    public SceneObject? go;

    private readonly Dictionary<UiButton, Vector2> _tamanoBase = new();

    public UiButton?[] Normales => [mundo, mundo1, mundo2, mundo3, mundo4, mundo5, mundo6, mundo7, mundo8];

    /// <summary>One of <see cref="Normales"/> without making the array: the map asks every frame.</summary>
    private UiButton? Normal(int i) => i switch
    {
        0 => mundo,
        1 => mundo1,
        2 => mundo2,
        3 => mundo3,
        4 => mundo4,
        5 => mundo5,
        6 => mundo6,
        7 => mundo7,
        8 => mundo8,
        _ => null,
    };
    public UiButton?[] Verdes => [mundoVerde, mundo1Verde, mundo2Verde, mundo3Verde, mundo4Verde, mundo5Verde, mundo6Verde, mundo7Verde, mundo8Verde];
    public SceneObject?[] Rutas => [null, ruta1, ruta2, ruta3, ruta4, ruta5, ruta6, ruta7, ruta8];

    public override void Awake() => Object.Tag = TagMenu;

    public void Start()
    {
        ultimoNivelDesbloqueado = 0;
        numeroMundoSeleccionado = 0;
        ultimoNivelDesbloqueadoEnElMundo = 0;
        menuElegirNivel?.SetActive(false);
        menuPreferenciasJugador?.SetActive(false);
        creciendoAnimacion = false;
        esperandoAnimacion = false;
        escalaAnimacion = 1f;
        contadorAnimacion = tiempoVariacion;
        IniciarMapaMundo();
    }

    public void IniciarMapaMundo()
    {
        var normales = Normales;
        var verdes = Verdes;
        var rutas = Rutas;
        for (int k = 1; k <= 8; k++)
        {
            Mostrar(normales[k], false);
            Mostrar(verdes[k], false);
            Mostrar(rutas[k], false);
        }
        ActualizarMapaMundo();
    }

    public void ActualizarMapaMundo()
    {
        var avance = SGestorAvance.Instance;
        if (avance == null) return;
        ultimoNivelDesbloqueado = avance.GetUltimoNivelDesbloqueado();
        ultimoMundoDesbloqueado = ultimoNivelDesbloqueado / MapaMundos.NivelesPorArea;
        ultimoNivelDesbloqueadoEnElMundo = ultimoNivelDesbloqueado % MapaMundos.NivelesPorArea;

        bool completo0 = Completado(avance, 0);
        Mostrar(mundoVerde, completo0);
        Mostrar(mundo, !completo0);
        DiamantesArea(avance, 0, true);
        if (ultimoMundoDesbloqueado < 0 || ultimoMundoDesbloqueado > 9) return;

        var normales = Normales;
        var verdes = Verdes;
        var rutas = Rutas;
        for (int k = 1; k <= 8; k++)
        {
            bool mostrada = k <= ultimoMundoDesbloqueado && k <= UltimaAreaMostrada;
            bool completa = mostrada && Completado(avance, k);
            Mostrar(rutas[k], mostrada);
            Mostrar(verdes[k], completa);
            Mostrar(normales[k], mostrada && !completa);
            Mostrar(areasBloqueadas[k], !mostrada && k <= UltimaAreaMostrada);
            DiamantesArea(avance, k, mostrada);
        }
        MarcarAreaAbierta();
    }

    /// <summary>
    /// The keyboard starts on the area of the level played last (coming back from a level, the
    /// area it belongs to), else on the last area open; never on the back arrow.
    /// </summary>
    private void MarcarAreaAbierta()
    {
        var normales = Normales;
        var verdes = Verdes;
        int area = SGestorDeJuego.Instance is { } juego && juego.MundoSeleccionado() == SGestorDeJuego.MUNDOBASICO
            ? (juego.NivelSeleccionado() - 1) / MapaMundos.NivelesPorArea
            : ultimoMundoDesbloqueado;
        bool Visible(int k) => k is >= 0 and <= 8 && (normales[k]?.Object.ActiveSelf == true || verdes[k]?.Object.ActiveSelf == true);
        if (!Visible(area)) area = Visible(ultimoMundoDesbloqueado) ? ultimoMundoDesbloqueado : 0;
        for (int k = 0; k <= 8; k++)
        {
            if (normales[k] is { } n) n.DefaultFocus = k == area;
            if (verdes[k] is { } v) v.DefaultFocus = k == area;
        }
    }

    private void DiamantesArea(SGestorAvance avance, int area, bool mostrada)
    {
        var texto = diamantesAreas[area];
        if (texto == null) return;
        texto.Object.SetActive(mostrada);
        if (!mostrada) return;
        int desde = area * MapaMundos.NivelesPorArea;
        int hasta = Math.Min(desde + MapaMundos.NivelesPorArea, avance.cantidadNiveles);
        int suma = 0;
        for (int p = desde; p < hasta; p++) suma += avance.DiamantesNivelEnPosicion(p);
        texto.Text = suma.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" +
            (3 * MapaMundos.NivelesPorArea).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>An area whose records the store does not hold counts as not completed.</summary>
    private static bool Completado(SGestorAvance avance, int area) =>
        (area + 1) * MapaMundos.NivelesPorArea <= avance.cantidadNiveles && avance.MundoCompletado(area);

    public void Update()
    {
        botonUltimoMundoDesbloqueado = ultimoMundoDesbloqueado switch
        {
            0 => mundo,
            >= 1 and <= UltimaAreaMostrada => Normal(ultimoMundoDesbloqueado),
            _ => null,
        };
        var b = botonUltimoMundoDesbloqueado;
        if (b == null) return;
        float dt = Time.DeltaTime;
        if (esperandoAnimacion)
        {
            if (contadorAnimacion > 0)
            {
                contadorAnimacion -= dt;
                return;
            }
            creciendoAnimacion = true;
            esperandoAnimacion = false;
            contadorAnimacion = tiempoVariacion;
            return;
        }
        if (creciendoAnimacion)
        {
            if (contadorAnimacion > 0)
            {
                escalaAnimacion *= 1 + velocidadEscaladoAnimacion * dt;
                EscalarBoton(b, escalaAnimacion);
                contadorAnimacion -= dt;
                return;
            }
            creciendoAnimacion = false;
            contadorAnimacion = tiempoVariacion;
            return;
        }
        if (contadorAnimacion > 0)
        {
            escalaAnimacion *= 1 - velocidadEscaladoAnimacion * dt;
            EscalarBoton(b, escalaAnimacion);
            contadorAnimacion -= dt;
            return;
        }
        escalaAnimacion = 1f;
        EscalarBoton(b, escalaAnimacion);
        esperandoAnimacion = true;
        creciendoAnimacion = false;
        contadorAnimacion = tiempoEspera;
    }

    /// <summary>Scales the button; the interface is laid out by rectangles, so its size follows the scale.</summary>
    public void EscalarBoton(UiButton b, float escala)
    {
        b.Transform.LocalScale = new Vector3(escala, escala, escala);
        var rect = b.GetComponent<UiRect>();
        if (rect == null) return;
        if (!_tamanoBase.TryGetValue(b, out var base0)) _tamanoBase[b] = base0 = rect.SizeDelta;
        rect.SizeDelta = base0 * escala;
    }

    // ------------------------------------------------------------------ level panel

    public void AbriMenuElegirNivel(int mund)
    {
        SGestorDeJuego.Instance?.SeleccionarMundo(SGestorDeJuego.MUNDOBASICO);
        numeroMundoSeleccionado = mund;
        menuElegirNivel?.SetActive(true);
        menuElegirNivel?.GetComponent<SMenuNiveles>()?.ActualizarMenuNiveles(mund);
    }

    public void CerrarMenuElegirNivel() => menuElegirNivel?.SetActive(false);

    /// <summary>Button <paramref name="nivelACargar"/> (0–19) of the open panel: plays the level, or says it is not built yet.</summary>
    public void CargarNivel(int nivelACargar)
    {
        int numero = numeroMundoSeleccionado * MapaMundos.NivelesPorArea + nivelACargar + 1;
        var juego = SGestorDeJuego.Instance;
        if (juego == null) return;
        if (numero > juego.ultimoNivelCreado)
        {
            go = PublicarEnConstruccion(Runtime, menuUnderConstruction);
            return;
        }
        juego.SeleccionarNivel(numero);
        juego.CambiarEscena(NombresEscena.Juego);
    }

    /// <summary>Opens the message window saying that a level is not built yet.</summary>
    public static SceneObject PublicarEnConstruccion(Runtime r, Model? modelo)
    {
        var ventana = r.Instantiate(modelo ?? SMenuMensaje.Modelo, Vector3.Zero, r.FindWithTag(Tags.Canvas)?.Transform);
        ventana.GetComponent<SMenuMensaje>()?.PublicarMensaje(MapaMundos.TextoEnConstruccion);
        return ventana;
    }

    // ------------------------------------------------------------------ preferences

    public void AbrirMenuPreferenciasJugador()
    {
        menuPreferenciasJugador?.SetActive(true);
        menuPreferenciasJugador?.GetComponent<SPreferenciasMapa>()?.ActualizarMenu();
    }

    public void CerrarMenuPreferenciasJugador() => menuPreferenciasJugador?.SetActive(false);

    private static void Mostrar(UiButton? b, bool visible) => b?.Object.SetActive(visible);

    private static void Mostrar(SceneObject? o, bool visible) => o?.SetActive(visible);
}
