using Quibbo.Game.Core;

namespace Quibbo.Game.Tests.Core;

/// <summary>The handler list of a bus event: subscription order, removal of the latest equal entry, and raises that walk the list standing when they began.</summary>
public class ListaManejadoresTests
{
    private static string Raise(ListaManejadores<Action> lista, List<string> log)
    {
        log.Clear();
        foreach (var h in lista.Actuales) h();
        return string.Join(",", log);
    }

    [Fact]
    public void Removing_takes_the_latest_equal_entry_and_keeps_the_order_of_the_rest()
    {
        var log = new List<string>();
        var lista = new ListaManejadores<Action>();
        Action a = () => log.Add("a"), b = () => log.Add("b"), c = () => log.Add("c");
        lista.Anadir(a);
        lista.Anadir(b);
        lista.Anadir(a);
        lista.Anadir(c);
        lista.Quitar(a);
        Assert.Equal("a,b,c", Raise(lista, log));
        lista.Quitar(a);
        lista.Quitar(a);
        lista.Quitar(null);
        Assert.Equal("b,c", Raise(lista, log));
        Assert.Equal(2, lista.Cantidad);
        lista.Anadir(a);
        Assert.Equal("b,c,a", Raise(lista, log));
    }

    [Fact]
    public void A_raise_walks_the_handlers_standing_when_it_began()
    {
        var log = new List<string>();
        var lista = new ListaManejadores<Action>();
        Action late = () => log.Add("late");
        Action? second = null;
        Action first = () =>
        {
            log.Add("first");
            lista.Quitar(second);
            lista.Anadir(late);
        };
        second = () => log.Add("second");
        lista.Anadir(first);
        lista.Anadir(second);
        Assert.Equal("first,second", Raise(lista, log));
        // The late handler added by the first raise runs now; the one this raise adds, from the next.
        Assert.Equal("first,late", Raise(lista, log));
        Assert.Equal("first,late,late", Raise(lista, log));
    }

    [Fact]
    public void A_level_of_handlers_leaving_in_the_order_they_came_keeps_the_others_in_order()
    {
        var log = new List<string>();
        var lista = new ListaManejadores<Action>();
        Action before = () => log.Add("before"), after = () => log.Add("after");
        lista.Anadir(before);
        var cells = Enumerable.Range(0, 3000).Select(i => (Action)(() => log.Add($"cell{i}"))).ToList();
        foreach (var h in cells) lista.Anadir(h);
        lista.Anadir(after);
        var next = Enumerable.Range(0, 3000).Select(i => (Action)(() => log.Add($"new{i}"))).ToList();
        foreach (var h in next) lista.Anadir(h);
        // The old level leaves after the new one came, as a rebuild does.
        foreach (var h in cells) lista.Quitar(h);
        Raise(lista, log);
        Assert.Equal(3002, log.Count);
        Assert.Equal(["before", "after", "new0", "new1"], log.Take(4));
        Assert.Equal("new2999", log[^1]);
        lista.Limpiar();
        Assert.True(lista.Vacia);
        Assert.Equal("", Raise(lista, log));
    }
}
