/*
 * Keeps an artefact's effects going after its use, with one countdown for each. UpdateArtefacts
 * passes every timer through RunDown, which also stops the model's glow at the end, and calls a
 * helper where an effect has work to do: healing, flames, fast reloading, the magnet. Using an
 * artefact sets the timer, along with the cached models and target that the helpers read.
 * UpdateArtefacts has to run once a frame, as a second call would take Clock.Delta off twice.
 */
namespace Orvalis.Game.Ships;

// What artefacts go on doing after their use.
public sealed partial class Ship
{
    /// <summary>Seconds left of each running effect.</summary>
    public float Artef_Shld,
        Artef_Heal,
        Artef_Reload,
        Artef_speedUP,
        Artef_Flamethrow,
        Artef_magnetto,
        Artef_Rotor;

    /// <summary>Seconds that the model on deck goes on glowing, for the kinds that work elsewhere.</summary>
    public float Artef_Octo,
        Artef_OctoKraken,
        Artef_Meteor,
        Artef_Flash,
        Artef_Freez,
        Artef_Poison;

    /// <summary>Seconds since the last tick of healing and flames.</summary>
    float Artef_01_period;

    /// <summary>The auras of healing and of fast reloading.</summary>
    FxTexTrans? MyHealer,
        MyReload;

    /// <summary>The models of the flamethrower and the magnet that are at work.</summary>
    SceneObject? FlameCache,
        MagnCache;
    Q_AnimRotation? PropellerCache;
    Ship? FlameThisShip;

    void UpdateArtefacts()
    {
        // One clock serves healing and flames, and starting an effect doesn't reset it, so the
        // first tick may come at once or after a little over TickSeconds.
        Artef_01_period += Clock.Delta;
        bool isTick = Artef_01_period > TickSeconds;
        if (isTick)
            Artef_01_period = 0;

        RunDown(ref Artef_Shld, ArtefactKind.Shield);
        if (RunDown(ref Artef_Heal, ArtefactKind.Healing))
            KeepHealing(isTick);
        // Returns early for a ship that isn't crippled and leaves the areas as they stand, which
        // is why KeepHealing hides them itself once healing has lifted debuf_P_freez.
        UpdateBoardingAreas();
        if (RunDown(ref Artef_Flamethrow, ArtefactKind.Flamethrower) && FlameThisShip != null)
            KeepBurning(FlameThisShip, isTick);
        // The pace shortens the effect: a full-strength use sets 3, which lasts 3 / 1.2 = 2.5
        // seconds.
        if (RunDown(ref Artef_Reload, ArtefactKind.FastReload, pace: 1.2f))
            HurryGuns();
        RunDown(ref Artef_Octo, ArtefactKind.Octopus);
        RunDown(ref Artef_OctoKraken, ArtefactKind.Kraken);
        RunDown(ref Artef_Meteor, ArtefactKind.Meteors);
        RunDown(ref Artef_Flash, ArtefactKind.Lightning);
        RunDown(ref Artef_speedUP, ArtefactKind.Speed);
        if (RunDown(ref Artef_magnetto, ArtefactKind.Magnet))
            CatchBalls();
        // RunDown stands first so that the time runs out even with no model to spin. From 0 the
        // speed goes to 600, then to the cap of 1000.
        if (RunDown(ref Artef_Rotor, ArtefactKind.Propeller) && PropellerCache != null)
            PropellerCache.SpeedZ = Math.Min(PropellerCache.SpeedZ + 600, 1000);
        RunDown(ref Artef_Freez, ArtefactKind.IceStorm);
        RunDown(ref Artef_Poison, ArtefactKind.Poison);
    }

    /// <summary>Counts an effect down, and stops its glow when it ends. Tells whether it works in this frame.</summary>
    bool RunDown(ref float secondsLeft, ArtefactKind kind, float pace = 1)
    {
        if (secondsLeft <= 0)
            return false;
        secondsLeft -= pace * Clock.Delta;
        if (secondsLeft <= 0)
            SetArtefactPFX_OFF(kind);
        // Still true in the frame where the time runs out, so an effect gets one last turn.
        // KeepBurning needs it to see Artef_Flamethrow at or below 0 and set the target alight.
        return true;
    }

    void GlowFor(ArtefactKind kind, float seconds)
    {
        if (kind == ArtefactKind.Octopus)
            Artef_Octo = seconds;
        else if (kind == ArtefactKind.Kraken)
            Artef_OctoKraken = seconds;
        else if (kind == ArtefactKind.Meteors)
            Artef_Meteor = seconds;
        else if (kind == ArtefactKind.Lightning)
            Artef_Flash = seconds;
        else if (kind == ArtefactKind.IceStorm)
            Artef_Freez = seconds;
        else if (kind == ArtefactKind.Poison)
            Artef_Poison = seconds;
    }

    void KeepHealing(bool isTick)
    {
        KeepAura(MyHealer, paleness: 1);
        if (!isTick || case_HP < 0 || DEFEATED)
            return;

        // A tick gives 7, 5 and 2 points at any power, which decides just how long healing lasts.
        // The maximum holds: with 100 as the most, 96 becomes 100, not 103.
        case_HP = Math.Min(case_HP + 7, Max_HP_case);
        parus_HP = Math.Min(parus_HP + 5, Max_HP_parus);
        team_HP = Math.Min(team_HP + 2, Max_HP_team);
        if (is_Me)
            StoreHitPoints();
        RefreshDebuffs();
        if (!debuf_P_freez && !IsTower)
            HideBoardingAreas();
        RefreshShipDamageView();
    }

    void HurryGuns()
    {
        AUTO_reload_left += 2 * Clock.Delta;
        AUTO_reload_right += 2 * Clock.Delta;
        KeepAura(MyReload, paleness: 0);
    }

    static void KeepAura(FxTexTrans? aura, float paleness)
    {
        if (aura == null)
            return;
        Q_math.Fade(ref aura.GBcolors, paleness, 0.7f);
        Q_math.Flow(ref aura.Alpha, 0.8f, speed: 4);
    }

    void KeepBurning(Ship target, bool isTick)
    {
        const float FireSeconds = 7.7f;
        TrainOn(target, FlameCache);
        if (is_Me)
            Q_camera.ShakeRegular(4);
        if (isTick)
        {
            Harm(target, damage: (4, 10, 10));
            // Each tick sets the time anew rather than adding to it, so long flames don't pile it
            // up.
            target.UnfireAuto = FireSeconds;
        }
        if (Artef_Flamethrow <= 0)
            target.FireOnShip = true;
    }

    /// <summary>
    /// A scratch list shared by all ships, refilled by each CatchBalls. Nothing under Catch may
    /// lead back there, since clearing the list during the loop would make the enumeration throw.
    /// </summary>
    static readonly List<SceneObject> ballsInFlight = [];

    void CatchBalls()
    {
        const float Reach = 1.1f;
        ballsInFlight.Clear();
        Stage.CollectTagged("cball", ballsInFlight);
        foreach (var flying in ballsInFlight)
        {
            var offset = Vector3.Abs(flying.Position - Owner.Position);
            var ball = flying.Get<CanonBall>();
            // The reach is a square with height left out: a ball 1 off in both X and Z is caught,
            // one 1.2 off in X alone is not.
            if (offset.X < Reach && offset.Z < Reach && ball.Shooter != this)
                Catch(ball);
        }
    }

    void Catch(CanonBall ball)
    {
        // Any ship's magnet removes the ball, but just the player's ship stows its item.
        if (is_Me)
        {
            if (ball.CanonTovar is { } shot)
                SavesManager.Profile.AddTovarUNIVERSAL(shot._SysIndex, 1, SaveDataProfile.Hold, Upd_MainPanel: true);
            Q_camera.ShakeRegular(3);
        }
        Q_light.PutLight(PlaceOf(MagnCache), 0.35f, Rng.Range(8, 12), Q_light.colorCanonFire);
        if (MagnCache != null)
            MagnCache.Child(1).Get<ParticleSystem>().Emit(5);
        V_Core.MySelf.PutCatchCanonball(ball.Owner.Position);
        ball.Owner.DestroyNow();
    }
}
