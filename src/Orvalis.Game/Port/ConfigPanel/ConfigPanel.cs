namespace Orvalis.Game.Port;

/// <summary>The hub of the town screens. Its statics are the live parameters of the player's ship.</summary>
public sealed partial class ConfigPanel : Component
{
    public static ConfigPanel Singleton { get; private set; } = null!;

    public required EquipSlot_new[] AllSlots_New;

    /// <summary>Active while one of the town screens is open.</summary>
    public required SceneObject BackBtn;

    /// <summary>The money label.</summary>
    public required Label PiastrOutputMobile;

    public static void NotEnoughtPiastrsMessage() => Q_Message.ShowMessage("no_gold", "ok");

    /// <summary>Takes one step back through the town screens; handled when there was one to take.</summary>
    public void Call_BACK(out bool handled) => handled = NotBuilt.Yet<bool>();

    public void CallSettings()
    {
        Q_Menu.singletone.MM_CallMenu();
        CreditsWindow.cheatCounter = 0;
    }

    /// <summary>Hides the count of quests on offer and the price badge.</summary>
    public void HideTownBadges() => NotBuilt.Yet();

    /// <summary>While the new equipment screen is in use, hides the older one's selector and artefact panel.</summary>
    public void HideOlderEquipmentScreen() => NotBuilt.Yet();

    public void RefreshXpPointsView() => NotBuilt.Yet();

    protected override void SetUp() => Singleton = this;
}
