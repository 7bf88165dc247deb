namespace Orvalis.Game.Port;

/// <summary>
/// The tabs of the trade screen: the hold always, the warehouse and the market where the town has them. It is put away
/// while the window that a tab opens is up.
/// </summary>
public sealed class Trum_managment_new : Component
{
    public static Trum_managment_new singletone { get; private set; } = null!;

    /// <summary>How far the panel stands aside, and where it is heading.</summary>
    public static float OffsetX,
        TargOffsetX;

    /// <summary>The warehouse's tab, the word that the town keeps no store, and the market's tab.</summary>
    public required SceneObject Storage,
        NoStoreText,
        Market;

    public HelpContentData? HelpData;

    protected override void SetUp() => singletone = this;
}
