namespace Quibbo.Game.Core;

/// <summary>
/// The handlers of one bus event. The list is copied on every change, so a raise walks the list
/// that stood when it began: handlers added or removed meanwhile count from the next raise.
/// </summary>
public sealed class ListaManejadores<T> where T : Delegate
{
    private T[] _handlers = [];

    public bool Vacia => _handlers.Length == 0;

    public int Cantidad => _handlers.Length;

    /// <summary>The current handlers, in subscription order; never changed in place.</summary>
    public T[] Actuales => _handlers;

    public void Anadir(T? handler)
    {
        if (handler == null) return;
        var next = new T[_handlers.Length + 1];
        Array.Copy(_handlers, next, _handlers.Length);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the most recent entry equal to the handler (same target, same method); no entry, no change.</summary>
    public void Quitar(T? handler)
    {
        if (handler == null) return;
        for (int i = _handlers.Length - 1; i >= 0; i--)
        {
            if (!_handlers[i].Equals(handler)) continue;
            var next = new T[_handlers.Length - 1];
            Array.Copy(_handlers, 0, next, 0, i);
            Array.Copy(_handlers, i + 1, next, i, _handlers.Length - i - 1);
            _handlers = next;
            return;
        }
    }

    public void Limpiar() => _handlers = [];
}
