namespace Orvalis.Game.EventScript;

// The state of the script's fights.
public sealed partial class Events
{
    public const int FightBarCount = 3;

    /// <summary>The squared distance within which ships manoeuvre against their enemy.</summary>
    public const float EnemyAgressiveArea_SQR = 120;

    /// <summary>Seconds for which the script may start no fight at sea.</summary>
    public static float LockFightInOpenWorld;

    /// <summary>How many fights the map offers.</summary>
    public static int FightBAR_cnt;
    public static float FightBAR_shadowAlpha;

    /// <summary>What each fight bar, and its auto button, does.</summary>
    public static readonly Q_Core.Q_delegate?[] FightBAR_Delegate = new Q_Core.Q_delegate?[FightBarCount],
        FightBAR_DelegateAuto = new Q_Core.Q_delegate?[FightBarCount];

    public required SceneObject[] FightBAR;

    /// <summary>Each bar's first time strip, which has the colour <see cref="skipAllay1"/> when the fleet is allied.</summary>
    public required Image[] FightBAR_skip1;
    public required Colour skipAllay1;

    /// <summary>The event whose fight is being set up.</summary>
    public NewEvent? initEventThis;

    /// <summary>The step whose fight each bar offers.</summary>
    public readonly int[] FightBarEXE = new int[FightBarCount];

    public void DisableAllFightBars() => NotBuilt.Yet();

    /// <summary>An event whose bar is up keeps it while it is shown on the map and loses it when not; true if it had one.</summary>
    bool KeepOrHideOwnFightBar(NewEvent eve)
    {
        for (int bar = 0; bar < FightBarCount; bar++)
            if (FightBAR[bar].Active && FightBar_event[bar] == eve)
            {
                if (!eve.ShowOnMap)
                    FightBAR[bar].Active = false;
                return true;
            }
        return false;
    }

    /// <summary>Offers a fight on a bar of the map, if one is free and the odds allow.</summary>
    void OfferFightBar(NewEvent eve, int ex, Q_Core.Q_delegate? launch) => NotBuilt.Yet();

    public void FightBarAct(int index) => NotBuilt.Yet();

    public void FightBarActAuto(int index) => NotBuilt.Yet();
}
