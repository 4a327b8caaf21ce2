using Quibbo.Engine.Core;
using Quibbo.Engine.UI;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Languages;

namespace Quibbo.Game.UI.Preferences;

/// <summary>
/// What the sync-folder panel does: shows whether the copies are on and where they go, turns them
/// on (the cloud step's own "connect", so the folder is checked as on the first start) or off, and
/// takes a folder from the system's chooser. A folder that cannot be used is refused with the
/// reason, and the one in use stays.
/// </summary>
public sealed class SPanelCarpetaNube : Component, IUpdate
{
    public UiText? estado, carpeta, aviso, textoCopias;
    public UiButton? botonCopias, botonElegir, botonPorDefecto;

    private Task<string?>? _eleccion;

    private static SGestorGooglePlaySaves? Nube => SGestorGooglePlaySaves.Instance;

    private static ISyncFolder? Carpeta => (Nube?.Cliente ?? PlatformServices.Current.CloudClient) as ISyncFolder;

    private static bool Activadas => Nube?.conectarAGooglePlay == SGestorGooglePlaySaves.Conectado;

    public override void Awake()
    {
        botonCopias?.Clicked += CambiarCopias;
        botonElegir?.Clicked += Elegir;
        botonPorDefecto?.Clicked += PorDefecto;
    }

    public void CambiarCopias()
    {
        if (Nube is not { } nube) return;
        Avisar("");
        if (Activadas) nube.NoConectar();
        else nube.Conectar();
    }

    public void Elegir()
    {
        if (_eleccion != null || Carpeta is not { } c) return;
        Avisar("");
        try
        {
            _eleccion = PlatformServices.Current.FolderPicker.PickFolder(c.Folder);
        }
        catch (InvalidOperationException e)
        {
            _eleccion = Task.FromException<string?>(e);
        }
    }

    public void PorDefecto()
    {
        if (Carpeta is not { } c) return;
        Tomar(c, c.DefaultFolder);
    }

    private void Tomar(ISyncFolder c, string ruta)
    {
        string? problema = c.Choose(ruta);
        Avisar(problema == null ? "" : ruta + "\n" + problema);
    }

    private void Avisar(string texto)
    {
        if (aviso != null) aviso.Text = texto;
    }

    public void Update()
    {
        if (_eleccion is { IsCompleted: true } t)
        {
            _eleccion = null;
            if (t.IsCompletedSuccessfully)
            {
                if (t.Result is { Length: > 0 } ruta && Carpeta is { } c) Tomar(c, ruta);
            }
            else Avisar(TextosInterfaz.Get(SyncFolderPanel.TextoSinSelector) + "\n" + Runtime.DataFolder);
        }
        // Only what changed is written, so an open panel costs nothing per frame.
        Poner(estado, TextosInterfaz.Get(Activadas ? SyncFolderPanel.TextoActivadas : SyncFolderPanel.TextoDesactivadas));
        Poner(textoCopias, TextosInterfaz.Get(Activadas ? SyncFolderPanel.TextoDesactivar : SyncFolderPanel.TextoActivar));
        Poner(carpeta, Carpeta?.Folder ?? "-");
    }

    private static void Poner(UiText? t, string texto)
    {
        if (t != null && !ReferenceEquals(t.Text, texto) && t.Text != texto) t.Text = texto;
    }
}
