using System.Numerics;
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Assets;
using Quibbo.Game.Core;
using Quibbo.Game.Enemies;
using Quibbo.Game.World;

namespace Quibbo.Game.Models;

/// <summary>What every enemy model family builds the same way: the root in the grid, the eyes, the shared effects.</summary>
internal static class PiezasEnemigo
{
    private static readonly Material Ojo = new("ojo", Color.White);

    /// <summary>Pupils and the brows drawn in the same ink.</summary>
    public static readonly Material Pupila = new("pupila", Color.FromHex(0x1b1b24));

    /// <summary>The common root of an enemy: grid element, trigger, animator; the visible model turns inside it.</summary>
    public static (SceneObject Raiz, SceneObject Modelo, SceneObject Cuerpo) Base(string nombre, FilaBloque fila)
    {
        var raiz = Construir.ObjetoDeRejilla(nombre, fila);
        raiz.AddComponent(new TriggerVolume { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        var anim = raiz.AddComponent(new Animator());
        var modelo = new SceneObject("modelo");
        modelo.Transform.SetParent(raiz.Transform);
        var cuerpo = new SceneObject("cuerpo");
        cuerpo.Transform.SetParent(modelo.Transform);
        raiz.AddComponent(new SAnimadorProcedural { animador = anim, objetivo = cuerpo.Transform });
        Construir.Sombra(modelo, 0.8f);
        return (raiz, modelo, cuerpo);
    }

    public static (SceneObject Raiz, SceneObject Modelo, SceneObject Cuerpo) Base(string nombre, TiposBloque code) =>
        Base(nombre, TablaBloques.Fila(code));

    /// <summary>A pair of eyes, one each side of the centre line, pupils a little in front.</summary>
    public static void Ojos(SceneObject padre, float altura, float separacion, float tamano, float adelante)
    {
        foreach (var lado in new[] { -1f, 1f })
        {
            Construir.Pieza(padre, "ojo", MeshShape.Sphere, Ojo, new Vector3(lado * separacion, altura, adelante), Vector3.One * tamano);
            Construir.Pieza(padre, "pupila", MeshShape.Sphere, Pupila, new Vector3(lado * separacion, altura, adelante + tamano * 0.4f), Vector3.One * tamano * 0.5f);
        }
    }

    /// <summary>The model, death and sleep effects, ice cube and sounds every enemy carries.</summary>
    public static void Configurar(SLogicaEnemigo e, SceneObject modelo)
    {
        e.modeloEnemigo = modelo;
        e.particulasMuerte = ModelosEfectos.Muerte;
        e.particulasDormir = ModelosEfectos.Dormir;
        e.modeloCuboHielo = ModelosBloquesEnemigos.CuboHielo;
        e.sonidoMuerte = Sonidos.Clip(SoundNames.EnemyDeath);
        e.sonidoCaer = Sonidos.Clip(SoundNames.Fall);
        e.sonidoCaerAgua = Sonidos.Clip(SoundNames.Splash);
        e.sonidoDormir = Sonidos.Clip(SoundNames.Snore);
        e.sonidoDespertar = Sonidos.Clip(SoundNames.Wake);
    }
}
