namespace Orvalis.Game.Core;

/// <summary>A changeable pair, for the lists that content sets on components.</summary>
[Copied]
public class KeyValuePairClass<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key { get; set; } = key;
    public TValue Value { get; set; } = value;
}
