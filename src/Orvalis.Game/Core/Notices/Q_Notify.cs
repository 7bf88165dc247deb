namespace Orvalis.Game.Core;

/// <summary>The notices that slide in from the top of the screen.</summary>
public sealed class Q_Notify : Component
{
    public static Q_Notify singletone { get; private set; } = null!;

    public required Sprite Piastr_Icon,
        xp_icon_mobile;
    public required Sprite No_targ,
        No_rain,
        Debuf_reload,
        Overload,
        Escape,
        Fire,
        Slower,
        Freez,
        Poisoned,
        Blinded;

    public Sprite XP_Icon => xp_icon_mobile;

    public static void AddNotify(
        Sprite view,
        float HideTime,
        bool ReplaceSame,
        string text,
        bool RotIcon = false,
        bool ColorRed = false,
        bool ColorGreen = false,
        int overrideSlot = -1,
        bool isAch = false
    ) => NotBuilt.Yet();

    /// <summary>Shows a gain in green with its plus sign, or a loss in red.</summary>
    public static void AddChange(Sprite icon, float seconds, int change, string suffix = " ", bool turnIcon = false) =>
        AddNotify(
            icon,
            seconds,
            ReplaceSame: false,
            $"{change:+0;-0}{suffix}",
            turnIcon,
            ColorRed: change < 1,
            ColorGreen: change >= 1
        );

    protected override void Start() => singletone = this;
}
