namespace Orvalis.Engine.Ui;

/// <summary>Finds the components that take an event, and calls them.</summary>
static class Delivery
{
    // Handlers add and remove components and send events of their own, so each sending works on its own stretch.
    static readonly List<Component> receivers = [];

    /// <summary>The nearest object, from this one upwards, that takes an event.</summary>
    public static SceneObject? Find<THandler>(SceneObject? from)
    {
        for (var item = from; item != null; item = item.Parent)
            if (Takes<THandler>(item))
                return item;
        return null;
    }

    public static bool Takes<THandler>(SceneObject item, bool evenIfOff = false)
    {
        foreach (var component in item.ComponentSpan)
            if (component is THandler && (component.Enabled || evenIfOff))
                if (component is not PointerSignals signals || signals.Claims(typeof(THandler)))
                    return true;
        return false;
    }

    public static void Send<THandler, TArgument>(
        SceneObject? item,
        TArgument argument,
        Action<THandler, TArgument> call,
        bool evenIfOff = false
    )
    {
        if (item == null || !item.ActiveInHierarchy)
            return;
        var first = receivers.Count;
        foreach (var component in item.ComponentSpan)
            if (component is THandler && (component.Enabled || evenIfOff))
                receivers.Add(component);
        for (int i = first, end = receivers.Count; i < end; i++)
            if (receivers[i] != null && receivers[i] is THandler handler)
                EngineLog.Guard((handler, argument, call), static job => job.call(job.handler, job.argument));
        receivers.RemoveRange(first, receivers.Count - first);
    }
}
