/*
 * Runs the editor screen frame by frame over one LevelEditor. Awake takes up the session left by a
 * test play, or opens the requested file, then hooks the buttons and builds one image per cell.
 * From then on Update reads the keys, then the mouse, then redraws from the level, so an edit
 * shows in the frame that made it. A drag lives across frames in a few fields: the stroke flags,
 * the anchor of a rectangle and the last cell touched. Test play leaves through
 * EscenaEditor.Sesion, which the next Awake consumes.
 */
using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Engine.UI;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.UI.Kit;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.Editor;

/// <summary>
/// The editor at work: the top-down grid of the current layer, the palette, the problem list and the
/// tool buttons, and the keys and mouse that drive them. The level itself is a <see cref="LevelEditor"/>;
/// this component only shows it and turns the player's input into its edits.
/// </summary>
public sealed class SEditorNivel : Component, IUpdate
{
    /// <summary>The most problems listed beside the grid; the rest are counted.</summary>
    public const int ProblemasMostrados = 5;

    public const string NombreRejilla = "Rejilla";
    public const string NombreVolver = "Volver";
    public const string NombreGuardar = "Guardar";
    public const string NombreDeshacer = "Deshacer";
    public const string NombreRehacer = "Rehacer";
    public const string NombreRellenar = "Rellenar";
    public const string NombreCapaArriba = "Capa arriba";
    public const string NombreCapaAbajo = "Capa abajo";
    public const string NombreGirarIzquierda = "Girar izquierda";
    public const string NombreGirarDerecha = "Girar derecha";
    public const string NombreProbar = "Probar";
    public const string NombreAspecto = "Aspecto";
    public const string NombreTamano = "Tamano";
    public const string PrefijoPaleta = "Paleta ";
    public const string PrefijoProblema = "Problema ";

    /// <summary>
    /// These widgets are assigned from outside and each use allows for null, so the editor runs
    /// with some of them missing. Buttons have to be in place before Awake, the only point where
    /// their clicks are hooked.
    /// </summary>
    public UiButton? rejilla;
    public UiText? titulo;
    public UiText? textoCapa;
    public UiText? aviso;
    public UiText? cabeceraProblemas;
    public UiText? textoResolutor;
    public UiImage? barraResolutor;
    /// <summary>
    /// Row i shows problem i of the level's list, and rows past its end are hidden. Awake hooks the
    /// rows it finds here, so a row added later would not answer to clicks.
    /// </summary>
    public readonly List<(UiButton Boton, UiText Texto)> problemas = new();
    /// <summary>
    /// Keyed by block code: Elegir switches on the marker of the chosen code and switches off the
    /// others.
    /// </summary>
    public readonly Dictionary<int, SceneObject> indicadoresPaleta = new();
    public UiImage? marcoRellenar;
    public SVistaEditor? vista;

    public UiButton? volver, guardar, deshacer, rehacer, rellenar, capaArriba, capaAbajo, girarIzquierda, girarDerecha, probar, aspecto, tamano;

    /// <summary>
    /// Indexed [x, z] and sized for the level at the moment of building; Mostrar compares it with
    /// the current size and has it rebuilt when they differ.
    /// </summary>
    private UiImage[,]? _celdas;
    private SceneObject? _capaCeldas;
    private UiImage? _cursor, _rectangulo;
    private readonly List<UiImage> _marcas = new();
    /// <summary>
    /// _ultima is where the next stretch of a stroke starts from. _ancla is the pressed corner of a
    /// rectangle, and null means that no rectangle is being drawn.
    /// </summary>
    private (int X, int Z)? _ultima, _ancla;
    /// <summary>
    /// Set by a press on the grid and cleared once the button is up, so a stroke stays open while
    /// the pointer wanders outside.
    /// </summary>
    private bool _pintando, _borrando;
    /// <summary>
    /// Position in the problem list of the row picked by a click, or -1 for none.
    /// </summary>
    private int _elegido = -1;

    public LevelEditor? Nivel { get; private set; }

    /// <summary>The file the level is saved to.</summary>
    public string Archivo { get; private set; } = "";

    /// <summary>The code the left button paints.</summary>
    public int Codigo { get; private set; } = (int)TiposBloque.OBSTACLE;

    /// <summary>Dragging fills the rectangle between press and release (also while Shift is held).</summary>
    public bool ModoRelleno { get; private set; }

    /// <summary>
    /// The level has to be set before the cells are built, because their number and size come from
    /// it.
    /// </summary>
    public override void Awake()
    {
        // Taken and cleared at once, so that a session is resumed only once and a later opening
        // starts from its request.
        var sesion = EscenaEditor.Sesion;
        EscenaEditor.Sesion = null;
        if (sesion != null)
        {
            Nivel = sesion.Nivel;
            Archivo = sesion.Archivo;
            Codigo = sesion.Codigo;
            vista?.Fijar(sesion.Giros);
            Avisar(sesion.Aviso);
        }
        else
        {
            // Open always returns a usable editor. When the file can't be used, the level is a new
            // one and the message says why, shown to the player and written to the log.
            var pedido = EscenaEditor.Pedido ?? EscenaEditor.PedidoNuevo(Runtime.DataFolder);
            Archivo = pedido.Archivo;
            var abierto = LevelEditor.Open(pedido.Archivo, pedido.Lado, pedido.Altura, pedido.Look);
            Nivel = abierto.Editor;
            Avisar(abierto.Message);
            Runtime.Log.Write($"editor: {pedido.Archivo}" + (abierto.Message != null ? $" ({abierto.Message})" : ""));
        }

        // A button that is null is skipped. The lambdas read Nivel when clicked, not when hooked.
        volver?.Clicked += Volver;
        guardar?.Clicked += () => Guardar();
        deshacer?.Clicked += () => Nivel?.Undo();
        rehacer?.Clicked += () => Nivel?.Redo();
        rellenar?.Clicked += () => ModoRelleno = !ModoRelleno;
        capaArriba?.Clicked += () => Nivel?.LayerUp();
        capaAbajo?.Clicked += () => Nivel?.LayerDown();
        girarIzquierda?.Clicked += () => vista?.Girar(-1);
        girarDerecha?.Clicked += () => vista?.Girar(1);
        probar?.Clicked += Probar;
        aspecto?.Clicked += CambiarAspecto;
        tamano?.Clicked += CambiarTamano;
        for (int i = 0; i < problemas.Count; i++)
        {
            // Each handler needs its own copy: a lambda captures the loop variable itself, so with
            // i every row would pass the final value, problemas.Count.
            int n = i;
            problemas[i].Boton.Clicked += () => ElegirProblema(n);
        }
        ConstruirCeldas();
    }

    /// <summary>Chooses the code the left button paints.</summary>
    public void Elegir(int codigo)
    {
        Codigo = codigo;
        foreach (var (c, marca) in indicadoresPaleta) marca.SetActive(c == codigo);
    }

    private void Avisar(string? texto)
    {
        if (aviso != null) aviso.Text = texto ?? "";
    }

    // ------------------------------------------------------------------ grid

    private float LadoCelda => rejilla == null || Nivel == null ? 0 : rejilla.Object.GetComponent<UiRect>()!.SizeDelta.X / Math.Max(Nivel.SizeX, Nivel.SizeZ);

    /// <summary>
    /// Called from Awake and again by Mostrar after a change of size. Without a grid or a level it
    /// leaves _celdas null, and Mostrar then skips the cells.
    /// </summary>
    private void ConstruirCeldas()
    {
        if (rejilla == null || Nivel == null) return;
        float lado = LadoCelda;
        // Everything drawn on the grid hangs from one object, so that a new size builds it afresh.
        if (_capaCeldas != null) Runtime.Destroy(_capaCeldas);
        // The old marks hung from the object just destroyed; kept in the list, they would be
        // handed out before the new ones.
        _marcas.Clear();
        _capaCeldas = UiFabrica.Grupo(rejilla.Object, "Celdas", Ancla.Estirar, Vector2.Zero, Vector2.Zero);
        _celdas = new UiImage[Nivel.SizeX, Nivel.SizeZ];
        for (int x = 0; x < Nivel.SizeX; x++)
            for (int z = 0; z < Nivel.SizeZ; z++)
            {
                // The inset of 1 on each side leaves a gap of 2 between neighbours. With lado 60,
                // cell 3 runs from 181 to 239 and cell 4 starts at 241.
                var img = UiFabrica.Panel(_capaCeldas, $"Celda {x} {z}", Ancla.AbajoIzquierda, new Vector2(x * lado + 1, z * lado + 1), new Vector2(lado - 2, lado - 2), Color.Clear);
                img.Roundness = 0.18f;
                // The pointer has to reach the grid button beneath, since Raton starts a stroke
                // only when that is the control under the pointer.
                img.BlocksPointer = false;
                _celdas[x, z] = img;
            }
        // A fixed pool: at most 24 cells of a problem are outlined at a time, and MostrarProblemas
        // stops when the marks run out.
        for (int i = 0; i < 24; i++) _marcas.Add(Marco("Marca problema", Color.FromHex(0xff4a4a), lado));
        _rectangulo = Marco("Rectangulo", UiFabrica.ColorIndicador, lado);
        _cursor = Marco("Cursor", Color.White, lado);
    }

    /// <summary>
    /// An outline one cell in size, hidden until Mostrar or MostrarProblemas places it. _capaCeldas
    /// must already exist.
    /// </summary>
    private UiImage Marco(string nombre, Color color, float lado)
    {
        var img = UiFabrica.Panel(_capaCeldas!, nombre, Ancla.AbajoIzquierda, Vector2.Zero, new Vector2(lado, lado), color.WithAlpha(0.25f));
        img.Outline = true;
        img.Roundness = 0.18f;
        img.BlocksPointer = false;
        img.Object.SetActive(false);
        return img;
    }

    /// <summary>The cell under a screen point, or null outside the grid.</summary>
    public (int X, int Z)? CeldaEn(Vector2 punto)
    {
        if (rejilla == null || Nivel == null) return null;
        // Measured from the rectangle on the screen, not from SizeDelta as in LadoCelda, because
        // the point is in screen coordinates.
        var r = rejilla.Object.GetComponent<UiRect>()!.ScreenRect(Runtime.Input.ScreenSize);
        float lado = r.Width / Math.Max(Nivel.SizeX, Nivel.SizeZ);
        if (lado <= 0) return null;
        // Floor matters left of and below the origin. With r.X 100 and lado 40, a point at 190
        // gives 2.25, so column 2; a point at 90 gives -0.25, so -1, which Inside rejects. A bare
        // cast would cut that to 0 and hit the first column.
        int x = (int)MathF.Floor((punto.X - r.X) / lado), z = (int)MathF.Floor((punto.Y - r.Y) / lado);
        return Nivel.Inside(x, z) ? (x, z) : null;
    }

    // ------------------------------------------------------------------ frame

    public void Update()
    {
        if (Nivel == null) return;
        Teclas();
        Raton();
        Mostrar();
    }

    /// <summary>
    /// While the question is open, the shortcuts and new presses on the grid are ignored.
    /// </summary>
    private bool Modal() => Runtime.FindObjectOfType<SPreguntaEditor>() != null;

    /// <summary>
    /// One chain of else, so at most one shortcut acts per frame, in the order written. A and D are
    /// barred while Ctrl is held.
    /// </summary>
    private void Teclas()
    {
        var k = Runtime.Input;
        if (Modal()) return;
        bool ctrl = k.GetKey(KeyNames.Ctrl);
        if (ctrl && k.GetKeyDown(KeyNames.Z)) { if (k.GetKey(KeyNames.Shift)) Nivel!.Redo(); else Nivel!.Undo(); }
        else if (ctrl && k.GetKeyDown(KeyNames.Y)) Nivel!.Redo();
        else if (ctrl && k.GetKeyDown(KeyNames.S)) Guardar();
        else if (k.GetKeyDown(KeyNames.PageUp)) Nivel!.LayerUp();
        else if (k.GetKeyDown(KeyNames.PageDown)) Nivel!.LayerDown();
        else if (k.GetKeyDown(KeyNames.F5)) Probar();
        else if (!ctrl && k.GetKeyDown(KeyNames.A)) vista?.Girar(1);
        else if (!ctrl && k.GetKeyDown(KeyNames.D)) vista?.Girar(-1);
    }

    /// <summary>
    /// A press opens a stroke or drops an anchor, holding extends the stroke, and release closes
    /// it. The closing steps come last and don't ask where the pointer is, so a drag that ends
    /// outside the grid is still finished.
    /// </summary>
    private void Raton()
    {
        var k = Runtime.Input;
        var p = k.MousePosition;
        var celda = CeldaEn(p);
        // Asked only to begin: the grid must be the control under the pointer and no question
        // open. A stroke under way needs only a cell.
        bool sobre = celda != null && rejilla != null && Runtime.Ui.ControlAt(p, out _) == rejilla && !Modal();
        // Read only at the press, so letting go of Shift in mid-drag doesn't turn a rectangle into
        // a stroke. The right button ignores it and erases cell by cell.
        bool relleno = ModoRelleno || k.GetKey(KeyNames.Shift);

        if (k.MousePressed && sobre)
        {
            // Only the corner is kept; no cell changes until the button is released.
            if (relleno) _ancla = celda;
            else
            {
                _pintando = true;
                // Opened before the first cell is painted, so that the whole drag becomes one undo
                // step.
                Nivel!.BeginStroke();
                Trazo(celda!.Value, Codigo);
            }
        }
        else if (k.GetKeyDown(KeyNames.MouseRight) && sobre)
        {
            _borrando = true;
            Nivel!.BeginStroke();
            Trazo(celda!.Value, null);
        }
        else if (celda != null && (_pintando && k.MouseHeld || _borrando && k.GetKey(KeyNames.MouseRight)))
        {
            Trazo(celda.Value, _pintando ? Codigo : null);
        }

        if (_ancla is { } a && (k.MouseReleased || !k.MouseHeld))
        {
            // Released outside the grid, the rectangle ends at the last cell touched. From anchor
            // (2, 3), leaving through (9, 3), it fills the 8 cells from column 2 to column 9.
            var fin = celda ?? _ultima ?? a;
            Nivel!.Fill(a.X, a.Z, fin.X, fin.Z, Codigo);
            _ancla = null;
        }
        if (_pintando && !k.MouseHeld)
        {
            _pintando = false;
            Nivel!.EndStroke();
        }
        if (_borrando && !k.GetKey(KeyNames.MouseRight))
        {
            _borrando = false;
            Nivel!.EndStroke();
        }
        // During a drag the last cell inside is kept, so a stroke that leaves the grid and returns
        // is joined by a line. With nothing under way the field follows the pointer and becomes
        // null outside.
        _ultima = celda ?? _ultima;
        if (!_pintando && !_borrando && _ancla == null) _ultima = celda;
    }

    /// <summary>Paints (or erases, for a null code) along the line from the last cell, so a quick drag leaves no gaps.</summary>
    private void Trazo((int X, int Z) celda, int? codigo)
    {
        var desde = _pintando || _borrando ? _ultima ?? celda : celda;
        // The longer axis sets the number of steps, so consecutive cells touch at least by a
        // corner. From (2, 3) to (6, 5) there are 4 steps, through (3, 4), (4, 4) and (5, 4), as
        // MathF.Round takes halves to the even number. Cells that already hold the code are left
        // out by Fill.
        int pasos = Math.Max(Math.Abs(celda.X - desde.X), Math.Abs(celda.Z - desde.Z));
        for (int i = 0; i <= pasos; i++)
        {
            // With no distance to cover, the division would be 0 by 0 and give NaN; 1 lands on the
            // cell itself.
            float t = pasos == 0 ? 1 : i / (float)pasos;
            int x = (int)MathF.Round(desde.X + (celda.X - desde.X) * t), z = (int)MathF.Round(desde.Z + (celda.Z - desde.Z) * t);
            if (codigo is int c) Nivel!.Paint(x, z, c);
            else Nivel!.Erase(x, z);
        }
        _ultima = celda;
    }

    /// <summary>
    /// Everything is read from the level again each frame, so undo, redo, a resize or a new look
    /// needs no notice to the view.
    /// </summary>
    private void Mostrar()
    {
        var n = Nivel!;
        // Has to come before the loops, which run to the level's current size and would index past
        // a smaller array after the level grows. Undoing a resize passes through here too.
        if (_celdas != null && (_celdas.GetLength(0) != n.SizeX || _celdas.GetLength(1) != n.SizeZ)) ConstruirCeldas();
        if (_celdas != null)
        {
            for (int x = 0; x < n.SizeX; x++)
                for (int z = 0; z < n.SizeZ; z++)
                {
                    int c = n.Code(x, n.Layer, z);
                    var img = _celdas[x, z];
                    if (c == (int)TiposBloque.EMPTY)
                    {
                        // An empty cell shows what it stands on, faintly.
                        int debajo = n.Layer > 0 ? n.Code(x, n.Layer - 1, z) : 0;
                        // On the bottom layer nothing lies beneath, so debajo is 0 and the cell
                        // gets the plain dark colour.
                        img.Color = debajo == 0 ? Color.FromHex(0x1c2130) : EditorPalette.De(debajo).Color.WithAlpha(0.28f);
                        // The images are reused from frame to frame, so the icon of an erased
                        // piece must be removed.
                        img.Icon = null;
                    }
                    else
                    {
                        var e = EditorPalette.De(c);
                        img.Color = e.Color;
                        img.Icon = e.Icono;
                        img.IconColor = UiFabrica.ColorIcono;
                    }
                }
        }
        float lado = LadoCelda;
        var k = Runtime.Input;
        var sobre = CeldaEn(k.MousePosition);
        if (_cursor != null)
        {
            _cursor.Object.SetActive(sobre != null && !Modal());
            if (sobre is { } s) _cursor.Object.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(s.X * lado, s.Z * lado);
        }
        if (_rectangulo != null)
        {
            bool visible = _ancla != null;
            _rectangulo.Object.SetActive(visible);
            if (_ancla is { } a)
            {
                // The same fallbacks as in Raton, so the outline shows the rectangle that a
                // release would fill.
                var b = sobre ?? _ultima ?? a;
                var r = _rectangulo.Object.GetComponent<UiRect>()!;
                // The corners may come in either order, and the + 1 takes in both end cells. With
                // lado 40, (5, 2) and (3, 4) give position (120, 80) and size 120 by 120.
                r.AnchoredPosition = new Vector2(Math.Min(a.X, b.X) * lado, Math.Min(a.Z, b.Z) * lado);
                r.SizeDelta = new Vector2((Math.Abs(a.X - b.X) + 1) * lado, (Math.Abs(a.Z - b.Z) + 1) * lado);
            }
        }
        MostrarProblemas(lado);

        if (titulo != null)
            titulo.Text = Path.GetFileName(Archivo) + (n.Dirty ? "  •  " + TextosInterfaz.Get(EditorTexts.SinGuardar) : "");
        // Layers count from 0 in the level and from 1 for the player.
        if (textoCapa != null) textoCapa.Text = $"{TextosInterfaz.Get(EditorTexts.Capa)} {n.Layer + 1}/{n.Layers}";
        if (deshacer != null) deshacer.Interactable = n.CanUndo;
        if (rehacer != null) rehacer.Interactable = n.CanRedo;
        if (rellenar != null && rellenar.Object.GetComponent<UiImage>() is { } fondo)
            fondo.Color = ModoRelleno ? UiFabrica.ColorIndicador.WithAlpha(0.55f) : UiFabrica.FondoBoton;
        // The caption is found by the child's name, "Texto"; if that child is renamed, the size
        // silently stops being shown.
        if (tamano?.Object.Transform.Find("Texto")?.Object.GetComponent<UiText>() is { } tt)
            tt.Text = $"{n.SizeX}×{n.Layers}×{n.SizeZ}";
        if (aspecto?.Object.Transform.Find("Texto")?.Object.GetComponent<UiText>() is { } t)
            t.Text = $"{TextosInterfaz.Get(EditorTexts.Aspecto)}: {EditorTexts.NombreAspecto(n.Look)}";
    }

    private void MostrarProblemas(float lado)
    {
        // LevelEditor keeps this list until the level changes, so asking every frame doesn't run
        // the rules every time.
        var lista = Nivel!.Problems;
        if (cabeceraProblemas != null)
        {
            cabeceraProblemas.Text = lista.Count == 0 ? TextosInterfaz.Get(EditorTexts.SinProblemas) : $"{TextosInterfaz.Get(EditorTexts.Problemas)} ({lista.Count})";
            cabeceraProblemas.Color = lista.Count == 0 ? Color.FromHex(0x8be08b) : Color.FromHex(0xffa08a);
        }
        // An edit may have shortened the list, and the index is used on it below.
        if (_elegido >= lista.Count) _elegido = -1;
        int resaltado = _elegido;
        for (int i = 0; i < problemas.Count; i++)
        {
            var (boton, texto) = problemas[i];
            bool hay = i < lista.Count;
            boton.Object.SetActive(hay);
            if (!hay) continue;
            texto.Text = EditorTexts.Problema(lista[i]);
            // Hovering overrides the picked row for the marks only; the row's colour still shows
            // which one is picked.
            if (boton.IsHovered) resaltado = i;
            boton.Object.GetComponent<UiImage>()!.Color = i == _elegido ? Color.FromHex(0x6a2f3a) : Color.FromHex(0x3a2630, 0.9f);
        }
        int m = 0;
        if (resaltado >= 0)
            foreach (var c in lista[resaltado].Cells)
            {
                if (m >= _marcas.Count) break;
                // Cells on other layers are passed over without using up a mark.
                if (c.Y != Nivel.Layer) continue;
                var marca = _marcas[m++];
                marca.Object.SetActive(true);
                marca.Object.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(c.X * lado, c.Z * lado);
            }
        // Hides the marks left over from earlier frames, and all of them when no problem is
        // highlighted.
        for (; m < _marcas.Count; m++) _marcas[m].Object.SetActive(false);
    }

    /// <summary>Picks a problem of the list: its cells are marked, and the grid shows the layer of the first one.</summary>
    public void ElegirProblema(int i)
    {
        var lista = Nivel!.Problems;
        if (i < 0 || i >= lista.Count) return;
        // A second click on the same row drops the choice and leaves the layer as it is.
        _elegido = i == _elegido ? -1 : i;
        if (_elegido >= 0 && lista[i].Cells.Count > 0)
        {
            // The layer can only be moved a step at a time, so this walks to it. The cell's Y must
            // be a layer of the level: LayerUp and LayerDown stop at the ends, and a value beyond
            // them would keep the loop running for ever.
            int capa = lista[i].Cells[0].Y;
            while (Nivel.Layer < capa) Nivel.LayerUp();
            while (Nivel.Layer > capa) Nivel.LayerDown();
        }
    }

    // ------------------------------------------------------------------ actions

    /// <summary>Writes the level to its file (whole or not at all); a failure is shown and keeps the edits.</summary>
    public bool Guardar()
    {
        // Save clears Dirty as its last step, so after a failure the title still shows unsaved
        // edits and Volver still asks. Exceptions other than these two kinds are passed on.
        try
        {
            Nivel!.Save(Archivo);
            Avisar($"{TextosInterfaz.Get(EditorTexts.Guardado)}: {Archivo}");
            Runtime.Log.Write($"editor: saved {Archivo}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Avisar($"{Archivo}: {e.Message}");
            Runtime.Log.Warn($"editor: could not save {Archivo}: {e.Message}");
            return false;
        }
    }

    /// <summary>The next size of the level tables' range (10, 15, 20 a side; 2 to 4 layers), one undo step.</summary>
    public void CambiarTamano()
    {
        // Heights vary fastest: 10 by 2, 3 and 4 layers, then 15, then 20, nine sizes in all. From
        // 10 with 4 layers (index 2) comes 15 with 2; after 20 with 4 (index 8) it wraps to the
        // first. A size not in the list gives -1 and so also leads to the first.
        var tamanos = LevelEditor.Sides.SelectMany(l => LevelEditor.Heights.Select(a => (l, a))).ToList();
        int i = tamanos.IndexOf((Nivel!.SizeX, Nivel.Layers));
        var (lado, altura) = tamanos[(i + 1) % tamanos.Count];
        Nivel.Resize(lado, altura);
    }

    /// <summary>The next of the four looks (the edits stay; the view and the models follow).</summary>
    public void CambiarAspecto()
    {
        var looks = Enum.GetValues<DatosNivel.TiposMundo>();
        // Uses the look's number as its position, so the enum's values must run from 0 without
        // gaps. Unlike a resize, a change of look isn't recorded for undo.
        Nivel!.SetLook(looks[((int)Nivel.Look + 1) % looks.Length]);
    }

    /// <summary>Plays the level as drawn, in the level scene; the editor comes back as it was.</summary>
    public void Probar()
    {
        // The session holds the LevelEditor itself, so undo history and unsaved edits survive the
        // test, while the level scene gets a copy. It is stored before the scene is changed, ready
        // for the next Awake.
        EscenaEditor.Sesion = new EditorSession(Nivel!, Archivo, Codigo, vista?.Giros ?? 0, aviso?.Text);
        EscenaEditor.Probar(Runtime, Nivel!.Snapshot(Path.GetFileName(Archivo)));
    }

    /// <summary>Back (Escape): leaves at once when everything is saved, else asks first.</summary>
    public void Volver()
    {
        // Keeps a second question from opening over the first. Salir is handed to the question as
        // the action to run.
        if (Modal()) return;
        if (Nivel is { Dirty: true }) SPreguntaEditor.Abrir(Runtime, Salir);
        else Salir();
    }

    private void Salir() => EscenaEditor.Salir(Runtime);
}
