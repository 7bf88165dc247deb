namespace Orvalis.Game.Ships;

/// <summary>The button that makes time run faster, and brings it back to normal.</summary>
public sealed class ButtonSpeedUpDown : Component
{
    public static ButtonSpeedUpDown singletone { get; private set; } = null!;

    public required Label textButton;

    /// <summary>A heading and a share that the button may carry; both stay hidden.</summary>
    public SceneObject? title,
        percentText;

    /// <summary>The icon, and the sign that an advert is awaited before time can run faster.</summary>
    public SceneObject? icon,
        waitAdvIcon;

    /// <summary>The wreath round the button, which lights up while time runs fast.</summary>
    public required Image laurelUpRight,
        laurelUpLeft,
        laurelDownRight,
        laurelDownLeft;

    /// <summary>The wreath's colour while time runs at its normal pace.</summary>
    public Colour darkColor = new(0.058391f, 0.2647059f, 0.1110368f, 1);

    Image? iconImg;

    /// <summary>The icon's image, kept once it is first looked for.</summary>
    Image? IconImage => iconImg ??= icon?.Find<Image>();

    static bool IsFast => Q_Core.UserSlowMo > 1;

    public void SetSlowMo_nonstatc(float TargetTimeScale) => Q_Core.SetSlowMo(IsFast ? 1 : TargetTimeScale);

    /// <summary>Greys the icon when <paramref name="status"/> is false.</summary>
    public void DisableIcon(bool status)
    {
        if (IconImage != null)
            IconImage.Colour = status ? Colour.White : Colour.Grey;
    }

    /// <summary>Shows, or takes away, the sign that an advert is awaited, greying the icon meanwhile.</summary>
    public void UpdateAdvIcon(bool val)
    {
        EngineLog.Info(val ? "show waitAdv" : "hide waitAdv");
        if (waitAdvIcon != null)
            waitAdvIcon.Active = val;
        if (IconImage != null)
            IconImage.Colour = val ? Colour.Grey : Colour.White;
    }

    public void UpdateText()
    {
        Q_Localization.ChangeLocaHolder(textButton, IsFast ? "slow_down_mobile" : "speed_up_mobile");
        foreach (var laurel in (ReadOnlySpan<Image>)[laurelUpRight, laurelUpLeft, laurelDownRight, laurelDownLeft])
            laurel.Colour = IsFast ? Colour.White : darkColor;
    }

    protected override void Start()
    {
        singletone = this;
        foreach (var hidden in (ReadOnlySpan<SceneObject?>)[title, percentText, waitAdvIcon])
            if (hidden != null)
                hidden.Active = false;
        _ = IconImage;
        UpdateText();
    }

    protected override void OnEnable()
    {
        Q_Localization.LanguageChanged += UpdateText;
        Q_Core.UserSlowMoChanged += UpdateText;
        UpdateText();
    }

    protected override void OnDisable()
    {
        Q_Localization.LanguageChanged -= UpdateText;
        Q_Core.UserSlowMoChanged -= UpdateText;
    }
}
