namespace Orvalis.Game.Landing;

// What the missions ashore share with the captain: the mission panel, the totems' panel and blessing, the gate of the
// treasure level, and the templates that the missions and their dressing place.
public sealed partial class Explore
{
    /// <summary>Game hours that a totem blessing lasts.</summary>
    public const int TotemBuffHours = 140;

    /// <summary>The level's exit, beyond the gate.</summary>
    public static readonly Vector3 TreasureExit = new(-0.12f, 0.2872f, 4.283f);

    /// <summary>Every chest of the level.</summary>
    public static ChestOpening[] AllChests = [];

    /// <summary>The kinds of blessing that the totems of a treasure landing give, out of all the profile keeps.</summary>
    public const int TotemPowers = 9;

    /// <summary>The blessing the totems will give, chosen by each treasure landing; -1 until the first.</summary>
    public int AwaitTotEnergy = -1;

    /// <summary>The mission panel's counter and the counter's bar.</summary>
    public SceneObject? LandQwestCounter;
    public Slider? CntBar;

    /// <summary>The totems' charges, the lights of each and of both, and the blessing's icon.</summary>
    public Slider? TotemL,
        TotemR;
    public SceneObject? TotLightL,
        TotLightR,
        TotLightBOTH;
    public Image? TotPower;

    /// <summary>The icon of a key found in a chest.</summary>
    public Sprite? KeyIcon;

    /// <summary>The treasure level's main gate, found by name the first time it opens.</summary>
    public Gates? MainGate;

    /// <summary>The area that ends a landing when the captain steps on it.</summary>
    public Template? ExitAreaPrefLand;

    /// <summary>The allies of the pirate camp and the fort (living or undead crew), and the town folk of the siege.</summary>
    public Template? SupportPrefab,
        zombieSupportPrefab,
        SupportPrefabWillage;

    /// <summary>The giant crab, the bushes in a ring and in a row, and the powder barrel.</summary>
    public Template? CradPrefab,
        BushCircle,
        BushLine,
        Barrel;

    /// <summary>Plants of the dressing, from the low ones to the huge trees.</summary>
    public Template[] Fol_Low = [],
        Fol_Mid = [],
        Fol_Big = [],
        Fol_Larg = [],
        Fol_Huge = [];

    /// <summary>Gives or refuses the totems' blessing once both are charged.</summary>
    public void EnaTotPow(bool Get)
    {
        foreach (var light in (ReadOnlySpan<SceneObject?>)[TotLightBOTH, TotLightL, TotLightR])
            if (light != null)
                light.Active = Get;
        if (AwaitTotEnergy == -1)
            AwaitTotEnergy = Rng.Range(0, TotemPowers);
        if (Get)
        {
            SavesManager.Profile.totemBuffs[AwaitTotEnergy] = TotemBuffHours;
            ConfigPanel.Singleton.RefreshBufs();
        }
        foreach (var eve in Events.NewEventsList)
        {
            if (eve.ID is not ("DLC_TotPowerGET" or "DLC_TotPowerFAIL"))
                continue;
            eve.ENABLE = (Get && eve.ID == "DLC_TotPowerGET") || (!Get && eve.ID == "DLC_TotPowerFAIL") ? 1 : 0;
            eve.EXE = eve.debug_EXE = 0;
        }
    }

    /// <summary>Opens the treasure level's gate, shows it open on the backdrop and lays the exit beyond it.</summary>
    public void OpenGates()
    {
        var data = exploreLogic?.GetMainLand()?.Find<TotemsMissionAdditionalData>();
        if (data != null && LocationBG_Type < data.CentralBG.Length)
        {
            var backdrop = data.CentralBG[LocationBG_Type];
            if (backdrop.ChildCount > 0)
                backdrop.Child(backdrop.ChildCount - 1).Active = true;
        }
        if (MainGate == null)
            MainGate = Stage.Find("MainGateFnd")?.Find<Gates>();
        if (MainGate != null)
            MainGate.Opened = true;
        if (ExitAreaPrefLand != null)
            ExitAreaInited = ExitAreaPrefLand.Copy(TreasureExit, Q_math.ZeroAngle);
    }

    /// <summary>Plays one of the landing's sounds at a point, when the sound is there.</summary>
    public void PlayLandingFx(int index, Vector3 at, float volume, float nearest, float farthest)
    {
        if (index >= 0 && index < Sounds.AllLandingFX.Length && Sounds.AllLandingFX[index] is { } clip)
            Q_Sound_Music.PlayClipAt(clip, at, volume, nearest, farthest);
    }
}

/// <summary>The numbers of the landing's sounds in <see cref="LandSounds.AllLandingFX"/>.</summary>
public static class LandingFx
{
    public const int Chest = 0,
        FireFirst = 5,
        FireLast = 7,
        Fuse = 8,
        SawFirst = 9,
        SawLast = 11,
        BushFirst = 15,
        BushLast = 18,
        SpikesFirst = 19,
        SpikesLast = 20,
        TotemCrumbling = 21;
}
