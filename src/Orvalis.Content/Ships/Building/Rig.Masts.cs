/*
 * Lays out the masts and bowsprit as entries in the shared spars, ropes, platforms and deadeyes
 * lists; nothing is meshed here. The constructor calls StepMast once per mast, which goes on to
 * the shrouds and stays, and then RigBowsprit if the design has a bowsprit, which also sets the
 * spritsail and jibs. Positions on a mast are shares of its height, turned into points by
 * mounts.OnMast. Hounds and Slings supply the shares that keep shrouds, platforms and yards in
 * step. The z axis grows towards the stern.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

// Masts, bowsprit and the standing rigging that holds them up.
sealed partial class Rig
{
    const float StayRadius = 0.0011f;
    const float RatlineRadius = 0.0005f;
    const float RunningRadius = 0.0005f;
    const float RatlineSpacing = 0.032f;

    Vector3 BowspritHeel => form.OnRail(form.Along(0.07f), 0) - Up * 0.02f;
    /// <summary>
    /// The direction is not of unit length: Design.Bowsprit is the reach forward of the bow, and
    /// the spar rises by 0.3 of it, or by 0.5 when a spritsail hangs below.
    /// </summary>
    Vector3 BowspritTip =>
        form.OnRail(Design.Bow, 0) + new Vector3(0, Design.HasSpritsail ? 0.5f : 0.3f, -1) * Design.Bowsprit;

    static float MastRadius(Mast mast) => 0.004f + mast.Height * 0.0085f;

    /// <summary>The share of a mast's height at which its lower shrouds meet.</summary>
    static float Hounds(Mast mast) =>
        mast.Yards > 0 ? Slings(mast)[0] + 0.03f
        : mast.Sail == ForeAndAft.Gaff ? 0.66f
        : 0.88f;

    void StepMast(Mast mast)
    {
        float radius = MastRadius(mast);
        float hounds = Hounds(mast);
        Vector3 At(float share) => mounts.OnMast(mast, share);

        spars.Add(new(At(-0.01f), At(hounds), radius, radius * 0.75f, palette.Spar));
        // This tarred band spans the joint at the hounds, where the lower mast ends at 0.75 of the
        // radius and the upper one starts at 0.66.
        spars.Add(new(At(hounds - 0.01f), At(hounds + 0.06f), radius * 0.92f, radius * 0.85f, ShipPalette.Tar));
        spars.Add(new(At(hounds), At(1), radius * 0.66f, radius * 0.24f, palette.Spar));
        if (mast.Sail == ForeAndAft.Battened)
        {
            // A battened mast ends here, without shrouds, stays or platforms.
            SheetJunkSail(mast);
            return;
        }

        // A lateen's lee shrouds are cast off, or they would cut through the sail.
        foreach (int side in Sides.Where(side => side != Leeward || mast.Sail != ForeAndAft.Lateen || mast.Yards > 0))
            SetUpShrouds(mast, side);
        SetUpStays(mast);
        if (mast.Yards == 0)
            return;
        platforms.Add((At(hounds) + Vector3.UnitZ * 0.012f, new Vector3(0.1f, 0.008f, 0.075f) * mast.Height));
        platforms.Add((At(Slings(mast)[1] + 0.03f), new Vector3(0.055f, 0.006f, 0.03f) * mast.Height));
    }

    void SetUpShrouds(Mast mast, int side)
    {
        Vector3 Channel(float aft)
        {
            // The limit keeps the after shrouds of a mast near the stern on the hull. The height
            // is read at the mast for both ends, so the channel runs level.
            float z = MathF.Min(mast.Z + aft * mast.Height, Design.Stern - 0.01f);
            return form.Side(z, form.RailAt(mast.Z) - 0.006f, side, 0.014f);
        }
        var (fore, aft) = (Channel(0.01f), Channel(mast.Yards > 0 ? 0.13f : 0.08f));
        var hounds = mounts.OnMast(mast, Hounds(mast));
        int count = mast.Yards > 0 ? 4 : 3;

        spars.Add(new(fore, aft, 0.0055f, 0.0055f, ShipPalette.Tar));
        AddShrouds(fore, aft, hounds + Vector3.UnitX * side * MastRadius(mast), count);
        deadeyes.AddRange(Spread(count).Select(t => Mix(Mix(fore, aft, t), hounds, 0.035f)));
        // Fore-and-aft sails swing out to leeward, so a mast that has one gets this rope on its
        // windward side only.
        if (side != Leeward || mast.Sail == ForeAndAft.None)
            ropes.Add(new(mounts.OnMast(mast, 0.95f), Channel(0.17f), RunningRadius * 1.4f));
        if (mast.Yards == 0)
            return;
        var top = hounds + new Vector3(side * 0.048f, 0.008f, 0) * mast.Height;
        var spread = Vector3.UnitZ * mast.Height * 0.02f;
        AddShrouds(top - spread, top + spread * 2, mounts.OnMast(mast, Slings(mast)[1] + 0.03f), 3);
    }

    void AddShrouds(Vector3 fore, Vector3 aft, Vector3 head, int count)
    {
        ropes.AddRange(Spread(count).Select(t => new Rope(Mix(fore, aft, t), head, StayRadius)));
        // The cast rounds down: a foremost shroud 0.5 long gives 15 rungs. The shrouds fan out
        // from one head, so a rung from the first to the last crosses those between.
        var rungs = Spread((int)(Vector3.Distance(fore, head) / RatlineSpacing)).Select(t => Mix(0.08f, 0.85f, t));
        ropes.AddRange(rungs.Select(t => new Rope(Mix(fore, head, t), Mix(aft, head, t), RatlineRadius)));
    }

    void SetUpStays(Mast mast)
    {
        int index = Array.IndexOf(Design.Masts, mast);
        // The first mast has none ahead of it; RigBowsprit gives it a stay instead. Taking index -
        // 1 as the mast ahead relies on Design.Masts running from bow to stern.
        if (index == 0 || mast.Sail == ForeAndAft.Lateen && mast.Yards == 0)
            return;
        var ahead = Design.Masts[index - 1];
        float[] shares = mast.Yards > 0 ? [Hounds(mast), 0.72f, 0.96f] : [0.72f, 0.96f];
        foreach (float share in shares)
            ropes.Add(new(mounts.OnMast(mast, share), mounts.OnMast(ahead, share - 0.26f), StayRadius, Sag: 0.012f));
        // The staysail hangs along the stay set at 0.72, whose lower end is at 0.72 - 0.26 = 0.46
        // on the mast ahead. Change these shares together.
        if (Design.Style == ShipStyle.Western && mast.Yards > 2 && ahead.Yards > 2)
            AddStaysail(mounts.OnMast(ahead, 0.46f), mounts.OnMast(mast, 0.72f));
    }

    void RigBowsprit()
    {
        var fore = Design.Masts[0];
        Vector3 Sprit(float share) => Mix(BowspritHeel, BowspritTip, share);

        spars.Add(new(BowspritHeel, BowspritTip, MastRadius(fore) * 0.85f, 0.0035f, palette.Spar));
        ropes.Add(new(Sprit(0.7f), form.Side(Design.Bow, form.Waterline + 0.02f, 0), StayRadius));
        ropes.Add(new(Sprit(0.4f), mounts.OnMast(fore, Hounds(fore)), StayRadius));
        if (Design.HasSpritsail)
            AddSquareSail(
                Sprit(0.68f) - Up * 0.012f,
                Design.Beam * 0.8f,
                Design.Beam * 0.84f,
                Design.Bowsprit * 0.4f,
                isLight: true
            );
        // Works from the innermost jib outwards. With three jibs the tacks fall at 0.46, 0.72 and
        // 0.98 of the bowsprit, and the stays meet the mast at 0.58, 0.75 and 0.92.
        for (int jib = Design.Jibs - 1; jib >= 0; jib--)
        {
            var tack = Sprit(0.98f - jib * 0.26f);
            var head = mounts.OnMast(fore, 0.92f - jib * 0.17f);
            ropes.Add(new(tack, head, StayRadius));
            AddJib(tack, head);
        }
    }
}
