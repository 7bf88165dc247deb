namespace Orvalis.Game.Ships;

/// <summary>The number that rises from someone who is hurt, and fades.</summary>
public sealed class DamageFadeText : Component
{
    public required WorldText MyText;

    /// <summary>Units, and alpha, a second.</summary>
    public required float SpeedMoveUp,
        FadeSpeed;

    protected override void Step()
    {
        Owner.Position += Vector3.UnitY * SpeedMoveUp * Clock.Delta;
        MyText.Alpha -= FadeSpeed * Clock.Delta;
        if (MyText.Alpha <= 0)
            Owner.Destroy();
    }
}
