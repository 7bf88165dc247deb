namespace Orvalis.Game.Ships;

/// <summary>The button that makes time run faster, and brings it back to normal.</summary>
public sealed class ButtonSpeedUpDown : Component
{
    public static ButtonSpeedUpDown singletone { get; private set; } = null!;

    public required Label textButton;
    public required Image iconImg;

    /// <summary>Ornaments that light up while time runs fast, and their colour while it does not.</summary>
    public required Image[] laurels;
    public required Colour darkColor;

    static bool IsFast => Q_Core.UserSlowMo > 1;

    public void SetSlowMo_nonstatc(float TargetTimeScale) => Q_Core.SetSlowMo(IsFast ? 1 : TargetTimeScale);

    /// <summary>Greys the icon when <paramref name="status"/> is false.</summary>
    public void DisableIcon(bool status) => iconImg.Colour = status ? Colour.White : Colour.Grey;

    protected override void SetUp() => singletone = this;

    protected override void OnEnable()
    {
        Q_Core.UserSlowMoChanged += UpdateText;
        UpdateText();
    }

    protected override void OnDisable() => Q_Core.UserSlowMoChanged -= UpdateText;

    void UpdateText()
    {
        Q_Localization.ChangeLocaHolder(textButton, IsFast ? "slow_down_mobile" : "speed_up_mobile");
        foreach (var laurel in laurels)
            laurel.Colour = IsFast ? Colour.White : darkColor;
    }
}
