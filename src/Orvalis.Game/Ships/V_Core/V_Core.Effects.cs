/*
 * Shows and sounds what happens at sea: mines, splashes, blasts, lightning, sinkings, collisions
 * and cries. A caller gives a world position; Put copies a template there unturned, PlayClipAt
 * sounds a clip at the spot, and Q_camera shakes the view for the heavier events. Some methods do
 * only a part of this, such as a sound without a picture, so a caller must not count on all three.
 * Two static countdowns, shared by all ships, drop collisions and cries that come too soon after
 * the last.
 */
using static Orvalis.Game.Core.Q_Sound_Music;

namespace Orvalis.Game.Ships;

// Each spawner pairs an effect with its sound and its shake. The templates remove themselves.
public sealed partial class V_Core
{
    /// <summary>
    /// Effects that belong to the surface replace the caller's height with one of these, so a hit
    /// high on a hull still splashes at the water.
    /// </summary>
    const float JustUnderWater = -0.01f;
    const float JustOverWater = 0.03f;

    /// <summary>Seconds until the alarm bell may ring again.</summary>
    public static float AlarmBellT;

    /// <summary>Seconds until the next collision may be shown, and the next cry be heard.</summary>
    static float OneColisSound,
        TeamTimer;

    public required Template MinePrefab,
        Flash,
        CatchCanonball,
        SmallWaterSplash,
        EpicWaterSplash,
        SinkinPFX_prefab,
        SinkinFast,
        EpicBoomPFX_prefab,
        EpicBoomPFX_prefab_small,
        MiddleBoomPFX_prefab,
        SmallBoomPFX_prefab,
        CollidePFX_prefab;
    /// <summary>
    /// Clips are drawn at random from these lists, except HitShip, of which only the first is
    /// played; each list therefore needs at least one entry.
    /// </summary>
    public required SoundClip[] BigExplose,
        MiddleExplose,
        SmallHit,
        TeamScreem,
        HitShip,
        WaterSplashes,
        FlashSnd;
    public required SoundClip WaterSplashSound,
        SinkinSound,
        magicShieldFX,
        treashuresound,
        FlameThrower;

    /// <param name="owner">The object of the ship that lays it.</param>
    public void PutMine(Vector3 whereSplash, SceneObject owner, float power)
    {
        const float Scatter = 0.05f;
        var mine = Put(MinePrefab, whereSplash with { Y = JustUnderWater }).Get<MineOnWaves>();
        (mine.MyMine, mine.Immortal, mine.ItPower) = (owner, false, power);
        // Beside draws anew at each call, so the two splashes land apart, each up to 0.05 from the
        // mine along x and z. Only one sounds, or the same clip might play twice at once.
        PutSmallWaterSplash(Beside(), WithSound: true);
        PutSmallWaterSplash(Beside(), WithSound: false);

        Vector3 Beside() => whereSplash + new Vector3(Rng.Range(-Scatter, Scatter), 0, Rng.Range(-Scatter, Scatter));
    }

    public void PutSmallWaterSplash(Vector3 whereSplash, bool WithSound)
    {
        // The parameter is a copy, so the caller's vector keeps its height; the sound below uses
        // the lowered one.
        whereSplash.Y = JustUnderWater;
        Put(SmallWaterSplash, whereSplash);
        if (WithSound)
            PlayClipAt(Rng.Pick(WaterSplashes), whereSplash, minDst: 1.2f, maxDst: 11);
    }

    /// <summary>A stroke of lightning.</summary>
    public void PutFlash(Vector3 whereFlash)
    {
        // Copied directly because Put cannot turn an effect, and this one needs a quarter turn
        // about x.
        Flash.Copy(whereFlash, Quaternion.FromEuler(-90, 0, 0));
        WeatherController.FlashLight(PowerMin: 0.5f, PowerMax: 1);
        PlayClipAt(Rng.Pick(FlashSnd), whereFlash, _Volume: 1.2f, minDst: 2, maxDst: 20);
    }

    /// <summary>The foam and bubbles over a sinking ship.</summary>
    public void PutSinkin(Vector3 whereSinkin)
    {
        // Only the effect is moved to the surface; the sound stays at the height given.
        Put(SinkinPFX_prefab, whereSinkin with { Y = JustOverWater });
        PlayClipAt(SinkinSound, whereSinkin, _Volume: 1.2f, minDst: 2, maxDst: 12);
    }

    public void PutSinkinFast(Vector3 whereSinkin)
    {
        Put(SinkinFast, whereSinkin with { Y = JustOverWater });
        PlayClipAt(SinkinSound, whereSinkin, _Volume: 1.2f, minDst: 2, maxDst: 10);
    }

    public void PutEpicWaterSplash(Vector3 Where, float volume)
    {
        Put(EpicWaterSplash, Where with { Y = 0.048f });
        PlayClipAt(WaterSplashSound, Where, volume, minDst: 3.8f, maxDst: 25);
        Q_camera.ShakeRegular(12);
    }

    public void PutEpicBoom(Vector3 whereBoom)
    {
        Put(EpicBoomPFX_prefab, whereBoom);
        PlayClipAt(Rng.Pick(BigExplose), whereBoom, minDst: 1, maxDst: 12);
        Q_camera.ShakeRegular(12);
    }

    /// <summary>
    /// Makes no sound, unlike the larger blast, so a caller who wants one must play it.
    /// </summary>
    public void PutEpicBoomSmall(Vector3 whereBoom)
    {
        Put(EpicBoomPFX_prefab_small, whereBoom);
        Q_camera.ShakeRegular(5);
    }

    public void PutMiddleBoom(Vector3 whereBoom)
    {
        Put(MiddleBoomPFX_prefab, whereBoom);
        PlayClipAt(Rng.Pick(MiddleExplose), whereBoom, minDst: 1.2f, maxDst: 12);
        Q_camera.ShakeOnce(4);
        Q_camera.ShakeRegular(10);
    }

    public void PutSmallHit(Vector3 whereBoom)
    {
        Put(SmallBoomPFX_prefab, whereBoom);
        PlayClipAt(Rng.Pick(SmallHit), whereBoom, _Volume: 0.9f, minDst: 1.2f, maxDst: 10);
        Q_camera.ShakeRegular(3);
    }

    /// <summary>The splinters of two hulls meeting, at most every three seconds.</summary>
    public void PutCollision(Vector3 whereColide)
    {
        // A collision that comes too soon is dropped, not queued, even if other ships are
        // involved.
        if (OneColisSound > 0)
            return;
        OneColisSound = 3;
        Put(CollidePFX_prefab, whereColide);
        PlayClipAt(HitShip[0], whereColide, minDst: 0.7f, maxDst: 2);
    }

    /// <summary>A cry of the crew, at most every five seconds.</summary>
    public void PutTeamScreem(Vector3 whereTeam)
    {
        if (TeamTimer > 0)
            return;
        // Adding, not setting, carries over the overshoot: a timer at -0.02 becomes 4.98.
        TeamTimer += 5;
        PlayClipAt(Rng.Pick(TeamScreem), whereTeam, minDst: 1, maxDst: 12);
    }

    /// <summary>The spark of a ball that the magnet has caught.</summary>
    public void PutCatchCanonball(Vector3 whereit) => Put(CatchCanonball, whereit);

    public void PutShieldHit(Vector3 whereit) =>
        PlayClipAt(magicShieldFX, whereit, Rng.Range(0.8f, 1), minDst: 2, maxDst: 12);

    public void PutFlamethrower(Vector3 whereit) => PlayClipAt(FlameThrower, whereit, minDst: 2, maxDst: 12);

    /// <summary>The chime of a treasure found.</summary>
    public void GetTreashure() => PlayClipAt(treashuresound, Vector3.Zero, minDst: 3, maxDst: 10);

    /// <summary>
    /// Returns the new copy so that a caller can set up its components, as PutMine does.
    /// </summary>
    static SceneObject Put(Template effect, Vector3 position) => effect.Copy(position, Quaternion.Identity);
}
