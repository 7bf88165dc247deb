namespace Orvalis.Game.Ships;

// When an AI ship or tower uses which artefact.
public sealed partial class Ship
{
    // Squared distances.
    const float AiStrikeReach = 210;
    const float AiFlameReach = 2.7f;

    /// <summary>A cool-down above this, in tenths of a second, makes an artefact a slow one.</summary>
    const int SlowArtefact = 30;

    const int MineLayer = 12;

    /// <summary>The slot whose turn it is, and the attempts made with it.</summary>
    int ArtefUse,
        Artef_Wait;

    void RunArtefactSchedule()
    {
        if (SyncTime >= 0 || UnderAbordage != null || team_HP == 0)
            return;
        ArtefUseTimer -= Clock.Delta;
        if (ArtefUseTimer >= 0)
            return;

        if (ArtefactOnBoard[ArtefUse] == 0)
            TurnToNextArtefact(pause: Rng.Range(2, 5));
        else if (!DEFEATED)
        {
            ArtefUseCount--;
            TryArtefact();
            PlanNextArtefact(ArtefactTovar[ArtefUse]?._ArtefCulldown ?? 0);
        }
    }

    void TryArtefact()
    {
        var toSeize = Nearest(AiStrikeReach, toHold: true);
        var toStrike = Nearest(AiStrikeReach, toHold: false);
        var toBurn = Nearest(AiFlameReach, toHold: false);

        bool wouldMineItself = ArtefactOnBoard[ArtefUse] == MineLayer && debuf_P_freez;
        if (!wouldMineItself && (!Q_Network.InRoom || Q_Network.IsMasterClient()))
            RunArtefact(ArtefUse, power: 100, toSeize, toStrike, toBurn, AnyEnemyFar: false, Q_Network.InRoom);

        Ship? Nearest(float reach, bool toHold)
        {
            FindNearesShip(AlsoSearchTowersAndForts: !toHold, reach, IgnoreOctopused: toHold, SearchEscaped: true);
            return NearestEnemyShip;
        }
    }

    // A slow artefact is tried twice, and a quick one in two bursts of three.
    void PlanNextArtefact(int cooldown)
    {
        ArtefUseTimer = cooldown * 0.2f;
        Artef_Wait++;
        switch (isSlow: cooldown > SlowArtefact, attempts: Artef_Wait)
        {
            case (isSlow: true, attempts: 1):
                ArtefUseTimer += Rng.Range(2, 5);
                break;
            case (isSlow: true, attempts: >= 2):
                TurnToNextArtefact(pause: Rng.Range(2, 5));
                break;
            case (isSlow: false, attempts: 3):
                ArtefUseTimer += Rng.Range(7, 17);
                break;
            case (isSlow: false, attempts: >= 6):
                TurnToNextArtefact(pause: Rng.Range(3, 10));
                break;
        }
    }

    void TurnToNextArtefact(int pause)
    {
        ArtefUse = (ArtefUse + 1) % ArtefactsLimit;
        Artef_Wait = 0;
        ArtefUseTimer += pause;
    }
}
