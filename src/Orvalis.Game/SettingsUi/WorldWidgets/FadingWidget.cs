namespace Orvalis.Game.SettingsUi;

/// <summary>
/// A widget in the world whose drawn colour fades towards a target. It starts unseen, and runs only while it fades.
/// </summary>
public abstract class FadingWidget<TRenderer> : Component
    where TRenderer : Renderer
{
    public bool StartVisiblity = true;

    /// <summary>The widget may be shown.</summary>
    public bool Visible;

    /// <summary>The colour that it was built with, whose alpha is the shown one.</summary>
    public Colour AUTO_StartColor;

    /// <summary>The colour that it fades to.</summary>
    public Colour CurrentColor;

    public TRenderer AUTO_myRender => Owner.Get<TRenderer>();

    protected abstract Colour Drawn { get; set; }

    /// <summary>How much red, green, blue and alpha change in a second.</summary>
    protected abstract Vector4 FadeSpeeds { get; }

    public bool GetVisible() => Visible;

    public Colour GetColor() => CurrentColor;

    public Colour GetStartColor() => AUTO_StartColor;

    public void SetVisible(bool Set)
    {
        Visible = Set;
        if (Set)
            Sys_Show();
        else
            Sys_Hide();
    }

    /// <summary>Fades in, if the widget may be shown.</summary>
    public virtual void Sys_Show()
    {
        if (!Visible)
            return;
        AUTO_myRender.Enabled = true;
        SetColorAndAlpha(CurrentColor.WithAlpha(AUTO_StartColor.A));
    }

    public virtual void Sys_Hide() => SetColorAndAlpha(CurrentColor.WithAlpha(0));

    public void SetColor(Colour newColor) => SetColorAndAlpha(newColor.WithAlpha(CurrentColor.A));

    public void SetColorAndAlpha(Colour newColor)
    {
        CurrentColor = newColor;
        if (AUTO_myRender.Enabled)
            Enabled = true;
    }

    protected override void SetUp()
    {
        AUTO_StartColor = Drawn;
        Drawn = CurrentColor = AUTO_StartColor.WithAlpha(0);
        Visible = StartVisiblity;
        AUTO_myRender.Enabled = false;
    }

    protected override void Step()
    {
        var (drawn, target) = (Drawn.Rgba, CurrentColor.Rgba);
        Q_math.FadeTF(ref drawn.X, target.X, FadeSpeeds.X);
        Q_math.FadeTF(ref drawn.Y, target.Y, FadeSpeeds.Y);
        Q_math.FadeTF(ref drawn.Z, target.Z, FadeSpeeds.Z);
        Q_math.FadeTF(ref drawn.W, target.W, FadeSpeeds.W);
        Drawn = Colour.From(drawn);
        if (drawn != target)
            return;
        if (CurrentColor.A == 0)
            AUTO_myRender.Enabled = false;
        Enabled = false;
    }
}
