namespace Orvalis.Game.Landing;

public sealed partial class Explore
{
    /// <summary>The way back to the ship, laid on deck once a boarding is won.</summary>
    public Template? ExitAreaPref;

    /// <summary>The sounds that go on around the captain ashore, and on a deck in a fight.</summary>
    public SoundSource? JungleSound,
        BoardingSound;
}
