namespace Quibbo.Game.Core;

/// <summary>
/// The handlers of one bus event. A raise walks the list that stood when it began: handlers added or
/// removed meanwhile count from the next raise. Adding and removing cost the same whatever the number
/// of handlers (a level's every map element listens to the map's removal), and the list a raise walks
/// is made only when it changed since the last one.
/// </summary>
public sealed class ListaManejadores<T> where T : Delegate
{
    // Entries in subscription order; a removed one leaves a hole until the holes are many.
    private T?[] _entradas = [];
    private int _usadas;
    private int _vivas;
    // For each entry, the previous entry equal to it (or −1); the dictionary holds the latest of each handler.
    private int[] _anteriorIgual = [];
    private readonly Dictionary<T, int> _ultima = new();
    private T[]? _actuales = [];

    public bool Vacia => _vivas == 0;

    public int Cantidad => _vivas;

    /// <summary>The current handlers, in subscription order; never changed in place.</summary>
    public T[] Actuales => _actuales ??= Juntar();

    public void Anadir(T? handler)
    {
        if (handler == null) return;
        if (_usadas == _entradas.Length)
        {
            if (_vivas < _usadas / 2) Compactar();
            else
            {
                int capacidad = Math.Max(4, _entradas.Length * 2);
                Array.Resize(ref _entradas, capacidad);
                Array.Resize(ref _anteriorIgual, capacidad);
            }
        }
        int i = _usadas++;
        _entradas[i] = handler;
        _anteriorIgual[i] = _ultima.TryGetValue(handler, out int anterior) ? anterior : -1;
        _ultima[handler] = i;
        _vivas++;
        _actuales = null;
    }

    /// <summary>Removes the most recent entry equal to the handler (same target, same method); no entry, no change.</summary>
    public void Quitar(T? handler)
    {
        if (handler == null || !_ultima.TryGetValue(handler, out int i)) return;
        int anterior = _anteriorIgual[i];
        if (anterior >= 0) _ultima[handler] = anterior;
        else _ultima.Remove(handler);
        _entradas[i] = null;
        _vivas--;
        _actuales = null;
        if (_vivas == 0) _usadas = 0;
    }

    public void Limpiar()
    {
        Array.Clear(_entradas, 0, _usadas);
        _usadas = 0;
        _vivas = 0;
        _ultima.Clear();
        _actuales = [];
    }

    private T[] Juntar()
    {
        if (_vivas == 0) return [];
        var lista = new T[_vivas];
        int n = 0;
        for (int i = 0; i < _usadas; i++)
        {
            if (_entradas[i] is { } h) lista[n++] = h;
        }
        return lista;
    }

    /// <summary>Closes the holes; the order of the entries stays.</summary>
    private void Compactar()
    {
        _ultima.Clear();
        int n = 0;
        for (int i = 0; i < _usadas; i++)
        {
            if (_entradas[i] is not { } h) continue;
            _entradas[n] = h;
            _anteriorIgual[n] = _ultima.TryGetValue(h, out int anterior) ? anterior : -1;
            _ultima[h] = n;
            n++;
        }
        Array.Clear(_entradas, n, _usadas - n);
        _usadas = n;
    }
}
