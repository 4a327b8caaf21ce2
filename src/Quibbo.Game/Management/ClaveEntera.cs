using Quibbo.Engine.Storage;

namespace Quibbo.Game.Management;

/// <summary>A stored-settings key holding an integer, with the default used when it is absent.</summary>
public sealed record ClaveEntera(string Nombre, int Defecto)
{
    public int Leer(StoredSettings ajustes) => ajustes.GetInt(Nombre, Defecto);

    /// <summary>Reads with another default, for the readers that start from a different value.</summary>
    public int Leer(StoredSettings ajustes, int defecto) => ajustes.GetInt(Nombre, defecto);

    public void Escribir(StoredSettings ajustes, int valor) => ajustes.SetInt(Nombre, valor);
}
