namespace Orvalis.Game.Ships;

/// <summary>The figure that offers a town's quests. The second child of its first child is worn on feast days.</summary>
public sealed class PirateAnimation : PirateOnShip
{
    const float NarrowScreen = 1.5f;
    const int EverFestiveTown = 2105;

    static readonly (int Day, int Month)[] FeastDays = [(8, 8), (22, 2), (1, 3), (29, 10)];

    public required Q_camera Camera;

    public static PirateAnimation singletone { get; private set; } = null!;

    protected override void SetUp()
    {
        singletone = this;
        bool isNarrow = (float)Screen.Width / Screen.Height < NarrowScreen;
        Camera.Owner.LocalPosition = isNarrow ? new(-0.096f, -0.2f, 0.12f) : new(-0.075f, -0.2f, 0.118f);
    }

    /// <summary>
    /// His quay is built out in the harbour for his camera alone. Whatever takes the view from it puts him and his quay
    /// away, or the ship's camera would meet the quay as a wall and stay held where he was shown.
    /// </summary>
    protected override void LateStep()
    {
        if (Q_camera.CurCamera != Camera)
            Owner.Active = false;
    }

    protected override void Start()
    {
        var calendar = SavesManager.Profile.map;
        Owner.Child(0).Child(1).Active =
            FeastDays.Contains((calendar.day, calendar.month)) || Events.Town_Event?.SaveIndex == EverFestiveTown;
    }
}
