using System.Reflection;

namespace Orvalis.Playtest.Running;

/// <summary>Finds scenarios, benches, checks and moves by their attributes, so that adding one is adding a file.</summary>
static class Registry
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>In a stable order.</summary>
    public static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>()
        where T : Attribute =>
        typeof(Registry)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(AnyStatic))
            .OrderBy(NameOf, StringComparer.Ordinal)
            .SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (method, mark)));

    /// <summary>A name by which another process finds the same method.</summary>
    public static string NameOf(MethodInfo method) =>
        method.IsStatic
            ? $"{method.DeclaringType!.FullName}:{method.Name}"
            : throw new ArgumentException("Another process can only be given a static method, not a lambda.");

    public static Func<Player, Task> Script(string name)
    {
        var parts = name.Split(':');
        var type = typeof(Registry).Assembly.GetType(parts[0], throwOnError: true)!;
        return type.GetMethod(parts[1], AnyStatic, [typeof(Player)])!.CreateDelegate<Func<Player, Task>>();
    }
}
