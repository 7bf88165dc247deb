namespace Orvalis.Engine.Storage;

/// <summary>An asset on its way. Poll it, or let a routine wait for it.</summary>
public sealed class ResourceLoad<T> : IPending
    where T : class
{
    internal ResourceLoad(string path) => App.Post(() => Finish(path));

    public bool IsDone { get; private set; }

    /// <summary>Null until the load is done, and when there is no such asset.</summary>
    public T? Asset { get; private set; }

    void Finish(string path)
    {
        // Done first: an asset that throws while it is made must not leave its waiter hanging.
        IsDone = true;
        Asset = Resources.Load<T>(path);
    }
}
