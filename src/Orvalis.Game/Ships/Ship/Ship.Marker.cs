namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The children of a marker, in order.</summary>
    public enum MarkerPart
    {
        Frame,
        SailBar,

        /// <summary>A tower shows its hull here.</summary>
        CrewBar,
        HullBar,
        AimRing,
        WeakSpotSign,
        HiddenSign,
        QuestSign,
        Name,
        SecondAimRing,
        RelationRing,
    }

    const float RingAboveModel = 0.15f;
    const float NameAboveRing = 0.25f;

    static readonly Colour FriendlyRing = Colour.Bytes(0, 140, 18),
        FriendlySailBar = Colour.Bytes(85, 208, 255, 155),
        FriendlyCrewBar = Colour.Bytes(13, 88, 176, 144),
        FriendlyHullBar = Colour.Bytes(68, 177, 255, 152),
        HostileRed = Colour.Bytes(210, 64, 54);
    static readonly Vector3 TowerBarScale = new(1.19f, 2.9953f, 1.837f),
        DamageNumberPlace = new(0, 30, -75);

    /// <summary>The bars and signs that float over every ship but the player's.</summary>
    public SceneObject? MyMarker;
    public Label? MyMarkerLabel;

    /// <summary>How much the spyglass has revealed.</summary>
    public float ZoomInfoRevelation;

    /// <summary>The ring that fills while the player aims at this ship.</summary>
    public Image? PrecisionImage => MyMarker == null ? null : PartOfMarker(MarkerPart.AimRing).Find<Image>();

    /// <summary>The ring that tells friend from foe.</summary>
    public Renderer? RelationsRenderer =>
        MyMarker == null ? null : PartOfMarker(MarkerPart.RelationRing).Find<Renderer>();

    /// <summary>The bounds of a junk or the reaper end at the deck, so the masts are added.</summary>
    float UnmeasuredHeight => MarkerLiftOf(Owner.Name);

    /// <summary>How far above her measured model a hull's marker is lifted, by the name of her template.</summary>
    public static float MarkerLiftOf(string hullName) =>
        hullName.Contains("Rank11") ? 0.85f
        : hullName.Contains("Rank12") || hullName.Contains("Rank13") ? 1.2f
        : 0;

    /// <summary>A part of the marker, which must exist.</summary>
    public SceneObject PartOfMarker(MarkerPart part) => MyMarker!.Child((int)part);

    /// <summary>Shows the marker's bars.</summary>
    public void EnableShipMarker()
    {
        if (MyMarker == null)
            return;
        for (var part = MarkerPart.Frame; part <= MarkerPart.HullBar; part++)
            PartOfMarker(part).Active = true;
    }

    /// <summary>Colours the marker as a friend's or an enemy's.</summary>
    public void SetAllayOrEnemyView()
    {
        if (RelationsRenderer is not { } ring)
            return;

        if (!ring.Owner.Active && Owner.ActiveInHierarchy)
            this.ActionAfterFrame(RaiseRelationRing);
        PartOfMarker(MarkerPart.HullBar).Active = IsEnemy && !IsTower;
        PartOfMarker(MarkerPart.HiddenSign).Active = false;
        ring.OwnMaterial.Colour = IsEnemy ? HostileRed : FriendlyRing;
        FillOf(MarkerPart.HullBar).Colour = IsEnemy ? HostileRed : FriendlyHullBar;
        if (IsEnemy)
            return;
        FillOf(MarkerPart.SailBar).Colour = FriendlySailBar;
        FillOf(MarkerPart.CrewBar).Colour = FriendlyCrewBar;
    }

    /// <summary>Lets the damage of a broadside float up from a marker.</summary>
    public void ShowDamageDeal(int damageDeal, SceneObject parent) =>
        Q_Message.ShowPopupMessage($"{damageDeal}", Colour.Red, parent, DamageNumberPlace);

    Image FillOf(MarkerPart bar) => PartOfMarker(bar).Child(0).Child(0).Get<Image>();

    /// <summary>Gives a ship of another player's sea her faction here, and a marker made anew in its colours.</summary>
    public void RebuildMarker(int faction)
    {
        if (MyMarker != null)
            MyMarker.Destroy();
        SetFlag(faction, frac: true);
        CreateMarker();
    }

    void CreateMarker()
    {
        MyMarker = V_Core.MySelf.Marker.Copy(Owner);
        MyMarker.LocalPosition = Vector3.Zero;
        SetAllayOrEnemyView();
        if (IsTower)
            KeepOneBar();
        PartOfMarker(MarkerPart.QuestSign).Active = IsQwest && IsEnemy;

        MyMarkerLabel = PartOfMarker(MarkerPart.Name).Find<Label>();
        if (MyMarkerLabel == null)
            return;
        if (IsRemote || is_PlayerAI)
            ShowPlayerName(MyMarkerLabel);
        this.ActionAfterFrame(RaiseName);
    }

    void KeepOneBar()
    {
        var bar = PartOfMarker(MarkerPart.CrewBar);
        bar.LocalScale = TowerBarScale;
        ShowAll(
            [PartOfMarker(MarkerPart.SailBar), PartOfMarker(MarkerPart.HullBar), bar.Child(1), bar.Child(2)],
            shown: false
        );
    }

    void ShowPlayerName(Label label)
    {
        if (MultiplayerName.Length == 0)
            MultiplayerName = "-";
        // A name is what another player typed: shown as it stands, never read as markup.
        label.RichText = false;
        label.Text = MultiplayerName;
        label.Owner.Active = true;
    }

    void RaiseRelationRing()
    {
        if (MyMarker == null || ModelBounds is not { } bounds)
            return;
        var ring = PartOfMarker(MarkerPart.RelationRing);
        ring.Active = true;
        ring.Position = ring.Position with { Y = bounds.Max.Y + RingAboveModel + UnmeasuredHeight };
    }

    void RaiseName()
    {
        if (MyMarker == null)
            return;
        var name = PartOfMarker(MarkerPart.Name);
        name.Position = name.Position with { Y = PartOfMarker(MarkerPart.RelationRing).Position.Y + NameAboveRing };
    }

    void UpdateMarkerBars()
    {
        if (is_Me || MyMarker == null)
            return;
        FillOf(MarkerPart.SailBar).FillAmount = IsTower ? 0 : SailShare;
        FillOf(MarkerPart.CrewBar).FillAmount = IsTower ? HullShare : CrewShare;
        FillOf(MarkerPart.HullBar).FillAmount = IsTower ? 0 : HullShare;
    }

    void ShowMarkerToSpectators()
    {
        if (Q_Network.TournamentSpectator && MyMarker != null && !PartOfMarker(MarkerPart.Frame).Active)
            EnableShipMarker();
    }
}
