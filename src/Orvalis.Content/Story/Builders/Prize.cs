namespace Orvalis.Content.Story;

/// <summary>Something that a story gives or takes: the type and the numbers of the action that does it.</summary>
public sealed record Prize(CommandTypes Type, int[] Values)
{
    public const int Everyone = -1;

    static readonly Lazy<Dictionary<string, int>> Indexes = new(() =>
        TowarListLoad.GetTovars().DistinctBy(item => item._ID).ToDictionary(item => item._ID, item => item._SysIndex)
    );

    /// <summary>Goods or money, which the event window shows as a reward.</summary>
    public bool IsItem => Type == CommandTypes.ChangeItemAmount;

    /// <summary>An item's catalogue index or money's code, and how much of it.</summary>
    public int Code => IsItem ? Values[0] : throw new InvalidOperationException($"{Type} is neither goods nor money.");
    public int Count => Values[1];

    public static Prize Item(int code, int count) => new(CommandTypes.ChangeItemAmount, [code, count]);

    public static int IndexOf(string item) =>
        Indexes.Value.TryGetValue(item, out int index)
            ? index
            : throw new ArgumentException($"There is no item {item}.");

    /// <summary>The same goods or money going the other way.</summary>
    public static Prize operator -(Prize prize) => Item(prize.Code, -prize.Count);
}
