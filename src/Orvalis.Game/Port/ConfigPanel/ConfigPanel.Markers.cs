namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    const float BuffRefreshSeconds = 5;
    const float FullBuffHours = 140;
    const int MostBuffIcons = 6;

    /// <summary>The badges on the town buttons: repair needed, a skill to learn, crew trouble, quests on offer.</summary>
    public required Alert AvailableShipAsSlot,
        AvailableSkillPoint,
        AvailableTeamProblems,
        AvailableQwestsCounter;

    public required Label XpPointsCount;

    /// <summary>The experience count and what frames it, shown while the crew window is open.</summary>
    public required SceneObject XpPointsParent;

    /// <summary>The icons of the totems' blessings, and the bars that show how long each has left.</summary>
    public required Image[] TotBufsBtns,
        TotBufsTimers;

    float updateBuffsInterval;

    public static bool NeedRepair =>
        V_Core.MyShip.case_HP < V_Core.MyShip.Max_HP_case || V_Core.MyShip.parus_HP < V_Core.MyShip.Max_HP_parus;

    static int ExperiencePoints => Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);

    /// <summary>Explains the blessing on the icon of that number.</summary>
    public static void ClickBuf(int id)
    {
        int[] running = [.. Profile.totemBuffs.Index().Where(buff => buff.Item > 0).Select(buff => buff.Index)];
        if (id < running.Length)
            Q_Message.ShowMessage($"Buf_{running[id]}", "ok");
    }

    /// <summary>Shows the running blessings in their order, at most six, each with the share of its time left.</summary>
    public void RefreshBufs()
    {
        foreach (var button in TotBufsBtns)
            button.Owner.Active = false;
        var hoursLeft = Profile.totemBuffs;
        var pictures = Explore.Singletone.TotPowIcons;
        int icon = 0;
        for (int buff = 0; buff < hoursLeft.Length && icon < Math.Min(TotBufsBtns.Length, MostBuffIcons); buff++)
        {
            if (hoursLeft[buff] <= 0)
                continue;
            TotBufsBtns[icon].Owner.Active = true;
            if (pictures.ElementAtOrDefault(buff) is { } picture)
                TotBufsBtns[icon].Sprite = picture;
            if (TotBufsTimers.ElementAtOrDefault(icon) is { } timer)
                timer.FillAmount = hoursLeft[buff] / FullBuffHours;
            icon++;
        }
    }

    public void ShowRepairOrNot()
    {
        bool repairable = Events.Town_Event != null && Events.InTown && Events.InTown_serv_repair && NeedRepair;
        AvailableShipAsSlot.Owner.Active = repairable;
        if (!repairable)
            return;
        AvailableShipAsSlot.RedMarkerMobile();
        Services_Repair.ProgerssbarChanging();
    }

    public void RefreshAvailableSkillPoint()
    {
        AvailableSkillPoint.Owner.Active =
            Profile.skills.Summ < Skills.currentMaxSkillSumm && ExperiencePoints >= Skills.SkillPrice;
        AvailableSkillPoint.GreenMarkerMobile();
    }

    public void RefreshXpPointsView() => XpPointsCount.Text = ExperiencePoints.ToStringWithThousands();

    /// <summary>Hides the count of quests on offer.</summary>
    public void HideTownBadges() => AvailableQwestsCounter.Owner.Active = false;

    void RefreshBuffsNowAndThen()
    {
        updateBuffsInterval += Clock.UnscaledDelta;
        if (updateBuffsInterval <= BuffRefreshSeconds)
            return;
        updateBuffsInterval = 0;
        RefreshBufs();
    }
}
