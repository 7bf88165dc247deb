/*
 * Goes through the artefact kinds one by one: fits the artefact, places a motionless enemy, fires
 * it by key, waits for its effect and takes a picture. Equip, Dummy, Use and Watch run in that
 * order for a kind, and the loop then clears away the enemy, the particles and the cooldown so
 * that nothing carries over into the next kind. They share the player's ship, the saved profile
 * and the static switches for weather and gunfire. Those switches are set first, so that damage to
 * the enemy can be put down to the artefact.
 */
namespace Orvalis.Playtest.Scenarios;

/// <summary>Each artefact in turn is put aboard and used by its key on a ship that lies still.</summary>
static class ArtefactsScenario
{
    const int Energy = 60;

    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("artefacts")]
    static async Task AllSixteenWorkCostAndCoolDown(Player player)
    {
        WeatherController.isDisabledRainAndWind = true;
        await player.StartAtSea();
        Ship.isDisabledEnemyFiring = Ship.isDisabledAutoShoot = AditionalCanons.isDisabledAdditionalCannons = true;
        // Without this a camera sequence could take over the view that Dummy sets for the
        // pictures.
        SavesManager.Instance.Settings.cinematicCameraDuration = 0;
        // The ship is changed before the loop, because the artefacts are fitted to her.
        Equip("ShipFrigate", SlotNumbers.Ship);
        await player.Seconds(1);

        foreach (var kind in Enum.GetValues<ArtefactKind>().Except([ArtefactKind.None]))
        {
            var item = Equip($"Artef_{(int)kind}", SlotNumbers.Artefacts[0]);
            // The flamethrower gets its target nearer, at about 1.3 units instead of 2.9.
            var foe = await Dummy(player, kind == ArtefactKind.Flamethrower ? new(-1.2f, -0.4f) : new(-2.6f, -1.2f));
            Assert.True(Me.ArtefactGO[0] != null, $"{kind} has no model on deck.");
            // Healing needs a damaged hull to show a gain. Other kinds start from a full one,
            // which also undoes the halving.
            Me.case_HP = kind == ArtefactKind.Healing ? Me.Max_HP_case / 2 : Me.Max_HP_case;
            // It rains for Lightning alone, and the same assignment stops the rain again for the
            // next kind.
            WeatherController.RAIN = kind == ArtefactKind.Lightning;

            await Use(player, item);
            await Watch(player, kind, foe);
            foe.Owner.Destroy();
            // The emitters belong to the model on deck, which Equip may replace, so they must fall
            // quiet before the loop goes on.
            var emitters = Me.ArtefactGO[0]!.AllInTree<ParticleSystem>();
            await player.Until(() => !emitters.Exists(emitter => emitter.IsPlaying), $"{kind} to end", 6);
            // The cooldown is cut to its last second to save time, but it still has to run out by
            // itself.
            ConfigPanel.ArtefactACTIVATION[0] = 1;
            await player.Until(() => ConfigPanel.ArtefactACTIVATION[0] <= 0, $"{kind} to cool down", 2);
        }
    }

    static Tovar Equip(string id, int slot)
    {
        var item = TowarListLoad.singletone.Tovars.WithId(id)!;
        Profile.AddTovarUNIVERSAL(item._SysIndex, 1);
        // The slot holds the cell where the profile keeps the item, not the item's own index, so
        // the item must be added first.
        Profile.allSlotsEqIndx[slot] = Profile.FindCell(item._SysIndex);
        // The slot is plain data, and this recalculation is what brings the ship into line with
        // it.
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        return item;
    }

    /// <param name="offset">In the space of the player's ship.</param>
    static async Task<Ship> Dummy(Player player, Vector2 offset)
    {
        var foe = player.SpawnShip(
            "pirates_6",
            Me.Owner.DirectionToWorld(offset.AtHeight(0)).XZ,
            heading: Me.Owner.Euler.Y
        );
        await player.Frames(2);
        foe.ArtefUseCount = 0;
        // The parameters are copied before the speeds are zeroed, so that the zeroes do not land
        // in an object that other ships may use.
        foe.ParamsLink = foe.ParamsLink.Copy();
        foe.ParamsLink.Base_Speed = foe.ParamsLink.Base_Maneur = 0;
        await player.Seconds(1);

        // The fight has put the camera in line with both ships, where ours hides theirs: a drag lets go of the
        // enemy, and the view is then set where both show.
        await player.Drag(player.At(0.25f, 0.3f), player.At(0.4f, 0.3f));
        // Fails early if the drag did not release the enemy, since the camera angles set next
        // would then not hold.
        Assert.Equal(NewControlling.NoFocus, NewControlling.LinkIt);
        (Q_camera.CurCamera.Rot_Z, Q_camera.CurCamera.Rot_X, Q_camera.CurCamera.Zoom) = (
            Me.Owner.Euler.Y + 205,
            14,
            4.2f
        );
        await player.Seconds(1);
        return foe;
    }

    static async Task Use(Player player, Tovar item)
    {
        Profile.currentArtefactPower = Energy;
        NewControlling.singletone.CheckArtefactEnabing();
        // Two presses together must cost a single use. With a cost of 20, the energy has to end at
        // 40, not at 20.
        await player.Press(KeyAction.Artefact1.BoundKey);
        await player.Press(KeyAction.Artefact1.BoundKey);
        Assert.Equal(Energy - item._ArtefEnergyCost, Profile.currentArtefactPower);
        // The item gives its cooldown in tenths. A value of 300 means 30, and the counter must
        // then read between 29.8 and 30, so it has just begun to run down.
        Assert.InRange(item._ArtefCulldown * 0.1f - ConfigPanel.ArtefactACTIVATION[0], 0, 0.2f);
    }

    static async Task Watch(Player player, ArtefactKind kind, Ship foe)
    {
        // Noted after the artefact was fired, so Healing has to add more than 60 points beyond
        // this moment.
        int hull = Me.case_HP;
        // A light blow may not get through the hull's defence, but then it tears sails or takes men.
        bool IsFoeHurt() =>
            foe.case_HP < foe.Max_HP_case || foe.parus_HP < foe.Max_HP_parus || foe.team_HP < foe.Max_HP_team;
        (Func<bool> Works, double Sight) effect = kind switch
        {
            ArtefactKind.Shield => (() => Me.Artef_Shld > 0, 1),
            ArtefactKind.Healing => (() => Me.case_HP > hull + 60, 0.4),
            ArtefactKind.FastReload => (() => Me.Artef_Reload > 0, 1),
            ArtefactKind.Octopus or ArtefactKind.Kraken => (() => foe.OctoOnMe != null && IsFoeHurt(), 3.6),
            ArtefactKind.Meteors => (IsFoeHurt, 0.35),
            ArtefactKind.Lightning => (IsFoeHurt, 0.05),
            ArtefactKind.Speed => (() => Me.Artef_speedUP > 0, 0.7),
            ArtefactKind.Mortar or ArtefactKind.MultiBarrel => (IsFoeHurt, 0.2),
            ArtefactKind.Flamethrower => (IsFoeHurt, 0.8),
            ArtefactKind.Magnet => (() => Me.Artef_magnetto > 0, 1),
            ArtefactKind.Mine => (() => Stage.Find<MineOnWaves>() != null, 1.4),
            ArtefactKind.Propeller => (() => Me.Artef_Rotor > 0, 1),
            ArtefactKind.IceStorm => (IsFoeHurt, 2),
            _ => (() => foe.PoisonTimer > 0 && foe.BlindTimer > 0, 1.5),
        };
        // Works is the proof that the artefact acts, polled for up to eight seconds. Sight is the
        // further wait, in seconds, until the effect shows well in the picture. Kinds without an
        // arm of their own must leave the target both poisoned and blinded.
        await player.Until(effect.Works, $"{kind} to work", 8);
        await player.Seconds(effect.Sight);
        // The number is padded to two digits so that the pictures sort in order of kind, as 03
        // before 12.
        player.Shot($"{(int)kind:00}-{kind}".ToLowerInvariant());

        if (kind == ArtefactKind.Flamethrower)
            await player.Until(() => foe.FireOnShip, "the target to catch fire", 2);
        else if (kind == ArtefactKind.Octopus)
            await player.Until(() => foe.OctoOnMe == null && Stage.Find<Octopus>() == null, "the octopus to leave", 12);
        else if (kind == ArtefactKind.Mine)
            Stage.Find<MineOnWaves>()!.Owner.Destroy();
    }
}
