using System.Reflection;

namespace Orvalis.Engine.Scenes;

/// <summary>
/// One deep copy of an object tree. References and handlers that point into the tree follow the copy; arrays,
/// collections, closures and <see cref="CopiedAttribute"/> classes are copied; everything else is shared.
/// </summary>
sealed class DeepCopier
{
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>Forgets one copy, ready for the next.</summary>
    public void Clear()
    {
        copies.Clear();
        components.Clear();
    }

    public void Pair(SceneObject original, SceneObject copy) => copies.Add(original, copy);

    /// <summary>Makes a component's twin. Its fields wait until every twin that they might point at exists.</summary>
    public Component Blank(Component original)
    {
        var copy = (Component)CopyPlan.For(original.GetType()).Create();
        copies.Add(original, copy);
        components.Add((original, copy));
        return copy;
    }

    public void FillComponents()
    {
        foreach (var (original, copy) in components)
            CopyPlan.For(original.GetType()).CopyFields(this, original, copy);
    }

    /// <summary>What a field of the copy holds, given what the original's holds.</summary>
    public object? Translate(object? value)
    {
        if (value is null or string)
            return value;
        if (copies.TryGetValue(value, out var known))
            return known;
        return value switch
        {
            Entity => value,
            Delegate handler => Rebind(handler),
            Array array => CopyArray(array),
            _ => CopyOrShare(value, CopyPlan.For(value.GetType())),
        };
    }

    object CopyOrShare(object value, CopyPlan plan)
    {
        if (plan.Treatment == CopyTreatment.Share)
            return value;
        if (plan.Treatment == CopyTreatment.Rehash)
            return copies[value] = Rehash(value);

        var copy = copies[value] = plan.Create();
        plan.CopyFields(this, value, copy);
        return copy;
    }

    Array CopyArray(Array array)
    {
        if (array.Length == 0)
            return array;
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (copy is object?[] references)
        {
            for (int i = 0; i < references.Length; i++)
                references[i] = Translate(references[i]);
        }
        else if (copy.Rank == 1 && CopyPlan.MayPointIntoTree(copy.GetType().GetElementType()!))
        {
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Translate(copy.GetValue(i)), i);
        }
        return copy;
    }

    // Keys may change with the copy, and their hashes with them, so these two cannot be copied field by field.
    object Rehash(object collection)
    {
        var arguments = collection.GetType().GetGenericArguments();
        string name = arguments.Length == 2 ? nameof(RehashTable) : nameof(RehashSet);
        var method = typeof(DeepCopier).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!;
        return method.MakeGenericMethod(arguments).Invoke(this, [collection])!;
    }

    Dictionary<TKey, TValue> RehashTable<TKey, TValue>(Dictionary<TKey, TValue> table)
        where TKey : notnull =>
        table.ToDictionary(pair => (TKey)Translate(pair.Key)!, pair => (TValue)Translate(pair.Value)!, table.Comparer);

    HashSet<T> RehashSet<T>(HashSet<T> set) => set.Select(item => (T)Translate(item)!).ToHashSet(set.Comparer);

    Delegate Rebind(Delegate handler)
    {
        if (!handler.HasSingleTarget)
            return Delegate.Combine(Array.ConvertAll(handler.GetInvocationList(), Rebind))!;
        var target = Translate(handler.Target);
        return ReferenceEquals(target, handler.Target)
            ? handler
            : handler.Method.CreateDelegate(handler.GetType(), target);
    }
}
