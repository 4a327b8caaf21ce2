using Quibbo.Engine.Storage;

namespace Quibbo.Game.Management;

/// <summary>A stored-settings key holding a float, with the default used when it is absent.</summary>
public sealed record ClaveReal(string Nombre, float Defecto)
{
    public float Leer(StoredSettings ajustes) => ajustes.GetFloat(Nombre, Defecto);

    /// <summary>Reads with another default, for the readers that start from a different value.</summary>
    public float Leer(StoredSettings ajustes, float defecto) => ajustes.GetFloat(Nombre, defecto);

    public void Escribir(StoredSettings ajustes, float valor) => ajustes.SetFloat(Nombre, valor);
}
