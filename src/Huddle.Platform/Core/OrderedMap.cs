/*
 * Stores entries in an array of slots and finds them through a dictionary from key to slot number,
 * so lookups are hashed while enumeration walks the array in slot order. Both adding paths end in
 * Insert, which takes a freed slot before a new one; Remove empties a slot and puts its number on
 * the free stack. Each slot below slotCount is therefore either used and indexed, or empty and on
 * that stack, and every writer must keep the three in step.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Huddle.Platform.Core;

/// <summary>
/// A map that enumerates entries in the order their keys were added, where a key added right
/// after a removal takes the removed key's place (the most recently freed slot is reused first).
/// Play instructions rely on this order: set-up, the play-bank text and relinking walk it.
/// </summary>
public sealed class OrderedMap<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private struct Slot
    {
        public TKey key;
        public TValue value;
        public bool used;
    }

    private Slot[] slots;
    private int slotCount;
    private readonly Stack<int> free = new();
    private readonly Dictionary<TKey, int> index;

    public OrderedMap() : this(0, null) { }

    public OrderedMap(IEqualityComparer<TKey>? comparer) : this(0, comparer) { }

    public OrderedMap(int capacity, IEqualityComparer<TKey>? comparer = null)
    {
        // At least 4 slots are made because Insert grows the array by doubling, and a length of 0
        // would stay 0.
        slots = new Slot[Math.Max(capacity, 4)];
        index = new Dictionary<TKey, int>(capacity, comparer);
    }

    public int Count => index.Count;

    /// <summary>Moves on with every write (set, add, remove, clear), so a reader can tell the map is unchanged.</summary>
    public long Version { get; private set; }

    public IEqualityComparer<TKey> Comparer => index.Comparer;

    public TValue this[TKey key]
    {
        get => index.TryGetValue(key, out int i) ? slots[i].value : throw new KeyNotFoundException(key.ToString());
        set
        {
            if (index.TryGetValue(key, out int i))
            {
                // Overwriting keeps the slot, so an existing key holds its place in the order.
                slots[i].value = value;
                Version++;
            }
            else
            {
                Insert(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        if (index.ContainsKey(key))
            throw new ArgumentException("An entry with the same key already exists: " + key, nameof(key));
        Insert(key, value);
    }

    public bool TryAdd(TKey key, TValue value)
    {
        if (index.ContainsKey(key))
            return false;
        Insert(key, value);
        return true;
    }

    private void Insert(TKey key, TValue value)
    {
        int i;
        if (free.Count > 0)
        {
            // After adding A, B, C (slots 0, 1, 2) and removing A, then B, a new D pops slot 1 and
            // a new E slot 0, so the walk gives E, D, C.
            i = free.Pop();
        }
        else
        {
            if (slotCount == slots.Length)
                Array.Resize(ref slots, slots.Length * 2);
            i = slotCount++;
        }
        slots[i] = new Slot { key = key, value = value, used = true };
        index[key] = i;
        Version++;
    }

    public bool Remove(TKey key)
    {
        if (!index.Remove(key, out int i))
            return false;
        // Resetting the slot clears its used flag, so enumeration skips it, and drops its
        // references to the key and value.
        slots[i] = default;
        free.Push(i);
        Version++;
        return true;
    }

    public bool ContainsKey(TKey key) => index.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (index.TryGetValue(key, out int i))
        {
            value = slots[i].value;
            return true;
        }
        value = default;
        return false;
    }

    public void Clear()
    {
        // Slots from slotCount up were never filled since the last clear, so clearing the front
        // part is enough; the array keeps its grown length.
        Array.Clear(slots, 0, slotCount);
        slotCount = 0;
        free.Clear();
        index.Clear();
        Version++;
    }

    public IEnumerable<TKey> Keys
    {
        get
        {
            foreach (var kv in this)
                yield return kv.Key;
        }
    }

    public IEnumerable<TValue> Values
    {
        get
        {
            foreach (var kv in this)
                yield return kv.Value;
        }
    }

    /// <summary>
    /// Walks the live slots lazily without consulting Version, so a caller that writes during the
    /// walk must compare Version itself.
    /// </summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (int i = 0; i < slotCount; i++)
        {
            if (slots[i].used)
                yield return new KeyValuePair<TKey, TValue>(slots[i].key, slots[i].value);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
