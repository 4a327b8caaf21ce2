/*
 * Keeps one object's cell in step with the grid map and answers what lies around it. Awake finds
 * the map and subscribes Destruir to the removal of the map. Moves change two records that must
 * agree, the own position and the reference held by the map, so the old cell is cleared while
 * position still names it. The queries change neither: they ask the map for the content of a cell
 * and read the flags of the SElementoMapa found there.
 */
using System.Numerics;
using Quibbo.Engine.Core;

namespace Quibbo.Game.Core;

/// <summary>
/// Puts its object on the grid: its cell, its grid flags, and the queries all movement rules are
/// built from. It moves its object's reference through the map's reference grid.
/// </summary>
public sealed class SElementoMapa : Component
{
    /// <summary>
    /// Must name the cell that holds this object's reference, since moves and Destruir clear that
    /// cell. Casts to int cut the fraction: 2.9 counts as 2.
    /// </summary>
    public Vector3 position;
    public SGestorMapa? map;

    public bool moves;
    public bool blocks;
    public bool walkable;
    public bool liquid;
    public bool falls;
    public bool breakable;
    public bool ascensor;
    public bool explodes;

    public override void Awake()
    {
        map = SGestorMapa.De(this);
        // The handler is created once and kept, and the same instance is given back in OnDestroy.
        // If Awake never ran it is null, which the list ignores.
        SGestorEventos.OnDestruirMapa += _destruir ??= Destruir;
    }

    public override void OnDestroy() => SGestorEventos.OnDestruirMapa -= _destruir;

    // The one handler given to the bus, so that leaving it makes no second one.
    private Action? _destruir;

    public bool Moves() => moves;
    public bool Blocks() => blocks;
    public bool Walkable() => walkable;
    public bool Liquid() => liquid;
    public bool Falls() => falls;
    public bool Breakable() => breakable;
    public bool Ascensor() => ascensor;
    public bool Explodes() => explodes;

    public void SetMoves(bool v) => moves = v;
    public void SetBlocks(bool v) => blocks = v;
    public void SetWalkable(bool v) => walkable = v;
    public void SetLiquid(bool v) => liquid = v;
    public void SetFalls(bool v) => falls = v;
    public void SetBreakable(bool v) => breakable = v;
    public void SetAscensor(bool v) => ascensor = v;
    public void SetExplodes(bool v) => explodes = v;

    public Vector3 GetPosition() => position;
    /// <summary>
    /// Writes the field only; the map's reference stays where it was.
    /// </summary>
    public void SetPosition(Vector3 p) => position = p;

    /// <summary>
    /// Looks the map up on first use if Awake found none, keeps it, and throws when the scene has
    /// none.
    /// </summary>
    private SGestorMapa Mapa => map ??= Runtime.FindObjectOfType<SGestorMapa>() ?? throw new InvalidOperationException("no grid map in the scene");

    // ------------------------------------------------------------ moving through the grid

    public void AsignarAPosicionEnMapa(Vector3 pos)
    {
        // The previous cell is not cleared here; a placed object needs BorrarDePosicionEnMapa
        // first, or one of the moving methods.
        Mapa.AsignaReferencia(pos, Object);
        position = pos;
    }

    /// <summary>
    /// Writes any object, or null, into a cell and leaves the own position alone.
    /// </summary>
    public void AsignarAPosicionEnMapa(Vector3 pos, SceneObject? go) => Mapa.AsignaReferencia(pos, go);

    public void BorrarDePosicionEnMapa(Vector3 pos) => Mapa.BorrarRefereniciaObjeto(pos, Object);

    public void MoverRefereniciaEnMapa(Vector3 dir)
    {
        // Clearing comes before the step: once position has changed, the old cell is no longer
        // known.
        Mapa.BorrarRefereniciaObjeto(position, Object);
        position += dir;
        Mapa.AsignaReferencia(position, Object);
    }

    public void MoverSustituir(Vector3 dir, float t)
    {
        Mapa.BorrarRefereniciaObjeto(position, Object);
        position += dir;
        Mapa.Sustituir(position, Object, t);
    }

    public void SustituirObjetoEnPosicion(Vector3 pos, float t)
    {
        Mapa.Sustituir(pos, Object, t);
        position = pos;
    }

    /// <summary>Clears the own cell (if it still holds this object) and removes the object.</summary>
    public void Destruir()
    {
        // Reads the field, not Mapa, because Mapa throws without a map and the object must still
        // be destroyed below.
        var m = map;
        if (m != null && m.Object.IsAlive && m.TieneMapa && m.DentroDelMapa(position))
        {
            m.BorrarRefereniciaObjeto(position, Object);
        }
        Runtime.Destroy(Object);
    }

    // ------------------------------------------------------------ queries

    public bool BordeMapa(Vector3 dir)
    {
        // The last index is size - 1: with a width of 10, X = 9 is the edge towards Derecha.
        // Directions other than the four horizontal ones give false.
        var size = Mapa.TamanoMapa();
        if (Direcciones.Igual(dir, Direcciones.Derecha)) return (int)position.X == (int)size.X - 1;
        if (Direcciones.Igual(dir, Direcciones.Izquierda)) return (int)position.X == 0;
        if (Direcciones.Igual(dir, Direcciones.Adelante)) return (int)position.Z == (int)size.Z - 1;
        if (Direcciones.Igual(dir, Direcciones.Atras)) return (int)position.Z == 0;
        return false;
    }

    public bool EspacioLibre(Vector3 dir) => Mapa.Contenido(position + dir) == null;

    public bool SueloOkDestino(Vector3 dir)
    {
        // An empty cell below the destination is accepted; an object there must be walkable or
        // liquid, and one without SElementoMapa is refused.
        var debajo = Mapa.Contenido(position + dir + Direcciones.Abajo);
        if (debajo == null) return true;
        var em = debajo.GetComponent<SElementoMapa>();
        return em != null && (em.walkable || em.liquid);
    }

    public bool SueloDebajo()
    {
        // Layer 0 counts as supported, as nothing lies below it.
        if ((int)position.Y <= 0) return true;
        return Mapa.Contenido(position + Direcciones.Abajo) != null;
    }

    public bool AguaDebajo()
    {
        if ((int)position.Y <= 0) return false;
        return Mapa.Contenido(position + Direcciones.Abajo)?.GetComponent<SElementoMapa>()?.liquid ?? false;
    }

    public bool RecogibleDebajo()
    {
        if ((int)position.Y <= 0) return false;
        return Mapa.Contenido(position + Direcciones.Abajo)?.CompareTag(Tags.Recogible) ?? false;
    }

    public bool AscensorDebajo() =>
        Mapa.Contenido(position + Direcciones.Abajo)?.GetComponent<SElementoMapa>()?.ascensor ?? false;

    public Vector3 TamanoMapa() => Mapa.TamanoMapa();

    public SceneObject? ObjetoEnLaPosicion(Vector3 pos) => Mapa.Contenido(pos);

    /// <summary>A straight, walkable path along one row of one layer; the two ends are not tested.</summary>
    public bool CaminoLibre(Vector3 pos1, Vector3 pos2) => RecorrerFila(pos1, pos2, vision: false);

    /// <summary>Sight along one row of one layer: only objects with <c>blocks</c> between the ends stop it.</summary>
    public bool VisionLibre(Vector3 pos1, Vector3 pos2) => RecorrerFila(pos1, pos2, vision: true);

    /// <summary>Walks the cells strictly between two cells of one row and tests each for a path or for sight.</summary>
    private bool RecorrerFila(Vector3 pos1, Vector3 pos2, bool vision)
    {
        // Cells on different layers, or sharing neither X nor Z, have no common row and give
        // false.
        if ((int)pos1.Y != (int)pos2.Y) return false;
        int y = (int)pos1.Y;
        bool aLoLargoDeZ = (int)pos1.X == (int)pos2.X;
        if (!aLoLargoDeZ && (int)pos1.Z != (int)pos2.Z) return false;
        // Taking the minimum and maximum makes the result the same in both directions. From X = 2
        // to X = 6 the cells 3, 4 and 5 are tested; neighbours have none between them and give
        // true.
        int a = aLoLargoDeZ ? Math.Min((int)pos1.Z, (int)pos2.Z) : Math.Min((int)pos1.X, (int)pos2.X);
        int b = aLoLargoDeZ ? Math.Max((int)pos1.Z, (int)pos2.Z) : Math.Max((int)pos1.X, (int)pos2.X);
        for (int i = a + 1; i < b; i++)
        {
            var celda = aLoLargoDeZ ? new Vector3((int)pos1.X, y, i) : new Vector3(i, y, (int)pos1.Z);
            bool pasa = vision ? !Bloquea(celda) : CeldaTransitable(celda);
            if (!pasa) return false;
        }
        return true;
    }

    private bool CeldaTransitable(Vector3 celda)
    {
        // Stricter than SueloOkDestino: the cell must be empty and above layer 0, with a walkable
        // object below. A gap or liquid that is not walkable fails.
        if (Mapa.Contenido(celda) != null) return false;
        if ((int)celda.Y <= 0) return false;
        var debajo = Mapa.Contenido(celda + Direcciones.Abajo);
        if (debajo == null) return false;
        return debajo.GetComponent<SElementoMapa>()?.walkable ?? false;
    }

    private bool Bloquea(Vector3 celda) => Mapa.Contenido(celda)?.GetComponent<SElementoMapa>()?.blocks ?? false;

    public static bool EnContacto(Vector3 pos1, Vector3 pos2)
    {
        // Only a difference of one horizontal step counts; the same cell, a diagonal or a cell
        // above gives false.
        var d = pos1 - pos2;
        return Direcciones.Igual(d, Direcciones.Derecha) || Direcciones.Igual(d, Direcciones.Izquierda) ||
               Direcciones.Igual(d, Direcciones.Adelante) || Direcciones.Igual(d, Direcciones.Atras);
    }

    public bool PosicionDentroMapa(Vector3 pos)
    {
        var s = Mapa.TamanoMapa();
        // The lower bound compares the raw value, as (int)-0.5 is 0 and would pass. Y is not
        // tested.
        return pos.X >= 0 && (int)pos.X < (int)s.X && pos.Z >= 0 && (int)pos.Z < (int)s.Z;
    }
}
