namespace Orvalis.Game.Landing;

/// <summary>
/// The green ring that pulses on the pistol's button while a foe is held in view, telling the player that a shot now
/// goes home. Each pulse shrinks the ring and fades it, then starts again at full size.
/// </summary>
public sealed class LandPistolGreen : Component
{
    public required Image roundGreenImage;

    public float startScale = 1,
        endScale = 0.88f,
        scaleStep = 0.01f,
        startAlpha = 0.8f,
        endAlpha = 0.2f;

    public bool scaleAnimation;
    public float currentScale,
        currentAlpha,
        alphaStep;

    public void Show(bool show)
    {
        roundGreenImage.Enabled = show;
        scaleAnimation = show;
        if (!show || !Owner.ActiveInHierarchy)
            return;
        (currentScale, currentAlpha) = (startScale, startAlpha);
        alphaStep = (startAlpha - endAlpha) / ((startScale - endScale) / scaleStep);
    }

    protected override void Step()
    {
        if (!scaleAnimation)
            return;
        Owner.LocalScale = new Vector3(currentScale, currentScale, 1);
        roundGreenImage.Colour = roundGreenImage.Colour with { A = currentAlpha };
        currentScale -= scaleStep * Clock.Delta * 10;
        currentAlpha -= alphaStep * Clock.Delta * 10;
        if (currentScale < endScale)
            (currentScale, currentAlpha) = (startScale, startAlpha);
    }

    /// <summary>A hidden button stops the pulse; it starts again when the ring is next shown.</summary>
    protected override void OnDisable() => scaleAnimation = false;
}

/// <summary>Marks the pistol's button as held, so that a drag that starts on it does not turn the view.</summary>
public sealed class LandPistolTouchDetector : Component, IPointerDown, IPointerUp
{
    public static bool landPistolTouched;

    public void OnPointerDown(PointerEvent pointer) => landPistolTouched = true;

    public void OnPointerUp(PointerEvent pointer) => landPistolTouched = false;
}
