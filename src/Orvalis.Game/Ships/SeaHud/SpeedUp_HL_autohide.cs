namespace Orvalis.Game.Ships;

/// <summary>The glow that draws the eye to the speed-up button.</summary>
public sealed class SpeedUp_HL_autohide : Component
{
    const float FadeInRate = 0.85f,
        FadeOutRate = 0.2f;

    public required Image my;

    /// <summary>It is fading in; it fades out again afterwards.</summary>
    bool toEnable,
        autohide = true;

    public void SetEnable(bool autohide)
    {
        this.autohide = autohide;
        Owner.Active = true;
    }

    protected override void OnEnable() => (toEnable, my.Alpha) = (true, 0);

    protected override void Step()
    {
        if (toEnable)
        {
            my.Alpha = Maths.MoveTowards(my.Alpha, 1, FadeInRate * Clock.Delta);
            toEnable = my.Alpha < 1;
        }
        else if (autohide)
        {
            my.Alpha = Maths.MoveTowards(my.Alpha, 0, FadeOutRate * Clock.Delta);
            Owner.Active = my.Alpha > 0;
        }
    }

    protected override void OnDisable() => (autohide, Owner.Active) = (true, false);
}
