using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>A flag's place: the top of its hoist, and the length of its fly.</summary>
public readonly record struct FlagMount(Vector3 Hoist, float Size);

/// <summary>The places on a hull that the game needs, in the space of the ship's root.</summary>
public sealed partial class ShipMounts(HullForm form)
{
    const float EyeHeight = 0.064f;
    const float WheelHeight = 0.034f;

    /// <summary>How far out from the keel line the captain stands, as a share of the deck's half-width there.</summary>
    const float HelmSide = 0.65f;

    ShipDesign Design => form.Design;
    float WheelZ => Design.Stern - 0.145f;

    /// <summary>Lays <see cref="ShipModels.Wheel"/> with its axle along the keel.</summary>
    public PiecePose Wheel =>
        new(form.OnDeck(WheelZ) + Up * WheelHeight, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2));

    /// <summary>
    /// The captain's eye at the wheel: just abaft it and out on the starboard side, where the masts and their shrouds
    /// stand off to one side of the view ahead instead of across its middle.
    /// </summary>
    public Vector3 Helm => form.OnDeck(HelmZ, -HelmSide) + Up * EyeHeight;

    /// <summary>Over the wheel, on the keel line: where the lamp hangs that lights the deck at night.</summary>
    public Vector3 HelmLamp => form.OnDeck(HelmZ) + Up * (EyeHeight + 0.1f);

    float HelmZ => WheelZ + 0.115f;

    /// <summary>Where the captain's feet are when he is shown on deck.</summary>
    public Vector3 Captain => form.OnDeck(WheelZ + 0.008f) + Vector3.UnitX * 0.034f;

    /// <summary>The handle of the wheel that the captain holds.</summary>
    public Vector3 Spoke => Wheel.Position + new Vector3(0.0145f, 0.0145f, 0);

    /// <summary>The foot of the compass, across the wheel from the captain.</summary>
    public Vector3 Binnacle => form.OnDeck(WheelZ) - Vector3.UnitX * 0.04f;

    /// <summary>The stem head, where a bow decoration hangs.</summary>
    public Vector3 Figurehead =>
        form.Side(Design.Bow, form.WaistAt(Design.Bow), 0)
        - Vector3.UnitZ * (Design.Style == ShipStyle.Western ? Design.Length * 0.075f : 0);

    /// <summary>Points along both sides, just under the rail, for side decorations.</summary>
    public Vector3[] SideDecorations =>
        [
            .. from side in Sides
            from t in Spread((int)(Design.Length * 8))
            let z = form.Along(Mix(0.2f, 0.85f, t))
            select form.OnRail(z, side, 0.006f) - Up * 0.012f,
        ];

    /// <summary>The feet of the stern lanterns.</summary>
    public Vector3[] Lanterns =>
        [
            .. Spread(Design.GunDecks > 0 ? 3 : 2)
                .Select(t =>
                    form.OnRail(Design.Stern, Mix(-0.9f, 0.9f, t))
                    + new Vector3(0, 0.016f + Arch(t) * 0.028f, 0.014f + Arch(t) * 0.018f)
                ),
        ];

    /// <summary>The main truck, then the ensign at the stern.</summary>
    public FlagMount[] Flags =>
        [
            new(OnMast(Design.Mainmast, 1) + Up * Design.Length * 0.07f, Design.Length * 0.125f),
            new(
                form.OnRail(Design.Stern, 0) + new Vector3(0, 0.19f, 0.09f) * MathF.Sqrt(Design.Length),
                Design.Length * 0.15f
            ),
        ];

    /// <summary>Where enemy gunners aim: along the hull, and in the sails.</summary>
    public Vector3[] Targets =>
        [
            .. Spread(5).Select(t => form.OnDeck(form.Along(Mix(0.15f, 0.88f, t)))),
            .. Design.Masts.Select(mast => OnMast(mast, 0.45f)),
        ];

    /// <summary>Four places on deck, two on each side.</summary>
    public Vector3[] Artefacts =>
        [.. from share in (float[])[0.58f, 0.36f] from side in Sides select Standing(share, side * 0.36f)];

    /// <summary>Where boarders start. A bigger ship has more.</summary>
    public Vector3[] Crew =>
        [.. Spread((int)(Design.Length * 6.5f)).Select((t, i) => Standing(Mix(0.2f, 0.78f, t), Sides[i % 2] * 0.4f))];

    public Vector3[] Chests => [Standing(0.14f, 0.3f), Standing(0.95f, -0.55f)];

    /// <summary>
    /// The edge of the walkable deck as (x, z): aft along the side at -x from the bow, and forward again along +x. A
    /// boarding joins outlines only when they run the same way round as the crossing between them.
    /// </summary>
    public Vector2[] DeckOutline
    {
        get
        {
            // Ahead of its forecastle the reaper has no footing.
            float bow = Design.Style == ShipStyle.Reaper ? Design.Decks[0].Z : form.Along(0.05f);
            Vector2[] aft =
            [
                .. Spread(10)
                    .Select(t => Mix(bow, Design.Stern - 0.02f, t))
                    .Select(z => new Vector2(-(form.OnDeck(z, 1).X - 0.012f), z)),
            ];
            return [.. aft, .. aft.Reverse().Select(point => point with { X = -point.X })];
        }
    }

    /// <summary>Half the width of the deck amidships: how far from the keel a grappled ship's deck begins.</summary>
    public float DeckHalfWidth => form.OnDeck(form.Along(0.5f), 1).X;

    /// <summary>A point a share of the way up a mast.</summary>
    public Vector3 OnMast(Mast mast, float share) =>
        form.OnDeck(mast.Z) + new Vector3(0, 1, mast.Rake) * mast.Height * share;

    /// <summary>The nearest spot to a share of the length that is not on the stairs.</summary>
    internal Vector3 Standing(float share, float side)
    {
        float z = form.Along(share);
        while (!form.IsLevel(z, reach: 0.025f))
            z += 0.01f;
        return form.OnDeck(z, side);
    }
}
