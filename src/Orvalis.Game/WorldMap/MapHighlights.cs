namespace Orvalis.Game.WorldMap;

/// <summary>A highlight on the map that fades in and, unless told to stay, fades out again and hides.</summary>
public sealed class Map_HL_autohide : Component
{
    const float FadeInRate = 0.85f,
        FadeOutRate = 0.2f;

    public required SpriteRenderer my;

    /// <summary>Still fading in; and to fade out once it has.</summary>
    public bool toEnable = true,
        autohide = true;

    /// <summary>Shows the highlight; it fades out by itself only when <paramref name="autohide"/>.</summary>
    public void SetEnable(bool autohide)
    {
        this.autohide = autohide;
        Owner.Active = true;
    }

    protected override void OnEnable()
    {
        toEnable = true;
        my.Alpha = 0;
    }

    protected override void OnDisable() => autohide = true;

    protected override void Step()
    {
        float alpha = my.Alpha;
        if (toEnable)
        {
            alpha = Math.Min(1, alpha + FadeInRate * Clock.Delta);
            toEnable = alpha < 1;
        }
        else if (autohide)
        {
            alpha = Math.Max(0, alpha - FadeOutRate * Clock.Delta);
            if (alpha <= 0)
                Owner.Active = false;
        }
        my.Alpha = alpha;
    }
}

/// <summary>A veil over part of the map that thins, and never thickens again, as the ship's marker comes near.</summary>
public sealed class MapHider : Component
{
    static readonly Colour Veil = new(0.882f, 0.862f, 0.862f);

    public SpriteRenderer SpriteRenderer { get; private set; } = null!;

    /// <summary>The veil is thinned by <see cref="ManualUpdate"/> instead of by the marker.</summary>
    public bool ManualSetAlpha { get; set; }

    protected override void SetUp()
    {
        SpriteRenderer = Owner.Get<SpriteRenderer>();
        SpriteRenderer.Colour = Veil;
    }

    protected override void OnEnable()
    {
        if (!ManualSetAlpha)
            StartRoutine(FollowMarker());
    }

    IEnumerator<Wait> FollowMarker()
    {
        while (Owner.ActiveInHierarchy)
        {
            SetAlphaByShip(Owner.Position);
            yield return Wait.Frame;
        }
    }

    /// <summary>Thins the veil by the marker's distance from a point: to 0.36 at the marker, none from 0.8 on.</summary>
    public void SetAlphaByShip(Vector3 originPosition)
    {
        if (NewGlobalMap.singletone == null)
            return;
        float distance = Vector3.Distance(NewGlobalMap.singletone.ShipPoint.Position, originPosition);
        float target = Math.Clamp(1 - (0.8f - distance) * 0.8f, 0, 1);
        if (target < SpriteRenderer.Alpha)
            SpriteRenderer.Alpha = target;
    }

    /// <summary>Thins the veil toward a target set by a point's distance, by at most 0.3 a call.</summary>
    public void ManualUpdate(Vector3 coordCheck)
    {
        float target = Math.Clamp(Vector3.Distance(coordCheck, Owner.Position) * 2.5f - 0.5f, 0, 1);
        if (target >= SpriteRenderer.Alpha)
            return;
        float lowered = SpriteRenderer.Alpha - 0.3f;
        if (lowered <= 0)
        {
            Owner.Active = false;
            lowered = 0;
        }
        SpriteRenderer.Alpha = Math.Max(target, lowered);
    }
}

/// <summary>Fades out the HUD's plate with the name of the sea just reached, and puts it away once it is clear.</summary>
public sealed class Map_title_hider : Component
{
    const float PlateFadeRate = 0.18f,
        TextFadeRate = 0.2f;

    protected override void Step()
    {
        var hud = NEW_UI_aditional.singletne;
        hud.Map_title_bg.Alpha -= PlateFadeRate * Clock.Delta;
        hud.Map_title_text.Alpha -= TextFadeRate * Clock.Delta;
        if (hud.Map_title_bg.Alpha <= 0)
            Owner.Active = false;
    }
}
