using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>The middle of a gun port, on either side.</summary>
public readonly record struct GunPort(float Z, float Y);

public sealed partial class ShipMounts
{
    /// <summary>The muzzle of <see cref="ShipModels.Gun"/>, in its own space.</summary>
    public static readonly Vector3 GunMuzzle = new(1.15f, 0.42f, 0);

    const float GunScale = 0.036f;
    const float GunDeckHeight = 0.056f;
    const float MuzzleOutset = 0.03f;

    /// <summary>The ports in the bulwarks, from bow to stern.</summary>
    public GunPort[] DeckPorts
    {
        get
        {
            float[] room =
            [
                .. Spread(80)
                    .Select(t => Mix(form.Along(0.22f), WheelZ - 0.1f, t))
                    .Where(z => form.IsLevel(z, reach: 0.04f)),
            ];
            return
            [
                .. Spread(Design.DeckGuns)
                    .Select(t => room[(int)(t * (room.Length - 1))])
                    .Select(z => new GunPort(z, form.DeckAt(z) + GunMuzzle.Y * GunScale)),
            ];
        }
    }

    /// <summary>The ports of the covered decks. Each row is set off from the one above, as on a chessboard.</summary>
    public GunPort[] LowerPorts =>
        [
            .. from row in Enumerable.Range(0, Design.GunDecks)
            from t in Spread(Design.GunsPerDeck - row % 2)
            let inset = row % 2 * 0.35f / Design.GunsPerDeck
            let z = form.Along(Mix(0.15f + inset, 0.86f - inset, t))
            select new GunPort(z, form.Sheered(z, GunDeckLevel(row))),
        ];

    /// <summary>
    /// The guns nearest the helm, which recoil in the first-person view: one or three to starboard, then as many to port.
    /// </summary>
    public PiecePose[] WorkingGuns => [.. from side in Sides from port in WorkingPorts select GunAt(port, side)];

    public Vector3[] BowMuzzles => [.. Sides.Select(side => form.OnRail(form.Along(0.04f), side) - Up * 0.012f)];
    public Vector3[] SternMuzzles =>
        [.. Sides.Select(side => form.Side(Design.Stern, Design.MainDeck, side * 0.5f) + Vector3.UnitZ * MuzzleOutset)];

    internal GunPort[] WorkingPorts => DeckPorts[^(Design.DeckGuns > 5 ? 3 : 1)..];

    /// <summary>Where the shots of a broadside start: side 1 is port, -1 starboard.</summary>
    public Vector3[] Muzzles(int side) =>
        [.. DeckPorts.Concat(LowerPorts).Select(port => form.Side(port.Z, port.Y, side, MuzzleOutset))];

    /// <summary>The height amidships of a covered row of guns; row 0 is the highest.</summary>
    internal float GunDeckLevel(int row) => Design.MainDeck - (row + 0.62f) * GunDeckHeight;

    internal PiecePose GunAt(GunPort port, int side) =>
        new(
            form.Side(port.Z, form.DeckAt(port.Z), side, outset: -0.024f),
            Quaternion.CreateFromAxisAngle(Up, side > 0 ? 0 : MathF.PI),
            new(GunScale)
        );
}
