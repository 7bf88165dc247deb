namespace Orvalis.Game.World;

/// <summary>Specks on the lens, which glow when the camera faces the sun.</summary>
public sealed class BokehDirt : Component
{
    const float AlphaOnMap = 0.004675f;
    const float AlphaFacingAway = 0.001f;
    const float AlphaPerDegree = 0.00035f;

    /// <summary>The sun's bearing in degrees.</summary>
    public static float Light_RotZ_For_Bokeh;

    public required Image MyRenderer;

    protected override void Step()
    {
        float offSun = MathF.Abs(Maths.AngleBetween(Light_RotZ_For_Bokeh, Q_camera.CurCamera.Rot_Z));
        float alpha = NewGlobalMap.MapShowed ? AlphaOnMap : AlphaFacingAway + (180 - offSun) * AlphaPerDegree;
        MyRenderer.Colour = Colour.White.WithAlpha(alpha);
    }
}
