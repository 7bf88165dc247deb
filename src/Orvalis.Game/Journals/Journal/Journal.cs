namespace Orvalis.Game.Journals;

/// <summary>The captain's journal.</summary>
public sealed partial class Journal : Component
{
    public static Journal singletone { get; private set; } = null!;

    /// <summary>The five playstyle ratings; each unlocks its bonus at 100.</summary>
    public static int hawk,
        ram,
        snake,
        spider,
        rabbit;

    public HelpContentData? HelpData;

    public static void Recalc_Reputation() => NotBuilt.Yet();

    public void Close_Journal()
    {
        NotBuilt.Yet();
        NEW_UI_aditional.singletne.UI_Journal.Active = false;
        FightBarPickupHiderUI.Show();
        Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
        ConfigPanel.Singleton.Call_BACK();
    }

    /// <summary>Shows or hides the tab buttons and their selector.</summary>
    public void ShowTabButtons(bool shown) => NotBuilt.Yet();

    /// <summary>Redraws each tab that is showing: tasks, legends, goods, status, statistics.</summary>
    public void RefreshOpenTabs() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
