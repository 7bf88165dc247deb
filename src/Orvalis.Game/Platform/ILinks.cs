namespace Orvalis.Game.Platform;

/// <summary>The player's web browser.</summary>
public interface ILinks
{
    /// <summary>Opens an http or https address. Anything else is refused, since it could name a program.</summary>
    void Open(string address);
}
