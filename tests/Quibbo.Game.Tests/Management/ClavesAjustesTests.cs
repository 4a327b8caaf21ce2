/*
 * Pins the name and default of every stored setting in ClavesAjustes, which keeps integer and
 * float keys in two separate tables. The theories look each key up by name, and the last test
 * closes the set, so adding a key means adding a row here and raising the count.
 */
using Quibbo.Game.Management;

namespace Quibbo.Game.Tests.Management;

public sealed class ClavesAjustesTests
{
    // Stored settings already on players' devices use these exact names: a changed letter loses the setting.
    [Theory]
    [InlineData("VolumenMusica", -0.1f)]
    [InlineData("VolumenEfectos", -0.1f)]
    [InlineData("ValorSlicerMusica", 0.5f)]
    [InlineData("ValorSlicerEfectos", 0.5f)]
    [InlineData("MusicaActivada", 0f)]
    [InlineData("EfectosActivados", 0f)]
    [InlineData("Zoom", 0f)]
    public void Every_float_key_has_its_stored_name_and_default(string nombre, float defecto) =>
        Assert.Equal(defecto, Assert.Single(ClavesAjustes.Reales, c => c.Nombre == nombre).Defecto);

    /// <summary>
    /// Assert.Single fails both when the name is missing and when it appears twice in the table.
    /// </summary>
    [Theory]
    [InlineData("AñoRating", 1900)]
    [InlineData("MesRating", 1)]
    [InlineData("DiaRating", 1)]
    [InlineData("HoraRating", 0)]
    [InlineData("MinutoRating", 0)]
    [InlineData("SegundoRating", 0)]
    [InlineData("Version", 0)]
    [InlineData("Velocidad", 4)]
    [InlineData("ContadorTilt", 0)]
    [InlineData("GirosCamara", 0)]
    [InlineData("ModoCamara", 1)]
    [InlineData("Joystick", 0)]
    [InlineData("Idioma", 0)]
    [InlineData("GooglePlay", 2)]
    [InlineData("PoliticaAceptada", 0)]
    [InlineData("HasRated", 0)]
    [InlineData("WantsToRate", 0)]
    [InlineData("RateLater", 0)]
    public void Every_integer_key_has_its_stored_name_and_default(string nombre, int defecto) =>
        Assert.Equal(defecto, Assert.Single(ClavesAjustes.Enteras, c => c.Nombre == nombre).Defecto);

    [Fact]
    public void The_table_holds_each_key_once_and_nothing_else()
    {
        // Both tables are joined because a name used once in each would pass the theories. The 25
        // is the 18 integer rows plus the 7 float rows above.
        var nombres = ClavesAjustes.Enteras.Select(c => c.Nombre).Concat(ClavesAjustes.Reales.Select(c => c.Nombre)).ToList();
        Assert.Equal(25, nombres.Count);
        Assert.Equal(nombres.Count, nombres.Distinct().Count());
    }
}
