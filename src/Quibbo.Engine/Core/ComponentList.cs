/*
 * Pairs a component array with a count fixed at construction, so indexing and loops stop there
 * even if the array is longer. A direct foreach uses the struct enumerator; going through the
 * interfaces allocates an iterator.
 */
using System.Collections;

namespace Quibbo.Engine.Core;

/// <summary>An object's components in the order they were added: a view of the object's own list, made without allocating.</summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    private readonly Component[] _items;

    internal ComponentList(Component[] items, int count)
    {
        _items = items;
        Count = count;
    }

    public int Count { get; }

    /// <summary>
    /// The cast checks both bounds at once: -1 becomes 4294967295, which is not below Count.
    /// </summary>
    public Component this[int index] => (uint)index < (uint)Count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public Enumerator GetEnumerator() => new(_items, Count);

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return _items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Component>)this).GetEnumerator();

    public struct Enumerator
    {
        private readonly Component[] _items;
        private readonly int _count;
        private int _index;

        internal Enumerator(Component[] items, int count)
        {
            _items = items;
            _count = count;
            // Before the first item, so Current is valid only after MoveNext returns true.
            _index = -1;
        }

        public readonly Component Current => _items[_index];

        public bool MoveNext() => ++_index < _count;
    }
}
