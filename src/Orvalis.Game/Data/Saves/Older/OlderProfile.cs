/*
 * Fills a new profile from positional values, so each read must consume exactly what was stored or
 * everything after it shifts. ReadFixedPart takes what both forms share; then ConvertOldProfile
 * picks a file's tail by the number of lines left, and LoadBaseCloud reads the cloud's. Both end
 * with CheckValues, and SoFar gives the same profile object after a fault.
 */
namespace Orvalis.Game.Data;

/// <summary>The older profile. File and cloud list have the same values in the same order, and differ in their tails.</summary>
sealed class OlderProfile(OlderFields fields)
{
    /// <summary>
    /// Hulls 0 to 9 are in the fixed part; those from 10 on come in the tails.
    /// </summary>
    const int FirstHulls = 10;
    const string RateMePreference = "RateMeDialog.TimeToShow";

    // Only the number of fields tells the tails apart.
    const int PlayTimeTail = 3;
    const int LongestShortTail = 9;
    const int HullsTail = 321;
    const int EmptyCloudTail = 5;

    // The older fields are read into a new game as it is after its first check, which gives it what they lack.
    readonly SaveDataProfile profile = Fresh();

    static SaveDataProfile Fresh()
    {
        var fresh = new SaveDataProfile { tutorialFinished = true };
        fresh.CheckValues();
        return fresh;
    }

    /// <summary>What has been read so far, checked, for a file that breaks off part way.</summary>
    public SaveDataProfile SoFar
    {
        get
        {
            profile.CheckValues();
            return profile;
        }
    }

    public SaveDataProfile ConvertOldProfile()
    {
        ReadFixedPart();
        // With 3 lines left, or more than 9 but not 321, the play time tail is read; 1, 2, 4 to 9
        // and 321 go to the hulls tail. With none left, the fresh values stay.
        if (fields.Left is PlayTimeTail or (> LongestShortTail and not HullsTail))
            ReadPlayTimeTail();
        else if (fields.Any)
            ReadHullsTail();
        profile.CheckValues();
        return profile;
    }

    public SaveDataProfile LoadBaseCloud()
    {
        ReadFixedPart();
        // Exactly five fields left means nothing to read, so pay, totems and later hulls keep
        // their fresh values.
        if (fields.Left != EmptyCloudTail)
        {
            ReadPayAndTotems();
            ReadLaterHulls(FirstHulls);
        }
        profile.CheckValues();
        return profile;
    }

    void ReadFixedPart()
    {
        ReadCaptain();
        ReadCalendarAndMoney();
        // The right side is read from left to right: hull points, then sail points. In a file each
        // hull takes 16 lines, in the cloud list 2 fields.
        for (int hull = 0; hull < FirstHulls; hull++)
            (profile.shipCaseHP[hull], profile.shipSailsHP[hull]) = (fields.Group(), fields.Group());
        ReadStatistics(profile.statistics);
        // The crew's morale is among these, and comes out when the profile is checked.
        fields.Groups(profile.achievements.achievementValues);
        fields.Groups(profile.fractions.fractionToPlayer);
        ReadEquipment();
        ReadInventory();
    }

    void ReadCaptain()
    {
        (profile.respawnPosX, profile.respawnPosY) = (fields.Number(), fields.Number());
        profile.respawnMap = fields.Integer();
        // The levels are stored in the order of the enum's values, so a new or renumbered skill
        // would shift all that follows.
        foreach (var skill in Enum.GetValues<SkillTypes>())
            profile.skills.Level(skill) = fields.Group();
        profile.currentArtefactPower = fields.Integer();
        profile.lastVisitedTown = fields.Text();
        // The array's length sets how many groups are read, here and for the achievements and
        // fractions.
        fields.Groups(profile.trophyCounter);
    }

    void ReadCalendarAndMoney()
    {
        (profile.map.year, profile.map.month, profile.map.day) = (fields.Group(), fields.Group(), fields.Group());
        profile.depositAmount = fields.Group();
        profile.map.time = fields.Number();
        profile.map.currentMapNumber = fields.Integer();
        // Not kept, but it must be consumed to reach the piastres: 8 lines in a file, 1 field in
        // the cloud list.
        _ = fields.Group();
        profile.piastresAmount = fields.Group();
    }

    /// <summary>
    /// The order of these lines is the stored order, whatever the order of the fields in
    /// SaveDataStatistics.
    /// </summary>
    void ReadStatistics(SaveDataStatistics statistics)
    {
        statistics.HAWK_far_shoot = fields.Group();
        statistics.RAM_hits = fields.Group();
        statistics.SPIDER_knipp_canonb = fields.Group();
        statistics.SNAKE_pois_canonb = fields.Group();
        statistics.distancePassed = fields.Group();
        statistics.questsDone = fields.Group();
        statistics.legendsDone = fields.Group();
        statistics.totalGold = fields.Group();
        statistics.totalTrade = fields.Group();
        statistics.canonballsShoot = fields.Group();
        statistics.canonballsMiss = fields.Group();
        statistics.kills = fields.Group();
        statistics.lose = fields.Group();
        statistics.abordagesTotal = fields.Group();
        statistics.abordagesFailed = fields.Group();
        statistics.timesEscaped = fields.Group();
        statistics.towersDestroyed = fields.Group();
        statistics.monstersKilled = fields.Group();
    }

    void ReadEquipment()
    {
        // The panel's slots set the layout: in a file a slot for sale takes 9 lines, a group and a
        // flag, and any other takes 8.
        foreach (var (number, slot) in ConfigPanel.Singleton.AllSlots_New.Index())
        {
            profile.allSlotsEqIndx[number] = fields.Group();
            if (slot.IsForSale)
                profile.buyedPerkSlots[number] = fields.Flag();
        }
    }

    void ReadInventory()
    {
        // Values are stored cell by cell, not array by array: count, product and place of cell 0,
        // then those of cell 1.
        for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
        {
            profile.itemCount[cell] = fields.Group();
            profile.itemProduct[cell] = fields.Group();
            profile.itemWhere[cell] = fields.Group();
        }
    }

    void ReadPlayTimeTail()
    {
        // Pay is a single line here, not a group of eight. Whatever follows the play time is left
        // unread.
        profile.teamPay = fields.Integer();
        profile.analitics.mainGameplayTime = fields.Number();
        Preferences.Delete(RateMePreference);
    }

    void ReadHullsTail()
    {
        ReadPayAndTotems();
        // The first of the later hulls has no sail points here, and 0 for a hull that was never sailed.
        if (fields.GroupOrZero() is var points and not 0)
            profile.shipCaseHP[FirstHulls] = points;
        // Starts at hull 11, since hull 10 was read just above without sails; the cloud list has
        // both values for hull 10.
        ReadLaterHulls(FirstHulls + 1);
    }

    void ReadPayAndTotems()
    {
        profile.teamPay = fields.IfAny(fields.Integer, profile.teamPay);
        // Stops when the fields run out, and the remaining buffs keep their values. Lines too few
        // for a group read as 0 without being consumed.
        fields.WhileAny(profile.totemBuffs, fields.GroupOrZero);
    }

    void ReadLaterHulls(int first)
    {
        for (int hull = first; hull < SaveDataProfile.shipsCount; hull++)
        {
            // Past the end the present value is given back, so hulls the older save did not know
            // keep what the fresh profile gave them.
            profile.shipCaseHP[hull] = fields.IfAny(fields.GroupOrZero, profile.shipCaseHP[hull]);
            profile.shipSailsHP[hull] = fields.IfAny(fields.GroupOrZero, profile.shipSailsHP[hull]);
        }
    }
}
