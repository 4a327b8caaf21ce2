/*
 * Fills the block library with a model for each cell code and world look it handles. Configurar
 * walks the values of TiposMundo and, for each one, sets the terrain models itself, then passes
 * the library to the player, block and pickup families, and last to RegistrarEnemigos. The entries
 * set here go through Poner, which a family such as ModelosBloques also calls for its own codes.
 * The library's entries and their modelosPorMundo must already exist, because Poner indexes into
 * them and does not create them.
 */
using Quibbo.Engine.Core;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;

namespace Quibbo.Game.Models;

/// <summary>Maps each cell code and world look to its model; every model family registers here.</summary>
public static class BibliotecaModelos
{
    /// <summary>Fills a block library with every model known to the game.</summary>
    public static void Configurar(SLibreriaObjetos lib)
    {
        // Going by the enum means a look added to TiposMundo is registered with no change here,
        // but modelosPorMundo must have a place for its number.
        foreach (DatosNivel.TiposMundo look in Enum.GetValues<DatosNivel.TiposMundo>())
        {
            Poner(lib, TiposBloque.FLOOR, look, ModelosTerreno.Suelo(look));
            Poner(lib, TiposBloque.OBSTACLE, look, ModelosTerreno.Muro(look));
            Poner(lib, TiposBloque.LIQUID, look, ModelosTerreno.Agua(look));
            Poner(lib, TiposBloque.ARENA, look, ModelosTerreno.Arena(look));
            Poner(lib, TiposBloque.DECORATIVE, look, ModelosTerreno.Decorado(look));
            ModelosJugador.Registrar(lib, look);
            ModelosBloques.Registrar(lib, look);
            ModelosRecogibles.Registrar(lib, look);
            // Each model family registers its own codes here.
            RegistrarEnemigos(lib, look);
        }
    }

    /// <summary>
    /// No factory here receives the look; it only chooses the slot, so an enemy is described the
    /// same way in each world. An enemy that should vary by world needs the look passed on, as
    /// ModelosBloques does for the rock.
    /// </summary>
    private static void RegistrarEnemigos(SLibreriaObjetos lib, DatosNivel.TiposMundo look)
    {
        Poner(lib, TiposBloque.VERTICALPATROL, look, ModelosEnemigos.Patrulla(TiposBloque.VERTICALPATROL, SPatrullaIA.TiposDeRutaPatrulla.VERTICAL));
        Poner(lib, TiposBloque.HORIZONTALPATROL, look, ModelosEnemigos.Patrulla(TiposBloque.HORIZONTALPATROL, SPatrullaIA.TiposDeRutaPatrulla.HORIZONTAL));
        Poner(lib, TiposBloque.RIGHTPATROL, look, ModelosEnemigos.Patrulla(TiposBloque.RIGHTPATROL, SPatrullaIA.TiposDeRutaPatrulla.DERECHA));
        Poner(lib, TiposBloque.LEFTPATROL, look, ModelosEnemigos.Patrulla(TiposBloque.LEFTPATROL, SPatrullaIA.TiposDeRutaPatrulla.IZQUIERDA));
        // The cave patrol shares the VERTICAL route with VERTICALPATROL; its code and the cueva
        // flag set it apart.
        Poner(lib, TiposBloque.CAVEPATROL, look, ModelosEnemigos.Patrulla(TiposBloque.CAVEPATROL, SPatrullaIA.TiposDeRutaPatrulla.VERTICAL, cueva: true));
        Poner(lib, TiposBloque.VERTICALGUARD, look, ModelosEnemigos.Guardia(TiposBloque.VERTICALGUARD, SGuardIA.TiposDeRutaGuard.VERTICAL));
        Poner(lib, TiposBloque.HORIZONTALGUARD, look, ModelosEnemigos.Guardia(TiposBloque.HORIZONTALGUARD, SGuardIA.TiposDeRutaGuard.HORIZONTAL));
        Poner(lib, TiposBloque.RIGHTGUARD, look, ModelosEnemigos.Guardia(TiposBloque.RIGHTGUARD, SGuardIA.TiposDeRutaGuard.DERECHA));
        Poner(lib, TiposBloque.LEFTGUARD, look, ModelosEnemigos.Guardia(TiposBloque.LEFTGUARD, SGuardIA.TiposDeRutaGuard.IZQUIERDA));
        // The bosses take their route from SGuardIA, like the guards, so a change to those route
        // values reaches both.
        Poner(lib, TiposBloque.JEFEGUARDIAH, look, ModelosEnemigos.Jefe(TiposBloque.JEFEGUARDIAH, SGuardIA.TiposDeRutaGuard.HORIZONTAL));
        Poner(lib, TiposBloque.JEFEGUARDIAV, look, ModelosEnemigos.Jefe(TiposBloque.JEFEGUARDIAV, SGuardIA.TiposDeRutaGuard.VERTICAL));
        Poner(lib, TiposBloque.VERTICALSORCERER, look, ModelosTiradores.Hechicero(TiposBloque.VERTICALSORCERER, SSorcererIA.TiposDeRutaPatrulla.VERTICAL));
        Poner(lib, TiposBloque.HORIZONTALSORCERER, look, ModelosTiradores.Hechicero(TiposBloque.HORIZONTALSORCERER, SSorcererIA.TiposDeRutaPatrulla.HORIZONTAL));
        Poner(lib, TiposBloque.RIGHTSORCERER, look, ModelosTiradores.Hechicero(TiposBloque.RIGHTSORCERER, SSorcererIA.TiposDeRutaPatrulla.DERECHA));
        Poner(lib, TiposBloque.LEFTSORCERER, look, ModelosTiradores.Hechicero(TiposBloque.LEFTSORCERER, SSorcererIA.TiposDeRutaPatrulla.IZQUIERDA));
        Poner(lib, TiposBloque.CREEDPLAYFULL, look, ModelosTiradores.Creed(TiposBloque.CREEDPLAYFULL));
        Poner(lib, TiposBloque.MARAUDER, look, ModelosTiradores.Merodeador_);
        Poner(lib, TiposBloque.MAGICCHASER, look, ModelosTiradores.CazadorMagico);
        Poner(lib, TiposBloque.PALMERAMOVIL, look, ModelosTiradores.Palmera);
        Poner(lib, TiposBloque.ROTATINGROCK, look, ModelosTiradores.Roca(colocadaPorNivel: true));
        Poner(lib, TiposBloque.SENTINEL, look, ModelosTiradores.Centinela_);
        Poner(lib, TiposBloque.MAGICTRAP, look, ModelosTiradores.TrampaMagica);
        Poner(lib, TiposBloque.ROCKTRAP, look, ModelosTiradores.LanzadorRocas);
        Poner(lib, TiposBloque.BOMBTRAP, look, ModelosTiradores.LanzadorBombas);
        Poner(lib, TiposBloque.SUMMONTRAP, look, ModelosTiradores.TrampaInvocadora);
        // With cruces left out, a bridge registered here gets Puente's default of 2.
        Poner(lib, TiposBloque.PUENTEH, look, ModelosBloquesEnemigos.Puente(TiposBloque.PUENTEH));
        Poner(lib, TiposBloque.PUENTEV, look, ModelosBloquesEnemigos.Puente(TiposBloque.PUENTEV));
    }

    /// <summary>
    /// Both enum values serve as plain indexes, so their numbers are part of the library's layout:
    /// code 46 with look 1 writes Libreria[46].modelosPorMundo[1]. A model already in that slot is
    /// replaced, so the last registration wins.
    /// </summary>
    public static void Poner(SLibreriaObjetos lib, TiposBloque code, DatosNivel.TiposMundo look, Model model) =>
        lib.Libreria[(int)code].modelosPorMundo[(int)look] = model;
}
