namespace Orvalis.Playtest.Benches;

/// <summary>Opening the equipment window and both views of the shipyard, with every cell of the inventory taken.</summary>
static class PortBench
{
    const double FrameBudget = 16;

    static ConfigPanel Port => ConfigPanel.Singleton;

    [Bench("port-screens")]
    static async Task OpeningTheEquipmentAndTheShipyard(Player player)
    {
        await player.StartAtSea();
        FillTheInventory();
        (Events.InTown, Events.InTown_serv_repair, Events.InTown_SAVEINDEX) = (true, true, 642);
        Events.InTown_sale_list = [.. TowarListLoad.singletone.Tovars.Where(item => item._Price > 0).Take(60)];

        for (int round = 0; round < 2; round++)
        {
            var equipment = await player.Measure(async () =>
            {
                InAFrame(Port.CallEquipment);
                await player.Frames(3);
            });
            Port.Call_BACK_All();
            await player.Frames(2);
            var shipyard = await player.Measure(async () =>
            {
                InAFrame(Port.CallDecor);
                await player.Frames(3);
            });
            var looks = await player.Measure(async () =>
            {
                InAFrame(ConfigCustomizeMobile.singleton!.CustomizeButtonOnClick);
                await player.Frames(3);
            });
            Port.Call_BACK_All();
            await player.Frames(2);
            // The first round builds what the screens are drawn with; the second is what a player waits for.
            if (round == 0)
                continue;
            player.Figure("equipment-open-worst", equipment.Worst, "ms", atMost: FrameBudget);
            player.Figure("shipyard-open-worst", shipyard.Worst, "ms", atMost: FrameBudget);
            player.Figure("shipyard-looks-open-worst", looks.Worst, "ms", atMost: FrameBudget);
        }
    }

    static void InAFrame(Action open) => Tween.Call(0, open).InRealTime();

    // A unit of every piece of gear and every look in the hold, and a stone in a warehouse of its own in every other cell.
    static void FillTheInventory()
    {
        var profile = SavesManager.Profile;
        foreach (
            var item in TowarListLoad.singletone.Tovars.Where(item =>
                item._Type is >= ZUR_global.SlotType.Parus and <= ZUR_global.SlotType.decor_bort
            )
        )
            profile.AddTovarUNIVERSAL(item._SysIndex, 1);
        int ballast = TowarListLoad.singletone.Tovars[0]._SysIndex;
        for (int warehouse = 1000; profile.AddTovarUNIVERSAL(ballast, 1, warehouse); warehouse++) { }
    }
}
