using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Tutorial;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Level;

/// <summary>
/// Builds the tutorial's pieces: the manager of the level scene and the models it creates on the
/// canvas — the message card (shadowed, wrapped text, close and skip buttons), the pointing hand
/// and the three gesture animations of the camera lesson. Sizes are in the canvas's reference pixels.
/// </summary>
public static class UiTutorial
{
    private static readonly Color Tarjeta = Color.FromHex(0x1d2740, 0.95f);
    private static readonly Color Sombra = Color.FromHex(0x000000, 0.38f);
    private static readonly Color Piel = Color.FromHex(0xffd7ae);
    private static readonly Color Puno = Color.FromHex(0x4f8bd6);
    private static readonly Color SombraMano = Color.FromHex(0x000000, 0.28f);
    private static readonly Color Toque = Color.FromHex(0xffffff, 0.55f);
    private static readonly Color TextoSaltar = Color.FromHex(0xb8c2d6);
    private static readonly Color BotonOk = Color.FromHex(0x3b8f5a, 0.95f);

    // The message card: bottom centre, between the direction pad and the spell buttons.
    public const float AnchoTarjeta = 640f;
    public const float MargenInferior = 24f;
    public const float Relleno = 26f;
    public const float TamanoLetra = 26f;
    public const float Interlinea = 1.15f;
    public const float AltoBoton = 46f;
    public const float TamanoBoton = 24f;
    public const float LadoImagen = 72f;

    public static SGestorTutorialJuego Construir(Runtime r)
    {
        var o = r.CreateObject("Gestor tutorial");
        var gestor = new SGestorTutorialJuego
        {
            modeloMensajeTutorial = new Model("Mensaje tutorial", Mensaje),
            manoNormal = new Model("Mano", () => Mano("Mano", latir: true).Object),
            manoMover = new Model("Mano mover", () => Animacion(FaseTutorial.Animaciones.MOVER)),
            manoSlide = new Model("Mano slide", () => Animacion(FaseTutorial.Animaciones.SLIDE)),
            manoZoom = new Model("Mano zoom", () => Animacion(FaseTutorial.Animaciones.ZOOM)),
        };
        o.AddComponent(gestor);
        return gestor;
    }

    /// <summary>The message model: a full-canvas root (so a hand under it can reach any control) holding the card.</summary>
    public static SceneObject Mensaje()
    {
        var raiz = UiFabrica.Grupo(null, "Mensaje tutorial", Ancla.Estirar, Vector2.Zero, Vector2.Zero);
        var abajo = new Ancla(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0));
        var sombra = UiFabrica.Panel(raiz, "Sombra", abajo, new Vector2(5, MargenInferior - 6), new Vector2(AnchoTarjeta, 160), Sombra);
        sombra.Roundness = 0.14f;
        sombra.BlocksPointer = false;
        var tarjeta = UiFabrica.Panel(raiz, "Tarjeta", abajo, new Vector2(0, MargenInferior), new Vector2(AnchoTarjeta, 160), Tarjeta);
        tarjeta.Roundness = 0.14f;
        tarjeta.Outline = true;
        // While the card is up the keys are its own (OK, Skip), not the hero's; the camera keys stay.
        tarjeta.Object.GetComponent<UiRect>()!.TakesKeys = true;

        var imagen = UiFabrica.Panel(tarjeta.Object, "Imagen", new Ancla(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1)), new Vector2(Relleno, -Relleno + 4), new Vector2(LadoImagen, LadoImagen), Color.FromHex(0x26324a, 0.9f));
        imagen.Roundness = 0.3f;
        imagen.IconColor = UiFabrica.ColorIcono;

        var arriba = new Ancla(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        var texto = UiFabrica.Texto(tarjeta.Object, "Texto", "", arriba, new Vector2(0, -Relleno + 4), new Vector2(-2 * Relleno, 60),
            TamanoLetra, TextAlign.Left, ajustar: true);

        var ok = Boton("Ok", tarjeta.Object, new Ancla(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0)),
            new Vector2(-Relleno + 8, 16), new Vector2(130, AltoBoton), SGestorDeIdiomas.GetTexto(39), BotonOk, UiFabrica.ColorIcono);
        var saltar = Boton("Saltar", tarjeta.Object, new Ancla(Vector2.Zero, Vector2.Zero, Vector2.Zero),
            new Vector2(Relleno - 8, 16), new Vector2(130, AltoBoton), SGestorDeIdiomas.GetTexto(31), Color.FromHex(0x26324a, 0.6f), TextoSaltar);
        // Enter or Space reads on; Escape closes the card as OK does.
        ok.DefaultFocus = true;
        ok.IsCancel = true;

        raiz.AddComponent(new SMensajeTutorial
        {
            textoMensajeTutorial = texto,
            imagenTutorial = imagen,
            botonOk = ok,
            botonSaltar = saltar,
            tarjeta = tarjeta.Object.GetComponent<UiRect>(),
            sombra = sombra.Object.GetComponent<UiRect>(),
        });
        return raiz;
    }

    /// <summary>Sizes the card to its text (and picture): the lines the text wraps into, then the button row.</summary>
    public static void AjustarTarjeta(SMensajeTutorial m)
    {
        if (m.textoMensajeTutorial == null || m.tarjeta == null) return;
        bool conImagen = m.imagenTutorial != null && m.imagenTutorial.Object.ActiveSelf;
        float izquierda = conImagen ? Relleno + LadoImagen + 18 : Relleno;
        float anchoTarjeta = m.tarjeta.SizeDelta.X > 0 ? m.tarjeta.SizeDelta.X : AnchoTarjeta;
        float ancho = anchoTarjeta - izquierda - Relleno;
        // Texts written without spaces (Chinese, Japanese) get their breaks here: the renderer breaks only between words.
        m.textoMensajeTutorial.Text = PartirPalabrasLargas(m.textoOriginal, ancho, TamanoLetra);
        int lineas = LineasEstimadas(m.textoMensajeTutorial.Text, ancho, TamanoLetra);
        float altoTexto = lineas * TamanoLetra * Interlinea + 6;
        if (conImagen) altoTexto = MathF.Max(altoTexto, LadoImagen);
        var rt = m.textoMensajeTutorial.Object.GetComponent<UiRect>()!;
        rt.SizeDelta = new Vector2(-(izquierda + Relleno), altoTexto);
        rt.AnchoredPosition = new Vector2((izquierda - Relleno) / 2, -Relleno + 4);
        float alto = Relleno + altoTexto + 14 + AltoBoton + 16;
        m.tarjeta.SizeDelta = new Vector2(anchoTarjeta, alto);
        if (m.sombra != null) m.sombra.SizeDelta = m.tarjeta.SizeDelta;
    }

    /// <summary>
    /// Where a card may sit, in order of preference: along the bottom edge between the pad and the
    /// spell buttons, under the top bar, or narrower at the left side over the pad or the right side
    /// left of the camera controls. Anchor and pivot, position, width.
    /// </summary>
    public static readonly (Vector2 Ancla, Vector2 Posicion, float Ancho)[] Lugares =
    [
        (new Vector2(0.5f, 0), new Vector2(0, MargenInferior), AnchoTarjeta),
        (new Vector2(0.5f, 1), new Vector2(0, -92), AnchoTarjeta),
        (new Vector2(0, 1), new Vector2(16, -92), AnchoLateral),
        (new Vector2(1, 1), new Vector2(-170, -160), AnchoLateral),
    ];

    public const float AnchoLateral = 430f;

    /// <summary>Room the card keeps round what it must not hide (reference pixels).</summary>
    public const float HolguraTarjeta = 30f;

    // What a card must leave in sight, by weight: the hero above all, then the controls, then what lies in the level.
    private const int PesoHeroe = 100, PesoControl = 20, PesoObjeto = 10;

    /// <summary>
    /// Puts the card in the first of its places that hides least of what the player must see: the
    /// hero, the pickups and the rocks as the camera shows them now, and every control of the
    /// interface; a place that leaves the screen counts as hiding everything.
    /// </summary>
    public static void ColocarTarjeta(SMensajeTutorial m)
    {
        if (m.tarjeta == null || m.Object.Runtime is not { } r) return;
        var pantalla = r.Input.ScreenSize;
        var puntos = PuntosQueVer(r, m, pantalla);
        int mejor = 0, menor = int.MaxValue;
        for (int i = 0; i < Lugares.Length && menor > 0; i++)
        {
            Poner(m, i);
            int coste = Coste(m, puntos, pantalla);
            if (coste < menor) (mejor, menor) = (i, coste);
        }
        Poner(m, mejor);
    }

    /// <summary>The place the card sits in (an index of <see cref="Lugares"/>).</summary>
    public static int Lugar(SMensajeTutorial m)
    {
        if (m.tarjeta == null) return 0;
        for (int i = 0; i < Lugares.Length; i++)
            if (m.tarjeta.Pivot == Lugares[i].Ancla && m.tarjeta.AnchoredPosition == Lugares[i].Posicion) return i;
        return 0;
    }

    private static int Coste(SMensajeTutorial m, List<(Vector2 Punto, int Peso)> puntos, Vector2 pantalla)
    {
        var rect = m.tarjeta!.ScreenRect(pantalla);
        if (rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > pantalla.X || rect.Y + rect.Height > pantalla.Y) return int.MaxValue - 1;
        // A point just outside the card still hides half a block: keep a little room round it.
        float margen = HolguraTarjeta * (m.tarjeta.Canvas?.ScaleFactor(pantalla) ?? 1f);
        var holgado = new ScreenRect(rect.X - margen, rect.Y - margen, rect.Width + 2 * margen, rect.Height + 2 * margen);
        int coste = 0;
        foreach (var (punto, peso) in puntos)
            if (holgado.Contains(punto)) coste += peso;
        return coste;
    }

    private static void Poner(SMensajeTutorial m, int lugar)
    {
        var (ancla, posicion, ancho) = Lugares[lugar];
        var t = m.tarjeta!;
        t.AnchorMin = t.AnchorMax = t.Pivot = ancla;
        t.AnchoredPosition = posicion;
        t.SizeDelta = new Vector2(ancho, t.SizeDelta.Y);
        AjustarTarjeta(m);
        if (m.sombra == null) return;
        m.sombra.AnchorMin = m.sombra.AnchorMax = m.sombra.Pivot = ancla;
        m.sombra.AnchoredPosition = posicion + new Vector2(5, -6);
    }

    /// <summary>The screen points the card should not cover, with their weights.</summary>
    public static List<(Vector2 Punto, int Peso)> PuntosQueVer(Runtime r, SMensajeTutorial m, Vector2 pantalla)
    {
        var puntos = new List<(Vector2, int)>();
        if (Camera.Main(r) is { } camara)
        {
            foreach (var e in r.FindObjectsOfType<Core.SElementoMapa>())
            {
                var o = e.Object;
                if (!o.IsAlive || o.IsDestroyPending || !o.ActiveInHierarchy) continue;
                int peso = o.CompareTag(Core.Tags.Jugador) ? PesoHeroe
                    : o.CompareTag(Core.Tags.Recogible) || e.moves ? PesoObjeto : 0;
                if (peso == 0) continue;
                var s = camara.WorldToScreen(o.Transform.Position, pantalla);
                if (s.Z > 0) puntos.Add((new Vector2(s.X, s.Y), peso));
            }
        }
        foreach (var c in r.FindObjectsOfType<UiControl>())
        {
            if (!c.Object.ActiveInHierarchy || EsDe(c.Transform, m.Transform) || c.GetComponent<UiRect>() is not { } rect) continue;
            puntos.Add((rect.ScreenRect(pantalla).Center, PesoControl));
        }
        // The message's own hand must not lie over its text.
        foreach (var mano in r.FindObjectsOfType<sMano>())
        {
            if (!mano.Object.ActiveInHierarchy || !EsDe(mano.Transform, m.Transform)) continue;
            foreach (var parte in mano.partes)
                if (parte.Rect.Object.ActiveInHierarchy) puntos.Add((parte.Rect.ScreenRect(pantalla).Center, PesoControl));
        }
        return puntos;
    }

    private static bool EsDe(Transform t, Transform raiz)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == raiz) return true;
        return false;
    }

    /// <summary>Breaks every word wider than the line into pieces that fit, with line breaks between them.</summary>
    public static string PartirPalabrasLargas(string texto, float ancho, float tamano)
    {
        var sb = new System.Text.StringBuilder(texto.Length + 8);
        var parrafos = texto.Split('\n');
        for (int p = 0; p < parrafos.Length; p++)
        {
            if (p > 0) sb.Append('\n');
            var palabras = parrafos[p].Split(' ');
            for (int i = 0; i < palabras.Length; i++)
            {
                if (i > 0) sb.Append(' ');
                var palabra = palabras[i];
                if (AnchoTexto(palabra, tamano) <= ancho)
                {
                    sb.Append(palabra);
                    continue;
                }
                int inicio = 0;
                for (int fin = 1; fin <= palabra.Length; fin++)
                {
                    if (AnchoTexto(palabra[inicio..fin], tamano) <= ancho) continue;
                    sb.Append(palabra, inicio, fin - 1 - inicio).Append('\n');
                    inicio = fin - 1;
                }
                sb.Append(palabra, inicio, palabra.Length - inicio);
            }
        }
        return sb.ToString();
    }

    /// <summary>How many lines a text takes when wrapped between words at the given width.</summary>
    public static int LineasEstimadas(string texto, float ancho, float tamano)
    {
        int total = 0;
        float espacio = AnchoTexto(" ", tamano);
        foreach (var parrafo in texto.Split('\n'))
        {
            int lineas = 1;
            float x = 0;
            foreach (var palabra in parrafo.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                float w = AnchoTexto(palabra, tamano);
                float conEspacio = x == 0 ? w : x + espacio + w;
                if (x > 0 && conEspacio > ancho)
                {
                    lineas++;
                    x = w;
                }
                else x = conEspacio;
            }
            total += lineas;
        }
        return total;
    }

    /// <summary>
    /// A slightly generous width of a text in the interface font: glyph advances in ems by letter
    /// class, and the font's em is its size (the line height) over 1.36.
    /// </summary>
    public static float AnchoTexto(string texto, float tamano)
    {
        float em = 0;
        foreach (char c in texto)
        {
            em += c switch
            {
                ' ' => 0.26f,
                'i' or 'l' or 'j' or 'I' or '\'' or '.' or ',' or ':' or ';' or '!' or '|' or '´' => 0.3f,
                't' or 'f' or 'r' or '/' or '(' or ')' => 0.43f,
                'm' => 0.96f,
                'w' => 0.83f,
                'M' or 'W' => 1.0f,
                >= '0' and <= '9' => 0.57f,
                >= '\u2e80' => 1.0f, // CJK and other full-width glyphs
                _ when char.IsUpper(c) => 0.7f,
                _ => 0.6f,
            };
        }
        return em * tamano / 1.36f * 1.05f;
    }

    /// <summary>A pointing hand whose origin is the fingertip, pointing up; it lets every touch through.</summary>
    public static sMano Mano(string nombre, bool latir)
    {
        var raiz = UiFabrica.Grupo(null, nombre, new Ancla(0, 0), Vector2.Zero, Vector2.Zero);
        var mano = new sMano { mano = raiz.GetComponent<UiRect>(), latir = latir };
        // Shadow first, then the hand over it: finger, fist, thumb, cuff.
        (string Nombre, Vector2 Centro, Vector2 Tamano, float Redondez, Color Color)[] partes =
        [
            ("Dedo", new(0, -26), new(20, 52), 0.5f, Piel),
            ("Puno", new(10, -70), new(54, 46), 0.4f, Piel),
            ("Pulgar", new(-16, -60), new(18, 30), 0.5f, Piel),
            ("Manga", new(10, -100), new(48, 18), 0.25f, Puno),
        ];
        foreach (var p in partes)
            mano.partes.Add(Parte(raiz, p.Nombre + " sombra", p.Centro + new Vector2(3, -4), p.Tamano, p.Redondez, SombraMano, false));
        foreach (var p in partes)
            mano.partes.Add(Parte(raiz, p.Nombre, p.Centro, p.Tamano, p.Redondez, p.Color, true));
        // For a control boxed in by others, a glowing frame round it instead of the hand.
        var marco = UiFabrica.Panel(raiz, "Marco", Ancla.Centro, Vector2.Zero, Vector2.Zero, UiFabrica.ColorIndicador.WithAlpha(0.3f));
        marco.Outline = true;
        marco.Roundness = 0.3f;
        marco.BlocksPointer = false;
        marco.Object.SetActive(false);
        mano.marco = marco;
        raiz.AddComponent(mano);
        mano.SetGiro(Vector3.Zero);
        return mano;
    }

    private static sMano.Parte Parte(SceneObject mano, string nombre, Vector2 centro, Vector2 tamano, float redondez, Color color, bool borde)
    {
        var img = UiFabrica.Panel(mano, nombre, Ancla.Centro, centro, tamano, color);
        img.Roundness = redondez;
        img.Outline = borde;
        img.BlocksPointer = false;
        return new sMano.Parte(img.Object.GetComponent<UiRect>()!, centro, tamano);
    }

    /// <summary>A gesture animation over the middle of the screen.</summary>
    public static SceneObject Animacion(FaseTutorial.Animaciones tipo)
    {
        var raiz = UiFabrica.Grupo(null, "Animacion " + tipo.ToString().ToLowerInvariant(), Ancla.Estirar, Vector2.Zero, Vector2.Zero);
        var anim = new SAnimacionMano { tipo = tipo };
        string? icono = tipo switch
        {
            FaseTutorial.Animaciones.SLIDE => IconNames.RotateCcw,
            FaseTutorial.Animaciones.ZOOM => IconNames.ZoomIn,
            _ => null,
        };
        if (icono != null)
        {
            var pista = UiFabrica.Panel(raiz, "Pista", Ancla.Centro, new Vector2(0, 90), new Vector2(72, 72), Color.FromHex(0x18202f, 0.55f));
            pista.Icon = icono;
            pista.IconColor = UiFabrica.ColorIcono;
            pista.Roundness = 0.5f;
            pista.BlocksPointer = false;
        }
        if (tipo == FaseTutorial.Animaciones.SLIDE)
            for (int i = 0; i < 4; i++) anim.estela.Add(Marca(raiz, "Estela", 26 - 4 * i, 0.4f - 0.08f * i));
        anim.toque1 = Marca(raiz, "Toque", 34, Toque.A);
        anim.mano1 = ManoDeGesto(raiz, "Mano", tipo == FaseTutorial.Animaciones.ZOOM ? -90 : 0);
        if (tipo == FaseTutorial.Animaciones.ZOOM)
        {
            anim.toque2 = Marca(raiz, "Toque 2", 34, Toque.A);
            anim.mano2 = ManoDeGesto(raiz, "Mano 2", 90);
        }
        // The lesson can be left from here too, as from every message.
        anim.botonSaltar = Boton("Saltar", raiz, new Ancla(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0)),
            new Vector2(0, MargenInferior), new Vector2(130, AltoBoton), SGestorDeIdiomas.GetTexto(31), Color.FromHex(0x1d2740, 0.85f), TextoSaltar);
        raiz.AddComponent(anim);
        return raiz;
    }

    private static sMano ManoDeGesto(SceneObject padre, string nombre, float giro)
    {
        var m = Mano(nombre, latir: false);
        m.Object.Transform.SetParent(padre.Transform);
        m.SetAnclas(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        m.SetGiro(new Vector3(0, 0, giro));
        return m;
    }

    private static UiImage Marca(SceneObject padre, string nombre, float lado, float alfa)
    {
        var img = UiFabrica.Panel(padre, nombre, Ancla.Centro, Vector2.Zero, new Vector2(lado, lado), Toque.WithAlpha(alfa));
        img.Roundness = 0.5f;
        img.Outline = true;
        img.BlocksPointer = false;
        img.Object.SetActive(false);
        return img;
    }

    private static UiButton Boton(string nombre, SceneObject padre, Ancla ancla, Vector2 posicion, Vector2 tamano, string texto, Color fondo, Color letra)
    {
        // Wide enough for the label in any language.
        tamano.X = MathF.Max(tamano.X, AnchoTexto(texto, TamanoBoton) + 36);
        return UiFabrica.BotonConTexto(padre, nombre, ancla, posicion, tamano, texto, TamanoBoton, fondo, redondez: 0.3f, colorLetra: letra);
    }
}
