namespace Orvalis.Engine.Scenes;

/// <summary>An event that content binds handlers to, and that code may listen to as well. Handlers follow a deep copy.</summary>
[Copied]
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    protected THandler? Bound { get; private set; }
    protected THandler? Listeners { get; private set; }

    public bool HasHandlers => Bound is not null || Listeners is not null;

    /// <summary>Wires a handler for good: it runs before the listeners and survives <see cref="RemoveAll"/>.</summary>
    public void Bind(THandler handler) => Bound = (THandler)Delegate.Combine(Bound, handler);

    public void Add(THandler listener) => Listeners = (THandler)Delegate.Combine(Listeners, listener);

    public void Remove(THandler listener) => Listeners = (THandler?)Delegate.RemoveAll(Listeners, listener);

    public void RemoveAll() => Listeners = null;
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise()
    {
        // Taken first: a listener that a handler adds belongs to the next time.
        var listeners = Listeners;
        Bound?.Invoke();
        listeners?.Invoke();
    }
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        var listeners = Listeners;
        Bound?.Invoke(value);
        listeners?.Invoke(value);
    }
}
