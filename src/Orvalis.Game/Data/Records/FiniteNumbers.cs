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
            // A number too large for its field reads as infinite.
            string? fault = field.GetValue(record) switch
            {
                float single when float.IsNaN(single) => "not a number",
                double number when double.IsNaN(number) => "not a number",
                float single when float.IsInfinity(single) => "out of range",
                double number when double.IsInfinity(number) => "out of range",
                _ => null,
            };
            if (fault is null)
                continue;
            fresh ??= New(record.GetType());
            field.SetValue(record, fresh is null ? Activator.CreateInstance(field.FieldType) : field.GetValue(fresh));
            EngineLog.Warning($"{record.GetType().Name}.{field.Name} was {fault} and takes its default");
            repaired = true;
        }
        return repaired;
    }

    // A record without a constructor of no arguments has no defaults of its own beyond zero.
    static object? New(Type type) =>
        type.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes)
            ?.Invoke(null);
}
