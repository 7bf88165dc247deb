namespace Orvalis.Content.Ships;

/// <summary>The tradition a hull is built in, which picks its timber, bow and ornaments.</summary>
public enum ShipStyle
{
    Western,
    Fireship,
    Junk,
    Reaper,
}

/// <summary>The sail that a mast carries along the keel, abaft any square sails.</summary>
public enum ForeAndAft
{
    None,
    Gaff,
    Lateen,
    Battened,
}

/// <param name="Z">Where it is stepped.</param>
/// <param name="Height">From the deck to the truck.</param>
/// <param name="Yards">How many square sails it has room for. A fore-and-aft sail takes the place of the lowest.</param>
public sealed record Mast(float Z, float Height, int Yards = 0, ForeAndAft Sail = ForeAndAft.None)
{
    /// <summary>How far it leans aft for each unit of height.</summary>
    public float Rake { get; init; } = 0.035f;

    /// <summary>The foot of its fore-and-aft sail, as a share of its height.</summary>
    public float Boom { get; init; } = 0.45f;
}

/// <summary>The numbers from which a hull is built. The bow points along -z, port is +x, and a sailor is 0.06 tall.</summary>
public sealed record ShipDesign
{
    /// <summary>The hull's class, from 1.</summary>
    public required int Number { get; init; }
    public required string Name { get; init; }
    public ShipStyle Style { get; init; }

    /// <summary>The z of the forward end of the deck.</summary>
    public required float Bow { get; init; }

    /// <summary>The z of the after end of the deck.</summary>
    public required float Stern { get; init; }
    public required float Beam { get; init; }

    /// <summary>The main deck's height above the ship's origin. Boarders walk at exactly this height.</summary>
    public required float MainDeck { get; init; }

    /// <summary>The main deck's height above the water.</summary>
    public required float Freeboard { get; init; }

    /// <summary>The deck's rise over the main deck from bow to stern, straight between these points and level beyond.</summary>
    public (float Z, float Rise)[] Decks { get; init; } = [(0, 0)];

    /// <summary>How far the lines of the side curve up at the bow.</summary>
    public float Sheer { get; init; } = 0.028f;

    /// <summary>About 2 is a yacht's sharp bow and 4 a bluff one.</summary>
    public float Bluffness { get; init; } = 3.4f;

    /// <summary>The stern's width as a share of the beam.</summary>
    public float Transom { get; init; } = 0.76f;

    /// <summary>Guns on each side of the open deck.</summary>
    public required int DeckGuns { get; init; }

    /// <summary>Covered rows of guns under the main deck.</summary>
    public int GunDecks { get; init; }
    public int GunsPerDeck { get; init; }

    /// <summary>From bow to stern.</summary>
    public required Mast[] Masts { get; init; }

    /// <summary>How far the bowsprit reaches beyond the bow; 0 for none.</summary>
    public float Bowsprit { get; init; }
    public int Jibs { get; init; }
    public bool HasSpritsail { get; init; }

    public float Length => Stern - Bow;
    public Mast Mainmast => Masts.MaxBy(mast => mast.Height)!;
}
