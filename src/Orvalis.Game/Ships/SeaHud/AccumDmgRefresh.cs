namespace Orvalis.Game.Ships;

/// <summary>Stands on the fight HUD. A sea fight lasts as long as that is shown, so it begins and ends here.</summary>
public sealed class AccumDmgRefresh : Component
{
    const int AtSeaLayer = 12;
    const int EasternMap = 3;

    // A track that is listed more than once is drawn that much more often.
    static readonly int[] BattleTracks = [1, 12, 0];
    static readonly int[] EasternBattleTracks = [.. BattleTracks, 20, 20, 20];
    static readonly int[] VoyageTracks = [4, 13, 14, Q_Sound_Music.Silence];
    static readonly int[] EasternVoyageTracks = [.. VoyageTracks, 21, 21, 21];

    bool isFighting;

    static bool IsInTheEast => SavesManager.Profile.map.currentMapNumber == EasternMap;

    /// <summary>Starts one of the tracks for peaceful sailing, or lets the sea be heard alone.</summary>
    public static void Play_Discover_Music()
    {
        if (!Explore.ExploreMode)
            Q_Sound_Music.playTrack(Rng.Pick(IsInTheEast ? EasternVoyageTracks : VoyageTracks));
    }

    protected override void OnEnable()
    {
        if (isFighting)
            return;
        isFighting = NewControlling.NoShootsYet = true;
        if (V_Core.MyShip != null)
            V_Core.MyShip.Owner.Layer = AtSeaLayer;
        ResetFightCounters();
        Q_Sound_Music.playTrack(Rng.Pick(IsInTheEast ? EasternBattleTracks : BattleTracks));
        Q_Core.SaveEverything();
        NewControlling.singletone.RefreshCamPanel();
    }

    protected override void OnDisable()
    {
        // The whole HUD was hidden, which ends no fight.
        if (Owner.Active)
            return;
        isFighting = false;
        NewControlling.singletone.HideCamPanel();
        // A scene that is being taken down must not be saved.
        if (ConfigPanel.Singleton == null || TowarListLoad.singletone == null || V_Core.MyShip == null)
            return;
        ResetFightCounters();
        if (!V_Core.MyShip.DEFEATED)
            V_Core.MyShip.team_HP = V_Core.MyShip.Max_HP_team;
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        Play_Discover_Music();
        Q_Core.SaveEverything();
    }

    static void ResetFightCounters()
    {
        Events.LockFightInOpenWorld = Rng.Range(60, 100);
        ConfigPanel.DamageAccumC = ConfigPanel.DamageAccumP = 0;
    }
}
