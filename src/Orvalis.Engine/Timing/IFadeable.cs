namespace Orvalis.Engine.Timing;

/// <summary>Something drawn that can be faded in and out.</summary>
public interface IFadeable
{
    /// <summary>From 0 (unseen) to 1 (solid).</summary>
    float Alpha { get; set; }
}
