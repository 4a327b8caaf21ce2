using Quibbo.Desktop.Platform;
using Quibbo.Engine.UI;
using Quibbo.Game.Launch;
using Quibbo.Game.Management;
using Quibbo.Game.Platform;
using Quibbo.Game.UI.Dialogs;
using Quibbo.Game.UI.Preferences;
using Raylib_cs;

namespace Quibbo.Desktop.Tests.Input;

/// <summary>The sync folder, from the preferences of a level: copies turned on later, a folder chosen, and the copy made as the level is won.</summary>
[Collection(GameInProcess.Name)]
public class SyncFolderTests : IDisposable
{
    private readonly TempFolder _elsewhere = new();

    public void Dispose() => _elsewhere.Dispose();

    /// <summary>The system's chooser, answering what the test says.</summary>
    private sealed class Chooser : IFolderPicker
    {
        public Queue<string?> Answers { get; } = new();

        public Task<string?> PickFolder(string start) =>
            Answers.Count > 0 ? Task.FromResult(Answers.Dequeue()) : Task.FromException<string?>(new InvalidOperationException("none"));
    }

    private static DesktopGame Level21(Chooser chooser) => DesktopGame.Level(1, 21, platform: r => new PlatformServices
    {
        CloudClient = new DesktopCloudGamesClient(r.DataFolder, r.Log.Write),
        FolderPicker = chooser,
    });

    private static void Press(DesktopGame g, string button)
    {
        Assert.True(g.Runtime.Ui.Focus.PressButton(button), $"{button} cannot be pressed");
        g.Frames(3);
    }

    private static string Text(DesktopGame g, string name) => g.Runtime.Find(name)!.GetComponent<UiText>()!.Text;

    /// <summary>Basic 21's stored route, typed on the arrow keys.</summary>
    private static void WinLevel21(DesktopGame g)
    {
        var route = Quibbo.Game.Core.SolutionText.Moves(Quibbo.Game.Core.LevelContent.Solution(1, 21)!);
        Assert.Equal(Quibbo.Game.Scenes.NombresEscena.Juego, g.Scene);
        Assert.Null(g.Runtime.Ui.Focus.Focused);
        for (int i = 0; i < route.Length; i++)
        {
            g.Device.Tap(route[i] switch { 'U' => KeyboardKey.Up, 'D' => KeyboardKey.Down, 'L' => KeyboardKey.Left, _ => KeyboardKey.Right });
            // The last step walks into the exit, and the level ends under the hero's feet.
            if (i < route.Length - 1) g.UntilHeroRests();
        }
        g.Frames(120);
    }

    [Fact]
    public async Task Copies_turned_on_in_the_preferences_go_to_the_chosen_folder_when_the_level_is_won_and_a_bad_folder_is_refused()
    {
        var chooser = new Chooser();
        using var g = Level21(chooser);
        Press(g, "Boton preferencias");
        Press(g, SyncFolderPanel.NombreBoton);
        Assert.Equal(Path.Combine(g.Runtime.DataFolder, "cloud"), Text(g, SyncFolderPanel.NombreCarpeta));

        // The "No" of a first start is not final: the copies are turned on here.
        Press(g, SyncFolderPanel.NombreBotonCopias);
        Assert.Equal(SGestorGooglePlaySaves.Conectado, ClavesAjustes.GooglePlay.Leer(g.Runtime.Settings));
        Assert.True(SGestorGooglePlaySaves.Instance!.isAuthenticated);

        // A regular file is no folder: refused with the reason, the folder in use stays.
        var notAFolder = Path.Combine(_elsewhere.Path, "a file");
        File.WriteAllText(notAFolder, "x");
        chooser.Answers.Enqueue(notAFolder);
        Press(g, SyncFolderPanel.NombreBotonElegir);
        Assert.Contains(notAFolder, Text(g, SyncFolderPanel.NombreAviso));
        Assert.Equal(Path.Combine(g.Runtime.DataFolder, "cloud"), Text(g, SyncFolderPanel.NombreCarpeta));

        var shared = Path.Combine(_elsewhere.Path, "Sync", "Quibbo");
        chooser.Answers.Enqueue(shared);
        Press(g, SyncFolderPanel.NombreBotonElegir);
        Assert.Equal(shared, Text(g, SyncFolderPanel.NombreCarpeta));
        Assert.Equal(shared, File.ReadAllText(Path.Combine(g.Runtime.DataFolder, DesktopCloudGamesClient.ChoiceFile)).Trim());
        g.Press(KeyboardKey.Escape);
        g.Press(KeyboardKey.Escape);

        WinLevel21(g);
        var copy = Path.Combine(shared, "AdvLevs1" + DesktopCloudGamesClient.Extension);
        Assert.True(File.Exists(copy), "no copy in the sync folder after the level was won");
        var client = new DesktopCloudGamesClient(g.Runtime.DataFolder, _ => { });
        client.Configure(new CloudClientConfig(true, false));
        Assert.True((await client.Authenticate()).Success);
        var saved = await client.Read((await client.Open("AdvLevs1")).Metadata!);
        Assert.Equal(File.ReadAllBytes(Path.Combine(g.Runtime.DataFolder, "AdvLevs1.gd")), saved.Data);
    }

    [Fact]
    public void A_sync_folder_gone_missing_says_so_once_in_plain_words_and_the_save_in_the_data_folder_is_whole()
    {
        var chooser = new Chooser();
        using var g = Level21(chooser);
        Press(g, "Boton preferencias");
        Press(g, SyncFolderPanel.NombreBoton);
        Press(g, SyncFolderPanel.NombreBotonCopias);
        var shared = Path.Combine(_elsewhere.Path, "Sync");
        chooser.Answers.Enqueue(shared);
        Press(g, SyncFolderPanel.NombreBotonElegir);
        g.Press(KeyboardKey.Escape);
        g.Press(KeyboardKey.Escape);
        // The sync tool's folder is unmounted: a file now stands where the folder was.
        Directory.Delete(shared);
        File.WriteAllText(shared, "not a folder");

        WinLevel21(g);
        var messages = g.Runtime.FindObjectsOfType<SMenuMensaje>();
        Assert.Single(messages);
        Assert.Contains(shared, messages[0].textoMensaje!.Text);
        Assert.Contains("nothing is lost", messages[0].textoMensaje!.Text);
        var slot = Path.Combine(g.Runtime.DataFolder, "AdvLevs1.gd");
        Assert.True(Quibbo.Game.Management.Save.SlotFile.Read(slot).Count > 0);
        Assert.Equal("not a folder", File.ReadAllText(shared));
    }
}
