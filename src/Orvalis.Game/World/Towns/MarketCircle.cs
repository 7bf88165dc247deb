using Orvalis.Engine.Input;

namespace Orvalis.Game.World;

/// <summary>
/// A circle in a town that the captain walks about on foot. Stepping into it opens the market and warehouse, the crew,
/// or both; stepping out closes them, and the circle shows again once the sword is put away.
/// </summary>
public sealed class MarketCircle : Component
{
    /// <summary>Squared distances from the marker: within the first the windows open, beyond the second they close.</summary>
    public const float EnterDistance = 0.0003f,
        LeaveDistance = 0.001f;

    /// <summary>The circle's marker; its position is the circle's centre.</summary>
    public required SceneObject OpenArea;

    /// <summary>Opens the market and warehouse; opens the crew.</summary>
    public bool OpenStore,
        OpenTabern;

    /// <summary>The windows were opened on this visit.</summary>
    public bool OpenedOnce;

    static bool BlackScreenShown => Q_blackScreen.singletone != null && Q_blackScreen.singletone.Owner.Active;

    protected override void Step()
    {
        var captain = Explore.Singletone;
        if (captain == null || captain.Personague == null)
            return;
        ShowOrHideMarker(captain.Weapon);
        if (captain.Weapon)
            return;
        float distance = Vector3.DistanceSquared(captain.Personague.Position, OpenArea.Position);
        if (OpenedOnce && !OpenArea.Active && distance > LeaveDistance)
        {
            OpenedOnce = false;
            ConfigPanel.Singleton.Call_BACK_All();
        }
        if (OpenArea.Active && distance < EnterDistance && !OpenedOnce)
            Open();
    }

    void ShowOrHideMarker(bool swordDrawn)
    {
        if (Explore.LockForChest)
            return;
        if (!swordDrawn && !OpenedOnce && !OpenArea.Active && !BlackScreenShown)
            OpenArea.Active = true;
        else if ((swordDrawn && OpenedOnce && OpenArea.Active) || BlackScreenShown)
            OpenArea.Active = false;
    }

    void Open()
    {
        OpenedOnce = true;
        if (OpenStore)
            ConfigPanel.Singleton.Call_Trum_Store_Storage();
        if (OpenTabern)
            ConfigPanel.Singleton.Call_TeamWindow();
        Q_input.Show_Cursor();
        Cursor.Lock = CursorLock.Free;
        OpenArea.Active = false;
    }
}
