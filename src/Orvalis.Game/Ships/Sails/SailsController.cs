namespace Orvalis.Game.Ships;

/// <summary>Shows a ship's sail setting on her rig.</summary>
public abstract class SailsController : Component
{
    /// <summary>Whether the canvas may flutter.</summary>
    public bool WindAllowed { get; protected set; }

    /// <param name="value">From 0, furled, to 1, all set.</param>
    public abstract void SetSails(float value);
}
