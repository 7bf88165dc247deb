using Orvalis.Game.Data.Catalogues;

namespace Orvalis.Game.Landing;

// A boarding fight: the two grappled ships frozen side by side, their decks joined into one floor, both crews on
// them, and the fight decided as soon as one side has no one left standing.
public sealed partial class Explore
{
    /// <summary>Foes come within this of a fighter before it takes them on, on a deck.</summary>
    const float BoardingAgrRadius = 2.42f;

    /// <summary>The ship turned about to lie alongside ours.</summary>
    const float BoardedYaw = 180;

    /// <summary>Fighters are set down this far above their places, to fall onto the planks.</summary>
    const float SpawnRaise = 0.01f;

    /// <summary>The enemy captain stands this far behind his wheel.</summary>
    const float CaptainBehindWheel = 0.1f;

    /// <summary>The places of a list of crew templates: 1 the lowest rank, two choices for each of ranks 2 to 5, then the captain.</summary>
    public const int CaptainTemplate = 10;

    /// <summary>The crew of each rank, by place in the list: 0 unused, 1 rank 1, 2-3 rank 2 … 8-9 rank 5, 10 the enemy captain.</summary>
    public Template?[] CrewPrefab = [],
        ZombieCrewPrefabList = [];

    /// <summary>The same places for the boarded ship's crew, so that the two sides can be told apart on deck.</summary>
    public Template?[] EnemyCrewPrefab = [],
        ZombieEnemyCrewPrefabList = [];

    /// <summary>The height at which a hull of each number lies in a boarding fight; hull 9 has none.</summary>
    static readonly Dictionary<int, float> ShipHeights = new()
    {
        [1] = 0.1905f,
        [2] = 0.19f,
        [3] = 0.1855f,
        [4] = 0.1491f,
        [5] = 0.1514f,
        [6] = 0.0908f,
        [7] = 0.088f,
        [8] = 0.0196f,
        [10] = 0.1168f,
        [11] = 0.1939f,
        [12] = 0.1918f,
        [13] = 0.1867f,
    };

    /// <summary>The height at which a hull lies in a boarding fight; 0, with an error, for one that has none.</summary>
    public static float GetShipHeight(int caseIndex)
    {
        if (ShipHeights.TryGetValue(caseIndex, out float height))
            return height;
        EngineLog.Error("Please add ship height for caseIndex " + caseIndex);
        return 0;
    }

    /// <summary>The hit points of the fighters of a ship, by the health of her crew: her own men, the enemy's, his captain.</summary>
    public static (int Own, int Enemy, int Captain) CrewHealth(float team, float max)
    {
        (float Share, int Own, int Enemy)[] steps =
        [
            (0.8f, 120, 130),
            (0.75f, 100, 110),
            (0.5f, 80, 90),
            (0.4f, 60, 70),
            (0.25f, 45, 50),
        ];
        foreach (var (share, own, enemy) in steps)
            if (team >= share * max)
                return (own, enemy, (enemy + 140) / 2);
        return (30, 30, 85);
    }

    /// <summary>
    /// The place in the list of crew templates of each of our crew's places, from the counts of ranks 1 to 5 in the
    /// hold: the best men stand first, and places beyond the crew stay empty (0).
    /// </summary>
    public static int[] OwnCrewPlaces(int places, ReadOnlySpan<int> ranks)
    {
        var chosen = new int[places];
        int upTo = 0;
        for (int rank = 5; rank >= 1; rank--)
        {
            int from = upTo;
            upTo += ranks[rank - 1];
            for (int place = from; place < upTo && place < places; place++)
                chosen[place] = TemplateOfRank(rank);
        }
        return chosen;
    }

    /// <summary>
    /// The place in the list of crew templates of each of the boarded ship's places: a fifth of them to each rank,
    /// the remainder to the best, and the captain at the wheel last. A crew of skeletons has no captain.
    /// </summary>
    public static int[] EnemyCrewPlaces(int places, bool skeletons)
    {
        var chosen = new int[places + (skeletons ? 0 : 1)];
        int fifth = places / 5;
        for (int place = 0; place < places; place++)
            chosen[place] =
                place < places - 4 * fifth ? TemplateOfRank(5)
                : place < places - 3 * fifth ? TemplateOfRank(4)
                : place < places - 2 * fifth ? TemplateOfRank(3)
                : place < places - fifth ? TemplateOfRank(2)
                : TemplateOfRank(1);
        if (!skeletons)
            chosen[places] = CaptainTemplate;
        return chosen;
    }

    /// <summary>Ranks 2 to 5 have two looks each, one chosen at random.</summary>
    static int TemplateOfRank(int rank) => rank == 1 ? 1 : 2 * rank - 2 + Rng.Range(0, 2);

    /// <summary>The share of the fight's strength on the player's side; none when nobody on either side has any left.</summary>
    public static float ForcesShare(float friends, float foes) => friends + foes > 0 ? friends / (friends + foes) : 0;

    /// <summary>Puts the captain and both crews on the decks of the two grappled ships. Called at full black.</summary>
    public void InitBoarding()
    {
        FREE_EXPLORE = false;
        foreach (var panel in (ReadOnlySpan<SceneObject?>)[Totems, arenaUI, LandQwestWin])
            panel?.Active = false;
        Level_Type = -1;
        if (NewControlling.zoom)
            NewControlling.SetZoom(false);
        Q_Sound_Music.playTrack(Rng.Value > 0.5f ? 15 : 16);
        CameraSetTimer = 0;
        NoDeaths = true;
        (Weapon, Block, AIM, AIM_breaked) = (false, false, false, false);
        (Attack, showRapire, DamageAction, MinShootTimer, showAimWeight, showRapireWeight) = (0, 0, 0, 0, 0, 0);
        Pers.SetLayerWeight(1, 0);
        AgrRadius = BoardingAgrRadius;
        BoardingFinished = false;
        if (Hero.ForcesBar != null)
            Hero.ForcesBar.Active = true;
        Hero.Root.Active = true;
        JungleSound?.Stop();
        BoardingSound?.Play();
        SeaAmbient?.Volume = 0.22f;
        AbordageMode = true;
        PlayerDied = false;
        if (Hero.Lantern != null)
            Hero.Lantern.Active = SavesManager.Profile.map.IsNightTime();
        // The window stays as the player has it; a boarding never changes it, so its end restores nothing.
        resolutionBackup = -1;

        var own = V_Core.MyShip;
        if (own == null || own.UnderAbordage is not { } enemy)
            return;

        foreach (var zone in (ReadOnlySpan<Telegraph?>)[own.Telegraph_LEFT, own.Telegraph_RIGHT])
            if (zone != null)
                zone.Owner.Active = false;
        Freeze(own, yaw: 0);
        Freeze(enemy, yaw: BoardedYaw);
        PlaceAlongside(own, enemy);
        JoinDecks(own, enemy);

        Hero.Root.Position = own.FirstPersonCampos?.Position ?? own.Owner.Position;
        SetZcoord(Hero.Root, 0, CheckPirs: false);
        Hero.CameraRig.Rot_X = Hero.CameraRig.Targ_Rot_X = 0;
        Rot = SmoothRot = BoardedYaw;
        Hero.Root.Rotation = Quaternion.FromEuler(0, BoardedYaw, 0);

        SpawnOwnCrew(own);
        SpawnEnemyCrew(enemy);
        AllEnemOrAllay = [.. Stage.All<Skeleton>()];
        RefreshForcesBar();

        own.SetShipView(Ship.ViewType.Boarding);
        Q_camera.ChangeCamera(Q_camera.OnFoot);
        Hero.CameraRig.Zoom = 0;
        FootInput.FreeCursor();
        own.Ship_CurrentSpeed = own.Ship_TargetSpeed = 0;
        own.SailsRefresh();
        Events.Singletone.Enabled = false;
        ApplyShadowsAshore();
        SwitchOffSea();
        this.ActionAfterFrame(ShowCaptainSelectScreen);
        SwitchCaptainAppereance();
        targetImageUI?.Owner.Active = false;
        lockedTarget = null;
        ExploreMode = true;
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        Hero.CameraRig.Seat = new Vector3(0, 0, -0.07f);
        Hero.Hud.Active = true;
        WeatherController.SetWeather(false);
    }

    /// <summary>Stops a ship where she lies, upright, under the rules of the fight on foot rather than the sea's.</summary>
    static void Freeze(Ship ship, float yaw)
    {
        foreach (var zone in (ReadOnlySpan<Telegraph?>)[ship.Telegraph_LEFT, ship.Telegraph_RIGHT])
            zone?.SetVisible(false);
        foreach (var area in (ReadOnlySpan<SceneObject?>)[ship.BoardingArea1, ship.BoardingArea2])
            if (area != null)
                area.Active = false;
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 0;
        if (!ship.is_Me && ship.sailsController is Sails_GrimReaper reaper)
            reaper.ForceFurlAllSails();
        else
            ship.SailsRefresh();
        if (ship.Owner.Find<RigidBody>() is { } body)
            body.IsKinematic = true;
        if (ship.Owner.Find<CapsuleCollider>() is { } hull)
            hull.Enabled = false;
        ship.Enabled = false;
        if (ship.MyNewVisualTransform != null)
            ship.MyNewVisualTransform.LocalRotation = Quaternion.Identity;
        if (ship.MyVisualTransform != null)
            ship.MyVisualTransform.LocalEuler = new Vector3(90, 0, 0);
        ship.SetShipView(Ship.ViewType.Boarding);
        ship.Owner.Rotation = Quaternion.FromEuler(0, yaw, 0);
        ship.PauseFireSound();
        if (ship.MyMarker != null)
            ship.MyMarker.Active = false;
    }

    /// <summary>Our ship keeps her place; the boarded one lies against her beam, each at her deck's height.</summary>
    static void PlaceAlongside(Ship own, Ship enemy)
    {
        var at = own.Owner.Position;
        own.Owner.Position = at with { Y = GetShipHeight(own.CaseIndex) };
        var ours = own.BoardingSizer?.LocalPosition ?? Vector3.Zero;
        var theirs = enemy.BoardingSizer?.LocalPosition ?? Vector3.Zero;
        enemy.Owner.Position = new Vector3(
            at.X + ours.X + theirs.X,
            GetShipHeight(enemy.CaseIndex),
            at.Z + ours.Z + theirs.Z
        );
    }

    static void JoinDecks(Ship own, Ship enemy)
    {
        if (own.boardingCollider is { } ours && enemy.boardingCollider is { } theirs)
            PolygonCollider.JoinDecks(ours, theirs, own.CaseIndex == enemy.CaseIndex);
    }

    void SpawnOwnCrew(Ship own)
    {
        if (own.CrewSpounPoints == null)
            return;
        var profile = SavesManager.Profile;
        Span<int> ranks = stackalloc int[5];
        for (int rank = 1; rank <= 5; rank++)
            ranks[rank - 1] = profile.GetTowarCountUNIVERSAL(
                TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, rank)._SysIndex,
                SaveDataProfile.Hold
            );
        int hp = CrewHealth(own.team_HP, own.Max_HP_team).Own;
        var templates = own.isZombieCrew ? ZombieCrewPrefabList : CrewPrefab;
        var places = own.CrewSpounPoints.Children;
        var chosen = OwnCrewPlaces(places.Count, ranks);
        for (int place = 0; place < chosen.Length; place++)
            if (
                chosen[place] > 0
                && Spawn(templates, chosen[place], places[place].Position + Vector3.UnitY * SpawnRaise) is { } man
            )
                (man.Allay, man.HP) = (true, hp);
    }

    void SpawnEnemyCrew(Ship enemy)
    {
        if (enemy.CrewSpounPoints == null)
            return;
        bool skeletons = enemy.FracIndex % 100 == 1;
        var (_, hp, captainHp) = CrewHealth(enemy.team_HP, enemy.Max_HP_team);
        var templates = enemy.isZombieCrew ? ZombieEnemyCrewPrefabList : EnemyCrewPrefab;
        var places = enemy.CrewSpounPoints.Children;
        var chosen = EnemyCrewPlaces(places.Count, skeletons);
        for (int place = 0; place < chosen.Length; place++)
        {
            bool captain = place == places.Count;
            Skeleton? man;
            if (skeletons)
                man = Spawn([CrewPrefabSkel], 0, places[place].Position + Vector3.UnitY * SpawnRaise);
            else if (captain)
            {
                var wheel = enemy.Wheel?.Position ?? enemy.Owner.Position;
                man = Spawn(templates, chosen[place], wheel - Vector3.UnitZ * CaptainBehindWheel);
            }
            else
                man = Spawn(templates, chosen[place], places[place].Position + Vector3.UnitY * SpawnRaise);
            // Every man of hers fights against the player, whatever his template says.
            if (man != null)
                (man.Allay, man.HP) = (false, captain ? captainHp : hp);
            if (man?.HealthHighlight != null)
                ColourAsFoe(man);
        }
    }

    static Skeleton? Spawn(Template?[] templates, int index, Vector3 at) =>
        index < templates.Length ? templates[index]?.Copy(at, Quaternion.Identity).Find<Skeleton>() : null;

    /// <summary>Marks a man of the boarded ship in red over his head, and a skeleton in green.</summary>
    static void ColourAsFoe(Skeleton man)
    {
        var highlight = man.HealthHighlight!;
        if (highlight.Find<SpriteRenderer>() is { } sprite)
            sprite.Colour = new Colour(1, 0, 0, 1);
        if (highlight.Children.Count == 0)
            return;
        var (main, first, pips) = man.HumanMode
            ? (Colour.Bytes(255, 0, 0, 255), Colour.Bytes(255, 0, 0, 109), Colour.Bytes(255, 16, 0, 144))
            : (Colour.Bytes(68, 118, 0, 255), Colour.Bytes(83, 144, 0, 109), Colour.Bytes(75, 167, 0, 144));
        if (!man.HumanMode && highlight.Find<SpriteRenderer>() is { } own)
            own.Colour = main;
        var child = highlight.Child(0);
        if (child.Find<SpriteRenderer>() is { } firstSprite)
            firstSprite.Colour = first;
        for (int pip = 0; pip < 7 && pip < child.Children.Count; pip++)
            if (child.Child(pip).Find<SpriteRenderer>() is { } pipSprite)
                pipSprite.Colour = pips;
    }

    /// <summary>Weighs the two sides of a boarding and decides the fight when one of them is gone.</summary>
    public static void RefreshForcesBar()
    {
        if (!AbordageMode)
            return;
        var explore = Singletone;
        float friends = MathF.Max(0, explore.UI_HP.Value),
            foes = 0;
        foreach (var fighter in AllEnemOrAllay)
        {
            if (fighter == null || fighter.HP <= 0)
                continue;
            if (fighter.Allay)
                friends += fighter.HP;
            else
                foes += fighter.HP;
        }
        if (explore.Hero.ForcesSlider != null)
            explore.Hero.ForcesSlider.Value = ForcesShare(friends, foes);
        if (BoardingFinished)
            return;
        if (foes > 0 && friends <= 0)
            explore.LoseBoarding();
        else if (foes <= 0)
            explore.WinBoarding();
    }

    void LoseBoarding()
    {
        BoardingFinished = true;
        var own = V_Core.MyShip;
        if (own.team_HP >= 1)
        {
            own.team_HP = 0;
            SavesManager.Profile.statistics.abordagesFailed++;
        }
        Q_camera.ChangeCamera(Q_camera.Sea);
        ExitBoarding(ChangeCamera: true, Victory: true);
    }

    void WinBoarding()
    {
        if (Sounds.VictoryCrowd != null)
            Q_Sound_Music.PlayClipAt(Sounds.VictoryCrowd, Hero.Root.Position, 0.9f, 0.7f, 5);
        foreach (var fighter in AllEnemOrAllay)
            if (fighter != null && fighter.HP > 0)
                fighter.Victory = 1;
        BoardingFinished = true;
        var beaten = V_Core.MyShip.UnderAbordage;
        NewControlling.singletone.WasUnderBoarding = beaten;
        bool asked = ActivateAbordageFinalPanel();
        if (asked)
            FootInput.FreeCursor();
        SavesManager.Profile.statistics.abordagesTotal++;
        beaten?.CountItQuest(AddXp: true, AddFracRate: true, asBoarding: true);
        if (NoDeaths)
            SavesManager.Profile.achievements.UpdateAchievement(Achievement.Boarding, 1);
    }

    /// <summary>
    /// Fills and shows the result of a won boarding. Another player's ship is sunk at once, without a question, and
    /// the answer is given once only; then false.
    /// </summary>
    public bool ActivateAbordageFinalPanel()
    {
        var controls = NewControlling.singletone;
        var own = V_Core.MyShip;
        var beaten = own.UnderAbordage;
        controls.BRcannotRepair.Active = own.parus_HP >= own.Max_HP_parus && own.case_HP >= own.Max_HP_case;
        var profile = SavesManager.Profile;
        ZUR_global.SlotType[] crew =
        [
            ZUR_global.SlotType.Team_Abordage,
            ZUR_global.SlotType.Team_Canon,
            ZUR_global.SlotType.Team_Parus,
            ZUR_global.SlotType.Team_wunded,
        ];
        int aboard = crew.Sum(kind => profile.GetTowarCountTypeUNIVERSAL(kind, SaveDataProfile.Hold));
        controls.BRcannotDobor.Active = aboard >= ConfigPanel.__TeamMAX;

        if (NewControlling.TrophyOf(beaten) is { } trophy)
        {
            Analytics.singletone.EventShipAchieved(trophy._ID);
            if (controls.TrophyShipIcon != null)
                controls.TrophyShipIcon.Sprite = ConfigPanel.GetIconTovar(trophy);
        }
        if (beaten is { is_PlayerAI: true })
        {
            controls.EndBoardingWithDestroy();
            return false;
        }
        if (beaten is { isDisabledRecruitment: true })
            controls.BRcannotDobor.Active = true;
        if (beaten is { isDisabledRepair: true })
            controls.BRcannotRepair.Active = true;
        controls.BoardingResult.Active = true;
        return true;
    }
}
