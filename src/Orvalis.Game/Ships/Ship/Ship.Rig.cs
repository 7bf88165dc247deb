namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float WindCheckSeconds = 3;

    /// <summary>Square sails are shown half set from the helm, so that the helmsman sees past them.</summary>
    const float HelmSailShare = 0.47f;

    public SailsController? sailsController;

    /// <summary>A junk's sails. The first child of each draws it.</summary>
    public SceneObject[] ParusJunk = [];

    /// <summary>The sails, and what makes them belly where the rig has that.</summary>
    public MeshRenderer? ParusesModel;
    public SailCloth? ParusesModelCloth;
    public MeshRenderer? ParusesRenderer => ParusesModel;

    /// <summary>The lamp that only the player's ship has, and every ship's lanterns.</summary>
    public Light? MyNightLight;
    public ParticleSystem? MyNightLightsPFX;

    /// <summary>Seconds until the cloth is told of the wind again.</summary>
    float WindFreq;

    /// <summary>The shipyard shows the sails set whatever the speed.</summary>
    public bool AlwaysShowFullSails { get; set; }

    public bool IsJunk() => ParusJunk.Length > 0;

    /// <summary>Shows the sail setting on the rig.</summary>
    public void SailsRefresh()
    {
        float setting = AlwaysShowFullSails ? 1 : Ship_CurrentSpeed;
        if (Auto_camera.FirstPerson && !IsJunk())
            setting *= HelmSailShare;
        if (sailsController != null)
            sailsController.SetSails(setting);
    }

    /// <summary>Now and then turns the cloth to the wind, and lights or puts out the lanterns.</summary>
    void UpdateSails()
    {
        WindFreq -= Clock.Delta;
        if (WindFreq >= 0)
            return;

        WindFreq = WindCheckSeconds;
        if (ParusesModelCloth != null)
            BlowOnCloth(ParusesModelCloth);

        bool night = SavesManager.Profile.map.IsNightTime();
        SetEmitting(MyNightLightsPFX, night);
        if (MyNightLight != null)
            MyNightLight.Enabled = night;
    }

    void BlowOnCloth(SailCloth mainCloth)
    {
        const float Strength = 10;
        const float Slant = 15;
        float angle = GetWindDirection() - Slant;
        mainCloth.Wind = new Vector3(Q_math.GRADsin(angle), 0, Q_math.GRADcos(angle)) * Strength;
        foreach (var sail in ParusJunk)
            if (sail.FindInTree<SailCloth>() is { } cloth)
                cloth.Wind = mainCloth.Wind;
    }

    /// <summary>Canvas flogs the more, the less it draws.</summary>
    void FlutterSails(float offWind)
    {
        if (ParusesModel == null)
            return;

        float flogging = 1.1f - MathF.Abs(offWind) / 180 * 0.5f;
        float force = Maths.Clamp(2 * flogging, 1, IsJunk() ? 1.5f : 2.2f);
        bool allowed = sailsController == null || sailsController.WindAllowed;
        Flutter(ParusesModel.OwnMaterial, allowed, force);
        foreach (var sail in ParusJunk)
            Flutter(sail.Child(0).Get<MeshRenderer>().OwnMaterial, allowed, force);
        if (!IsJunk())
            ParusesModel.OwnMaterial.Belly = Maths.Clamp(flogging, 1, 1.7f);
    }

    static void Flutter(Material canvas, bool allowed, float force) =>
        (canvas.AllowsWind, canvas.WindForce) = (allowed, force);
}
