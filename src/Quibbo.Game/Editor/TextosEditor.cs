/*
 * Holds the level editor's interface texts as compile-time constants and hands them out, together
 * with the palette's, as one sequence. There is no state and no order of calls: code can use a
 * constant by name or walk the whole set through Textos. Most are plain text, but two are format
 * patterns that need numbers filled in before display.
 */
namespace Quibbo.Game.Editor;

/// <summary>The editor's own captions, in English; the captions table translates them (files idiomas/editor/).</summary>
public static class TextosEditor
{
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
    /// <summary>
    /// Plain text with no link to the input code, so a changed shortcut has to be changed here too.
    /// </summary>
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
    /// {0} takes the moves and {1} the pushes: 12 and 5 give "shortest: 12 moves, 5 pushes". A
    /// translation has to keep both markers or a number is lost.
    /// </summary>
    public const string Mejor = "shortest: {0} moves, {1} pushes";
    public const string SinSolucion = "no solution in the model";
    public const string NecesitaJuego = "needs the game (enemies, ice, water spell)";
    public const string Rendido = "the model gave up after {0} positions";

    /// <summary>
    /// The list is kept by hand: a constant added above but not here is missing from the sequence,
    /// and nothing fails at compile time.
    /// </summary>
    public static IEnumerable<string> Textos() =>
    [
        Titulo, Guardar, Deshacer, Rehacer, Rellenar, Capa, Probar, SinGuardar, Guardado, SinProblemas, Problemas,
        PreguntaSalir, Salir, SeguirEditando, Aspecto, Ayuda, HacerNivel, VolverEditor, GuardarSolucion, SolucionGuardada,
        MisNiveles, Valido, Resuelto, Ganado, Jugar, Editar, SinNiveles, Resolviendo, Mejor, SinSolucion, NecesitaJuego, Rendido,
        .. PaletaEditor.Textos(),
    ];
}
