/*
 * Turns the yards and sail type of each mast into entries in the sails list, with the spars and
 * ropes that go with them. CrossYards hangs the square sails and BendForeAndAft picks the gaff or
 * lateen, while the bowsprit and stay code calls AddSquareSail, AddJib and AddStaysail. Each sail
 * is stored as a function of u and v rather than as vertices. Its v = 0 edge has to lie along
 * whatever holds it up, because the canvas furls towards that edge. Brace turns the square sails
 * and Leeward the others, so the two have to agree on the wind.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

// Square, gaff and lateen sails and jibs, with their spars and running rigging.
sealed partial class Rig
{
    // Booms and the feet of sails clear the heads of the crew, and the view from the helm.
    const float Headroom = 0.115f;

    static Colour YardColour => ShipPalette.Tar.Shaded(1.5f);

    /// <summary>The shares of a mast's height at which its yards hang, from the lowest up.</summary>
    static float[] Slings(Mast mast) =>
        mast.Yards switch
        {
            2 when mast.Sail == ForeAndAft.Gaff => [0.62f, 0.9f],
            2 => [0.52f, 0.88f],
            3 => [0.39f, 0.7f, 0.92f],
            _ => [0.34f, 0.61f, 0.8f, 0.94f],
        };

    void CrossYards(Mast mast)
    {
        if (mast.Yards == 0)
            return;
        float[] slings = Slings(mast);
        // Yards shorten with height. Of three, the lowest, slung at 0.39, is about 0.60 of the
        // mast's height long, and the top one, at 0.92, about 0.31.
        float YardLength(int tier) =>
            mast.Height * Mix(0.62f, 0.29f, (slings[tier] - 0.36f) / 0.6f) * (mast.Yards == 2 ? 1.15f : 1);
        for (int tier = 0; tier < slings.Length; tier++)
        {
            // Moved forward by the mast's radius, so that the yard crosses ahead of the mast and
            // not through it.
            var sling = mounts.OnMast(mast, slings[tier]) - Vector3.UnitZ * MastRadius(mast);
            // On a mast that also has a fore-and-aft sail the lowest yard stays bare and is a
            // tenth shorter.
            if (tier == 0 && mast.Sail != ForeAndAft.None)
            {
                AddYard(sling, YardLength(0) * 0.9f);
                continue;
            }
            // An upper sail stops 0.012 above the yard below: the middle one of three drops 0.7 -
            // 0.39 - 0.012 = 0.298 of the mast's height. The lowest reaches down to 0.155.
            float drop = mast.Height * (slings[tier] - (tier == 0 ? 0.155f : slings[tier - 1] + 0.012f));
            float foot = tier == 0 ? YardLength(0) * 1.05f : YardLength(tier - 1) * 0.95f;
            // The arms go on the second sail up, except on a mast with two yards and no
            // fore-and-aft sail, where the lowest bears them.
            bool isLargest = tier == (mast.Yards == 2 && mast.Sail == ForeAndAft.None ? 0 : 1);
            AddSquareSail(sling, YardLength(tier), foot, drop, isLight: tier != 1, bearsArms: isLargest);
        }
    }

    void AddYard(Vector3 sling, float length)
    {
        // Two tapered halves meet at the sling. Each is 0.55 of the length, so the yard overhangs
        // a sail of that width by 5% at either end.
        foreach (int side in Sides)
        {
            var arm = (Vector3.UnitX * side * length * 0.55f).Through(Place(sling, Brace));
            spars.Add(new(sling, arm, 0.003f + length * 0.006f, 0.0028f, YardColour));
            ropes.Add(new(arm, sling + Up * length * 0.2f, RunningRadius));
        }
    }

    void AddSquareSail(Vector3 sling, float head, float foot, float drop, bool isLight, bool bearsArms = false)
    {
        var braced = Place(sling, Brace);
        // Sin(v * 2.3) is 0 at the yard, peaks near v = 0.68 and is still about 0.75 at the foot,
        // so the loose foot stays blown forward, towards negative z.
        Vector3 Shape(float u, float v)
        {
            float belly = 0.31f * Pow(Arch(u), 0.8f) * Sin(v * 2.3f) + 0.13f * Arch(v);
            float across = (0.5f - u) * Mix(head, foot, v) * (1 - 0.05f * Arch(v));
            return new Vector3(across, -drop * v * (1 - 0.17f * Arch(u) * v), -0.004f - drop * belly).Through(braced);
        }
        AddYard(sling, head);
        sails.Add(new(Shape) { IsLight = isLight, BearsArms = bearsArms });
        // Belayed aft of the sling by 0.26 of the ship's length, but held to the rail. Math.Clamp
        // throws if form.Along(0.05f) ever lies aft of the stern.
        float belay = Math.Clamp(sling.Z + Design.Length * 0.26f, form.Along(0.05f), Design.Stern);
        // The corner at u = 0 is on the positive x side, hence rail side 1; the next rope takes
        // the other corner to side -1.
        ropes.Add(new(Shape(0, 0), form.OnRail(belay, 1), RunningRadius, Sag: 0.02f));
        ropes.Add(new(Shape(1, 0), form.OnRail(belay, -1), RunningRadius, Sag: 0.02f));
    }

    /// <summary>
    /// A battened sail has no branch, since StepMast has already handed its mast to SheetJunkSail.
    /// </summary>
    void BendForeAndAft(Mast mast)
    {
        if (mast.Sail == ForeAndAft.Gaff)
            AddGaffSail(mast);
        else if (mast.Sail == ForeAndAft.Lateen)
            AddLateenSail(mast);
    }

    /// <summary>The clew of a sail whose foot is swung out to leeward.</summary>
    Vector3 Clew(Mast mast, float swing)
    {
        // Boom is a share of the mast's height and swing is in radians: 0.42 puts the clew 0.41 of
        // the boom's length to leeward and 0.91 aft.
        var clew = form.OnDeck(mast.Z) + new Vector3(Leeward * Sin(swing), 0, Cos(swing)) * mast.Boom * mast.Height;
        // The height is set last, from the deck below the clew itself, because the deck there may
        // not be level with the deck at the mast.
        return clew with { Y = form.DeckAt(clew.Z) + Headroom + 0.03f };
    }

    void AddGaffSail(Mast mast)
    {
        // Takes the higher of the crew's headroom and the helm's line of sight. Dividing by the
        // mast's height then gives the share that OnMast expects.
        float boomHeight = Max(Headroom, mounts.Helm.Y + 0.025f - form.DeckAt(mast.Z));
        var tack = mounts.OnMast(mast, boomHeight / mast.Height);
        var clew = Clew(mast, swing: 0.42f);
        var throat = mounts.OnMast(mast, Hounds(mast) - 0.045f);
        float gaff = mast.Boom * mast.Height;
        // This vector is about 0.8 long before scaling, so the gaff comes out roughly a fifth
        // shorter than the boom.
        var peak = throat + new Vector3(Leeward * 0.36f, 0.42f, 0.58f) * gaff;

        spars.Add(new(throat, Mix(throat, peak, 1.05f), 0.006f, 0.0035f, palette.Spar));
        spars.Add(new(tack, Mix(tack, clew, 1.05f), 0.0065f, 0.0045f, palette.Spar));
        ropes.Add(new(peak, mounts.OnMast(mast, Min(0.95f, Hounds(mast) + 0.28f)), RunningRadius));
        ropes.Add(new(clew, peak, RunningRadius));
        ropes.Add(new(clew, form.OnRail(Min(clew.Z, Design.Stern), Leeward), RunningRadius));
        // Peak and throat go first to make the gaff the v = 0 edge; another order would furl the
        // sail towards the wrong side.
        sails.Add(new(Bellied(peak, throat, clew, tack)) { BearsArms = mast.Yards < 3 });
        if (mast.Yards == 0 && Design.Style == ShipStyle.Western)
        {
            // The topsail fills the space between mast and gaff. Its first edge runs down the
            // mast, and the repeated peak closes the other edge to a point.
            var truck = mounts.OnMast(mast, 0.97f);
            sails.Add(
                new(Bellied(truck, throat + Up * 0.03f, peak + Up * 0.012f, peak + Up * 0.012f)) { IsLight = true }
            );
        }
    }

    void AddLateenSail(Mast mast)
    {
        float share = mast.Yards > 0 ? Hounds(mast) - 0.06f : 0.76f;
        var sling = mounts.OnMast(mast, share) + Vector3.UnitX * Leeward * MastRadius(mast) * 1.4f;
        // The drop from the sling to Headroom above the mast's foot, so the heel of the yard ends
        // at that height however tall the mast is.
        float fall = share * mast.Height - Headroom;
        var heel = sling + new Vector3(-Leeward * 0.34f, -1, -0.72f) * fall;
        // A share above 1 carries the line on past the sling: 2.1 makes the upper arm 1.1 times as
        // long as the lower.
        var peak = Mix(heel, sling, mast.Yards > 0 ? 2.1f : 1.95f);
        var clew = Clew(mast, swing: 0.55f);

        spars.Add(new(sling, Mix(sling, heel, 1.05f), 0.0065f, 0.0035f, YardColour));
        spars.Add(new(sling, Mix(sling, peak, 1.05f), 0.0065f, 0.0025f, YardColour));
        ropes.Add(new(clew, form.OnRail(Min(clew.Z, Design.Stern), Leeward), RunningRadius));
        ropes.Add(new(heel, form.OnRail(Max(heel.Z, Design.Bow), -Leeward), RunningRadius));
        sails.Add(new(Bellied(peak, heel, clew, clew)) { BearsArms = mast == Design.Mainmast });
    }

    void AddJib(Vector3 tack, Vector3 masthead)
    {
        var head = Mix(tack, masthead, 0.84f);
        // The tack has to lie ahead of the masthead. Otherwise foot turns negative and throws the
        // clew forward and to windward.
        float foot = (masthead.Z - tack.Z) * 0.52f;
        var clew = tack + new Vector3(Leeward * 0.34f, 0.1f, 1) * foot;
        ropes.Add(new(clew, form.OnRail(Max(clew.Z + 0.12f, form.Along(0.08f)), Leeward), RunningRadius));
        sails.Add(new(Bellied(head, Mix(tack, masthead, 0.03f), clew, clew)) { IsLight = true });
    }

    /// <summary>A sail on the stay between two masts, which keeps a square-rigger from looking bare from abeam.</summary>
    void AddStaysail(Vector3 lower, Vector3 upper)
    {
        var (tack, head) = (Mix(lower, upper, 0.06f), Mix(lower, upper, 0.72f));
        // The clew keeps the head's z, so the after edge hangs straight down when seen from abeam.
        var clew = head with { X = Leeward * 0.07f, Y = tack.Y - (head.Z - tack.Z) * 0.45f };
        ropes.Add(new(clew, form.OnRail(upper.Z, Leeward), RunningRadius));
        sails.Add(new(Bellied(head, tack, clew, clew)) { IsLight = true });
    }

    /// <summary>Canvas between four corners, of which the last two may be one, blown out to leeward.</summary>
    static Patch<Vector3> Bellied(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // The shorter of the two spans sets the depth, so a long, narrow sail does not balloon:
        // 0.6 by 0.2 gives 0.2 * 0.2 = 0.04 to leeward.
        float span = Min(Vector3.Distance(a, b), Vector3.Distance(Mix(a, b, 0.5f), Mix(c, d, 0.5f)));
        var belly = new Vector3(Leeward, 0, -0.4f) * span * 0.2f;
        // When c and d are the same point, the v = 1 edge shrinks to it and the patch becomes a
        // triangle.
        return (u, v) => Mix(Mix(a, b, u), Mix(c, d, u), v) + belly * Arch(Mix(0.04f, 1, u)) * Arch(v);
    }
}
