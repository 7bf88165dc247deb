namespace Orvalis.Game.Ships;

/// <summary>
/// A firing or attack zone on the water: a strip, a cone or a circle. It shows where a blow will fall, keeps track of
/// the ships inside it, and may harm them. It points along its object's +z and is scaled to its range.
/// </summary>
public sealed partial class Telegraph : Component
{
    public const string Tag = "Telegraph";

    /// <summary>The half-openings, in degrees, from which the middle and the wide cone are drawn.</summary>
    public const float MidFrom = 16.52f,
        WideFrom = 34.39f;

    /// <summary>The degrees of opening that the cone's picture spans. Its edge is drawn half way across.</summary>
    public const float DegreesAcrossPicture = 69;

    const float NarrowestCone = 0.5f;

    /// <summary>The form: a strip, a cone, or with neither a circle.</summary>
    public bool Linear,
        Cone;

    /// <summary>The range.</summary>
    public float Radius;

    /// <summary>A cone's half-opening in degrees, or a strip's width.</summary>
    public float WideGrad;

    /// <summary>The circle's material.</summary>
    public Material? Tel_Cone_RAD;

    /// <summary>The drawings of the circle and of three widths of cone. Those of another form are removed at the start.</summary>
    public SceneObject? Circle,
        Wide,
        Mid,
        Thin;

    /// <summary>A zone with an owner holds only that ship's enemies.</summary>
    public Ship? myShip;

    AditionalCanons? chaseGuns;

    public void SetParams_Line(float _Range, float Wide)
    {
        (Radius, WideGrad) = (_Range, Wide * 0.1f);
        Owner.LocalScale = new(WideGrad, 2.7f, Radius);
    }

    public void SetParams_Cone(float _Radius, float WideGraduses)
    {
        (Radius, WideGrad) = (_Radius, Math.Max(WideGraduses, NarrowestCone));
        Owner.LocalScale = new(Radius, 1, Radius);

        var chosen =
            WideGrad < MidFrom ? Thin
            : WideGrad < WideFrom ? Mid
            : Wide;
        foreach (var drawing in (ReadOnlySpan<SceneObject?>)[Thin, Mid, Wide])
            if (drawing != null)
                drawing.Active = drawing == chosen;
        if (chosen != null)
            chosen.Get<Renderer>().OwnMaterial.TextureOffset = new(0.5f - WideGrad / DegreesAcrossPicture, 0);
    }

    public void SetParams_Circle(float _Radius)
    {
        (Cone, Radius) = (false, _Radius);
        Owner.LocalScale = new(Radius, 1, Radius);
        if (Circle != null && Tel_Cone_RAD is not null)
            Circle.Get<Renderer>().Material = Tel_Cone_RAD;
    }

    protected override void Start()
    {
        TakeForm();
        GetVisiblity = !StartVisiblity;
        SetVisible(StartVisiblity);
        SetColor();
        chaseGuns = Owner.Find<AditionalCanons>();
    }

    protected override void Step()
    {
        LieFlat();
        ScanWhenDue();
        if (WithDamage && GetVisiblity)
            RunDamageCycle();
        if (Linear && isStripDrawn && (!IsFightOn || (V_Core.MyShip != null && V_Core.MyShip.DEFEATED)))
        {
            isStripDrawn = false;
            Redraw();
        }
    }

    static void Discard(params ReadOnlySpan<SceneObject?> drawings)
    {
        foreach (var drawing in drawings)
            if (drawing != null)
                drawing.DestroyNow();
    }

    void TakeForm()
    {
        if (Linear)
        {
            Discard(Wide, Mid, Thin);
            return;
        }

        Tel_Cone_RAD = Tel_Cone_RAD?.Copy();
        if (Cone)
        {
            Discard(Circle);
            SetParams_Cone(Radius, WideGrad);
        }
        else
        {
            Discard(Wide, Mid, Thin);
            SetParams_Circle(Radius);
        }
    }

    void LieFlat()
    {
        float yaw = Owner.Euler.Y;
        if (chaseGuns != null && Owner.Parent != null)
            yaw = Owner.Parent.Euler.Y - (chaseGuns.isFrontCannons ? 180 : 0);
        Owner.Rotation = Quaternion.FromEuler(0, yaw, 0);
    }
}
