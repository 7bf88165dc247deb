namespace Orvalis.Game.Ships;

/// <summary>The hub that spawns every ship and the effects of battle, and holds what they all share.</summary>
public sealed partial class V_Core : Component
{
    public static V_Core MySelf { get; private set; } = null!;

    /// <summary>The player's ship. Compares <c>== null</c> until the first load has spawned it.</summary>
    public static Ship MyShip { get; private set; } = null!;

    /// <summary>The hull that the player's ship was last built with.</summary>
    public static int LAST_VALUE;

    /// <summary>The firing cone of every ship but the player's, and of gun towers.</summary>
    public required Template _Telegraph;

    /// <summary>The bars and signs over a ship; see <see cref="Ship.MarkerPart"/>.</summary>
    public required Template Marker;

    /// <summary>The ring laid round a town on the sea.</summary>
    public Template? TownArea;

    /// <summary>The number that rises over a fighter on foot when it is hurt.</summary>
    public Template? HPDamage;

    /// <summary>The materials of hull and deck, by paint.</summary>
    public required Material[] Ship_Cases_Mtrl,
        Ship_Deck_Mtrl;

    /// <summary>The two sheets of flags, and the frames of a flying flag.</summary>
    public required Material[] Ship_Flags_Mtrl;
    public required Mesh[] Anim;

    /// <summary>The chart held up on deck, for the first three maps.</summary>
    public required Material MapSmall0,
        MapSmall1,
        MapSmall2;

    /// <summary>The artefacts' models on deck, by kind less one.</summary>
    public required Template[] Pref_Artefacts;

    /// <summary>The balls, by the ammunition's number. Bow and stern guns fire the second.</summary>
    public required Template[] AllSnarTypeList;

    /// <summary>What artefacts send out: a strike that lands later, a meteor, a shard of ice, the octopus.</summary>
    public required Template DelayAttak,
        Meteor,
        IceRain,
        Octopus;

    /// <summary>The glow of the healing and reloading artefacts, and of a shield that is hit.</summary>
    public required Template FastRepair_Pref,
        FastRELOADER_Pref,
        HitFX_Shield;

    /// <summary>Cannon shots, artefacts' shots, balls striking, and canvas being set.</summary>
    public required SoundClip[] Shooting,
        CustomShooting,
        Hit,
        DeployingSails;
    public required SoundClip IceRainSound,
        Healer,
        AlarmBell;

    /// <summary>The phase of the crew figures' sway.</summary>
    float Rotor1;

    /// <summary>The loot tables.</summary>
    public TowarLootLoad TowarLootLoad => ShipListLoader.SingletoneEnemy.LootTables;

    /// <summary>The deck chart of a map, if the hub holds one.</summary>
    public Material? DeckChart(int map) =>
        map switch
        {
            0 => MapSmall0,
            1 => MapSmall1,
            2 => MapSmall2,
            _ => null,
        };

    protected override void SetUp() => MySelf = this;

    protected override void Step()
    {
        CountDown(ref AlarmBellT);
        CountDown(ref OneColisSound);
        CountDown(ref TeamTimer);
        SwayFigures();
    }

    static void CountDown(ref float seconds)
    {
        if (seconds > 0)
            seconds -= Clock.Delta;
    }

    void SwayFigures()
    {
        const int Reach = 3;
        Rotor1 = Maths.Wrap(Rotor1 + Clock.Delta, Q_math.PI2);
        for (int figure = 0; figure < PFX_Officers.angle.Length; figure++)
        {
            int sway = Maths.RoundToInt(15 * Q_math.RADcos(Rotor1 + 35 * figure));
            int rest = figure % 5;
            PFX_Officers.angle[figure] = Maths.Clamp(sway, rest - Reach, rest + Reach);
        }
    }
}
