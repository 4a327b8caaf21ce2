/*
 * Keeps the editor's captions as English constants and turns level problems and looks into text
 * for the player. The English text is itself the key: TextosInterfaz.Get takes it and gives the
 * wording in the language in use. Problema picks a key from the kind and code of a broken rule and
 * fills in its number or name, while NombreAspecto does the same for a look, without placeholders.
 * Textos lists the keys for the captions table, together with those of the palette.
 */
namespace Quibbo.Game.Editor;

/// <summary>The editor's own captions, in English; the captions table translates them (files idiomas/editor/).</summary>
public static class EditorTexts
{
    /// <summary>
    /// Rewording any of these constants also changes its lookup key, so the translations stored
    /// under the old wording must be changed with it.
    /// </summary>
    public const string Titulo = "Level editor";
    public const string Guardar = "Save";
    public const string Deshacer = "Undo";
    public const string Rehacer = "Redo";
    public const string Rellenar = "Fill";
    public const string Capa = "Layer";
    public const string Probar = "Test play";
    public const string SinGuardar = "not saved";
    public const string Guardado = "Saved";
    public const string SinProblemas = "No problems found";
    public const string Problemas = "To fix";
    public const string PreguntaSalir = "Leave without saving your changes?";
    public const string Salir = "Leave";
    public const string SeguirEditando = "Keep editing";
    public const string Aspecto = "Look";
    public const string Ayuda = "Click or drag: paint · right button: erase · Shift+drag: fill · Page Up/Down: layer · A/D: turn · Ctrl+Z/Y · Ctrl+S · F5: test play";
    public const string HacerNivel = "Make a level";
    public const string VolverEditor = "Back to the editor";
    public const string GuardarSolucion = "Keep as the solution";
    public const string SolucionGuardada = "Solution kept";
    public const string MisNiveles = "My levels";
    public const string Valido = "Valid";
    public const string Resuelto = "Solved";
    public const string Ganado = "Won";
    public const string Jugar = "Play";
    public const string Editar = "Edit";
    public const string SinNiveles = "No levels of your own yet";
    public const string Resolviendo = "Solving in the model...";
    /// <summary>
    /// A format pattern, as are the other captions with {0}: translations must keep the same
    /// placeholders, though they may reorder them.
    /// </summary>
    public const string Mejor = "shortest: {0} moves, {1} pushes";
    public const string SinSolucion = "no solution in the model";
    public const string NecesitaJuego = "needs the game (enemies, ice, water spell)";
    public const string Rendido = "the model gave up after {0} positions";
    public const string ArreglarPrimero = "Fix the problems first";
    public const string Bosque = "Forest";
    public const string Desierto = "Desert";
    public const string Cueva = "Cave";
    public const string Selva = "Jungle";
    public const string SinHeroe = "No hero yet: put one in the level";
    public const string Heroes = "{0} heroes: a level has one";
    public const string SinLlave = "No key yet: put one in the level";
    public const string Llaves = "{0} keys: a level has one";
    public const string SinSalida = "No exit yet: put one in the level";
    public const string Salidas = "{0} exits: a level has one";
    public const string Diamantes = "{0} diamonds: a level has at most three";
    public const string CodigoAusente = "A piece that never goes in a level (code {0})";
    public const string CapaInferior = "{0} on the bottom layer: it holds only floor, water, lifts and sand";

    /// <summary>A broken rule in the editor's own words, in the language in use (the rule's own message for the rest).</summary>
    public static string Problema(Core.LevelProblem p)
    {
        // The pattern is translated first and filled in afterwards, because the finished sentence
        // is no key. With two heroes, Get receives "{0} heroes: a level has one" and the 2 goes
        // into whatever pattern comes back.
        string F(string clave, object valor) => string.Format(System.Globalization.CultureInfo.InvariantCulture, UI.Languages.TextosInterfaz.Get(clave), valor);
        // For the count rules this is how many of the piece the level holds, so 0 selects the
        // "none yet" wording for hero, key and exit.
        int n = p.Cells.Count;
        // The count arms need both kind and code to match, whereas the next two accept any code. A
        // count problem about some other piece thus falls through to the rule's own message, which
        // is not translated. Diamonds have no wording for zero, since their text states only an
        // upper limit.
        return (p.Kind, (Core.TiposBloque)p.Code) switch
        {
            (Core.LevelProblemKind.Count, Core.TiposBloque.PLAYER) => n == 0 ? UI.Languages.TextosInterfaz.Get(SinHeroe) : F(Heroes, n),
            (Core.LevelProblemKind.Count, Core.TiposBloque.LLAVE) => n == 0 ? UI.Languages.TextosInterfaz.Get(SinLlave) : F(Llaves, n),
            (Core.LevelProblemKind.Count, Core.TiposBloque.DESTINY) => n == 0 ? UI.Languages.TextosInterfaz.Get(SinSalida) : F(Salidas, n),
            (Core.LevelProblemKind.Count, Core.TiposBloque.DIAMOND) => F(Diamantes, n),
            (Core.LevelProblemKind.AbsentCode, _) => F(CodigoAusente, p.Code),
            (Core.LevelProblemKind.BottomLayer, _) => F(CapaInferior, UI.Languages.TextosInterfaz.Get(EditorPalette.De(p.Code).Nombre)),
            _ => p.Message,
        };
    }

    /// <summary>The name of a look in the language in use.</summary>
    public static string NombreAspecto(Core.DatosNivel.TiposMundo look) => UI.Languages.TextosInterfaz.Get(look switch
    {
        Core.DatosNivel.TiposMundo.DESERT => Desierto,
        Core.DatosNivel.TiposMundo.CAVE => Cueva,
        Core.DatosNivel.TiposMundo.JUNGLE => Selva,
        _ => Bosque,
    });

    /// <summary>
    /// Kept by hand: nothing ties it to the constants above, so a new caption must be added here
    /// too or the captions table will not learn of it. The palette's captions are appended at the
    /// end.
    /// </summary>
    public static IEnumerable<string> Textos() =>
    [
        Titulo, Guardar, Deshacer, Rehacer, Rellenar, Capa, Probar, SinGuardar, Guardado, SinProblemas, Problemas,
        PreguntaSalir, Salir, SeguirEditando, Aspecto, Ayuda, HacerNivel, VolverEditor, GuardarSolucion, SolucionGuardada,
        MisNiveles, Valido, Resuelto, Ganado, Jugar, Editar, SinNiveles, Resolviendo, Mejor, SinSolucion, NecesitaJuego, Rendido,
        ArreglarPrimero, Bosque, Desierto, Cueva, Selva,
        SinHeroe, Heroes, SinLlave, Llaves, SinSalida, Salidas, Diamantes, CodigoAusente, CapaInferior,
        .. EditorPalette.Textos(),
    ];
}
