/*
 * Reads the item steps that directly follow the open text step and fills the window's reward slots
 * from them. SHOW_TEXT_WIN drives the order: clear, gather into the parallel lists tovarIndexes
 * and tovarCounts, then fill the buttons. The static flags decide the heading and whether Accept
 * waits for a tap, until ForgetChoice resets them once the script has run on.
 */
namespace Orvalis.Game.Journals;

// The rewards that a text step shows: the item steps after it, one of which may have to be chosen.
public sealed partial class M_Event_ResultWin : Component
{
    public static bool RequireChoose,
        WillReciveGlobal;
    public static Tovar?[] ChooseTov = new Tovar?[5];
    public static int[] ChooseCOUNT = new int[5];

    /// <summary>A tap on a reward: while one must be chosen it chooses that one; otherwise it shows the item.</summary>
    public void OnRewardTapped(RewardInMessageBox reward)
    {
        int tapped = Array.IndexOf(rewards, reward);
        // In choose mode SelectedTrophy starts at -1, so the first tap on a reward chooses it and
        // a second tap on the same one shows its details.
        if (!RequireChoose || tapped == SelectedTrophy)
        {
            reward.ShowAdditionalTovarInformation();
            return;
        }
        SelectedTrophy = tapped;
        for (int i = 0; i < rewards.Length; i++)
            rewards[i].Mark(i == tapped);
        Accept.Interactable = true;
        Accept.Owner.Active = true;
        if (!backActionInStack && backAnswer != null)
            PushBack(backAnswer);
    }

    public Tovar? GetTovarByIndex(int index) =>
        TowarListLoad.singletone.Tovars.ElementAtOrDefault(rewards[index].TovarIndex);

    public int GetTovarCountByIndex(int index) => rewards[index].TovarCount;

    /// <summary>
    /// Zero is written as a gain: 5 gives "+5 ", 0 gives "+0 " and -3 gives "-3 ".
    /// </summary>
    public static string GetAmmountChangeString(int ammount) => ammount >= 0 ? $"+{ammount} " : $"{ammount} ";

    /// <summary>
    /// Must run before the steps are gathered, since gathering only appends to the lists and adds
    /// to the sum.
    /// </summary>
    public void ClearAllRewards()
    {
        tovarIndexes.Clear();
        tovarCounts.Clear();
        sumTovarCount = 0;
        foreach (var reward in rewards)
            reward.DisableReward();
    }

    /// <summary>Lists the item steps that follow the open text step.</summary>
    public void GetAllRewardIndexesFromEvents(List<CMD> eventSCR)
    {
        foreach (var item in ItemRun(eventSCR, Events.ShowText_EXE))
        {
            int entry = item.param_int.ElementAtOrDefault(0),
                count = item.param_int.ElementAtOrDefault(1);
            sumTovarCount += count;
            // The landing's amount is written back into the step, so that whatever reads the step
            // later finds the amount listed here.
            if (entry == LandingMoney)
                item.param_int[1] = count = LandingBase(Explore.Level_Type);
            tovarIndexes.Add(entry);
            tovarCounts.Add(count);
        }
    }

    public void SetupRewardsButtons(bool bonusVideoReward)
    {
        if (tovarIndexes.Count == 0)
        {
            TrophyToChoose.Owner.Active = false;
            return;
        }
        for (int i = 0; i < tovarIndexes.Count && i < rewards.Length; i++)
        {
            var (entry, count) = Drawn(tovarIndexes[i], tovarCounts[i]);
            rewards[i].SetupButton(entry, count, false);
        }
        TrophyToChoose.Owner.Active = true;
        // The sign of the whole sum picks the wording: +100 and -30 make 70, a gain.
        if (sumTovarCount >= 1)
            TrophyToChoose.Text = Q_Localization.GetTextLang(WillReciveGlobal ? "will_you_gain" : "you_gain");
        else if (sumTovarCount <= -1)
            TrophyToChoose.Text = Q_Localization.GetTextLang(WillReciveGlobal ? "will_you_lost" : "you_lost");
    }

    static void ForgetChoice()
    {
        WillReciveGlobal = RequireChoose = false;
        if (singletone != null)
            singletone.SelectedTrophy = 0;
    }

    /// <summary>The journal note that goes with a text step: the first note among the few steps after it.</summary>
    static string? JournalNote(List<CMD> steps, int textAt)
    {
        // With the text at step 3 this looks at steps 4 to 10 at most.
        for (int at = textAt + 1; at < steps.Count && at <= textAt + NoteSearchSteps; at++)
            switch (steps[at].type)
            {
                case CommandTypes.ShowWindow or CommandTypes.RemoveAnyNoteFromJournal:
                    return null;
                case CommandTypes.MakeNoteInJournal:
                    return steps[at].param_str.ElementAtOrDefault(0);
            }
        return null;
    }

    /// <summary>
    /// The first step of another type ends the run: with items at 5, 6 and 8 after a text at 4,
    /// only 5 and 6 count.
    /// </summary>
    static IEnumerable<CMD> ItemRun(List<CMD> steps, int textAt) =>
        steps.Skip(textAt + 1).TakeWhile(step => step.type == CommandTypes.ChangeItemAmount);
}
