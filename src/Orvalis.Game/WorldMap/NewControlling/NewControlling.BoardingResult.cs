using Orvalis.Engine.Input;
using Orvalis.Game.Multiplayer;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.WorldMap;

// What becomes of a ship whose deck the captain has won: sunk, sunk after a repair or a levy of her crew, or taken.
public sealed partial class NewControlling
{
    /// <summary>The hull type whose trophy is not found by search but kept at its own place in the catalogue.</summary>
    const int GalleonHull = 10;
    const int GalleonTrophy = 350;
    const int FirstShipItem = 30;
    const float RewardNoticeSeconds = 3;
    const float TrophyNoticeSeconds = 5;

    /// <summary>Over the repair answer when a repair is not offered; while shown the answer does nothing.</summary>
    public required SceneObject BRcannotRepair;

    /// <summary>Over the crew answer when no recruits are offered; while shown the answer does nothing.</summary>
    public required SceneObject BRcannotDobor;

    /// <summary>The ship beaten in the boarding whose result is open; each answer takes it afresh, and it may be none.</summary>
    public Ship? WasUnderBoarding;

    /// <summary>The picture of the ship that would be taken as a prize.</summary>
    public Image? TrophyShipIcon;

    /// <summary>Each draw of a recruit, by tenths of 0 to 89: boarders, gunners and sailors of ranks 2 to 4.</summary>
    static readonly (SlotType Kind, int Rank)[] Recruits =
    [
        (SlotType.Team_Abordage, 2),
        (SlotType.Team_Abordage, 3),
        (SlotType.Team_Abordage, 4),
        (SlotType.Team_Canon, 2),
        (SlotType.Team_Canon, 3),
        (SlotType.Team_Canon, 4),
        (SlotType.Team_Parus, 2),
        (SlotType.Team_Parus, 3),
        (SlotType.Team_Parus, 4),
    ];

    /// <summary>Money, and shot for the hull and the sails of the beaten ship's kind.</summary>
    public void AditionalReward()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        int money = Rng.Range(100, 300);
        Profile.ChangePiastres(money, ShowNotify: true);
        Analytics.singletone.EventPiastrIn("AditionalReward", money);

        if (WasUnderBoarding?.ParamsLink is not { } kind)
            return;
        Reward(kind.Amunition_case, Rng.Range(30, 40), updatePanel: false, suffix: " ");
        Reward(kind.Amunition_paru, Rng.Range(20, 30), updatePanel: true, suffix: " ");
    }

    /// <summary>Sinks the beaten ship.</summary>
    public void EndBoardingWithDestroy()
    {
        AditionalReward();
        if (WasUnderBoarding is { } beaten)
            (beaten.team_HP, beaten.case_HP) = (1, 0);
        CloseBoardingDialog();
    }

    /// <summary>Mends the player's hull and sails from the beaten ship's timber and canvas, then sinks her.</summary>
    public void AfterBoardRepair()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        if (BRcannotRepair.Active)
            return;

        var me = MyShip;
        me.case_HP = Math.Min(me.case_HP + Rng.Range(300, 500), me.Max_HP_case);
        me.parus_HP = Math.Min(me.parus_HP + Rng.Range(300, 500), me.Max_HP_parus);
        Profile.shipCaseHP[me.CaseIndex - 1] = me.case_HP;
        Profile.shipSailsHP[me.CaseIndex - 1] = me.parus_HP;
        V_Core.HEAL_SHIP(true);
        EndBoardingWithDestroy();
    }

    /// <summary>Fills every free place aboard with a man of the beaten crew, then sinks her.</summary>
    public void AfterBoardTeam()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        if (BRcannotDobor.Active)
            return;

        SlotType[] crew = [SlotType.Team_Abordage, SlotType.Team_Canon, SlotType.Team_Parus, SlotType.Team_wunded];
        int aboard = crew.Sum(kind => Profile.GetTowarCountTypeUNIVERSAL(kind, SaveDataProfile.Hold));
        for (int place = aboard; place < ConfigPanel.__TeamMAX; place++)
        {
            var (kind, rank) = Recruits[Rng.Range(0, 90) / 10];
            Reward(TowarListLoad.Crew(kind, rank), 1, updatePanel: true);
        }
        Team_managment_new.singletone.Refresh();
        EndBoardingWithDestroy();
    }

    /// <summary>Takes the beaten ship as a ship item.</summary>
    public void AfterBoarTrophyShip()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        if (TrophyOf(WasUnderBoarding) is { } trophy)
            Reward(trophy, 1, updatePanel: false, seconds: TrophyNoticeSeconds);
        EndBoardingWithTrophy();
    }

    /// <summary>The ship item that taking a beaten ship of this kind gives, if the catalogue has one.</summary>
    public static Tovar? TrophyOf(Ship? beaten)
    {
        var catalogue = TowarListLoad.singletone.Tovars;
        if (beaten == null)
            return null;
        if (beaten.CaseIndex == GalleonHull)
            return catalogue.Count > GalleonTrophy ? catalogue[GalleonTrophy] : null;
        int hull = beaten.ParamsLink?.CaseIndex ?? beaten.CaseIndex;
        return catalogue
            .Skip(FirstShipItem)
            .FirstOrDefault(item => item._Type == SlotType.SHIP && item._UnvrsalSysIndex == hull);
    }

    public void EndBoardingWithTrophy()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        if (WasUnderBoarding is { } beaten)
            beaten.team_HP = 0;
        CloseBoardingDialog();
    }

    /// <summary>Hands the beaten ship back to the sea by her new hit points, and lays the way back to the ship on deck.</summary>
    public void CloseBoardingDialog()
    {
        WasUnderBoarding = MyShip.UnderAbordage;
        if (WasUnderBoarding is { } beaten)
        {
            beaten.DEFEATED = false;
            Q_Network.ShpFrmClnt(beaten.UniqueID, beaten.case_HP, 0, false);
        }
        BoardingResult.Active = false;
        Q_input.Hide_Cursor();
        Cursor.Lock = CursorLock.Locked;

        var landing = Explore.Singletone;
        // Laid on the planks under the captain's place, where feet can reach it.
        if (MyShip.FirstPersonCampos is { } deck && landing.ExitAreaPref is { } exit)
            landing.ExitAreaInited = exit.Copy(OnThePlanks(deck.Position), Quaternion.Identity);
        landing.ExitTimer = 0;
    }

    static Vector3 OnThePlanks(Vector3 at) =>
        MyShip.UnderAbordage is { } partner ? at with { Y = Explore.DeckHeightAt(MyShip, partner, at) } : at;

    /// <summary>Puts items in the hold, and tells of them only when they went in.</summary>
    void Reward(Tovar? item, int count, bool updatePanel, string suffix = "", float seconds = RewardNoticeSeconds)
    {
        if (item == null || !Profile.AddTovarUNIVERSAL(item._SysIndex, count, Upd_MainPanel: updatePanel))
            return;
        if (ConfigPanel.GetIconTovar(item) is { } icon)
            Q_Notify.AddNotify(
                icon,
                seconds,
                ReplaceSame: false,
                $"+{count}{suffix}",
                RotIcon: item.NeedRotateIcon,
                ColorGreen: true
            );
    }
}
