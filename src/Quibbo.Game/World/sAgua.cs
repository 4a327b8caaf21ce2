/*
 * Switches a water block between liquid and walkable. The spell's event calls HacerCaminable,
 * which flips the map element's two flags and starts the countdown; Update then picks a colour
 * from the time left and, when none is left, calls HacerNoCaminable to flip the flags back. Each
 * block keeps its own countdown and colour band, while the material they tint can be shared.
 */
using Quibbo.Engine.Core;
using Quibbo.Engine.Rendering;
using Quibbo.Game.Core;

namespace Quibbo.Game.World;

/// <summary>A water block: the water spell makes all water walkable for a while, its colour counting the time down.</summary>
public sealed class sAgua : Component, IStart, IUpdate
{
    public enum Colores
    {
        NORMAL = 0,
        HECHIZO = 1,
        TRANSICION1 = 2,
        TRANSICION2 = 3,
        TRANSICION3 = 4,
        TRANSICION4 = 5,
        TRANSICION5 = 6,
    }

    public SElementoMapa? elemento;
    public float tiempoCaminable = 14f;
    public float cuentaAtras;
    public bool caminable;

    /// <summary>Shared by every water block of the look, so they all change colour together.</summary>
    public Material? agua;

    public Color normal = Color.FromHex(0x3a9ad9, 0.85f);
    public Color hechizo = Color.FromHex(0xbfefff, 0.95f);
    public Color transicion1 = Color.FromHex(0xa8e4fb, 0.93f);
    public Color transicion2 = Color.FromHex(0x8fd6f5, 0.91f);
    public Color transicion3 = Color.FromHex(0x75c6ee, 0.9f);
    public Color transicion4 = Color.FromHex(0x5bb5e6, 0.88f);
    public Color transicion5 = Color.FromHex(0x48a7df, 0.86f);
    public Colores colorActual;

    public override void Awake() => SGestorEventos.OnLanzarAgua += HacerCaminable;

    public override void OnDestroy() => SGestorEventos.OnLanzarAgua -= HacerCaminable;

    public void Start()
    {
        elemento = GetComponent<SElementoMapa>();
        if (agua != null) agua.Color = normal;
        colorActual = Colores.NORMAL;
        cuentaAtras = 0;
        caminable = false;
    }

    public void HacerCaminable()
    {
        caminable = true;
        // A second cast while the first still runs starts the full time again.
        cuentaAtras = tiempoCaminable;
        // The event is heard from Awake on, so a cast can come before Start has found the element.
        if (elemento == null) elemento = GetComponent<SElementoMapa>();
        elemento?.SetWalkable(true);
        elemento?.SetLiquid(false);
    }

    public void HacerNoCaminable()
    {
        caminable = false;
        elemento?.SetWalkable(false);
        elemento?.SetLiquid(true);
    }

    public void Update()
    {
        if (!caminable) return;
        var banda = Banda(cuentaAtras);
        // The colour is written only when the band changes; a null band, at zero or below, leaves
        // it alone.
        if (banda is Colores b && b != colorActual)
        {
            if (agua != null) agua.Color = ColorDe(b);
            colorActual = b;
        }
        // The update that uses up the time leaves the water walkable; the next one turns it back.
        if (cuentaAtras > 0) cuentaAtras -= Time.DeltaTime;
        else HacerNoCaminable();
    }

    /// <summary>
    /// The first match wins, so the limits must stay in falling order: 14 gives HECHIZO, exactly 10
    /// gives TRANSICION1 and 0.05 gives NORMAL.
    /// </summary>
    public static Colores? Banda(float t) => t switch
    {
        > 10 => Colores.HECHIZO,
        > 8 => Colores.TRANSICION1,
        > 6 => Colores.TRANSICION2,
        > 4 => Colores.TRANSICION3,
        > 2 => Colores.TRANSICION4,
        > 0.1f => Colores.TRANSICION5,
        > 0 => Colores.NORMAL,
        _ => null,
    };

    public Color ColorDe(Colores c) => c switch
    {
        Colores.HECHIZO => hechizo,
        Colores.TRANSICION1 => transicion1,
        Colores.TRANSICION2 => transicion2,
        Colores.TRANSICION3 => transicion3,
        Colores.TRANSICION4 => transicion4,
        Colores.TRANSICION5 => transicion5,
        _ => normal,
    };
}
