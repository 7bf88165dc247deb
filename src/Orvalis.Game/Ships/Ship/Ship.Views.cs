namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    public enum ViewType
    {
        Zoom = -1,
        Default,
        FirstPerson,
        Boarding,
        CaptainSkills,
    }

    /// <summary>The layer of hulls and sails, and that of what the player's spyglass must not show.</summary>
    public const int HullLayer = 14,
        PlayerPartsLayer = 1;

    const float ZoomAfterBoarding = 2.2f;

    /// <summary>The plain hull, the detailed hull and the detailed masts.</summary>
    public SceneObject? CaseLOD,
        CaseDET,
        CaseDET_Macht;

    /// <summary>Where the model's bounds are taken from, when it is not the detailed hull.</summary>
    public Renderer? mainRenderer;

    /// <summary>The objects that carry the detailed hull's colliders.</summary>
    public SceneObject[] WithCollisionsOrRigid = [];

    /// <summary>Cinematic cameras: four to port, four to starboard, then close-ups of bow, sails, flag and hull.</summary>
    public Camera[] LeftRightDamageCamera = [];

    /// <summary>What the sea camera follows, and where the captain's eyes are.</summary>
    public SceneObject? CameraOffsetGO,
        FirstPersonCampos;

    /// <summary>The captain on deck, and his wheel.</summary>
    public SceneObject? PirateOnShip,
        Wheel;

    /// <summary>The chart held up in first person, the ship's point on it, and how far it has slid into view.</summary>
    public SceneObject? MapFP,
        MapPointFP;
    public float ShowHide;

    /// <summary>The letters of the compass on deck: north, south, west, east.</summary>
    public WorldText[] Compass = [];

    /// <summary>Where the detailed hull sits while it is attached.</summary>
    Vector3 DetailCaseCoord;
    Quaternion DetailCaseRot;

    public Bounds? ModelBounds =>
        IsTower && DestructibleHolder != null ? DestructibleHolder.Find<Renderer>()?.Bounds
        : mainRenderer != null ? mainRenderer.Bounds
        : CaseDET != null ? CaseDET.Find<Renderer>()?.Bounds
        : null;

    public void SetShipView(ViewType viewType)
    {
        SetRigLayer(viewType == ViewType.Zoom ? PlayerPartsLayer : HullLayer);
        if (is_Me && windDirection != null)
            windDirection.Enabled = !Explore.AbordageMode && !Explore.ExploreMode;

        ShowHull(viewType);
        ShowDeck(viewType);
        ShowCrewRing(viewType);
        if (viewType != ViewType.Zoom)
        {
            ShowTrimmings(viewType);
            ShowSeaControls(viewType);
        }
        if (viewType == ViewType.Boarding)
            HeaveTo();
        if (is_Me && Q_camera.CurCamera != null)
            AdjustCamera(Q_camera.CurCamera, viewType);
        if (is_Preview)
            HideDecorations();
    }

    /// <summary>Keeps all below an object out of the spyglass, but for the hulls and the rig.</summary>
    public void changeLayer(SceneObject go)
    {
        foreach (var child in go.Children)
            child.SetLayerOfTree(PlayerPartsLayer);
        PutHullsOnTheirLayer();
    }

    static void SetLayer(SceneObject? part, int layer)
    {
        if (part != null)
            part.Layer = layer;
    }

    void PutHullsOnTheirLayer()
    {
        SetLayer(CaseLOD, HullLayer);
        SetLayer(CaseDET, HullLayer);
        SetRigLayer(HullLayer);
    }

    void SetRigLayer(int layer)
    {
        SetLayer(CaseDET_Macht, layer);
        if (ParusesModel != null)
            ParusesModel.Owner.Layer = layer;
    }

    void ShowHull(ViewType view)
    {
        Show(CaseLOD, view == ViewType.Default);
        Show(CaseDET_Macht, view is ViewType.Boarding or ViewType.CaptainSkills);
        if (view != ViewType.CaptainSkills)
            SetDeckSolid(present: view is ViewType.FirstPerson or ViewType.Boarding, solid: view == ViewType.Boarding);
        if (CaseDET == null)
            return;

        // Off the ship, the detailed hull's many parts do not have to follow her every move.
        bool attached = view is not (ViewType.Default or ViewType.Zoom);
        CaseDET.Active = attached;
        CaseDET.Parent = attached ? MyVisualTransform : Owner.Parent;
        if (attached)
            (CaseDET.LocalPosition, CaseDET.LocalRotation) = (DetailCaseCoord, DetailCaseRot);
    }

    void SetDeckSolid(bool present, bool solid)
    {
        foreach (var part in WithCollisionsOrRigid)
        {
            part.Active = present;
            if (!present)
                continue;
            if (part.Find<Collider>() is { } collider)
                collider.Enabled = solid;
            if (part.Find<RigidBody>() is { } body)
                body.IsKinematic = !solid;
        }
    }

    void ShowDeck(ViewType view)
    {
        ShowAll(LootChests, view == ViewType.Boarding && !is_Me);
        ShowAll(ArtefactGO, view is not (ViewType.Boarding or ViewType.Zoom));
        Show(FirstPersonCampos, view is ViewType.FirstPerson or ViewType.CaptainSkills);
        Show(PirateOnShip, view == ViewType.CaptainSkills);
        if (view is not (ViewType.Default or ViewType.Zoom))
            Show(MapFP, view == ViewType.FirstPerson);
    }

    void ShowCrewRing(ViewType view)
    {
        if (view == ViewType.Zoom && !is_Preview)
        {
            AllowOffixerSprite |= CaseDET != null;
            return;
        }
        AllowOffixerSprite = view == ViewType.Default && !is_Preview;
        Show(Officers1, AllowOffixerSprite);
    }

    /// <summary>Lights and decorations that would be in the way from close by.</summary>
    void ShowTrimmings(ViewType view)
    {
        Show(MyNightLightsPFX, view == ViewType.Default);
        if (view == ViewType.Default && !is_Me)
            return;

        foreach (var renderer in PartsOf<Renderer>(Decor_BORT))
            renderer.Enabled = view is ViewType.Default or ViewType.CaptainSkills;
        foreach (var aura in PartsOf<ParticleSystem>(Decor_AURA))
            aura.IsEmitting = view == ViewType.Default;
    }

    static IEnumerable<T> PartsOf<T>(SceneObject[] decorations)
        where T : Component =>
        decorations.Where(item => item != null).SelectMany(item => item.AllInTree<T>(includeInactive: true));

    void ShowSeaControls(ViewType view)
    {
        var controls = NewControlling.singletone;
        if (is_Me || view != ViewType.Default)
            controls.shturwal.Active = view == ViewType.Default && SavesManager.Instance.Settings.wheelEnabled;
        if (is_Me || view == ViewType.Boarding)
            controls.ArefactBlock.Active = view != ViewType.Boarding;
    }

    /// <summary>Takes in all sail, on both ships of a boarding.</summary>
    void HeaveTo()
    {
        NewControlling.singletone.SetParusSpeed(0);
        NewControlling.singletone.Set_spd_Icon(0);
        Ship_CurrentSpeed = Ship_TargetSpeed = 0;
        if (UnderAbordage != null)
            UnderAbordage.Ship_CurrentSpeed = UnderAbordage.Ship_TargetSpeed = 0;
    }

    void AdjustCamera(Q_camera rig, ViewType view)
    {
        if (view == ViewType.Default)
        {
            if (UnderAbordage != null)
                rig.Zoom = rig.Zoom_targ = ZoomAfterBoarding;
            rig.Steady();
            rig.Rot_Y = rig.Targ_Rot_Y = 0;
        }
        rig.Set3Dsettings();
    }
}
