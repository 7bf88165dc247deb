/*
 * Builds the scene root for one place on an island. Build chooses Town when the place has a town
 * id and Camp otherwise, and hands either a function that turns flat offsets from the place's
 * middle into points on the land. Helpers that take a MeshBuilder only add shapes to it, while the
 * rest make or copy scene objects. Both paths end by putting a CampData on the root, which points
 * at the big part, the small part and, in a camp, its chests, cages, fighters and any totem.
 */
using Orvalis.Content.Effects;
using Orvalis.Content.Figures;
using Orvalis.Content.Places.Locations;
using Orvalis.Content.Places.Treasure;
using Orvalis.Content.Scenes;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Isles;

/// <summary>
/// The content of an island's camps and towns, each the one root of its own scene: a camp is tents round a fire
/// behind a stockade, with chests, a cage and the spots its fighters stand on; a town is huts round a market
/// circle, with its people about and a couple dancing.
/// </summary>
static class IsleCamps
{
    /// <summary>
    /// These skins are shared between camps and towns. Timber also covers hut doors and the
    /// boardwalk's planks, and Stake the torch posts and the boardwalk's posts, so a change made
    /// for the stockade shows in the towns as well.
    /// </summary>
    static readonly Skin Timber = new(Colour.Hex(0x6b4a2e), Finish.Planks, new(1, 4));
    static readonly Skin Stake = new(Colour.Hex(0x5a3e26), Finish.Planks, new(1, 3));
    static readonly Skin Canvas = new(Colour.Hex(0xcfc2a0));
    static readonly Skin Thatch = new(Colour.Hex(0xb89a5a), Finish.Planks, new(8, 1));
    static readonly Skin Wattle = new(Colour.Hex(0xa88a62), Finish.Masonry, new(3, 2));
    static readonly Skin Iron = new(Colour.Hex(0x3a3a3a), Finish.Metal);
    static readonly Skin Ash = new(Colour.Hex(0x3c3530));

    /// <summary>
    /// IsleDetail.Register wraps this call in the factory of the place's scene. Chests, Cages,
    /// Fighters and Totem are read on the camp path only, so a town that sets them gets none of
    /// them.
    /// </summary>
    public static SceneObject Build(IsleLand land, IslePlace place)
    {
        // This is the same point where IsleDetail sets the place's location object. Heights are
        // taken relative to it: where the land lies 0.02 above the middle, Ground gives 0.02. The
        // two must go on using the same Where, or the content would float or sink.
        var at = IsleDetail.Where(land, place);
        float Ground(Vector3 local) => land.HeightAt(at + local) - at.Y;
        Vector3 OnGround(float x, float z) => new(x, Ground(new(x, 0, z)), z);
        return place.Town != null ? Town(place, OnGround) : Camp(place, OnGround);
    }

    /// <summary>
    /// Distances from the fire keep things apart: log seats at 0.07, fighters at 0.12, tents at
    /// 0.18, chests at 0.2, stakes at 0.3 and torches at 0.31. Anything new has to fit between
    /// these rings.
    /// </summary>
    static SceneObject Camp(IslePlace place, Func<float, float, Vector3> onGround)
    {
        var root = new SceneObject($"Camp {place.Scene}");
        var big = root.AddChild(MeshPart("Big part", mesh => Stockade(mesh, place, onGround)));
        var fire = onGround(0, 0);
        var small = root.AddChild(MeshPart("Small part", mesh => Fireside(mesh, fire, onGround)));
        LightFire(small, fire);
        // Torches either side of the way in through the stockade.
        foreach (float turn in (ReadOnlySpan<float>)[0.69f, 0.79f])
            small.AddChild(TorchPost(onGround(Ring(turn).X * 0.31f, Ring(turn).Z * 0.31f)));

        var chests = Chests(root, place, onGround);
        // Cage adds an object to the root as it runs, so ToArray is needed to run the lazy query
        // once, here. Cages stand 0.06 apart and are 0.044 wide. A third would be at x 0.32,
        // outside the stakes.
        var cages = Enumerable
            .Range(0, place.Cages)
            .Select(i => Cage(root, onGround(0.2f + i * 0.06f, 0.12f)))
            .ToArray();
        var fighters = FighterSpots(root, place, onGround);
        var totem = place.Totem ? Shrine(root, onGround(-0.2f, 0.06f)) : null;
        return root.With(
            new CampData
            {
                AllChests = chests,
                AllCages = cages,
                AllEnemies = fighters,
                bigPart = big,
                smallPart = small,
                totem = totem,
            }
        );
    }

    /// <summary>
    /// The object is given no position of its own, so it shares the root's origin and points from
    /// onGround can be used in it unchanged, both in the mesh and for children added later.
    /// </summary>
    static SceneObject MeshPart(string name, Action<MeshBuilder> build) =>
        new SceneObject(name).With(new MeshRenderer { Mesh = MeshBuilder.Make(build) });

    /// <summary>The tents, a banner, the stockade with its gap for the way in, and, where no totem stands, a rack of spears and a stack of barrels.</summary>
    static void Stockade(MeshBuilder mesh, IslePlace place, Func<float, float, Vector3> onGround)
    {
        foreach (float turn in (ReadOnlySpan<float>)[0.1f, 0.3f, 0.85f])
            Tent(mesh, onGround(Ring(turn).X * 0.18f, Ring(turn).Z * 0.18f), -turn * 360 + 90);
        var banner = onGround(-0.05f, 0.22f);
        mesh.Tube(banner, banner + Up * 0.14f, 0.0022f, 0.0016f, Timber, sides: 5);
        // Quad takes its corners as two edges running the same way, not in order round the
        // outline. Here the top edge goes outward from the pole, then the lower edge does. The
        // outer ends drop by 0.006 and 0.004, so the cloth sags.
        mesh.Quad(
            banner + Up * 0.14f,
            banner + Up * 0.14f + new Vector3(0.05f, -0.006f, 0),
            banner + Up * 0.11f,
            banner + Up * 0.11f + new Vector3(0.045f, -0.004f, 0),
            new Skin(Colour.Hex(0x1a1614))
        );
        for (int i = 0; i < 28; i++)
        {
            float turn = i / 28f;
            // With 28 stakes this skips numbers 20 and 21, at 0.714 and 0.75 of a turn, and leaves
            // the way in between 0.679 and 0.786. Camp's torches at 0.69 and 0.79 are placed to
            // match, so move them together with this range.
            if (turn is > 0.7f and < 0.78f)
                continue;
            var foot = onGround(Ring(turn).X * 0.3f, Ring(turn).Z * 0.3f);
            var top = foot + Up * (0.06f + (i % 3) * 0.006f);
            // The stake starts 0.01 below the ground so that no gap shows under it on a slope. The
            // second tube narrows to nothing and makes the point.
            mesh.Tube(foot - Up * 0.01f, top, 0.006f, 0.005f, Stake);
            mesh.Tube(top, top + Up * 0.012f, 0.005f, 0, Stake, sides: 5);
        }
        // The rack would stand at (-0.22, 0.07) and the shrine at (-0.2, 0.06), about 0.022 apart,
        // so a camp can have only one of them.
        if (!place.Totem)
            Stores(mesh, onGround);
    }

    static void Stores(MeshBuilder mesh, Func<float, float, Vector3> onGround)
    {
        var rack = onGround(-0.22f, 0.07f);
        mesh.Tube(
            rack + new Vector3(0, 0.03f, -0.025f),
            rack + new Vector3(0, 0.03f, 0.025f),
            0.002f,
            0.002f,
            Timber,
            4
        );
        foreach (float z in Spread(4))
        {
            // Each spear leans back over the rail: its foot is at x 0.006 and its shaft ends at
            // -0.004, so at the rail's height of 0.03 it passes x 0.0017, close enough to touch.
            // All of them take their height from the rack's own spot.
            var butt = rack + new Vector3(0.006f, 0, (z - 0.5f) * 0.04f);
            mesh.Tube(butt, butt + new Vector3(-0.01f, 0.07f, 0), 0.0012f, 0.0012f, Timber, 4);
            mesh.Tube(
                butt + new Vector3(-0.01f, 0.07f, 0),
                butt + new Vector3(-0.0115f, 0.082f, 0),
                0.0022f,
                0,
                Iron,
                4
            );
        }
        foreach (
            var keg in (ReadOnlySpan<Vector3>)[new(0.15f, 0, -0.045f), new(0.165f, 0, -0.018f), new(0.185f, 0, -0.05f)]
        )
            mesh.Barrel(onGround(keg.X, keg.Z), 0.032f);
        mesh.Barrel(onGround(0.16f, -0.04f) + Up * 0.031f, 0.03f);
    }

    /// <summary>Stones round the fire, its logs stood together, a spit and a pot over it, logs to sit on and two crates.</summary>
    static void Fireside(MeshBuilder mesh, Vector3 fire, Func<float, float, Vector3> onGround)
    {
        for (int i = 0; i < 9; i++)
            mesh.Ball(fire + Ring(i / 9f) * 0.016f, new Vector3(0.005f, 0.004f, 0.005f), Ash, detail: 1);
        // The feet stand on a ring and the tops share one point, so the five logs make a cone over
        // the flames.
        for (int i = 0; i < 5; i++)
            mesh.Tube(fire + Ring(i / 5f + 0.05f) * 0.011f, fire + Up * 0.018f, 0.0018f, 0.001f, Timber, 5);
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            var post = fire + new Vector3(side * 0.026f, 0, 0);
            mesh.Tube(post, post + Up * 0.036f, 0.0014f, 0.0012f, Timber, 4);
        }
        mesh.Tube(
            fire + new Vector3(-0.03f, 0.035f, 0),
            fire + new Vector3(0.03f, 0.035f, 0),
            0.0009f,
            0.0009f,
            Iron,
            4
        );
        // Each pair is a share of the way up and the radius there: the pot widens from 0.004 to
        // 0.008 at 0.4 of its height, then draws in to 0.007 at the rim.
        mesh.Lathe(fire + Up * 0.016f, fire + Up * 0.03f, 8, Iron, (0, 0.004f), (0.4f, 0.008f), (1, 0.007f));
        foreach (float turn in (ReadOnlySpan<float>)[0.15f, 0.45f, 0.95f])
        {
            var seat = fire + Ring(turn) * 0.07f;
            // A quarter turn on from the seat's direction is square to it, so the log lies across
            // the line to the fire. Each end finds its own ground height, which lets the log tilt
            // with the slope.
            var along = Ring(turn + 0.25f) * 0.026f;
            mesh.Tube(
                onGround(seat.X - along.X, seat.Z - along.Z) + Up * 0.005f,
                onGround(seat.X + along.X, seat.Z + along.Z) + Up * 0.005f,
                0.0055f,
                0.005f,
                Timber,
                7
            );
        }
        foreach (var crate in (ReadOnlySpan<Vector3>)[new(0.12f, 0, -0.1f), new(0.135f, 0, -0.075f)])
            mesh.Box(onGround(crate.X, crate.Z), new Vector3(0.018f, 0.016f, 0.018f), Timber);
    }

    static void LightFire(SceneObject part, Vector3 fire)
    {
        part.AddChild(
            Emitters
                .Flames(size: (0.01f, 0.02f))
                .Thrown(speed: (0.015f, 0.04f), spread: 12, radius: 0.005f)
                .Steadily(30)
                .Rising(Up * 0.004f)
        ).LocalPosition = fire;
        part.AddChild(
            Emitters.Smoke(Emitters.Soot, size: (0.01f, 0.03f), seconds: (1.5f, 3f)).Steadily(4).Rising(Up * 0.03f)
        ).LocalPosition = fire;
    }

    /// <summary>The camp's chests, in a row along the ring of tents, each facing the fire.</summary>
    static ChestOpening[] Chests(SceneObject camp, IslePlace place, Func<float, float, Vector3> onGround)
    {
        var chests = new ChestOpening[place.Chests];
        for (int i = 0; i < chests.Length; i++)
        {
            // Three chests fall at 0.55, 0.66 and 0.77 of a turn. A fourth, at 0.88, would land
            // within the tent at 0.85, so a richer camp needs a smaller step.
            float turn = 0.55f + i * 0.11f;
            var chest = TreasureProps.Chest.Copy(camp);
            chest.LocalPosition = onGround(Ring(turn).X * 0.2f, Ring(turn).Z * 0.2f);
            chest.LocalRotation = Quaternion.FromEuler(0, -turn * 360 + 90, 0);
            chests[i] = chest.Get<ChestOpening>();
        }
        return chests;
    }

    /// <summary>Where the camp's fighters stand, in a ring round the fire, each facing it.</summary>
    static PointsList FighterSpots(SceneObject camp, IslePlace place, Func<float, float, Vector3> onGround)
    {
        // Kept as a float so that i / count is a fraction and not a whole-number division. Three
        // fighters stand at 0.1, 0.433 and 0.767 of a turn. With no fighters nothing is divided,
        // and the lists come out empty.
        float count = place.Fighters.Length;
        var spots = place
            .Fighters.Select((_, i) => onGround(Ring(i / count + 0.1f).X * 0.12f, Ring(i / count + 0.1f).Z * 0.12f))
            .ToArray();
        // The three lists go by the same index, in the order of the place's Fighters. The ids are
        // the names that IsleDetail.Register files under the land enemies. The yaw comes from the
        // way back to the middle: a spot at (0.12, 0) gets -90 degrees.
        var fighters = new PointsList
        {
            points = spots,
            rotations =
            [
                .. spots.Select(spot =>
                    Quaternion.FromEuler(0, Maths.RadiansToDegrees * MathF.Atan2(-spot.X, -spot.Z), 0)
                ),
            ],
            assetIDs = place.Fighters,
        };
        camp.AddChild(new SceneObject("Fighters").With(fighters));
        return fighters;
    }

    /// <summary>
    /// The camp's totem: the rune it is charged from, its pole with four lights facing the fire, and an arch of stones
    /// whose first twenty fall when it is half charged. The rune hides itself once the totem is full, so the pole,
    /// the lights and the stones stand apart from it.
    /// </summary>
    static Totem Shrine(SceneObject camp, Vector3 at)
    {
        var shrine = camp.AddChild(
            new SceneObject("Shrine") { LocalPosition = at, LocalRotation = Quaternion.FromEuler(0, -90, 0) }
        );
        // The parts are made about zero because the shrine object carries the position and the
        // turn.
        var (spot, pole, link, lights) = TreasureShore.TotemPair("Camp", Vector3.Zero, towardsMiddle: 0.4f);
        foreach (var part in (ReadOnlySpan<SceneObject>)[spot, pole, link.Owner])
            shrine.AddChild(part);
        // The totem must have four lights and at least twenty stones, or the indexing throws. The
        // panel and its bar are looked up once, here, and stay null if there is no CampCharge at
        // that moment.
        spot.Add(
            new DLC_totem
            {
                MyTotem = link,
                Light1 = lights[0],
                Light2 = lights[1],
                Light3 = lights[2],
                Light4 = lights[3],
                Kuski = link.Childs[..20],
                totem = MissionPanels.CampCharge?.Panel,
                totemSlider = MissionPanels.CampCharge?.Bar,
            }
        );
        return link;
    }

    /// <summary>A torch on a post driven into the ground.</summary>
    static SceneObject TorchPost(Vector3 foot)
    {
        var torch = new SceneObject("Torch") { LocalPosition = foot }.With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    mesh.Tube(Vector3.Zero, Up * 0.085f, 0.0022f, 0.0018f, Stake, sides: 5);
                    mesh.Tube(Up * 0.085f, Up * 0.093f, 0.0035f, 0.003f, Iron);
                }),
            }
        );
        torch.AddChild(
            Emitters
                .Flames(size: (0.008f, 0.016f))
                .Thrown(speed: (0.01f, 0.03f), spread: 10)
                .Steadily(20)
                .Rising(Up * 0.095f)
        );
        return torch;
    }

    /// <summary>A ridge tent of patched canvas on two poles, open at its front.</summary>
    static void Tent(MeshBuilder mesh, Vector3 foot, float yaw)
    {
        mesh.At(
            Place(foot, yaw),
            () =>
            {
                const float Half = 0.04f,
                    Deep = 0.05f,
                    Ridge = 0.07f;
                var (l, r, top) = (new Vector3(-Half, 0, 0), new Vector3(Half, 0, 0), Up * Ridge);
                var (back, front) = (Vector3.UnitZ * -Deep, Vector3.UnitZ * Deep);
                mesh.Quad(l + front, top + front, l + back, top + back, Canvas);
                mesh.Quad(top + front, r + front, top + back, r + back, Canvas.Shaded(0.82f));
                // Repeating the last corner folds the quad into a triangle, which closes the back.
                mesh.Quad(r + back, top + back, l + back, l + back, Canvas.Shaded(0.7f));
                // A flap over part of the front, from x -0.04 to -0.016 at the foot, leaving the
                // rest open. It sits at 1.02 of the depth, just clear of the edges of the side
                // walls.
                mesh.Quad(
                    l + front * 1.02f,
                    top + front * 1.02f,
                    l * 0.4f + front * 1.02f,
                    l * 0.4f + front * 1.02f,
                    Canvas.Shaded(0.9f)
                );
                // The poles stand at 0.055, outside the canvas that ends at 0.05, and the ridge
                // pole runs at 0.0735, over the canvas top at 0.07, so the wood does not cut
                // through the cloth.
                foreach (var end in (ReadOnlySpan<Vector3>)[back * 1.1f, front * 1.1f])
                    mesh.Tube(end, end + top * 1.1f, 0.0016f, 0.0013f, Timber, sides: 4);
                mesh.Tube(top * 1.05f + back * 1.1f, top * 1.05f + front * 1.1f, 0.0014f, 0.0014f, Timber, sides: 4);
            }
        );
    }

    /// <summary>A cage of iron bars with a captive inside, opened from the spot before its door.</summary>
    static CageOpening Cage(SceneObject parent, Vector3 at)
    {
        var cage = parent.AddChild(new SceneObject("Cage") { LocalPosition = at });
        cage.AddChild(
            new SceneObject("Bars").With(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        mesh.Box(new Vector3(-0.022f, 0, -0.022f), new Vector3(0.044f, 0.004f, 0.044f), Timber);
                        mesh.Box(new Vector3(-0.022f, 0.07f, -0.022f), new Vector3(0.044f, 0.004f, 0.044f), Timber);
                        for (int i = 0; i < 12; i++)
                        {
                            // The bars reach 0.072, halfway into the upper slab that spans 0.07 to
                            // 0.074, so no gap shows at the top.
                            var post = Ring(i / 12f) * 0.021f;
                            mesh.Tube(post, post + Up * 0.072f, 0.0012f, 0.0012f, Iron, sides: 4);
                        }
                    }),
                }
            )
        );
        var captive = OnFoot.Captive.Copy(cage);
        // Stands the captive on top of the cage floor, which is 0.004 thick.
        captive.LocalPosition = new Vector3(0, 0.004f, 0);
        var spot = cage.AddChild(TreasureProps.Spot("OpenArea", 0.014f));
        spot.LocalPosition = new Vector3(0, 0.0005f, 0.04f);
        return cage.Add(new CageOpening { OpenArea = spot, HumInCage = captive.Find<Animator>() });
    }

    static SceneObject Town(IslePlace place, Func<float, float, Vector3> onGround)
    {
        var root = new SceneObject($"Town {place.Scene}");
        var big = root.AddChild(
            new SceneObject("Big part").With(
                new MeshRenderer
                {
                    Mesh = MeshBuilder.Make(mesh =>
                    {
                        foreach (float turn in Spread(6))
                        {
                            // Scaling by 0.8 and starting at 0.15 keeps the huts off part of the
                            // ring, which leaves the gap that the boardwalk comes in by.
                            float angle = turn * 0.8f + 0.15f;
                            Hut(mesh, onGround(Ring(angle).X * 0.32f, Ring(angle).Z * 0.32f), -angle * 360 - 90);
                        }
                    }),
                }
            )
        );
        root.AddChild(Boardwalk(onGround));
        var small = root.AddChild("Small part");
        var market = small.AddChild(WalkInCircles.Market());
        market.LocalPosition = onGround(0, 0.05f);
        var tavern = small.AddChild(WalkInCircles.Tavern());
        tavern.LocalPosition = onGround(0.12f, -0.1f);
        // A couple dance a reel between the market and the tavern.
        small.AddChild(VillageDance.Couple()).LocalPosition = onGround(-0.1f, -0.12f);
        // Seeding from the length of the scene's name puts the people in the same spots at each
        // build. Towns whose names are equally long would share those spots. An extra draw before
        // or inside the loop moves everyone after it.
        var random = new Random(place.Scene.Length);
        for (int i = 0; i < 4; i++)
        {
            // The remainder reuses figures when there are fewer than four kinds of townsfolk, but
            // the list must not be empty.
            var person = OnFoot.Townsfolk[i % OnFoot.Townsfolk.Length].Copy(small);
            float turn = random.Range(0, 1);
            person.LocalPosition = onGround(Ring(turn).X * 0.2f, Ring(turn).Z * 0.2f);
            person.LocalRotation = Quaternion.FromEuler(0, random.Range(0, 360), 0);
        }
        return root.With(new CampData { bigPart = big, smallPart = small });
    }

    /// <summary>The boardwalk's length in lengths of plank, each laid level at its own height.</summary>
    const int BoardwalkBays = 9;
    /// <summary>
    /// Deck is the thickness of the planks, and RaisedBy the gap between their underside and the
    /// higher end of the ground below.
    /// </summary>
    const float BayLength = 0.04f,
        BoardwalkWidth = 0.034f,
        Deck = 0.003f,
        RaisedBy = 0.005f;

    /// <summary>
    /// A walk of planks on short posts into the town through the gap in its ring of huts, up to the market. The
    /// planks are laid on the pier layer, which the captain's feet look for near a town, so he walks on them and not
    /// on the mud beneath; they stand in nobody's way.
    /// </summary>
    static SceneObject Boardwalk(Func<float, float, Vector3> onGround)
    {
        var walk = new SceneObject("Boardwalk");
        var mesh = new MeshBuilder();
        for (int bay = 0; bay < BoardwalkBays; bay++)
        {
            float x = 0.08f + (bay + 0.5f) * BayLength;
            const float Z = 0.03f;
            // The higher of the bay's two ends sets the level, so the deck does not dip into
            // rising ground. With ends at 0.010 and 0.014 the top is at 0.022 and the underside at
            // 0.019.
            float top = MathF.Max(onGround(x - BayLength / 2, Z).Y, onGround(x + BayLength / 2, Z).Y) + RaisedBy + Deck;
            var size = new Vector3(BayLength, Deck, BoardwalkWidth);
            mesh.Box(new Vector3(x, top - Deck, Z), size, Timber);
            foreach (float side in (ReadOnlySpan<float>)[-1, 1])
            {
                var post = onGround(x, Z + side * (BoardwalkWidth / 2 - 0.002f));
                mesh.Tube(post, post with { Y = top - Deck }, 0.0014f, 0.0012f, Stake);
            }
            // Each bay lies at its own height, so each needs its own object and collider.
            var planks = walk.AddChild(new SceneObject("Planks") { Layer = IsleDetail.PierLayer });
            planks.LocalPosition = new(x, top - Deck / 2, Z);
            planks.Add(new BoxCollider { Size = size, IsTrigger = true });
        }
        return walk.With(new MeshRenderer { Mesh = mesh.ToMesh() });
    }

    static void Hut(MeshBuilder mesh, Vector3 foot, float yaw)
    {
        mesh.At(
            Place(foot, yaw),
            () =>
            {
                // The walls start 0.01 below the foot to cover uneven ground and end at 0.05,
                // where the roof begins.
                mesh.Box(new Vector3(-0.045f, -0.01f, -0.035f), new Vector3(0.09f, 0.06f, 0.07f), Wattle);
                // The door stands 0.0002 in front of the wall face at 0.035, so the two surfaces
                // do not flicker through each other.
                mesh.Box(new Vector3(-0.01f, -0.01f, 0.0352f), new Vector3(0.02f, 0.04f, 0.002f), Timber);
                // The corners of the walls are about 0.057 from the middle, so a radius of 0.075
                // gives the thatch an overhang all round.
                mesh.Lathe(Up * 0.05f, Up * 0.11f, 8, Thatch, (0, 0.075f), (1, 0.004f));
            }
        );
    }
}
