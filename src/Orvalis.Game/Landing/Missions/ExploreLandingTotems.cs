namespace Orvalis.Game.Landing;

/// <summary>
/// A treasure landing. Each one draws one of eight kinds of level on the one treasure shore, dresses it anew, and
/// sets its own goal; its two totems may give a blessing besides.
/// </summary>
public sealed partial class ExploreLandingTotems : AbstractExploreLogic
{
    /// <summary>The shared scene of every treasure landing.</summary>
    public const string LevelScene = "LOCATION_LAND";

    /// <summary>Where the captain comes ashore.</summary>
    public static readonly Vector3 HeroStart = new(0.209f, 0.023011f, 0.9085f);

    public Explore explore = null!;

    /// <summary>The level's root: the first root of its scene.</summary>
    public SceneObject? mainland;

    public SceneObject? fire_camp,
        tot_spoun1,
        tot_spoun2,
        escaper;

    /// <summary>The fire trails of the fiery paths, looked up once.</summary>
    public FireTrail[]? temp_array;

    /// <summary>The fort's volleys at the captain.</summary>
    public float fort_shoot_us_timer,
        fort_shoot_us_sub_timer;
    public int fort_shoot_us_count;

    /// <summary>How far the left and the right totem's link has crumbled: 0 whole, 1 partly, 2 broken.</summary>
    public int tot_destr_step_l,
        tot_destr_step_r;

    /// <summary>Seconds since the goal was last checked.</summary>
    public float timer_check_win;

    /// <summary>The buildings the dressing has placed, by slot; slot 4 stays empty.</summary>
    public SceneObject?[] new_azt = new SceneObject?[8];

    /// <summary>The area at the gate that opens it, laid once the goal is met.</summary>
    public SceneObject? DoorOpenAreaInited;

    public TotemsMissionAdditionalData? additionalData;

    /// <summary>Skeletons at the start, traps and barrels for the dressing, and the chances of the fixed placements.</summary>
    sealed record LevelNumbers(
        int SkeletonsMin,
        int SkeletonsMax,
        int TrapsMin,
        int TrapsMax,
        int BarrelsMin,
        int BarrelsMax,
        float CircleTrapChance,
        float BushLineChance
    );

    static LevelNumbers NumbersOf(int type) =>
        type switch
        {
            0 => new(14, 24, 1, 3, 1, 3, 0.2f, 0.3f),
            1 => new(0, 0, 0, 2, 0, 2, 0, 0.6f),
            2 => new(8, 13, 2, 3, 4, 6, 0.75f, 0.35f),
            3 => new(3, 6, 8, 11, 1, 2, 1, 0.7f),
            5 => new(6, 14, 1, 3, 0, 0, 0.1f, 0.7f),
            6 => new(14, 20, 0, 0, 0, 3, 0, 0.6f),
            7 => new(0, 0, 0, 0, 1, 3, 0, 0),
            _ => new(0, 0, 0, 2, 1, 3, 0.3f, 0.2f),
        };

    /// <summary>The totem blessing that each of the script's treasure landings offers; others draw one.</summary>
    static readonly Dictionary<string, int> PowerOfLanding = new()
    {
        ["DLC_Land_1"] = 3,
        ["DLC_Land_2"] = 4,
        ["DLC_Land_3"] = 5,
        ["DLC_Land_4"] = 0,
        ["DLC_Land_5"] = 1,
        ["DLC_Land_6"] = 2,
        ["DLC_Land_7"] = 6,
        ["DLC_Land_8"] = 7,
        ["DLC_Land_9"] = 8,
        ["DLC_Land_10"] = 1,
        ["DLC_Land_11"] = 4,
        ["DLC_Land_12"] = 8,
    };

    /// <summary>A kind chosen ahead by whoever wants a given level; otherwise each kind comes one time in eight.</summary>
    public static int? ForcedLevelType;

    public override SceneObject? GetMainLand() => mainland;

    /// <summary>One of the eight kinds, each with the same chance; 4 is never drawn.</summary>
    public static int DrawLevelType() => Rng.Value > 0.5f ? Rng.Range(0, 4) : Rng.Range(5, 9);

    public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
    {
        explore = Explore.Singletone;
        if (explore.arenaUI != null)
            explore.arenaUI.Active = false;
        Explore.Level_Type = ForcedLevelType ?? DrawLevelType();
        ForcedLevelType = null;
        explore.mainlandScene = LevelScene;
        var load = Stage.Load(LevelScene, additive: true);
        while (!load.IsDone)
            yield return Wait.Frame;
        BuildLevel();
    }

    void BuildLevel()
    {
        int type = Explore.Level_Type;
        var scene = Stage.FindScene(explore.mainlandScene ?? "");
        if (scene == null)
            EngineLog.Error("exploreSceneNotLoaded");
        else
        {
            Stage.ActiveScene = scene;
            mainland = scene.Roots.FirstOrDefault();
            additionalData = mainland?.Find<TotemsMissionAdditionalData>();
        }
        fire_camp ??= Stage.Find("FireCamp");
        tot_spoun1 ??= Stage.Find("Totem1");
        tot_spoun2 ??= Stage.Find("Totem2");
        escaper ??= Stage.Find("EscapeLand");

        (Explore.LandQwestKeys, Explore.LandQwestWaves, Explore.LandFortHP) = (0, 0, 100);
        temp_array = null;
        (fort_shoot_us_timer, fort_shoot_us_sub_timer, fort_shoot_us_count) = (3, 0, 0);
        ShowMissionPanel(type);

        Explore.LocationBG_Type = type switch
        {
            7 => 3,
            8 => 4,
            _ => Rng.Range(0, 4),
        };
        if (additionalData is { } data)
        {
            for (int i = 0; i < data.LevelTYPE.Length; i++)
                if (data.LevelTYPE[i] is { } root && root != null)
                {
                    if (i == type)
                        root.Active = true;
                    else
                        root.Destroy();
                }
            if (Explore.LocationBG_Type < data.CentralBG.Length)
                data.CentralBG[Explore.LocationBG_Type].Active = true;
        }
        Explore.FortShootFrom = Stage.Find("FORT_SHOOT_POINT");
        explore.FortShootTo = Stage.Find("FORT_HIT_HERE");

        var numbers = NumbersOf(type);
        if (type == 5)
            PlaceCrabs();
        PlaceBushes(numbers.BushLineChance);
        Explore.AllFoliageDestr = [.. Stage.All<FoliageDestr>()];
        PlaceCircleTraps(numbers.CircleTrapChance);

        if (explore.Totems != null)
            explore.Totems.Active = tot_spoun1 != null;
        foreach (var slider in (ReadOnlySpan<Slider?>)[explore.TotemL, explore.TotemR])
            if (slider != null)
                slider.Value = 0;
        foreach (var light in (ReadOnlySpan<SceneObject?>)[explore.TotLightL, explore.TotLightR, explore.TotLightBOTH])
            if (light != null)
                light.Active = false;
        tot_destr_step_l = tot_destr_step_r = 0;

        explore.Personague!.Position = HeroStart;
        BringAllies(type);
        LayShipOffShore();
        GenerateFoliage(numbers.TrapsMin, numbers.TrapsMax, numbers.BarrelsMin, numbers.BarrelsMax);
        PlaceSkeletons(Rng.Range(numbers.SkeletonsMin, numbers.SkeletonsMax));

        explore.JungleSound?.Play();
        if (explore.SeaAmbient != null)
            explore.SeaAmbient.Volume = 0.11f;
        explore.BoardingSound?.Stop();
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
        var hud = NEW_UI_aditional.singletne;
        hud.UI_Compass.Active = false;
        hud.UI_top_title_parent.Owner.Active = false;
        ChooseTotemPower();
        hud.UI_fight_pickup.Active = false;
        WeatherController.SetWeather(false);
    }

    void ShowMissionPanel(int type)
    {
        var hero = explore.Hero;
        if (hero.QuestTitle != null)
            hero.QuestTitle.Text = Q_Localization.GetTextLang("Land_Title_" + type, "");
        if (hero.QuestDescribe != null)
            hero.QuestDescribe.Text = Q_Localization.GetTextLang("Land_Desc_" + type, "");
        string counter = Q_Localization.GetTextLang("Land_Cnt_" + type, "");
        if (hero.QuestCounterTitle != null)
            hero.QuestCounterTitle.Text = counter;
        if (explore.LandQwestWin != null)
            explore.LandQwestWin.Active = true;
        if (explore.LandQwestCounter != null)
            explore.LandQwestCounter.Active = counter.Length > 2;
        // The last mission's count must not stand on the bar until the first check.
        if (explore.CntBar != null)
            explore.CntBar.Value = 0;
    }

    void ChooseTotemPower()
    {
        explore.AwaitTotEnergy = Rng.Range(0, Explore.TotemPowers);
        if (Explore.ExploreAnsver is { } landing && PowerOfLanding.TryGetValue(landing.ID, out int fixedPower))
            explore.AwaitTotEnergy = fixedPower;
        if (explore.TotPower != null && explore.AwaitTotEnergy < explore.TotPowIcons.Length)
            explore.TotPower.Sprite = explore.TotPowIcons[explore.AwaitTotEnergy];
    }

    void BringAllies(int type)
    {
        var allies = type switch
        {
            7 => explore.SupportPrefabWillage,
            1 or 8 => V_Core.MyShip != null && V_Core.MyShip.isZombieCrew
                ? explore.zombieSupportPrefab
                : explore.SupportPrefab,
            _ => null,
        };
        if (allies != null && mainland != null)
            allies.Copy(mainland);
    }

    static void LayShipOffShore()
    {
        Explore.MoorShipOffShore();
        if (V_Core.MyShip is { MyVisualTransform: { } visual } && visual != null)
            visual.LocalRotation = Quaternion.FromEuler(90, 0, 0);
    }
}
