namespace Orvalis.Game.WorldMap;

/// <summary>
/// The marker of another player's ship in a shared sea. It glides to each reported place within a second, stands still
/// while reports pause, and is gone when they have stopped for a while.
/// </summary>
public sealed class MapShip : Component
{
    /// <summary>Seconds over which a report is reached, counted down in halves.</summary>
    public const float SyncSeconds = 0.5f;

    /// <summary>Farther than this, in map units, the marker jumps instead of gliding.</summary>
    public const float JumpDistance = 0.7f;

    const float StaleFloor = -3,
        StaleLimit = -2.8f,
        StaleRate = 0.5f;

    static readonly Colour Friendly = Colour.Bytes(0, 86, 255),
        Hostile = Colour.Bytes(255, 58, 0);

    /// <summary>The remote ship's network identity.</summary>
    public int UniquieID;

    /// <summary>The ship's faction; 100 and more is hostile. The colour was last set for <see cref="WasFraction"/>.</summary>
    public int Fraction,
        WasFraction;

    /// <summary>The remote player is on the map rather than at sea.</summary>
    public bool OwnerOnMap;

    public WorldText? PlayerName;

    /// <summary>The flags that the marker flies: the sender's own faction, as it sent it.</summary>
    public SpriteRenderer[] FlagImages = [];

    /// <summary>The glide from the place and angle of the last report but one to those of the last.</summary>
    public Vector3 OSM_PrevMustBeHere,
        OSM_MustBeHere;
    public float OSM_PrevMustBeRotation,
        OSM_MustBeRotation;

    /// <summary>Time left of the glide; below zero it counts how stale the reports are.</summary>
    public float OSM_SyncTime;

    /// <summary>Takes a report of where the remote ship is, in world units, and of her heading.</summary>
    public void Report(Vector3 worldPosition, float heading, bool onMap)
    {
        OwnerOnMap = onMap;
        OSM_PrevMustBeHere = Owner.Position;
        OSM_MustBeHere = worldPosition / NewGlobalMap.SCALE_COORD;
        OSM_PrevMustBeRotation = Owner.LocalEuler.Z;
        OSM_MustBeRotation = 180 - heading;
        OSM_SyncTime = SyncSeconds;
    }

    /// <summary>Flies a faction's flag; a number that names no flag shows none.</summary>
    public void ShowFlag(int faction)
    {
        var flags = NewGlobalMap.singletone.FractionFlags;
        bool known = faction >= 0 && faction < flags.Length;
        foreach (var image in FlagImages)
        {
            image.Enabled = known;
            if (known)
                image.Sprite = flags[faction];
        }
    }

    protected override void Step()
    {
        if (Fraction != WasFraction)
        {
            WasFraction = Fraction;
            if (Owner.Find<SpriteRenderer>() is { } sprite)
                sprite.Colour = Fraction < 100 ? Friendly : Hostile;
        }
        if (OSM_SyncTime >= 0)
            Glide(Math.Clamp(1 - 2 * OSM_SyncTime, 0, 1));
        Q_math.Fade(ref OSM_SyncTime, StaleFloor, StaleRate);
        if (OSM_SyncTime <= StaleLimit)
            Owner.Destroy();
    }

    void Glide(float t)
    {
        if (OSM_PrevMustBeRotation != OSM_MustBeRotation)
            Owner.LocalEuler = new(0, 0, Maths.LerpAngle(OSM_PrevMustBeRotation, OSM_MustBeRotation, t));
        if (OSM_PrevMustBeHere != OSM_MustBeHere)
        {
            if (Vector3.Distance(OSM_PrevMustBeHere, OSM_MustBeHere) > JumpDistance)
                OSM_PrevMustBeHere = OSM_MustBeHere;
            Owner.Position = OSM_PrevMustBeHere + (OSM_MustBeHere - OSM_PrevMustBeHere) * t;
        }
    }

    protected override void OnDestroy() => Ship.RecalcMapShipList(gone: Owner);
}
