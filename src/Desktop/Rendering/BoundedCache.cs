namespace Dolvane.Desktop.Rendering;

/// <summary>Keeps what was uploaded to the graphics card, and frees the longest unused when it grows over a budget.</summary>
sealed class BoundedCache<TKey, TValue>(long budgetBytes, Action<TValue> free) where TKey : notnull
{
    readonly Dictionary<TKey, Entry> entries = [];
    long bytes;
    long frame;

    /// <summary>Whether this much more would still leave the room that a trim makes.</summary>
    public bool HasRoomFor(long size) => bytes + size <= budgetBytes * 3 / 4;

    public bool TryGet(TKey key, out TValue value)
    {
        var entry = entries.GetValueOrDefault(key);
        entry?.LastUsed = frame;
        value = entry is null ? default! : entry.Value;
        return entry is not null;
    }

    public TValue Add(TKey key, TValue value, long size)
    {
        entries.Add(key, new Entry(value, size) { LastUsed = frame });
        bytes += size;
        return value;
    }

    /// <summary>Trims the cache, sparing whatever the frame has used.</summary>
    public void EndFrame()
    {
        if (bytes > budgetBytes)
            Trim();
        frame++;
    }

    void Trim()
    {
        foreach (var (key, entry) in entries.OrderBy(pair => pair.Value.LastUsed).ToList())
        {
            if (bytes <= budgetBytes * 3 / 4 || entry.LastUsed == frame)
                return;

            free(entry.Value);
            entries.Remove(key);
            bytes -= entry.Bytes;
        }
    }

    sealed record Entry(TValue Value, long Bytes)
    {
        public long LastUsed { get; set; }
    }
}
