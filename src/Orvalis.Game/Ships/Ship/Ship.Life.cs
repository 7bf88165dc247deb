namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const string DefaultTowerType = "SYS_fort_tow";
    const float PrecisionWithoutType = 50;

    /// <summary>How far round the player, in radians, each ship takes her station from the one before.</summary>
    const float StationSpacing = 0.4f;

    /// <summary>The station of the ship that started last.</summary>
    static float positionAround;

    protected override void SetUp()
    {
        SetUpModel();
        Otbros = new float[Canons.Length];
        MyShootPointCount = MyShootPoints.ChildCount / 2;
        ArtefUseTimer = Rng.Range(5f, 22f);
        AutoScanTimer = Rng.Range(0f, 3f);
        RadialTarget = Rng.Range(0, Q_math.PI2);
        TakeConfiguration();
        SetUpAfflictions();
        foreach (var points in (ReadOnlySpan<SceneObject?>)[MyShootTargets, MyShootPoints, ArtefactPlacingGO])
            KeepUnseen(points);
    }

    protected override void OnEnable() => Q_Localization.LanguageChanged += OnLanguageChanged;

    /// <summary>Runs after whoever spawned the ship has given her a role, a type and a look.</summary>
    protected override void Start()
    {
        rigidBody = Owner.Find<RigidBody>();
        if (Owner.Find<Buoyancy>() is { } buoyancy)
            buoyancy.correction_enabled = true;
        PutHullsOnTheirLayer();
        TakeSides();

        if (is_Me)
            FitOutForPlayer();
        else
            FitOutForOthers();
        SetShipView(ViewType.Default);
        ShootPrecission_z = ParamsLink is null ? PrecisionWithoutType : ParamsLink.Base_Precission;
        mypositionAround = positionAround = Maths.Wrap(positionAround + StationSpacing, Q_math.PI2);
        BindZones();
        if (!IsTower)
            SailsRefresh();

        if (!is_Me && !is_Preview)
            CreateMarker();
        RefreshShipDamageView();
        RecalcShipList();
        SetEmitting(MyNightLightsPFX, emitting: false);
        if (is_Me)
            BecomeCameraSubject();
        if (is_AI && !is_PlayerAI)
            LoadArtefacts();
        RollLoot();
        Ship_RotationCurr360 = Owner.Euler.Y;
    }

    protected override void OnDisable() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    protected override void OnDestroy() => DesroyObj();

    /// <summary>
    /// Takes along what belongs to the ship without hanging under her, then asks for the memory of her many parts
    /// back at once, in the background, so that no later frame pays for it.
    /// </summary>
    void DesroyObj()
    {
        DiscardZones();
        Discard(CaseDET);
        foreach (var ball in canonBallsLeft.Concat(canonBallsRight))
            Discard(ball);
        RecalcShipList();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Mere places must be active to be of use, but whatever marks them is not drawn.</summary>
    static void KeepUnseen(SceneObject? points)
    {
        if (points == null)
            return;
        points.Active = true;
        foreach (var point in points.Children)
            if (point.Find<Renderer>() is { } mark)
                mark.Enabled = false;
    }

    void SetUpModel()
    {
        var holder = Owner.Child(0);
        MyNewVisualTransform = IsTower ? null : holder;
        MyVisualTransform = IsTower || holder.ChildCount == 0 ? holder : holder.Child(0);
        if (CaseDET == null)
            return;

        (DetailCaseCoord, DetailCaseRot) = (CaseDET.LocalPosition, CaseDET.LocalRotation);
        if (PaintParts.Length == 0 && CaseIndex > 0)
            PaintParts = FindPaintParts(CaseLOD, CaseDET);
        if (WithCollisionsOrRigid.Length == 0 && CaseIndex > 0)
            WithCollisionsOrRigid = [.. CaseDET.AllInTree<Collider>(includeInactive: true).Select(part => part.Owner)];
    }

    /// <summary>A location names the type of a tower or monster just before it creates it.</summary>
    void TakeConfiguration()
    {
        if (Location_Load.ReconfigCreatures.Length > 1)
            (Sys_config, Location_Load.ReconfigCreatures) = (Location_Load.ReconfigCreatures, "");
        if (!IsTower)
            return;

        string id = Sys_config.Length > 1 ? Sys_config : DefaultTowerType;
        if (ShipListLoader.SingletoneEnemy.ShipParams.FindLast(type => type.ID == id) is { } found)
            (ParamsLink, LootLink) = (found, found.ShipLoot);
    }
}
