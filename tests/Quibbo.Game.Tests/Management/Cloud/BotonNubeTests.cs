/*
 * Runs the start-up to the slot menu with the stored cloud answer deleted, so that the question
 * opens, and then answers it twice. The first answer is no, which stores 0 and closes the
 * question. The menu's cloud button brings it back, and the yes stores 1 and signs in. The fake
 * client is set before either answer, so its count of one login covers the whole path.
 */
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Management.Cloud;
using Quibbo.Game.Scenes;
using Quibbo.Game.Tests.Management;

namespace Quibbo.Game.Tests.Management.Cloud;

/// <summary>The slot menu's cloud button asks the first start's question again, so a "No" is not final.</summary>
[Collection(EstadoDeClase.Nombre)]
public sealed class BotonNubeTests
{
    /// <summary>
    /// Searches only the children of the open question, and Single throws if the name is missing or
    /// repeated.
    /// </summary>
    private static UiButton BotonDe(ArranquePrueba a, string nombre)
    {
        var botones = new List<UiButton>();
        a.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>()!.Object.GetComponentsInChildren(botones);
        return botones.Single(b => b.Object.Name == nombre);
    }

    [Fact]
    public void After_a_no_on_the_first_start_the_cloud_button_asks_again_and_a_yes_signs_in()
    {
        using var a = new ArranquePrueba(r => r.Settings.DeleteKey(ClavesAjustes.GooglePlay.Nombre));
        var cliente = new ClienteNubeFalso();
        SGestorGooglePlaySaves.Instance!.Cliente = cliente;
        a.Hasta(NombresEscena.MenuSlots);

        a.Pulsar(BotonDe(a, SMenuAceptarGooglePlay.NombreBotonRechazar));
        a.Paso();
        Assert.Null(a.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>());
        Assert.Equal(0, ClavesAjustes.GooglePlay.Leer(a.Runtime.Settings));

        a.Pulsar(a.Boton(EscenaMenuSlots.NombreBotonNube));
        a.Paso();
        Assert.NotNull(a.Runtime.FindObjectOfType<SMenuAceptarGooglePlay>());
        a.Pulsar(BotonDe(a, SMenuAceptarGooglePlay.NombreBotonAceptar));
        a.Paso(3);
        Assert.Equal(1, ClavesAjustes.GooglePlay.Leer(a.Runtime.Settings));
        Assert.Equal(1, cliente.Logins);
        Assert.True(SGestorGooglePlaySaves.Instance!.autentificado);
    }
}
