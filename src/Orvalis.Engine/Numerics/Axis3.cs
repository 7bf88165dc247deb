namespace Orvalis.Engine.Numerics;

/// <summary>One of the three axes; its number is its place in a vector.</summary>
public enum Axis3
{
    X,
    Y,
    Z,
}
