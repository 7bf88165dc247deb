/*
 * Checks the artefacts that ships carry: what a use costs, what is refused, and what lightning,
 * shield, magnet, octopus and healing do to ships and cannonballs. Mount puts a kind into the
 * first slot and Use sets it off without sending anything over the network, so a test mounts
 * before it uses. The player's energy is kept in the profile, and a test that uses the player's
 * own artefact has to fill it first.
 */
namespace Orvalis.Tests.Game.Ships.Combat;

public class ArtefactTests
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public Task ThePlayerPaysOnlyForAUseThatHappens() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var foe = game.Launch(faction: 0);
            // The price is the artefact's own cost plus the perk's; the inner assignment sets the
            // perk cost to 4 and adds it in one step.
            int cost = Mount(Me, ArtefactKind.Lightning)._ArtefEnergyCost + (ConfigPanel.Artef_perk_EnCost[0] = 4);
            (bool Rain, Ship? Target, int Energy)[] refused =
            [
                (false, foe, cost),
                (true, null, cost),
                (true, foe, cost - 1),
            ];
            // Each case lacks just one condition: rain, a target, or a single point of energy. A
            // refused use must leave the energy, the activation value and the foe's hull as they
            // were.
            foreach (var (rain, target, energy) in refused)
            {
                (WeatherController.RAIN, Profile.currentArtefactPower) = (rain, energy);
                Use(Me, target);
                Assert.Equal(
                    (energy, 0, 1000),
                    (Profile.currentArtefactPower, ConfigPanel.ArtefactACTIVATION[0], foe.case_HP)
                );
            }

            (Profile.currentArtefactPower, Profile.totemBuffs[5], ConfigPanel.Artef_perk_Power[0]) = (cost, 1, 50);
            // Rain is still on from the last refused case, so energy of exactly the cost is now
            // enough and is used up to 0.
            Use(Me, foe);
            Assert.Equal((0, 15), (Profile.currentArtefactPower, ConfigPanel.ArtefactACTIVATION[0]));
            Assert.Equal((865, 910, 955), foe.Points());
            Assert.Same(Me, foe.lastHitedBy);
        });

    [Fact]
    public Task WhatAPeerSendsIsChecked() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var peer = game.Launch(faction: 0);
            // These numbers name no known kind. The shield is mounted first so that there is
            // something to clear: the slot must fall back to 0 and its object must be gone.
            foreach (int kind in (int[])[17, -1])
            {
                Mount(peer, ArtefactKind.Shield);
                peer.ArtefactOnBoard[0] = kind;
                peer.ResetMyArtefacts();
                Assert.True(peer.ArtefactOnBoard[0] == 0 && peer.ArtefactGO[0] == null);
            }

            // Unusable powers are mixed with usable ones on purpose. Had NaN entered the shield
            // value even once, every later sum would be NaN and the comparison would fail.
            Mount(peer, ArtefactKind.Shield);
            foreach (float power in (float[])[float.NaN, float.PositiveInfinity, -1, 1001, 100, 20])
                Use(peer, power: power);
            Assert.Equal(6, peer.Artef_Shld, precision: 3);

            // Slot 3 is already out of range. Each bad slot must be logged once and must not
            // throw.
            foreach (int slot in (int[])[-1, 3, 4])
                peer.RunArtefact(slot, 100, null, null, null, AnyEnemyFar: false, SendNetwork: false);
            Assert.Equal(3, game.Errors.RemoveAll(error => error.Contains("SlotActivation: ")));
        });

    [Fact]
    public Task ARarerItemOfAKindKeepsItsPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The item is put in the slot before the kind is mounted, so the reset finds a fitting
            // item there and must not swap it for the common one.
            var rare = Me.ArtefactTovar[0] = TowarListLoad.singletone.Tovars.WithId("Artef_strong_10");
            Assert.Same(rare, Mount(Me, ArtefactKind.Flamethrower));
        });

    [Fact]
    public Task TheMagnetStowsEnemyBallsAndLetsOursFly() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var foe = game.Launch(faction: 0);
            var shot = TowarListLoad.singletone.Tovars.WithId("AmmoK02")!;
            int held = Profile.GetTowarCountUNIVERSAL(shot._SysIndex);
            // Energy for exactly one use, as the player's artefact would otherwise be refused.
            Profile.currentArtefactPower = Mount(Me, ArtefactKind.Magnet)._ArtefEnergyCost;
            Use(Me);

            var (theirs, ours) = (Fire(foe), Fire(Me));
            game.RunFrames(2);
            // The variable still refers to the ball, so comparing with null tells here whether it
            // has been destroyed.
            Assert.True(theirs == null && ours != null);
            Assert.Equal(held + 1, Profile.GetTowarCountUNIVERSAL(shot._SysIndex));

            CanonBall Fire(Ship shooter)
            {
                // Both balls start at the player's ship and aim at the foe, so they differ only in
                // who fired them.
                var ball = CanonBall.Load(V_Core.MySelf.AllSnarTypeList[0], shooter, shot);
                ball.AimAt(foe);
                ball.Launch(Me.Owner.Position);
                return ball;
            }
        });

    [Fact]
    public Task TheOctopusSinksEvenIfItsShipIsGone() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (caller, victim) = (game.Launch(faction: 0), game.Launch(faction: 1));
            Mount(caller, ArtefactKind.Octopus);
            Use(caller, victim);
            // Kept in a variable because the ship that holds it is destroyed below, and the
            // octopus has to be watched beyond that.
            var octopus = victim.OctoOnMe;
            game.RunSeconds(1);
            Assert.True(octopus != null);

            victim.Owner.Destroy();
            game.RunUntil(() => octopus == null);
        });

    [Fact]
    public Task ACrippledShipIsOpenOnTheNearSideUntilItHeals() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var foe = game.Launch(faction: 0);
            foe.Hit(sails: 900);
            foreach (int side in (int[])[1, -1])
            {
                // The foe is set 8 to the left of her own heading when side is 1, which puts the
                // player on her right and opens the first area. With -1 it is the other way round.
                foe.Owner.Position = Me.Owner.Position - foe.Owner.Right * 8 * side;
                game.RunFrames();
                Assert.Equal((side == 1, side == -1), (foe.BoardingArea1!.Active, foe.BoardingArea2!.Active));
            }

            Mount(foe, ArtefactKind.Healing);
            Use(foe);
            // Healing works over time, so its full effect is checked only after some seconds.
            game.RunSeconds(3);
            Assert.Equal(1000, foe.case_HP);
            Assert.False(foe.debuf_P_freez || foe.BoardingArea1!.Active || foe.BoardingArea2!.Active);
        });

    static Tovar Mount(Ship ship, ArtefactKind kind)
    {
        // Only the number of the kind is written here; the reset turns it into the item that is
        // returned. Without the reset the slot would keep its former item.
        ship.ArtefactOnBoard[0] = (int)kind;
        ship.ResetMyArtefacts();
        return ship.ArtefactTovar[0]!;
    }

    static void Use(Ship ship, Ship? target = null, float power = 100) =>
        ship.RunArtefact(0, power, target, target, target, AnyEnemyFar: false, SendNetwork: false);
}
