/*
 * Ties colliders to a fading sprite: the base class moves the colour, while this class switches
 * the colliders as soon as showing or hiding begins, without waiting for the fade.
 */
namespace Orvalis.Game.SettingsUi;

/// <summary>A fading sprite in the world, whose colliders are on only while it is shown.</summary>
public sealed class Q_UI_image : FadingWidget<SpriteRenderer>
{
    readonly List<Component> colliders = [];

    protected override Colour Drawn
    {
        get => AUTO_myRender.Colour;
        set => AUTO_myRender.Colour = value;
    }

    protected override Vector4 FadeSpeeds => new(3, 2.75f, 2.5f, 3.5f);

    public override void Sys_Show()
    {
        base.Sys_Show();
        // The base call does nothing while the widget may not be shown, so the colliders follow
        // the same condition.
        if (Visible)
            SwitchColliders(on: true);
    }

    public override void Sys_Hide()
    {
        base.Sys_Hide();
        SwitchColliders(on: false);
    }

    public void SetStartColor(Colour newColor)
    {
        // Only the hue changes: the shown alpha and the current target alpha both stay, so a
        // hidden sprite remains hidden.
        AUTO_StartColor = newColor.WithAlpha(AUTO_StartColor.A);
        SetColor(newColor);
    }

    public void SetStartColorAndAlpha(Colour newColor)
    {
        AUTO_StartColor = newColor;
        SetColorAndAlpha(newColor);
    }

    public void SetBoxCollision(FlatBox box) => TakeOver(box);

    public void SetCircleCollision(FlatCircle circle) => TakeOver(circle);

    public void SetSphereCollision(SphereCollider sphere) => TakeOver(sphere);

    void TakeOver(Component collider)
    {
        colliders.Add(collider);
        // Stays off until the next Sys_Show, even if the sprite is already visible.
        collider.Enabled = false;
    }

    void SwitchColliders(bool on)
    {
        foreach (var collider in colliders)
            collider.Enabled = on;
    }
}
