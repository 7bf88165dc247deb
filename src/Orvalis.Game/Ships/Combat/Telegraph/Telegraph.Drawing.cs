namespace Orvalis.Game.Ships;

public sealed partial class Telegraph
{
    static readonly Colour PlayersTint = Colour.Bytes(69, 176, 212, 80);

    /// <summary>Whether the zone starts out shown, and whether its owner shows it now.</summary>
    public bool StartVisiblity,
        GetVisiblity;

    bool allowShow = true;
    bool isStripDrawn;

    /// <summary>The zone's own renderer, and those of its circle and cones.</summary>
    public IEnumerable<Renderer> TelegraphRenderers =>
        new[] { Owner, Circle, Wide, Mid, Thin }
            .Select(part => part != null ? part.Find<Renderer>() : null)
            .OfType<Renderer>();

    static bool IsFightOn => NewControlling.EnemyInAGR != null || ColossusAttack.AttackCount >= 1;

    public void SetVisible(bool Vis)
    {
        if (Vis == GetVisiblity)
            return;
        GetVisiblity = Vis;
        if (Linear)
            SwitchStrip();
        Redraw();
    }

    /// <summary>Follows the key that hides the HUD. A zone that may not be drawn goes on working.</summary>
    public void AllowShow(bool allow)
    {
        allowShow = allow;
        Redraw();
    }

    static void Draw(SceneObject? part, bool isDrawn)
    {
        var renderer = part != null ? part.Find<Renderer>() : null;
        if (renderer != null)
            renderer.Enabled = isDrawn;
    }

    // In a fight a hidden strip leaves a trace, so that the player can steer by it while reloading.
    void SwitchStrip()
    {
        if (GetVisiblity)
            HideAimRing();
        isStripDrawn = GetVisiblity || IsFightOn;
        if (IsFightOn)
        {
            var core = Q_Core.Singletoon;
            Owner.Get<Renderer>().OwnMaterial.Texture = GetVisiblity ? core.TelegraphNormal : core.TelegraphHide;
        }
    }

    void Redraw()
    {
        bool isDrawn = GetVisiblity && allowShow;
        if (!Linear)
        {
            foreach (var drawing in (ReadOnlySpan<SceneObject?>)[Circle, Wide, Mid, Thin])
                Draw(drawing, isDrawn);
            return;
        }

        Draw(Owner, isStripDrawn && allowShow);
        for (int i = 0; i < Owner.ChildCount; i++)
            Draw(Owner.Child(i), isDrawn);
    }

    /// <summary>Gives the zones of the player's ship their own colour.</summary>
    void SetColor()
    {
        var carrier = Owner.Parent != null ? Owner.Parent.Find<Ship>() : null;
        if (carrier == null || !carrier.is_Me)
            return;
        foreach (var renderer in TelegraphRenderers)
            renderer.OwnMaterial.SetColour("_TintColor", PlayersTint);
    }
}
