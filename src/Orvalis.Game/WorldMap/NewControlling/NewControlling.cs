namespace Orvalis.Game.WorldMap;

/// <summary>The player's controls and HUD at sea.</summary>
public sealed partial class NewControlling : Component
{
    public static NewControlling singletone { get; private set; } = null!;

    /// <summary>The nearest enemy within the search radius. A sea fight is on while there is one.</summary>
    public static Ship? EnemyInAGR;

    /// <summary>The spyglass is up.</summary>
    public static bool zoom;
    public static bool AllowPlayViolin,
        isIgnoreDisableSpeedUpInRoom,
        isDisabledSpyGlass;

    /// <summary>A steering button is held.</summary>
    public static bool Pressed_Left,
        Pressed_Right;

    /// <summary>The dialog that follows a boarding.</summary>
    public required SceneObject BoardingResult;

    /// <summary>Shows what the crew is owed.</summary>
    public required Label TeamPayment;

    public static void SetZoom(bool IsZoom) => NotBuilt.Yet();

    public void ChangeMorale(int valEasy, int valNorm, int valHard) => NotBuilt.Yet();

    public void UpdatemainPanel() => NotBuilt.Yet();

    public void SetAmunitionIfEmpty() => NotBuilt.Yet();

    public void UpdateMoraleUI() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
