namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>Keeps things on the graphics card for as long as they are in use.</summary>
sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> create, int idleFramesAllowed) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    readonly Dictionary<TKey, (TValue Value, int LastUsed)> entries = [];
    int frame;

    public TValue Get(TKey key)
    {
        var value = entries.TryGetValue(key, out var entry) ? entry.Value : create(key);
        entries[key] = (value, frame);
        return value;
    }

    /// <summary>Frees whatever has lain idle for too long.</summary>
    public void EndFrame()
    {
        if (++frame % idleFramesAllowed != 0)
            return;
        foreach (var (key, (value, lastUsed)) in entries)
        {
            if (frame - lastUsed <= idleFramesAllowed)
                continue;
            value.Dispose();
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Value.Dispose();
        entries.Clear();
    }
}
