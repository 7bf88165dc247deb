namespace Orvalis.Game.Landing;

// The sword, the guard, the pistol, the blows the hero takes and his death.
public sealed partial class Explore
{
    /// <summary>The radius around the hero in which a strike picks the foe to turn to.</summary>
    const float StrikeReach = 0.06f;

    /// <summary>In level units, how far ahead of the pistol the streak of its ball starts.</summary>
    const float TrailAhead = 0.6f;

    const float FieldOfView = 57,
        AimingFieldOfView = 32;

    /// <summary>The sword's blade is live from this far into an attack until this share of its clip.</summary>
    const float BladeLiveAfter = 1.15f,
        BladeLiveUntil = 0.65f;

    public required LandSounds Sounds { get; init; }

    /// <summary>The draw timer: 1 when the sword starts coming out or going in, back to 0 after 2.</summary>
    public float showRapire;

    public static float showRapireWeight,
        showAimWeight;

    public bool AIM_breaked;
    public static float MinShootTimer,
        MicroReload;

    /// <summary>The pistol's load: the share of its shots left.</summary>
    public float Reload = 1;
    public bool NeedReload;

    /// <summary>The pistol taken into this landing, if any.</summary>
    public static PistolData? PistolSelected;

    public bool PlayerDied;

    /// <summary>One-frame signals of the strike and cannon buttons, and held ones of guard and shot.</summary>
    public bool UIBTN_SignalAttakc,
        UIBTN_SignalCanons,
        UIBTN_SignalW,
        UIBTN_SignalA,
        UIBTN_SignalS,
        UIBTN_SignalD,
        UIBTN_SignalSLOW_walk,
        UIBTN_SignalBlock,
        UIBTN_SignalShoot;

    /// <summary>The hero's hit points, full at 100.</summary>
    public Slider UI_HP => Hero.Health;

    /// <summary>The buttons of the land HUD: 0 strike, 1 and -1 guard on and off, 2 the ship's guns, 3 and 4 shot.</summary>
    public void SetUISignal(int a)
    {
        switch (a)
        {
            case 0:
                UIBTN_SignalAttakc = true;
                break;
            case 1:
                UIBTN_SignalBlock = true;
                break;
            case -1:
                UIBTN_SignalBlock = false;
                break;
            case 2:
                UIBTN_SignalCanons = true;
                break;
            case 3:
                UIBTN_SignalShoot = true;
                break;
            case 4:
                UIBTN_SignalShoot = false;
                break;
        }
    }

    bool PistolAllowed => PistolSelected != null && canUsePistol;

    /// <summary>Draws or sheathes the sword.</summary>
    public void EquipToggle()
    {
        if (Attack != 0 || Block || AIM || showRapire != 0)
            return;
        Weapon = !Weapon;
        var clip = Weapon ? Sounds.Equip : Sounds.UnEquip;
        if (clip != null)
            Q_Sound_Music.PlayClipAt(clip, Hero.Root.Position, 0.8f, 0.05f, 0.5f);
        showRapire = 1;
        if (Weapon)
        {
            if (Q_Sound_Music.singletone.PlayIt == -1 && !AbordageMode)
                Q_Sound_Music.playTrack(Rng.Value > 0.5f ? 17 : 18);
            ShowFightButtons(true);
        }
        else
        {
            if (FREE_EXPLORE)
                Q_Sound_Music.playTrack(-1);
            BreakAim();
            SetFieldOfView(FieldOfView);
            ShowFightButtons(false);
        }
    }

    void ShowFightButtons(bool shown)
    {
        if (Hero.ShootButton != null)
            Hero.ShootButton.Active = shown && PistolAllowed;
        foreach (var button in (ReadOnlySpan<SceneObject?>)[Hero.GuardButton, Hero.StrikeButton])
            if (button != null)
                button.Active = shown;
    }

    public void BreakAim()
    {
        MinShootTimer = 0;
        AIM_breaked = true;
        IK_hand.WeightIK = 0;
        showAimWeight = 0;
        AIM = false;
        MicroReload = 0;
    }

    void StartAttack()
    {
        if (!UIBTN_SignalAttakc || !Weapon || IK_hand.WeightIK > 0.1f)
            return;
        if (Attack != 0 || DamageAction != 0 || BlockAction != 0 || showRapire != 0 || Block || AIM)
            return;
        if (NewControlling.singletone.BoardingResult.Active || ExitTimer <= 0.2f)
            return;
        if (NearestFoeAhead() is { } foe)
            Rot = Quaternion.Looking(foe.Owner.Position - Hero.Root.Position).Euler.Y;
        Attack = 1;
        Play(Sounds.SwordWhoos, Hero.Root.Position, 0.5f, 0.2f, 0.4f);
        if (Rng.Range(0, 100) > 50)
            Play(
                WOMAN_PERS ? Sounds.MightWoman : Sounds.Might,
                Hero.Root.Position,
                WOMAN_PERS ? 0.95f : 0.8f,
                0.1f,
                0.4f
            );
    }

    /// <summary>The living foe within reach that lies closest to the way the hero faces.</summary>
    Skeleton? NearestFoeAhead()
    {
        Skeleton? best = null;
        float bestAngle = float.MaxValue;
        foreach (var collider in PhysicsWorld.OverlapSphere(Hero.Root.Position, StrikeReach))
        {
            var fighter = collider.Owner.Find<Skeleton>();
            if (fighter == null || fighter.Allay || fighter.HP <= 0)
                continue;
            float angle = Hero.Root.Forward.AngleTo(fighter.Owner.Position - Hero.Root.Position);
            if (angle < bestAngle)
                (best, bestAngle) = (fighter, angle);
        }
        return best;
    }

    void ReadGuard()
    {
        bool wanted = (FootInput.IsGuardHeld || UIBTN_SignalBlock || BlockAction != 0) && !AIM;
        Block = wanted && Weapon;
        if (Block)
            Attack = 0;
    }

    void Pistol()
    {
        if (!Weapon || !PistolAllowed)
            return;
        Q_math.Fade(ref MinShootTimer, 0, 1.5f);
        bool holds =
            (MinShootTimer != 0 || UIBTN_SignalShoot)
            && !NeedReload
            && MicroReload <= 0
            && !AIM_breaked
            && Attack == 0
            && BlockAction == 0
            && DamageAction == 0
            && showRapire == 0
            && !Block;
        if (holds)
        {
            if (!AIM)
            {
                if (Sounds.AIMing != null)
                    Q_Sound_Music.PlayClipAt(Sounds.AIMing, Hero.Root.Position, 0.3f, 0.119f, 5.95f);
                MinShootTimer = 0.5f;
                AIM = true;
                Pers.SetTrigger("AIM");
            }
            Q_math.Fade(ref showAimWeight, 1, 6);
            Q_math.AngularFlow_GRAD(ref SubRot, 0, 1, 2);
            Q_math.AngularFlow_GRAD(ref SubRot, 0, 1, 2);
            PersonagueSubRot.LocalRotation = Quaternion.FromEuler(0, SubRot, 0);
            Q_math.Fade(ref IK_hand.WeightIK, 1, 3);
            EaseFieldOfView(AimingFieldOfView);
            return;
        }
        AIM_breaked = false;
        if (AIM)
            Fire();
        Q_math.Fade(ref showAimWeight, 0, 6);
        Q_math.Fade(ref IK_hand.WeightIK, 0, 8);
        EaseFieldOfView(FieldOfView);
    }

    void Fire()
    {
        MinShootTimer = 0;
        AIM = false;
        MicroReload = 0.5f;
        var camera = Hero.CameraRig.Owner;
        var muzzle = Hero.Pistol != null ? Hero.Pistol.Position : Hero.Root.Position;
        ShootPFX?.Copy(muzzle, Quaternion.Looking(camera.Forward));
        Play(Sounds.Shots, muzzle, 1, 0.5f, 3);
        Q_light.PutLight(muzzle, 0.595f, 5, Q_light.colorGunFire);
        // The streak leaves a little ahead of the pistol that is shown, along the camera's look; none without one.
        if (BulletTrail != null && Hero.Pistol is { ActiveInHierarchy: true } pistol)
            BulletTrail.Copy(
                pistol.Position + camera.Forward * (TrailAhead * Scaler),
                Quaternion.Looking(camera.Forward)
            );
        Reload -= 1f / PistolSelected!.shoots;
        if (Reload < 0.1f)
        {
            (NeedReload, Reload) = (true, 0);
            // The pistol's icon dims until the reload is done.
            if (Hero.UI_ShootIcon != null)
                Hero.UI_ShootIcon.Colour = new Colour(0.7f, 0.7f, 0.7f, 0.7f);
        }

        if (!PhysicsWorld.RayCast(GetShootOrigin(), camera.Forward, out var hit, 10, Camera.AllLayers))
            return;
        BulletHit?.Copy(hit.Point + hit.Normal * 0.01f, Q_math.ZeroAngle);
        Play(Sounds.BulletHits, hit.Point, 1, 0.119f, 0.714f);
        var fighter = hit.Collider.Owner.Find<Skeleton>();
        if (fighter == null || fighter.Allay)
        {
            if (hit.Collider.Owner.Name.StartsWith("BOC", StringComparison.Ordinal))
            {
                ExplodeBarrel(hit.Collider.Owner);
                DropTarget();
            }
            return;
        }
        if (ExitAreaInited != null || BoardingFinished)
            return;
        int damage = PistolSelected.damage + ConfigPanel.__AbordReload + (TotemBuff(6) ? 7 : 0);
        if (fighter.IsCrabe)
            damage /= 2;
        fighter.DamageIt(damage, IsShoot: true, SwordSound: false, Hero.Root, Ouch: true);
        if (fighter.HP <= 0)
            DropTarget();
    }

    void DropTarget()
    {
        lockedTarget = null;
        TestTargetAndResetAim();
    }

    static bool TotemBuff(int buff) => SavesManager.Profile.totemBuffs[buff] >= 1;

    /// <summary>Where the pistol's shot starts: on the camera's line of sight, as far out as the front of the hero.</summary>
    public Vector3 GetShootOrigin()
    {
        var front = Hero.Capsule.Bounds.Centre + Hero.Root.Forward * Hero.Capsule.Radius;
        var (camera, forward) = (Hero.CameraRig.SeatPosition, Hero.CameraRig.Owner.Forward);
        return camera + forward * Vector3.Distance(camera, front);
    }

    /// <summary>Cancels the aim when no target is locked.</summary>
    public void TestTargetAndResetAim()
    {
        if (lockedTarget != null)
            return;
        BreakAim();
        showRapireWeight = 0;
        if (targetImageUI != null)
            targetImageUI.Colour = targetColorDefault;
        Hero.PistolReady?.Show(false);
    }

    /// <summary>The foe or barrel in the middle of the screen; none for a friend or for anything else.</summary>
    public SceneObject? DetectEnemyInFront()
    {
        // From where the camera would stand with nothing in the way: a camera pulled in before a wall looks along the
        // same line, and what it finds does not change as it moves in and out.
        var camera = Hero.CameraRig;
        int layer = Hero.Model.Layer;
        Hero.Model.SetLayerOfTree(PhysicsWorld.UncastLayer);
        Hero.Root.Layer = PhysicsWorld.UncastLayer;
        bool found = PhysicsWorld.RayCast(camera.SeatPosition, camera.Owner.Forward, out var hit);
        Hero.Model.SetLayerOfTree(layer);
        Hero.Root.Layer = layer;
        if (!found)
            return null;
        if (hit.Collider.Owner.Find<Skeleton>() is { } fighter)
        {
            if (fighter.Allay)
                return null;
            correctionOffsetY = fighter.IsCrabe ? 0 : 0.03f;
            return hit.Collider.Owner;
        }
        if (hit.Collider.Owner.Name.Contains("BOCHK", StringComparison.Ordinal) && !AbordageMode)
        {
            correctionOffsetY = 0;
            return hit.Collider.Owner;
        }
        return null;
    }

    /// <summary>The draw timer, the weights of the upper body's poses and the blade's live window.</summary>
    void WeaponPose()
    {
        float dt = Clock.Delta;
        if (showRapire > 0)
        {
            if (showRapire < 1.3f)
                Q_math.Fade(ref showRapireWeight, 1, 6);
            else if (showRapire > 1.7f)
                Q_math.Fade(ref showRapireWeight, 0, 6);
            if (showRapire == 1)
                Pers.SetTrigger(Weapon ? "Equip" : "Unequip");
            showRapire += dt;
            if (Weapon && showRapire > 1.24f)
            {
                Hero.Sword.Active = true;
                if (Hero.Pistol != null)
                    Hero.Pistol.Active = PistolAllowed;
            }
            else if (!Weapon && showRapire > 1.6f)
            {
                Hero.Sword.Active = false;
                if (Hero.Pistol != null)
                    Hero.Pistol.Active = false;
            }
            if (showRapire > 2)
            {
                showRapire = 0;
                Pers.SetLayerWeight(1, showAimWeight);
            }
        }
        Pers.SetLayerWeight(1, Math.Clamp(showAimWeight + showRapireWeight, 0, 1));
        bool live = Attack > BladeLiveAfter && Weapon && Pers.NormalisedTime() < BladeLiveUntil;
        foreach (var group in Hero.SwordDamageGroups)
            if (group.Active != live)
                group.Active = live;
    }

    /// <summary>A blow to the hero: the one way he is hurt.</summary>
    public void DamagePlayer(float Value, bool IsShoot, bool Ouch)
    {
        if (PlayerDied || LockForChest)
            return;
        if (showRapire == 0)
        {
            if (Block && !IsShoot)
            {
                Value = Rng.Range(1f, 2f);
                BlockAction = 1;
            }
            else
            {
                if (!IsShoot)
                    Play(Sounds.SwordHit, Hero.Root.Position, 1, 0.3f, 1);
                if (Ouch)
                {
                    if (DamageAction == 0)
                        DamageAction = 1;
                    Attack = 0;
                    BreakAim();
                    showRapireWeight = 0;
                }
                else if (Rng.Value > 0.5f)
                    Play(
                        WOMAN_PERS ? Sounds.HurtWoman : Sounds.Hurt,
                        Hero.Root.Position,
                        WOMAN_PERS ? 1 : 0.9f,
                        0.08f,
                        0.25f
                    );
            }
        }
        UI_HP.Value -= isLockedMyCaptainHP ? 0 : Value;
        RefreshForcesBar();
        if (UI_HP.Value > 0)
            return;
        DamageAction = BlockAction = 0;
        PlayerDied = true;
        HideAllIn_UI_LAND();
        if (AbordageMode && Hero.ForcesBar != null)
            Hero.ForcesBar.Active = true;
        SetFieldOfView(FieldOfView);
    }

    /// <summary>Hides every part of the land HUD.</summary>
    public void HideAllIn_UI_LAND()
    {
        foreach (var part in UI_Land.Children)
            part.Active = false;
    }

    /// <summary>An explosion, which hurts friend and foe alike, the hero too, and sets off barrels near it.</summary>
    public void SplashDamage(Vector3 coord, float radius, float Damage, bool Burn)
    {
        float reach = radius * Scaler * 2.3f;
        foreach (var fighter in AllEnemOrAllay)
            if (fighter != null && fighter.Owner.ActiveInHierarchy && fighter.HP > 0)
                if (Vector3.Distance(fighter.Owner.Position, coord) < reach)
                    fighter.DamageIt(Damage, IsShoot: false, SwordSound: false, null, Ouch: true);
        if (Level_Type == 2 && (Burn || Rng.Value > 0.98f))
            SetFireSpotsAlight(coord, radius * 1.1f * Scaler * 2);
        foreach (var collider in PhysicsWorld.OverlapSphere(coord, radius * 0.8f))
        {
            if (collider.Body is not { } body)
                continue;
            body.AddBlast(0.4f, coord, radius * 1.2f, 0.02f, Push.Impulse);
            if (
                collider.Owner.Name.StartsWith("BOC", StringComparison.Ordinal)
                && collider.Owner.Active
                && Rng.Value > 0.5f
            )
                ExplodeBarrel(collider.Owner);
        }
        if (Vector3.Distance(Hero.Root.Position, coord) < reach)
            DamagePlayer(30, IsShoot: true, Ouch: true);
    }

    /// <summary>Lights the fire trails near a point.</summary>
    static void SetFireSpotsAlight(Vector3 coord, float reach)
    {
        foreach (var fire in Stage.All<FireTrail>())
            if (!fire.Trail && Vector3.Distance(fire.Owner.Position, coord) < reach)
                fire.BurnIt();
    }

    /// <summary>
    /// A powder barrel goes up. Set off by the captain's shot or by another blast it also lights the fires about it;
    /// a fighter's ball does not, and is heard a little further.
    /// </summary>
    public void ExplodeBarrel(SceneObject barrel, bool burn = true, float soundNear = 0.3f, float soundFar = 1.8f)
    {
        var at = barrel.Position;
        ExplosionPrefab?.Copy(at, Q_math.ZeroAngle);
        barrel.Active = false;
        Q_light.PutLight(at + Vector3.UnitY * 0.01f, 0.595f, 5, Q_light.colorBarrelExplosion);
        if (ExitAreaInited == null && !BoardingFinished)
        {
            SplashDamage(at, 0.15f, 70, Burn: burn);
            if (!AbordageMode && FoliageReactOnIt is [_, var plants, ..])
                plants.Position = at;
        }
        Q_camera.ShakeOnce(20);
        Play(Sounds.Explosions, at, 1, soundNear, soundFar);
    }

    void EaseFieldOfView(float wanted)
    {
        if (Q_camera.CurCamera == null)
            return;
        var camera = Q_camera.CurCamera.CameraComponent;
        SetFieldOfView(Maths.MoveTowards(camera.FieldOfView, wanted, 70 * Clock.Delta));
    }

    /// <summary>Sets the view's angle, for both eyes as well when the picture is drawn for a 3D screen.</summary>
    static void SetFieldOfView(float degrees)
    {
        if (Q_camera.CurCamera is not { } rig)
            return;
        rig.CameraComponent.FieldOfView = degrees;
        if (Q_camera.Stereo3D)
            rig.Set3Dsettings();
    }

    /// <summary>Plays a clip drawn at random from a set, at a point.</summary>
    public static void Play(SoundClip[] set, Vector3 at, float volume, float near, float far)
    {
        if (set.Length > 0)
            Q_Sound_Music.PlayClipAt(Rng.Pick(set), at, volume, near, far);
    }
}

/// <summary>A pistol that the captain may take ashore.</summary>
public sealed record PistolData(string id, int damage, int reload, int shoots)
{
    /// <summary>The picture of the pistol's item in the catalogue; none when the catalogue has no such item.</summary>
    public Sprite? Icon => TowarListLoad.singletone.Tovars.FirstOrDefault(item => item._ID == id)?.spriteIcon;
}
