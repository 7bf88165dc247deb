namespace Orvalis.Game.Landing;

/// <summary>The objects of the captain on foot that the rules move, show and hide. Content builds them.</summary>
public sealed class HeroRig
{
    /// <summary>The hero's root: it stands on the ground and faces the camera's yaw.</summary>
    public required SceneObject Root { get; init; }
    public required RigidBody Body { get; init; }
    public required CapsuleCollider Capsule { get; init; }

    /// <summary>The body's pivot under the root, turned for walking sideways and backwards.</summary>
    public required SceneObject SubRot { get; init; }

    /// <summary>The figure itself, which rays leave out while they look for what is in front of the camera.</summary>
    public required SceneObject Model { get; set; }

    /// <summary>Layer 0 the whole body; layer 1 the upper body, for the sword and the pistol.</summary>
    public required Animator Animator { get; set; }

    public required SceneObject Sword { get; set; }
    public SceneObject? Pistol { get; set; }
    public SceneObject? Lantern { get; set; }

    /// <summary>The points along the blade that hurt what they sweep through while a blow is on.</summary>
    public required SceneObject[] SwordDamageGroups { get; set; }

    /// <summary>The camera on foot, hung under the hero.</summary>
    public required Q_camera CameraRig { get; init; }

    /// <summary>The land HUD.</summary>
    public required SceneObject Hud { get; init; }

    /// <summary>The hero's hit points, 0 to 100.</summary>
    public required Slider Health { get; init; }

    /// <summary>The sight in the middle of the screen, which turns green on a locked foe.</summary>
    public required Image Target { get; init; }

    /// <summary>The parry's sparks on each captain's blade, the man's and the woman's.</summary>
    public ParticleSystem? BlockSparks { get; init; }
    public ParticleSystem? WOM_BlockSparks { get; init; }

    /// <summary>The man's sword: while it shows, the parry strikes his sparks, else the woman's.</summary>
    public SceneObject? Rapire { get; init; }

    /// <summary>The ring on the pistol's button that pulses while a foe is held in view.</summary>
    public LandPistolGreen? PistolReady { get; init; }

    /// <summary>Windows of the landing that need the cursor: the choice of pistol and of captain.</summary>
    public SceneObject? PistolsPanel { get; init; }
    public SceneObject? CaptainSwitch { get; init; }

    public SceneObject? StrikeButton { get; init; }
    public SceneObject? GuardButton { get; init; }
    public SceneObject? ShootButton { get; init; }
    public SceneObject? CannonButton { get; init; }
    public SceneObject? ForcesBar { get; init; }

    /// <summary>The share of a boarding's strength on the player's side, 0 to 1.</summary>
    public Slider? ForcesSlider { get; init; }
    public Label? QuestTitle { get; init; }
    public Label? QuestDescribe { get; init; }
    public Label? QuestCounterTitle { get; init; }

    /// <summary>The two captains the player may walk as: the man, who is the one ashore at first, and the woman.</summary>
    public CaptainModel? PersMen { get; init; }
    public CaptainModel? PersWoman { get; init; }

    /// <summary>The two captains' bodies, and the clothes each wears among the living and for a ship of the dead.</summary>
    public CaptainMesh? manCaptainMesh { get; init; }
    public CaptainMesh? womanCaptainMesh { get; init; }
    public CaptainMaterials? manCaptainMat { get; init; }
    public CaptainMaterials? zombieManCaptainMat { get; init; }
    public CaptainMaterials? womanCaptainMat { get; init; }
    public CaptainMaterials? zombieWomanCaptainMat { get; init; }

    /// <summary>Where the pistol cards are laid, and the card that each pistol in the hold gets.</summary>
    public SceneObject? PistolCards { get; init; }
    public Template? UI_PistolSelectPrefab { get; init; }

    /// <summary>The parts of the land HUD hidden while the captain is being chosen.</summary>
    public SceneObject[] HideShow { get; init; } = [];

    /// <summary>The reload fills and the icons of the pistol and of the ship's guns.</summary>
    public Image? UI_ShootReload { get; init; }
    public Image? UI_ShootIcon { get; init; }
    public Image? CannonReload { get; init; }
    public Image? CannonIcon { get; init; }
}

/// <summary>One captain's figure, with the weapons it carries.</summary>
public sealed record CaptainModel(
    SceneObject Model,
    Animator Animator,
    SceneObject Sword,
    SceneObject? Pistol,
    SceneObject[] SwordDamageGroups,
    SceneObject? Lantern
);

/// <summary>A captain's body, which puts on one set of clothes at a time.</summary>
public sealed class CaptainMesh(Action<CaptainMaterials> putOn)
{
    /// <summary>The set the body wears; none until it is first dressed.</summary>
    public CaptainMaterials? materials { get; private set; }

    public void Wear(CaptainMaterials set)
    {
        materials = set;
        putOn(set);
    }
}

/// <summary>One set of a captain's clothes: what it is made of is the content's own.</summary>
public abstract class CaptainMaterials { }
