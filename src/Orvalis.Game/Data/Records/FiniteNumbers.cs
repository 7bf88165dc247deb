using System.Reflection;

namespace Orvalis.Game.Data;

/// <summary>
/// A file may say NaN or Infinity where a number belongs, and no clamp stops such a value: it would pass on into
/// everything that is computed from it, and be saved again. It takes the value that a new record has in its place.
/// </summary>
public static class FiniteNumbers
{
    /// <summary>Gives every public floating-point field of the record that is not finite its value in a new record.</summary>
    /// <returns>Whether anything had to be repaired.</returns>
    public static bool Repair(object record)
    {
        object? fresh = null;
        bool repaired = false;
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            bool finite = field.GetValue(record) switch
            {
                float single => float.IsFinite(single),
                double number => double.IsFinite(number),
                _ => true,
            };
            if (finite)
                continue;
            fresh ??= New(record.GetType());
            field.SetValue(record, fresh is null ? Activator.CreateInstance(field.FieldType) : field.GetValue(fresh));
            EngineLog.Warning($"{record.GetType().Name}.{field.Name} was not a number and takes its default");
            repaired = true;
        }
        return repaired;
    }

    // A record without a constructor of no arguments has no defaults of its own beyond zero.
    static object? New(Type type) =>
        type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes)
            ?.Invoke(null);
}
