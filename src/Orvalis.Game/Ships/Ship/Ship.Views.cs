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
    public Light? MyNightLight;
    public ParticleSystem? MyNightLightsPFX;

    public void SetShipView(ViewType type) => NotBuilt.Yet();

    public void InitCameraStacking() => NotBuilt.Yet();
}
