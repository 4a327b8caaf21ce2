/*
 * Describes one spell by its texts, icon, kind and optional model, with everything but the model
 * fixed at construction.
 */
using Quibbo.Engine.Core;

namespace Quibbo.Game.Spells;

/// <summary>A spell definition: shared, read-only game content.</summary>
public sealed class Hechizo
{
    public enum TiposHechizo
    {
        PROYECTIL = 0,
        CONTACTO = 1,
        VISION = 2,
        GENERAL = 3,
    }

    public Hechizo(string name, string description, string icon, TiposHechizo tipoHechizo, Model? modeloHechizo = null)
    {
        this.name = name;
        this.description = description;
        this.icon = icon;
        this.tipoHechizo = tipoHechizo;
        this.modeloHechizo = modeloHechizo;
    }

    public string name { get; }
    public string description { get; }

    /// <summary>Name of the icon drawn on the spell button.</summary>
    public string icon { get; }

    /// <summary>
    /// Null when no model was given; since instances are shared, setting it shows through every
    /// reference to this spell.
    /// </summary>
    public Model? modeloHechizo { get; set; }
    public TiposHechizo tipoHechizo { get; }

    public override string ToString() => name;
}
