namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A lesson holds the wind steady.</summary>
    public static bool isDisabledWindChanging;

    /// <summary>The sail setting that is ordered and the one in effect, from 0 to 1.</summary>
    public float Ship_TargetSpeed,
        Ship_CurrentSpeed;

    /// <summary>The rudder.</summary>
    public float Ship_RotationChange;

    /// <summary>The heading, in radians and in degrees.</summary>
    public float Ship_RotationCurr,
        Ship_RotationCurr360;
    public WindDirection? windDirection;
    public SailsController? sailsController;

    /// <summary>A junk's sails, with their furled and their set poses.</summary>
    public SceneObject[] ParusJunk = [],
        ParusJunkStartPos = [],
        ParusJunkFinPos = [];

    /// <summary>The sails, and their cloth form where the rig has one.</summary>
    public MeshRenderer? ParusesModel,
        ParusesModelCloth;

    /// <summary>Sails slowed, sails frozen, reload slowed.</summary>
    public bool debuf_P_slow,
        debuf_P_freez,
        debuf_C_reload;

    /// <summary>The octopus that holds the ship.</summary>
    public Octopus? OctoOnMe;

    /// <summary>The measured speed.</summary>
    public float Speed { get; set; }

    /// <summary>The shipyard shows the sails set whatever the speed.</summary>
    public bool AlwaysShowFullSails { get; set; }
}
