/*
 * Runs the mission from two entries: Step watches the way out, charges the totems and checks the
 * goal, while UpdateBackgroundMechanics fires the fort and watches the door. A goal met sets
 * explore.Winner, which stops further checks, and lays the door area in DoorOpenAreaInited. The
 * background update then opens the gates once the captain comes near it. The goals read shared
 * state on Explore, chiefly AllEnemOrAllay, which must be rebuilt whenever skeletons are raised.
 */
namespace Orvalis.Game.Landing;

// The mission's play: the way out without a win, the goal of each kind of level checked twice a second, the waves
// of the besieged town, the fort's volleys, and the door that opens the gate once the goal is met.
public sealed partial class ExploreLandingTotems
{
    /// <summary>Squared distance at which the captain, sword put up, takes the way out.</summary>
    const float EscapeReachSq = 0.0025f;

    /// <summary>Squared distance at which the door area opens the gate.</summary>
    const float DoorReachSq = 0.003f;

    const float CheckEvery = 0.5f;
    const int KeysWanted = 3;
    const int FinalFiresWanted = 5;
    const float CrabsFullHealth = 600;
    /// <summary>
    /// Only scales the bar: the siege's outcome does not depend on how many allies live.
    /// </summary>
    const int TownAllies = 11;
    const int SealMarkers = 24;

    /// <summary>The besieged town holds once this wave count is reached: five waves beaten.</summary>
    const int WavesToHold = 6;

    public static readonly Vector3 DoorArea = new(-0.12f, 0.2872f, 4.05f);

    /// <summary>The five waves of the besieged town: how many, and round which point they rise.</summary>
    static readonly (int Count, float Cx, float Dx, float Y, float Cz, float Dz)[] Waves =
    [
        (7, -0.47f, 0.14f, 0.127f, 2.35f, 0.07f),
        (8, 0.21f, 0.14f, 0.127f, 2.3f, 0.07f),
        (9, -0.8f, 0.2f, 0.266f, 3.67f, 0.03f),
        (10, 0.622f, 0.2f, 0.266f, 3.63f, 0.03f),
        (11, -0.09f, 0.35f, 0.266f, 3.55f, 0.05f),
    ];

    Vector3 HeroAt => explore.Personague!.Position;

    /// <summary>
    /// Totems go before the goal, since a trio they raise rebuilds AllEnemOrAllay, the list that
    /// the goal check reads in the same step.
    /// </summary>
    protected override void Step()
    {
        WatchEscape();
        ChargeTotem(left: true);
        ChargeTotem(left: false);
        CheckObjective();
    }

    void WatchEscape()
    {
        if (escaper == null || !escaper.ActiveInHierarchy)
            return;
        if (Vector3.DistanceSquared(escaper.Position, HeroAt) >= EscapeReachSq || explore.Weapon)
            return;
        // Switched off first, so the test at the top lets the exit run only once.
        escaper.Active = false;
        Explore.PlayerExitFromLocation = true;
        Q_camera.ChangeCamera(Q_camera.Sea);
        explore.ExitBoarding(ChangeCamera: true, Victory: false);
        Events.NEW_DisablingEnablingEventsPoint(null, false, false, "", "");
    }

    /// <summary>
    /// Picks the goal by level type; a type without a case, such as 4, has none here. While
    /// mainland is null the timer keeps its time, so the check comes at the first step after the
    /// level exists.
    /// </summary>
    void CheckObjective()
    {
        timer_check_win += Clock.Delta;
        if (timer_check_win <= CheckEvery || mainland == null)
            return;
        timer_check_win = 0;
        // Without this stop a won level would lay a new door area at every check.
        if (explore.Winner)
            return;
        switch (Explore.Level_Type)
        {
            case 0:
                CheckSeal();
                break;
            case 1 or 6:
                // The cast keeps the fraction: two keys show 0.67, where whole division would give
                // 0.
                Progress(Explore.LandQwestKeys / (float)KeysWanted);
                if (Explore.LandQwestKeys == KeysWanted)
                    Win();
                break;
            case 2:
                CheckFires();
                break;
            case 3:
                explore.Winner = true;
                LayDoorArea();
                break;
            case 5:
                // Adds up the health of living hostile crabs, so 300 left shows half a bar. With
                // none alive the sum is 0 and the goal is met.
                float crabs = Explore
                    .AllEnemOrAllay.Where(fighter => IsFoeAlive(fighter) && fighter.IsCrabe)
                    .Sum(fighter => fighter.HP);
                Progress(crabs / CrabsFullHealth);
                if (crabs <= 0)
                    Win();
                break;
            case 7:
                CheckSiege();
                break;
            case 8:
                CheckFort();
                break;
        }
    }

    static bool IsFoeAlive(Skeleton? fighter) => fighter != null && !fighter.Allay && fighter.HP > 0;

    static bool IsAllyAlive(Skeleton? fighter) => fighter != null && fighter.Allay && fighter.HP > 0;

    void Progress(float share)
    {
        if (explore.CntBar != null)
            explore.CntBar.Value = share;
    }

    /// <summary>
    /// Shows one marker per living foe: with 5 alive, markers 0 to 4 are on and the rest off. The
    /// bar divides by the whole list, allies and dead included, and an empty list gives 0 instead
    /// of NaN.
    /// </summary>
    void CheckSeal()
    {
        int alive = Explore.AllEnemOrAllay.Count(IsFoeAlive);
        var seal = additionalData?.LevelTYPE.ElementAtOrDefault(0);
        if (seal != null && seal.ChildCount > 0)
        {
            var markers = seal.Child(0);
            for (int i = 0; i < SealMarkers && i < markers.ChildCount; i++)
                markers.Child(i).Active = i < alive;
        }
        Progress(Explore.AllEnemOrAllay.Length > 0 ? alive / (float)Explore.AllEnemOrAllay.Length : 0);
        if (alive > 0)
            return;
        explore.Winner = true;
        HideCounter();
        if (seal != null)
            seal.Destroy();
        LayDoorArea();
        SayGoalMet();
    }

    void CheckFires()
    {
        // The trails are looked up once and kept, and sought again only while none were found.
        if (temp_array == null || temp_array.Length == 0)
            temp_array = [.. Stage.All<FireTrail>()];
        int lit = temp_array.Count(trail => trail != null && trail.Final && trail.Burned);
        Progress(lit / (float)FinalFiresWanted);
        if (lit == FinalFiresWanted)
            Win();
    }

    /// <summary>
    /// Each check that finds no living foe moves the wave count on. Counting from 0, the first such
    /// check raises wave 1; after the fifth falls the count is 6, no wave is left to raise, and the
    /// town is won.
    /// </summary>
    void CheckSiege()
    {
        int allies = Explore.AllEnemOrAllay.Count(IsAllyAlive);
        Progress(allies / (float)TownAllies);
        if (Explore.AllEnemOrAllay.Any(IsFoeAlive))
            return;
        Explore.LandQwestWaves++;
        if (Explore.LandQwestWaves <= Waves.Length)
            RaiseWave(Explore.LandQwestWaves);
        if (Explore.LandQwestWaves == WavesToHold)
            Win();
    }

    /// <summary>
    /// Takes a wave number from 1 to 5. The first wave spreads over x -0.61 to -0.33 and z 2.28 to
    /// 2.42, and leaves the effect flags as they are.
    /// </summary>
    void RaiseWave(int wave)
    {
        var (count, cx, dx, y, cz, dz) = Waves[wave - 1];
        bool withEffect = wave > 1;
        if (withEffect)
            Explore.SpounFX = Explore.SpounSFX = true;
        for (int i = 0; i < count; i++)
        {
            float x = cx + Rng.Range(-dx, dx);
            float z = cz + Rng.Range(-dz, dz);
            explore.CrewPrefabSkel?.Copy(new Vector3(x, y, z), Q_math.ZeroAngle);
        }
        if (withEffect)
            Explore.SpounFX = false;
        // Without the new list the next check would still see no living foe and raise another wave
        // half a second later.
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
    }

    void CheckFort()
    {
        Progress(Explore.LandFortHP / 100f);
        if (Explore.LandFortHP > 0)
            return;
        if (additionalData is { } data)
        {
            foreach (var part in data.FortDestr)
                part.Active = true;
            foreach (var part in data.FortUnDestr)
                part.Active = false;
            // At most the first two destroyed parts get an explosion, however many are shown.
            for (int i = 0; i < 2 && i < data.FortDestr.Length; i++)
                V_Core.MySelf.PutEpicBoom(data.FortDestr[i].Position);
        }
        Win();
    }

    void Win()
    {
        explore.Winner = true;
        HideCounter();
        LayDoorArea();
        SayGoalMet();
    }

    void HideCounter()
    {
        if (explore.LandQwestCounter != null)
            explore.LandQwestCounter.Active = false;
    }

    /// <summary>
    /// Without the prefab or mainland no area is laid, and the background update then has nothing
    /// to open the gates by.
    /// </summary>
    void LayDoorArea()
    {
        if (explore.ExitAreaPrefLand != null && mainland != null)
            DoorOpenAreaInited = explore.ExitAreaPrefLand.Copy(DoorArea, Q_math.ZeroAngle, mainland);
    }

    void SayGoalMet()
    {
        if (explore.Hero.QuestDescribe != null)
            explore.Hero.QuestDescribe.Text = Q_Localization.GetTextLang("Land_Desc_End", "");
    }

    public override void UpdateBackgroundMechanics()
    {
        if (Explore.Level_Type == 8)
            FortVolleys();
        if (
            DoorOpenAreaInited != null
            && !explore.PlayerDied
            && Vector3.DistanceSquared(DoorOpenAreaInited.Position, HeroAt) < DoorReachSq
        )
        {
            explore.OpenGates();
            DoorOpenAreaInited.Destroy();
            // Cleared so that the gates are opened once and the destroyed area is not measured
            // again.
            DoorOpenAreaInited = null;
        }
    }

    /// <summary>
    /// A volley is one close shot and then 3 or 4 wide ones, 0.15 to 0.6 seconds apart. The timer
    /// restarts between -1 and 1, so volleys begin 7 to 9 seconds apart. The fort's health is asked
    /// only when a volley begins; shots already counted still come.
    /// </summary>
    void FortVolleys()
    {
        if (fort_shoot_us_count > 0)
        {
            fort_shoot_us_sub_timer -= Clock.Delta;
            if (fort_shoot_us_sub_timer < 0)
            {
                fort_shoot_us_count--;
                fort_shoot_us_sub_timer = Rng.Range(0.15f, 0.6f);
                FortShot(0.4f);
            }
        }
        fort_shoot_us_timer += Clock.Delta;
        if (fort_shoot_us_timer <= 8)
            return;
        fort_shoot_us_timer = Rng.Range(-1f, 1f);
        if (Explore.LandFortHP <= 0)
            return;
        FortShot(0.02f);
        fort_shoot_us_sub_timer = Rng.Range(0.15f, 0.6f);
        fort_shoot_us_count = Rng.Range(3, 5);
    }

    void FortShot(float spread)
    {
        var hero = explore.Personague!;
        // Aims just ahead of the captain. The lift of two level units, about 0.476, serves only
        // the SetZcoord call below, whose result replaces the height.
        var aim = hero.Position + hero.Forward * 0.02f + Vector3.UnitY * 2 * Explore.Scaler;
        // The spread is in level units: 0.4 strays up to about 0.095 world units each way, 0.02
        // under 0.005.
        aim.X += Rng.Range(-spread, spread) * Explore.Scaler;
        aim.Z += Rng.Range(-spread, spread) * Explore.Scaler;
        aim.Y = Explore.SetZcoord(aim) + 0.00119f;
        explore.trace = aim;
        explore.HitFromShipTelegraph.Copy(aim, Q_math.ZeroAngle).Get<LandShoot>().FromFort = true;
    }
}
