/*
 * Puts together all that a captain needs on foot. Build makes the two captains' figures, then the
 * HUD and mission panels, and hands their parts to a single Explore, which it returns on the
 * "Landings" object. The order matters: the second captain and the camera hang on the first
 * captain's figure, and the choice buttons get their handlers after Explore exists. The helpers
 * below return the pieces they make as records or tuples, so Build can pass them on. Strike point,
 * exit area and pistol card are templates, drawn up by a factory when one is wanted.
 */
using Orvalis.Content.Cameras;
using Orvalis.Content.Catalogues;
using Orvalis.Content.Figures;
using Orvalis.Content.Places.Isles;
using Orvalis.Content.Places.Treasure;
using Orvalis.Content.Screens;
using Orvalis.Content.Sounds;
using Orvalis.Engine.Input;

namespace Orvalis.Content.Scenes;

/// <summary>The captain on foot: his figure, the camera that follows him, the land HUD and the fighters he meets.</summary>
static class Ashore
{
    /// <summary>
    /// Also sets the spacing of the row of buttons: SignalButton moves each next one 84 to the
    /// left, this 70 and a gap of 14.
    /// </summary>
    const float ButtonSize = 70;

    /// <summary>The quill that turns in the corner while the game saves keeps this much of the right edge.</summary>
    const float ClearOfSaveMark = 34;
    /// <summary>
    /// The row in LandHud is 40 wider than this: the bar starts at 38, past the heart, and ends at
    /// 258 of the row's 260.
    /// </summary>
    const float HealthWidth = 220;
    /// <summary>
    /// LandHud builds the row around this width: the bar runs from 32 to 292, the skull sits at
    /// 298, and the whole row is 326 wide.
    /// </summary>
    const float ForcesWidth = 260;
    /// <summary>
    /// The narrowest window comes to 2 * (180 + 12) + 40 = 424: two cards with the 12 that
    /// PistolWindow puts between cards, and 40 over. Change that spacing and the 12 here together.
    /// </summary>
    const float CardWidth = 180,
        CardHeight = 170,
        NarrowestPistolWindow = 2 * (CardWidth + 12) + 40;

    /// <summary>
    /// Called with layers and cameras that already exist: it adds to the HUD layer and takes over
    /// the on-foot camera rig. What comes back is the object carrying Explore, not the captain's
    /// root.
    /// </summary>
    public static SceneObject Build(InterfaceLayers layers, GameCameras cameras)
    {
        // The rig belongs to the cameras passed in and is borrowed, not made. Further down it is
        // moved under the captain, and the gaze point, being its child, moves and turns with it.
        var rig = cameras.OnFoot;
        // What the captain looks at as he aims: a point well ahead on the camera's line of sight.
        var gaze = rig.Owner.AddChild("Gaze", Vector3.UnitZ * (10 * Figures.Figure.Metre));
        // The man comes first because the second captain is built on his SubRot. His root, body
        // and capsule are the ones HeroRig receives, whichever captain is played.
        var captain = OnFoot.Captain(Crews.Captain, gaze);
        // The camera rig and the "Landings" object are put under this root later on, so they too
        // sit beneath an inactive parent until it is switched on.
        captain.Root.Active = false;
        var woman = OnFoot.SecondCaptain(captain.SubRot, Crews.CaptainWoman, gaze);
        // Just her figure is turned off here, so the man is the one seen at the start. That agrees
        // with HeroRig, whose Model, Animator, Sword and Pistol begin as his.
        woman.Figure.Root.Active = false;
        rig.LockCameraControl = true;
        // Both pivots get the same value, so the smoothing has no distance to make up at the
        // start.
        rig.Pivot = rig.SmoothedPivot = new Vector3(0.01f, 0.051f, 0);
        // Makes the camera travel with the captain. The gaze point needs no move of its own, as it
        // is already a child of the rig.
        captain.Root.AddChild(rig.Owner);

        var hud = LandHud(layers);
        var arena = ArenaPanel.Build();
        // The arena plates go inside the land HUD and so are hidden along with it. The mission
        // panels below go straight into the HUD layer and have to be shown and hidden by
        // themselves.
        hud.Root.AddChild(arena.Root);
        var mission = MissionPanels.Build();
        layers.Hud.AddChild(mission.Win);
        layers.Hud.AddChild(mission.Totems);
        layers.Hud.AddChild(mission.CampTotem);
        // The man's parts are given twice, in HeroRig's own fields and again in PersMen, so a
        // change to one belongs in the other. The captain's own crews have no separate captain
        // template: their highest rank, the last in the array, also fills the captain's place in
        // CrewList. The foes do have one.
        var explore = new Explore
        {
            Order = StartOrder.Hubs,
            ExitToShipFromFreeLanding = layers.Hud.AddChild(BackToTheShip()),
            // The island is what costs the frames ashore; the anchorage off it is little to draw.
            sceneryOffAshore = [OpenSea.IslandRoot],
            TotPowIcons = [.. Enumerable.Repeat(Icons.Get("items/idol"), SaveDataProfile.totemBuffsCount)],
            HitFromShip = Effects.BattleEffects.GroundBoom,
            HitFromShipTelegraph = StrikePoint,
            ExitAreaPref = ExitArea,
            PistolsData = Pistols,
            CrewPrefab = CrewList(OnFoot.Crew, OnFoot.Crew[^1]),
            ZombieCrewPrefabList = CrewList(OnFoot.UndeadCrew, OnFoot.UndeadCrew[^1]),
            EnemyCrewPrefab = CrewList(OnFoot.Foes, OnFoot.FoeCaptain),
            ZombieEnemyCrewPrefabList = CrewList(OnFoot.UndeadFoes, OnFoot.UndeadFoeCaptain),
            BoardingSound = captain
                .Root.AddChild("Boarding sound")
                .Add(
                    new SoundSource
                    {
                        Clip = Sfx.BoardingLoop,
                        Loop = true,
                        Volume = 0.5f,
                    }
                ),
            ExplosionPrefabHuge = Effects.BattleEffects.Boom,
            ExplosionPrefab = Effects.BattleEffects.GroundBoom,
            SkelSpounPref = Effects.BattleEffects.RisingDust,
            ShootPFX = Effects.BattleEffects.PistolSmoke,
            BulletTrail = Effects.BattleEffects.PistolTrail,
            BulletHit = Effects.BattleEffects.PistolHit,
            Hero = new HeroRig
            {
                Root = captain.Root,
                Body = captain.Body,
                Capsule = captain.Capsule,
                SubRot = captain.SubRot,
                Model = captain.Figure.Root,
                Animator = captain.Animator,
                Sword = captain.Sword,
                Pistol = captain.Pistol,
                SwordDamageGroups = [captain.Blade],
                // On each captain's blade, where it meets the blow.
                BlockSparks = OnFoot.ParrySparks(captain.Blade),
                WOM_BlockSparks = OnFoot.ParrySparks(woman.Blade),
                Rapire = captain.Sword,
                CameraRig = rig,
                Hud = hud.Root,
                Health = hud.Health,
                Target = hud.Target,
                StrikeButton = hud.Strike,
                GuardButton = hud.Guard,
                ShootButton = hud.Shoot,
                CannonButton = hud.Cannons,
                ForcesBar = hud.Forces.Owner.Parent,
                ForcesSlider = hud.Forces,
                PistolsPanel = hud.Pistols,
                PistolCards = hud.PistolCards,
                UI_PistolSelectPrefab = PistolCard,
                CaptainSwitch = hud.Captains,
                HideShow = hud.HideShow,
                UI_ShootReload = hud.ShootReload,
                UI_ShootIcon = hud.ShootIcon,
                PistolReady = hud.PistolReady,
                CannonReload = hud.CannonReload,
                CannonIcon = hud.CannonIcon,
                PersMen = new CaptainModel(
                    captain.Figure.Root,
                    captain.Animator,
                    captain.Sword,
                    captain.Pistol,
                    [captain.Blade],
                    null
                ),
                PersWoman = new CaptainModel(
                    woman.Figure.Root,
                    woman.Animator,
                    woman.Sword,
                    woman.Pistol,
                    [woman.Blade],
                    null
                ),
                manCaptainMesh = Body(captain.Figure),
                womanCaptainMesh = Body(woman.Figure),
                manCaptainMat = new Clothes(Crews.Captain),
                zombieManCaptainMat = new Clothes(Crews.Undead(Crews.Captain)),
                womanCaptainMat = new Clothes(Crews.CaptainWoman),
                zombieWomanCaptainMat = new Clothes(Crews.Undead(Crews.CaptainWoman)),
                QuestTitle = mission.Title,
                QuestDescribe = mission.Describe,
                QuestCounterTitle = mission.CounterTitle,
            },
            LandQwestWin = mission.Win,
            LandQwestCounter = mission.Counter,
            CntBar = mission.CounterBar,
            Totems = mission.Totems,
            TopPlates = [mission.Totems, mission.CampTotem],
            TotemL = mission.TotemL,
            TotemR = mission.TotemR,
            TotLightL = mission.LightL,
            TotLightR = mission.LightR,
            TotLightBOTH = mission.LightBoth,
            TotPower = mission.Power,
            KeyIcon = Icons.Get("key"),
            ExitAreaPrefLand = TreasureProps.ExitArea,
            SupportPrefab = TreasureAllies.Crew,
            zombieSupportPrefab = TreasureAllies.UndeadCrew,
            SupportPrefabWillage = TreasureAllies.Town,
            CradPrefab = OnFoot.Crab,
            BushCircle = TreasureProps.BushCircle,
            BushLine = TreasureProps.BushLine,
            Barrel = TreasureProps.Barrel,
            Fol_Low = TreasureProps.LowPlants,
            Fol_Mid = TreasureProps.MidPlants,
            Fol_Big = TreasureProps.BigPlants,
            Fol_Larg = TreasureProps.LargeTrees,
            Fol_Huge = TreasureProps.HugeTrees,
            Sounds = Sounds(),
            CrewPrefabSkel = OnFoot.Skeletons[0],
            PirsTown = 1 << IsleDetail.PierLayer,
            ArenaEnemyList = LandingFoes.ArenaUnits(),
            arenaUI = arena.Root,
            arenaPointsText = arena.Points,
            arenaTimeLeftText = arena.Wave,
            EnemiesTypes = EnemyRanks(),
        };
        // The map is fitted after the initialiser because Fit needs the finished Explore to work
        // on.
        IsleMap.Fit(explore, IsleMap.Build(layers));
        // The buttons were made in LandHud, before there was an Explore to call, so their handlers
        // are attached here.
        hud.Man.Doing(explore.SwithPlayerToMan);
        hud.Woman.Doing(explore.SwithPlayerToWoman);
        // The jungle sound is set after this and not in the initialiser, because its source hangs
        // under this object, which in turn needs Explore.
        var landings = new SceneObject("Landings", captain.Root).With(explore);
        explore.JungleSound = landings
            .AddChild("Jungle")
            .Add(
                new SoundSource
                {
                    Clip = Sfx.JungleLoop,
                    Loop = true,
                    Volume = 0.5f,
                }
            );
        return landings;
    }

    /// <summary>A captain's clothes are the dress his or her figure is drawn in.</summary>
    sealed class Clothes(Dress dress) : CaptainMaterials
    {
        /// <summary>
        /// Read back by Body, which casts the base type to Clothes. The four sets given to HeroRig
        /// are of this class for that reason.
        /// </summary>
        public Dress Dress => dress;
    }

    /// <summary>
    /// Changing a captain's look redraws this one figure in the dress of the set passed in. The set
    /// must be a Clothes: another kind of CaptainMaterials would fail at the cast.
    /// </summary>
    static CaptainMesh Body(Figure figure) => new(set => figure.Redress(((Clothes)set).Dress));

    /// <summary>What the captain, his crew and his foes sound like ashore.</summary>
    static LandSounds Sounds() =>
        new()
        {
            Footstep = Sfx.StepsOnSand,
            FootstepStone = Sfx.StepsOnStone,
            FootstepSand = Sfx.StepsOnSand,
            FootstepBridge = Sfx.StepsOnBridge,
            FootstepBoarding = Sfx.StepsOnDeck,
            SwordHit = Sfx.SwordHit,
            SwordWhoos = Sfx.SwordSwing,
            BlockHit = Sfx.SwordClash,
            Hurt = Sfx.ManHurt,
            HurtWoman = Sfx.WomanHurt,
            Might = Sfx.ManShout,
            MightWoman = Sfx.WomanShout,
            SkelIdle = Sfx.SkeletonIdle,
            SkelHrrr = Sfx.SkeletonGrowl,
            SkelDestroy = Sfx.SkeletonCollapse,
            SkelStep = Sfx.SkeletonSteps,
            Shots = Sfx.Pistol,
            BulletHits = Sfx.BulletHit,
            CrabStrike = Sfx.CrabStrike,
            Spawn = Sfx.Spawn,
            Equip = Sfx.DrawSword,
            UnEquip = Sfx.SheatheSword,
            AIMing = Sfx.CockPistol,
            Explosions = Sfx.BigExplosion,
            VictoryCrowd = Sfx.VictoryCheer,
            AllLandingFX = LandingSounds(),
            CageOpen = Sfx.CageOpening,
        };

    /// <summary>The fighters a land quest may raise, by rank: skeletons, then the pirates of each rank.</summary>
    static List<EnemiesRankPrefabs> EnemyRanks() =>
        [
            new() { Rank = EnemiesRanks.Skelet, Prefabs = [.. OnFoot.Skeletons] },
            .. OnFoot.Foes.Select((foe, i) => new EnemiesRankPrefabs { Rank = (EnemiesRanks)(i + 1), Prefabs = [foe] }),
        ];

    /// <summary>The sounds of the things ashore, by the numbers the rules play them by.</summary>
    static SoundClip?[] LandingSounds()
    {
        // Valid numbers are 0 to 21, and a LandingFx number beyond them would throw here. Slots
        // that nothing below fills stay null, which is why the elements are nullable.
        var sounds = new SoundClip?[22];
        sounds[LandingFx.Chest] = Sfx.ChestOpening;
        // Both ends of the range are included, and the clips are dealt out in turn. With two clips
        // and three slots the slots get clips 0, 1 and 0; clips beyond the number of slots go
        // unused. The clip array must not be empty, or the remainder divides by zero.
        for (int i = LandingFx.FireFirst; i <= LandingFx.FireLast; i++)
            sounds[i] = Sfx.Ignition[(i - LandingFx.FireFirst) % Sfx.Ignition.Length];
        sounds[LandingFx.Fuse] = Sfx.Fuse;
        for (int i = LandingFx.SawFirst; i <= LandingFx.SawLast; i++)
            sounds[i] = Sfx.SawTrap[(i - LandingFx.SawFirst) % Sfx.SawTrap.Length];
        // Ranges are written one after another into the same array, so where two shared a number
        // the later sound would replace the earlier.
        for (int i = LandingFx.BushFirst; i <= LandingFx.BushLast; i++)
            sounds[i] = Sfx.BushCut[(i - LandingFx.BushFirst) % Sfx.BushCut.Length];
        for (int i = LandingFx.SpikesFirst; i <= LandingFx.SpikesLast; i++)
            sounds[i] = Sfx.SpikeTrap[(i - LandingFx.SpikesFirst) % Sfx.SpikeTrap.Length];
        sounds[LandingFx.TotemCrumbling] = Sfx.TotemCrumbling;
        return sounds;
    }

    /// <summary>The pistols that may be taken ashore: damage, seconds to reload, shots a load.</summary>
    static readonly PistolData[] Pistols =
    [
        new("Guns01", 25, 6, 1),
        new("Guns02", 30, 7, 2),
        new("Guns03", 40, 8, 3),
        new("Guns04", 35, 10, 5),
        new("Guns05", 45, 8, 3),
    ];

    /// <summary>A crew's templates by place: 0 unused, 1 rank 1, two places for each of ranks 2 to 5, then the captain.</summary>
    static Template?[] CrewList(Template[] ranks, Template captain) =>
        [null, ranks[0], ranks[1], ranks[1], ranks[2], ranks[2], ranks[3], ranks[3], ranks[4], ranks[4], captain];

    /// <summary>Where a shot of the ship's is about to land: a red ring that tightens on the ground.</summary>
    static readonly Template StrikePoint = new(() =>
        new SceneObject("Strike point").With(
            new LandShoot(),
            new ParticleSystem
            {
                Sprites = [ThemeArt.Ring],
                Facing = ParticleFacing.Flat,
                Colour = Colour.Hex(0xd83a24),
                Rate = 4,
                Duration = 1.5f,
                Lifetime = 0.5f,
                Size = 0.12f,
                SizeOverLife = new((0, 1), (1, 0.3f)),
                ColourOverLife = Ships.PickUps.FadeInAndOut,
            }
        )
    );

    /// <summary>The way back aboard after a won boarding: gold rings rising off the planks.</summary>
    static readonly Template ExitArea = new(() =>
        new SceneObject("Exit area").With(
            new ParticleSystem
            {
                Sprites = [ThemeArt.Ring],
                Facing = ParticleFacing.Flat,
                Colour = Palette.Gold,
                Rate = 2,
                Duration = 600,
                Lifetime = 1.4f,
                Size = 0.1f,
                SizeOverLife = new((0, 0.3f), (1, 1)),
                ColourOverLife = Ships.PickUps.FadeInAndOut,
            }
        )
    );

    /// <summary>
    /// Carries the HUD's parts from LandHud to Build. The record is filled by position and several
    /// neighbours have the same type, so two swapped arguments would still compile and put, say,
    /// the guard button in place of the strike button.
    /// </summary>
    sealed record LandHudParts(
        SceneObject Root,
        Slider Health,
        Image Target,
        SceneObject Strike,
        SceneObject Guard,
        SceneObject Shoot,
        Image ShootReload,
        Image ShootIcon,
        LandPistolGreen PistolReady,
        SceneObject Cannons,
        Image CannonReload,
        Image CannonIcon,
        Slider Forces,
        SceneObject Pistols,
        SceneObject PistolCards,
        SceneObject Captains,
        Button Man,
        Button Woman,
        SceneObject[] HideShow
    );

    /// <summary>
    /// Makes the pieces first, then lays them in one hidden area on the HUD layer, and returns the
    /// pieces the rules have to drive. The two windows are hidden in their own right, so showing
    /// the area does not open them.
    /// </summary>
    static LandHudParts LandHud(InterfaceLayers layers)
    {
        var health = Theme.Bar(Palette.Health, max: 100);
        var healthRow = Layout
            .Area(
                "UI_HP",
                Theme.Icon("heart", 30).At(Alignment.Left),
                health.Owner.Sized(HealthWidth, 14).At(Alignment.Left, 38)
            )
            .Sized(HealthWidth + 40, 32)
            .At(Alignment.BottomLeft, HudFrame.Margin + 8, HudFrame.Margin + 8);
        var target = Theme.Icon("target", 34).Named("UI_Target").At(Alignment.Centre);
        target.Colour = new Colour(0.4f, 0.4f, 0.5f, 0.5f);

        // Strike sends signal 0 when pressed and nothing when let go, as OnRelease keeps its
        // default.
        var strike = SignalButton("UI_hit", "sabre", "keycap_MouseLeft", row: 0, OnPress: 0);
        // Guard is held, so it needs both signals: 1 raises it on the press and -1 answers the
        // release. Its key cap is taken from the key's name.
        var guard = SignalButton(
            "UI_block",
            "shield",
            KeyBindings.CapTextOf(Key.LeftControl),
            row: 1,
            OnPress: 1,
            OnRelease: -1
        );
        // Pressing and letting go are separate signals, 3 and 4, so the rules can tell the two
        // moments apart.
        var shoot = SignalButton("UI_Shoot", "pistol", "keycap_MouseRight", row: 2, OnPress: 3, OnRelease: 4);
        var cannons = SignalButton("UI_CanonZalp", "cannon", "", row: 3, OnPress: 2);
        // The button is made with an empty key text, and its label is then tied to the Fire
        // action. The label is found by the name "Key" among the button's direct children; First
        // throws if none has that name.
        cannons.Children.First(part => part.Name == "Key").Get<Label>().Showing(KeyAction.Fire);
        // All four start switched off. For the cannons this also matters to KeyHints, which lists
        // the guns' key while that button is active.
        foreach (var button in (ReadOnlySpan<SceneObject>)[strike, guard, shoot, cannons])
            button.Active = false;
        var shootReload = shoot.Get<Button>().AddCooldown();
        var ready = shoot.Get<Button>().AddRing(Palette.Better);
        // The component sits on the ring's own object and is given that ring's image to work on.
        var pistolReady = ready.Owner.Add(new LandPistolGreen { roundGreenImage = ready });
        shoot.Add(new LandPistolTouchDetector());
        var cannonReload = cannons.Get<Button>().AddCooldown();

        var forces = Theme.Bar(Palette.Health);
        // Build finds this row again as the parent of the forces bar, so the bar must stay its
        // direct child. Wrapping the bar in another object would make HeroRig show and hide the
        // wrapper instead.
        var forcesRow = Layout
            .Area(
                "ForcesBar",
                Theme.Icon("crew", 26).At(Alignment.Left),
                forces.Owner.Sized(ForcesWidth, 12).At(Alignment.Left, 32),
                Theme.Icon("skull", 26).At(Alignment.Left, ForcesWidth + 38)
            )
            .Sized(ForcesWidth + 66, 30)
            // At the foot of the screen, clear of the notices that slide in at the top as loot is picked up.
            .At(Alignment.Bottom, 0, HudFrame.Margin + 24)
            .Hidden();

        var (pistols, cards) = PistolWindow();
        var (captains, man, woman) = CaptainWindow();
        // Has to follow the cannons button, whose active state decides whether the guns' hint is
        // shown.
        var hints = KeyHints(cannons);
        var root = layers.Hud.AddChild(
            Layout
                .Area(
                    "UI_Land",
                    healthRow,
                    target.Owner,
                    strike,
                    guard,
                    shoot,
                    cannons,
                    forcesRow,
                    hints,
                    pistols,
                    captains
                )
                .Hidden()
        );
        // The last argument becomes HideShow: the health row and the key hints, treated as one
        // group.
        return new(
            root,
            health,
            target,
            strike,
            guard,
            shoot,
            shootReload,
            EmblemOf(shoot),
            pistolReady,
            cannons,
            cannonReload,
            EmblemOf(cannons),
            forces,
            pistols,
            cards,
            captains,
            man,
            woman,
            [healthRow, hints]
        );
    }

    /// <summary>
    /// Relies on the picture being a direct child named "Icon"; First throws if it is missing.
    /// </summary>
    static Image EmblemOf(SceneObject button) => button.Children.First(part => part.Name == "Icon").Get<Image>();

    /// <summary>The way back aboard from an island, offered while the captain rests at its landing place.</summary>
    static SceneObject BackToTheShip()
    {
        // Explore is looked up at the click, not now, because this button is built while Explore's
        // own initialiser is still running.
        var button = Theme.Button("land_back_to_ship", "ship").Doing(() => Explore.Singletone.ExitLandDLC());
        // Its key at the right end, clear of the emblem at the left.
        button.Holding(Theme.KeyHint().Showing(KeyAction.Map).At(Alignment.Right, -10));
        // At 110 above the margin it clears the forces row, which spans 24 to 54. Whether it is
        // active is also read by KeyHints, to drop the map's hint while the same key leads back
        // aboard.
        return button
            .Owner.Named("Back to the ship")
            .Sized(260, 46)
            .At(Alignment.Bottom, 0, HudFrame.Margin + 110)
            .Hidden();
    }

    /// <summary>
    /// The keys of what a captain on foot can do, in a column above the health bar. The pistol's and the ship's guns'
    /// keys are listed only while the captain has a pistol and the ship's guns may be called: on a deck they never may.
    /// The island map's key is listed only on an island, and not while the way back aboard is offered, when that key
    /// takes the captain back to the ship.
    /// </summary>
    static SceneObject KeyHints(SceneObject cannons)
    {
        // These three are kept in variables because the conditions below need to name them; the
        // other hints are always listed.
        var aim = Hint(Theme.KeyHint().Showing(FootInput.AimKey), "land_key_aim");
        var guns = Hint(Theme.KeyHint().Showing(KeyAction.Fire), "land_key_guns");
        var map = Hint(Theme.KeyHint().Showing(KeyAction.Map), "land_key_map");
        // The height is eight rows of 24 and seven gaps of 4, 220 in all, so a hint added or
        // removed changes both counts. The conditions sit on the column and not on the rows they
        // hide. The map's pattern is simply false while there is no Explore or no way-back button,
        // so neither needs a null check.
        return Layout
            .Column(
                Hint(Theme.KeyHint("WASD"), "land_key_move"),
                Hint(Theme.KeyHint("↑↓←→"), "land_key_look"),
                Hint(Theme.KeyHint().Showing(FootInput.StrikeKey), "land_key_strike"),
                aim,
                Hint(Theme.KeyHint().Showing(FootInput.LockKey), "land_key_lock"),
                guns,
                map,
                Hint(Theme.KeyHint().Showing(KeyAction.SlowMotion), "land_key_pause")
            )
            .Spaced(4)
            .Aligned(Alignment.Bottom)
            .Named("Key hints")
            .Sized(220, 8 * 24 + 7 * 4)
            .At(Alignment.BottomLeft, HudFrame.Margin + 8, HudFrame.Margin + 52)
            .With(new ShownWhile { Part = aim, Condition = () => Explore.PistolSelected != null })
            .With(new ShownWhile { Part = guns, Condition = () => cannons.Active })
            .With(
                new ShownWhile
                {
                    Part = map,
                    Condition = () =>
                        Explore.Singletone is { FREE_EXPLORE: true, ExitToShipFromFreeLanding.Active: false },
                }
            );
    }

    /// <summary>
    /// The words take the width the key leaves over. The 24 is the row height KeyHints counts with.
    /// </summary>
    static SceneObject Hint(Label key, string what) =>
        Layout
            .Row(key, Theme.Aside(what).Coloured(Palette.Cream).Haloed().Aligned(Alignment.Left).FillWidth())
            .Spaced(8)
            .Tall(24);

    /// <summary>The pistol step: a card for each pistol aboard, to be taken by a click, its number key or the pad.</summary>
    static (SceneObject Window, SceneObject Cards) PistolWindow()
    {
        // The row starts empty. It is handed on as PistolCards, next to the PistolCard template
        // that its cards are made from.
        var cards = Layout.CentredRow().Spaced(12).Named("Pistol cards").Tall(CardHeight);
        var window = Theme.Window(
            "land_choose_pistol",
            NarrowestPistolWindow,
            height: null,
            cards,
            Theme.Aside("land_choose_pistol_hint").Tall(24)
        );
        // With the close button off, the window offers no such way out of the choice;
        // CaptainWindow does the same.
        window.Close.Owner.Active = false;
        // As wide as the cards laid in it, however many pistols the hold has, and never narrower than its words, which
        // leave the cards in the middle when they are the wider.
        var body = window.Body;
        // The fixed width given to the window is cleared first, so that the fitter can take the
        // width from the contents.
        body.Element.PreferredWidth = null;
        body.GetOrAdd<SizeFitter>().FitsWidth = true;
        return (window.Owner.Named("UI_PistolsPanel").Hidden(), cards);
    }

    /// <summary>One pistol's card: its picture and key, and what it does.</summary>
    static readonly Template PistolCard = new(() =>
    {
        // The picture is empty until a pistol is assigned; PistolSelect holds the image, as it
        // holds the three counts.
        var icon = Theme.Picture(null, 64, 64).Named("Pistol");
        var (damage, reload, shots) = (Theme.Count(), Theme.Count(), Theme.Count());
        // The column needs 64 for the picture, three lines of 20 and three gaps of 4, which is 136
        // of the card's 170. A fourth line would take 24 of the 34 left.
        var card = Theme
            .Card(
                Layout
                    .Column(
                        icon.Owner,
                        Stat("land_pistol_damage", damage),
                        Stat("land_pistol_reload", reload),
                        Stat("land_pistol_shots", shots)
                    )
                    .Spaced(4)
            )
            .Named("Pistol card")
            .Sized(CardWidth, CardHeight);
        // Made before the click is wired, since the handler is a method of this very object. Each
        // card made from the template has its own.
        var select = new PistolSelect
        {
            damageText = damage,
            reloadText = reload,
            shootsText = shots,
            iconImage = icon,
        };
        card.AsButton().Doing(select.IconOnClick);
        card.Add(select);
        // Held by the card outside the column, so it is pinned to the corner and takes no room
        // from the lines.
        var number = Theme.KeyHint().At(Alignment.TopLeft, 8, -8);
        select.numberText = number;
        card.Holding(number);
        return card;
    });

    /// <summary>
    /// The caption stretches and the figure keeps to its own width, so the figures of a card end at
    /// the same right edge.
    /// </summary>
    static SceneObject Stat(string key, Label value) =>
        Layout.Row(Theme.Aside(key).FillWidth(), value.Snug().Owner).Spaced(4).Tall(20);

    /// <summary>Which captain goes ashore, when the ship carries the means to choose.</summary>
    static (SceneObject Window, Button Man, Button Woman) CaptainWindow()
    {
        var man = Theme.Button("land_captain_man", "crew").Tall(46);
        var woman = Theme.Button("land_captain_woman", "crew").Tall(46);
        // The keys go at the right end, clear of the emblem at the left.
        man.Holding(Theme.KeyHint("1").At(Alignment.Right, -10));
        // The key caps are plain text, not tied to a key binding: they show a key but do not make
        // it work.
        woman.Holding(Theme.KeyHint("2").At(Alignment.Right, -10));
        var window = Theme.Window(
            "land_choose_captain",
            380,
            height: null,
            Layout.Column(man.Owner, woman.Owner).Spaced(8)
        );
        window.Close.Owner.Active = false;
        // The buttons are returned without handlers; Build gives them theirs once Explore exists.
        return (window.Owner.Named("SwitchPers").Hidden(), man, woman);
    }

    /// <summary>
    /// The default is written with its full namespace because this method has the same name as the
    /// type. The signals in use are 0 for strike, 1 and -1 for guard, 2 for cannons, 3 and 4 for
    /// shoot.
    /// </summary>
    static SceneObject SignalButton(
        string name,
        string icon,
        string key,
        int row,
        int OnPress,
        int OnRelease = Orvalis.Game.Landing.SignalButton.None
    )
    {
        // Row 0 is the rightmost and higher rows go left: row 3, the cannons, stands 3 * 84 = 252
        // further in than strike.
        var button = Theme
            .RoundButton(icon, key, ButtonSize)
            .Named(name)
            .At(
                Alignment.BottomRight,
                -HudFrame.Margin - ClearOfSaveMark - row * (ButtonSize + 14),
                HudFrame.Margin + 10
            );
        // The signal component goes on the same object as the button, which is why callers can
        // take the object returned and still get the Button from it.
        button.Owner.Add(new Orvalis.Game.Landing.SignalButton { OnPress = OnPress, OnRelease = OnRelease });
        return button.Owner;
    }
}
