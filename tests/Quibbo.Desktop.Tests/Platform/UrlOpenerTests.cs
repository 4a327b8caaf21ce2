/*
 * Checks which addresses the desktop game hands to the system's opener and how they reach it.
 * DesktopPlatform.Create picks the opener by whether there is a window, DesktopTarget turns an
 * address into the one to open or null to refuse it, and LoggedUrlOpener only records. Where a
 * program has to start, a script in a temporary folder takes the browser's place.
 */
using Quibbo.Desktop.Platform;
using Quibbo.Engine.Core;
using Quibbo.Game.Platform;

namespace Quibbo.Desktop.Tests.Platform;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData(false, typeof(LoggedUrlOpener))]
    [InlineData(true, typeof(XdgUrlOpener))]
    public void Only_a_run_with_a_window_hands_links_to_the_browser(bool window, Type opener)
    {
        var carpeta = Directory.CreateTempSubdirectory("quibbo-plataforma-").FullName;
        try
        {
            // Headless is the opposite of window, so that the runtime and the platform agree on
            // the kind of run.
            var runtime = new Runtime(new RuntimeOptions { DataFolder = carpeta, Headless = !window, LogSink = _ => { } });
            Assert.IsType(opener, DesktopPlatform.Create(runtime, window).UrlOpener);
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Theory]
    [InlineData(GameLinks.StorePage, GameLinks.StorePage)]
    [InlineData(GameLinks.PrivacyPolicy, GameLinks.PrivacyPolicy)]
    [InlineData(GameLinks.TermsOfService, GameLinks.TermsOfService)]
    [InlineData(GameLinks.StoreApp, GameLinks.StorePage)] // no store app on a desktop: its web page instead
    [InlineData("--help", null)]                         // never read as an option of the opener
    [InlineData("-x https://quibbo.example", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("https://quibbo.example/a b", null)]
    [InlineData("https://quibbo.example/a\nrm", null)]
    [InlineData("quibbo.example/privacy", null)]
    [InlineData("", null)]
    public void The_desktop_opens_only_web_and_store_addresses(string url, string? abre)
    {
        Assert.Equal(abre, XdgUrlOpener.DesktopTarget(url));
        var registro = new List<string>();
        var abridor = new LoggedUrlOpener(registro.Add);
        abridor.Open(url);
        // Only an accepted address is added to Opened, while accepted and refused ones alike leave
        // one log line.
        Assert.Equal(abre != null, abridor.Opened.Count == 1);
        Assert.Single(registro);
    }

    [Fact]
    public void A_refused_address_never_starts_a_program()
    {
        var registro = new List<string>();
        new XdgUrlOpener(registro.Add).Open("file:///etc/passwd");
        Assert.Equal(["not opening file:///etc/passwd: not a web or store address"], registro);
    }

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_that_no_shell_reads()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/bin/sh")) return;
        var carpeta = Directory.CreateTempSubdirectory("quibbo-abrir-").FullName;
        try
        {
            var salida = Path.Combine(carpeta, "args.txt");
            var programa = Path.Combine(carpeta, "abrir");
            // Writes the argument count and the arguments to a temporary name and then renames it,
            // so the waiting loop below never finds a half-written file.
            File.WriteAllText(programa, $"#!/bin/sh\nprintf '%s|' \"$#\" \"$@\" > '{salida}.tmp'\nmv '{salida}.tmp' '{salida}'\n");
            File.SetUnixFileMode(programa, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var marca = Path.Combine(carpeta, "hecho");
            // A shell would split this at the & and run the touch, creating the marker file.
            // ${IFS} takes the place of a space, because an address with a space is refused before
            // any program starts.
            var url = $"https://quibbo.example/a?b=1&c=$(touch${{IFS}}{marca});d=`id`";

            new XdgUrlOpener(_ => { }, programa).Open(url);
            // The script runs as its own process, so its output is awaited for up to 200 × 25 ms,
            // five seconds.
            for (int i = 0; i < 200 && !File.Exists(salida); i++) Thread.Sleep(25);

            // The leading 1 is the argument count: the whole address arrived as one, with nothing
            // expanded.
            Assert.Equal($"1|{url}|", File.ReadAllText(salida));
            Assert.False(File.Exists(marca));
        }
        finally
        {
            Directory.Delete(carpeta, recursive: true);
        }
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported_as_not_opened()
    {
        var registro = new List<string>();
        // A program that cannot be started gives false and one log line, not an exception, so the
        // caller can go on.
        Assert.False(new XdgUrlOpener(registro.Add, "/nonexistent/quibbo-xdg-open").Open(GameLinks.PrivacyPolicy));
        Assert.Single(registro);
        Assert.StartsWith($"could not open {GameLinks.PrivacyPolicy}", registro[0]);
    }
}
