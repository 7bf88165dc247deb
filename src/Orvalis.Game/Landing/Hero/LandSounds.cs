namespace Orvalis.Game.Landing;

/// <summary>The sounds of fighting on foot. Each set is played by a clip drawn from it at random.</summary>
public sealed class LandSounds
{
    public SoundClip[] Footstep { get; init; } = [];
    public SoundClip[] FootstepStone { get; init; } = [];
    public SoundClip[] FootstepSand { get; init; } = [];
    public SoundClip[] FootstepBridge { get; init; } = [];
    public SoundClip[] FootstepBoarding { get; init; } = [];
    public SoundClip[] SwordHit { get; init; } = [];
    public SoundClip[] SwordWhoos { get; init; } = [];
    public SoundClip[] BlockHit { get; init; } = [];
    public SoundClip[] Hurt { get; init; } = [];
    public SoundClip[] HurtWoman { get; init; } = [];
    public SoundClip[] Might { get; init; } = [];
    public SoundClip[] MightWoman { get; init; } = [];
    public SoundClip[] Explosions { get; init; } = [];
    public SoundClip[] SkelIdle { get; init; } = [];
    public SoundClip[] SkelHrrr { get; init; } = [];
    public SoundClip[] SkelDestroy { get; init; } = [];
    public SoundClip[] SkelStep { get; init; } = [];
    public SoundClip[] Shots { get; init; } = [];
    public SoundClip[] BulletHits { get; init; } = [];
    public SoundClip[] CrabStrike { get; init; } = [];
    public SoundClip[] Spawn { get; init; } = [];
    public SoundClip? Equip { get; init; }
    public SoundClip? UnEquip { get; init; }
    public SoundClip? AIMing { get; init; }
    public SoundClip? VictoryCrowd { get; init; }

    /// <summary>The sounds of the landing's things, by number: chest, fire, fuse, saw, bushes, spikes, a totem crumbling.</summary>
    public SoundClip?[] AllLandingFX { get; init; } = [];

    /// <summary>A cage's door swinging open.</summary>
    public SoundClip? CageOpen { get; init; }
}
