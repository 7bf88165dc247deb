/*
 * Measures how long a landing and a boarding take, and whether thirty of each leave objects or
 * memory behind. Ashore and Aboard each make the whole trip and end back at sea, so they can be
 * repeated in any number. Level waits for a quiet sea and takes stock, and the differences between
 * its readings are the leaks reported.
 */
using Orvalis.Playtest.Scenarios;

namespace Orvalis.Playtest.Benches;

/// <summary>Going ashore and boarding: how long the set-up takes, and that many of them leave nothing behind.</summary>
static class LandingBenches
{
    const int Rounds = 30;

    static Ship Me => V_Core.MyShip;
    static Explore Landing => Explore.Singletone;

    [Bench("landings")]
    static async Task LandingsAndBoardingsLoadQuicklyAndLeaveNothing(Player player)
    {
        await player.StartAtSea();
        Me.Owner.Position += SeaFightScenario.OpenWater;
        // One unmeasured trip of each kind, so that what is loaded only once counts neither in the
        // times nor as a leak.
        await Ashore(player);
        await Aboard(player);

        var landing = await player.Measure(() => Ashore(player));
        player.Figure("landing-load", landing.Total, "ms", atMost: 1500);
        var boarding = await player.Measure(() => Aboard(player));
        player.Figure("boarding-load", boarding.Total, "ms", atMost: 1500);

        var (objects, bytes) = await Level(player);
        for (int round = 0; round < Rounds; round++)
            await Ashore(player);
        var (objectsAfter, bytesAfter) = await Level(player);

        // A single object left by each landing would show here as 30.
        player.Figure("landings-objects-left", objectsAfter - objects, "objects", atMost: 0);
        player.Figure("landings-memory-growth", (bytesAfter - bytes) / 1e6, "MB", atMost: 8);

        for (int round = 0; round < Rounds; round++)
            await Aboard(player);
        // Compared with the reading after the landings, not with the first one, so that the
        // boardings answer only for themselves.
        var (objectsBoarded, bytesBoarded) = await Level(player);

        player.Figure("boardings-objects-left", objectsBoarded - objectsAfter, "objects", atMost: 0);
        player.Figure("boardings-memory-growth", (bytesBoarded - bytesAfter) / 1e6, "MB", atMost: 8);
    }

    /// <summary>Objects in the scenes and bytes in use once the sea has settled.</summary>
    static async Task<(int Objects, long Bytes)> Level(Player player)
    {
        // The one ship that remains is the player's own. Others still afloat or sinking would be
        // counted as objects left behind.
        await player.Until(() => Ship.ShipsArray.Count(ship => ship != null) == 1, "the sea clear of other ships", 60);
        await player.Seconds(1);
        // The first collection finds objects with finalizers, the wait lets these run, and the
        // forced collection in the reading below frees what they held on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return (Stage.Objects().Count(), GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>Goes ashore and straight back, by the way out.</summary>
    static async Task Ashore(Player player)
    {
        // The way out is put 0.2 beside the hero's starting place, so that he does not stand in it
        // on arrival; moving him onto it ends the landing.
        var exit = OnFootScenario.HeroStart + new Vector3(0.2f, 0, 0);
        await OnFootScenario.GoAshore(player, exit);
        Landing.Personague!.Position = exit;
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea", 20);
    }

    /// <summary>Grapples a crippled ship alongside, wins her deck at once, sinks her and steps back aboard.</summary>
    static async Task Aboard(Player player)
    {
        await player.GrappleACrippledPirate();
        await player.Until(
            () => Explore.AbordageMode && !Q_Core.Pause && !Q_blackScreen.singletone.Owner.Active,
            "the captain on the decks",
            10
        );
        // Works on an array made beforehand, so that the list may change while the foes fall.
        foreach (var foe in Explore.AllEnemOrAllay.Where(man => man != null && !man.Allay).ToArray())
            foe.DamageIt(1000, IsShoot: true, SwordSound: false, null, Ouch: false);
        NewControlling.singletone.EndBoardingWithDestroy();
        Landing.Personague!.Position = Landing.ExitAreaInited!.Position;
        // Waits for the black screen to go as well, so the next trip starts with the sea in view.
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea", 20);
    }
}
