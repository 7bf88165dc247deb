namespace Orvalis.Game.Landing;

// What the scripted landings and the arena need of the controller: the fighters a script raises, the mission
// panels, the shore's sounds and the ship laid off the beach.
public sealed partial class Explore
{
    /// <summary>The way the ship lies off a landing's beach.</summary>
    const float MooredYaw = -95.5f;

    /// <summary>The keys found and the waves beaten, shown on the mission panel.</summary>
    public static int LandQwestWaves,
        LandQwestKeys;

    /// <summary>Which of the level's backdrops is in use.</summary>
    public static int LocationBG_Type;

    /// <summary>Every bush of the level that a blow or a burst can clear.</summary>
    public static FoliageDestr[] AllFoliageDestr = [];

    /// <summary>The arena's panel, with its points and the wave being fought.</summary>
    public SceneObject? arenaUI;
    public Label? arenaPointsText,
        arenaTimeLeftText;

    /// <summary>The treasure mission's totem panel, and the mission panel with its title, text and counter.</summary>
    public SceneObject? Totems,
        LandQwestWin;

    /// <summary>The surf, turned down while the captain is ashore.</summary>
    public SoundSource? SeaAmbient;

    public SceneObject? ArenaUI
    {
        get => arenaUI;
        set => arenaUI = value;
    }

    public Label? ArenaPointsText
    {
        get => arenaPointsText;
        set => arenaPointsText = value;
    }

    public Label? ArenaTimeLeftText
    {
        get => arenaTimeLeftText;
        set => arenaTimeLeftText = value;
    }

    /// <summary>Lays the player's ship still at the world's origin, off the beach, while the captain is ashore.</summary>
    public static void MoorShipOffShore()
    {
        var ship = V_Core.MyShip;
        if (ship == null)
            return;
        ship.Owner.Position = Vector3.Zero;
        ship.MustBeHere = ship.PrevMustBeHere = Vector3.Zero;
        if (ship.Owner.Find<RigidBody>() is { } body)
            body.IsKinematic = true;
        if (ship.Owner.Find<CapsuleCollider>() is { } hull)
            hull.Enabled = false;
        ship.Enabled = false;
        // Out of the swell: the hull stands upright, as it is built.
        ship.MyNewVisualTransform?.LocalRotation = Quaternion.Identity;
        ship.Owner.Rotation = Quaternion.FromEuler(0, MooredYaw, 0);
    }

    /// <summary>The shore's sounds replace the sea's and the boarding's.</summary>
    public void SoundsOfTheShore()
    {
        JungleSound?.Play();
        SeaAmbient?.Volume = 0.11f;
        BoardingSound?.Stop();
    }

    /// <summary>The sea HUD's compass, title and pickup have no place ashore.</summary>
    public static void HideSeaMarks()
    {
        var hud = NEW_UI_aditional.singletne;
        hud.UI_Compass.Active = false;
        hud.UI_top_title_parent.Owner.Active = false;
        hud.UI_fight_pickup.Active = false;
    }

    /// <summary>Refreshes the list of every fighter on stage.</summary>
    public static void GatherFighters() => AllEnemOrAllay = [.. Stage.All<Skeleton>()];
}
