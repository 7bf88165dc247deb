using System.Reflection;

namespace Orvalis.Game.Data;

/// <summary>A loaded value outside these bounds is brought back to them.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class BoundedAttribute(float min, float max) : Attribute
{
    public float Min => min;
    public float Max => max;
}

public sealed class MinValueAttribute(float value) : BoundedAttribute(value, float.PositiveInfinity);

/// <summary>The base of everything that goes into a save file. A record's public fields are stored under their names.</summary>
public abstract class SaveDataBase
{
    /// <summary>
    /// Repairs a record that was read from a file: numbers that are no numbers, bounds, nested records, the lengths of
    /// arrays.
    /// </summary>
    public virtual void CheckValues()
    {
        FiniteNumbers.Repair(this);
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(this) is SaveDataBase nested)
                nested.CheckValues();
            else if (field.GetCustomAttribute<BoundedAttribute>() is { } bounds)
                CheckField(field, bounds.Min, bounds.Max);
        }
    }

    /// <summary>Makes an absent or short array up to its length. A longer one is left whole.</summary>
    protected static T[] CheckArray<T>(T[]? target, int currentCount, T fillValue)
    {
        target ??= [];
        return target.Length >= currentCount
            ? target
            : [.. target, .. Enumerable.Repeat(fillValue, currentCount - target.Length)];
    }

    /// <summary>The same, but an absent array starts as a copy of the defaults.</summary>
    protected static int[] CheckArray(int[]? target, int currentCount, int[] defaultArray, int fillValue) =>
        CheckArray(target ?? [.. defaultArray], currentCount, fillValue);

    void CheckField(FieldInfo field, float min, float max)
    {
        if (field.GetValue(this) is float real)
            field.SetValue(this, Maths.Clamp(real, min, max));
        else if (field.GetValue(this) is int whole)
            field.SetValue(this, Maths.Clamp(whole, int.CreateSaturating(min), int.CreateSaturating(max)));
    }
}
