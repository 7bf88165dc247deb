/*
 * Checks what DamageShip does to hull, sails and crew, and what follows from it: debuffs, visible
 * holes, the marker's bar, stored hit points, healing and lost gunners. Enemy ships come from the
 * Fleet helpers Launch and Hit, while the player's ship is V_Core.MyShip, whose hull and crew are
 * also kept in the profile. Damage that passes her defence also builds up in the static
 * ConfigPanel.DamageAccumC, which is paid down by taking gunners. Much of this state is static, so
 * the order of steps within a test matters.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Ships;

public class DamageTests
{
    [Fact]
    public Task HitsPassDefencesAndFloorsAndShowOnTheShip() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = game.Launch(faction: 0);
            ship.DefenceCase = 5;
            // A defence of 5 swallows the 5 points whole, yet the hit still blinds the ship and
            // records who struck her.
            ship.Hit(hull: 5, type: DamageTypes.Blinding);
            Assert.Equal((1000, 1000, 1000), ship.Points());
            Assert.True(ship.BlindTimer > 0 && ship.lastHitedBy == V_Core.MyShip);

            // The hull loses 506 - 5 = 501 and ends at 499. The sails have no defence and lose all
            // 401, and the crew stops at its floor of 150 however large the hit.
            ship.Hit(hull: 506, sails: 401, crew: 5000);
            Assert.Equal((499, 599, 150), ship.Points());
            Assert.Equal((true, true, false), (ship.debuf_C_reload, ship.debuf_P_slow, ship.debuf_P_freez));
            Assert.Equal([true, true, true, false, false, false], ship.Damages.Select(holes => holes.Active));
            Assert.Equal(ship.ParusesDamage[1].Tear, ship.ParusesModel!.Material.Tear);

            game.RunFrames();
            Assert.Equal(0.499f, ship.PartOfMarker(Ship.MarkerPart.HullBar).Child(0).Child(0).Get<Image>().FillAmount);

            // These locks put floors of 550 and 160 under hull and sails. The hull stood at 499,
            // so the hit lifts it to its floor.
            Ship.isLockedEnemyShipCaseHP = Ship.isLockedEnemyShipParusHP = true;
            ship.Hit(hull: 9000, sails: 9000);
            Assert.Equal((550, 160, 150), ship.Points());
            // The locks are static and would go on shaping the hits that follow.
            Ship.isLockedEnemyShipCaseHP = Ship.isLockedEnemyShipParusHP = false;

            ship.SyncTime = Ship.FreshSync;
            // While her SyncTime is fresh, the ship neither loses the 100 points nor catches fire.
            ship.Hit(hull: 100, type: DamageTypes.Fire);
            Assert.Equal((550, false), (ship.case_HP, ship.FireOnShip));

            var poisoned = game.Launch(faction: 0);
            poisoned.Hit(type: DamageTypes.Poison);
            game.RunSeconds(2);
            Assert.InRange(poisoned.team_HP, 994, 995);
        });

    [Fact]
    public Task ThePlayersShipIsSpawnedWithHerStoredHitPoints() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // CaseIndex counts from 1 and the stored hit points from 0.
            int hull = V_Core.MyShip.CaseIndex - 1;
            SavesManager.Profile.shipCaseHP[hull] = 200;
            V_Core.MyShip.Owner.DestroyNow();
            V_Core.MySelf.InitShipAsPlayer(hull, -1, 0, 0, 0, 0, 0, isMy: true, isAI: false, 0, isqwest: false, null);
            Assert.Equal((200, V_Core.MyShip.Max_HP_parus), (V_Core.MyShip.case_HP, V_Core.MyShip.parus_HP));
        });

    [Fact]
    public Task ThePlayerLosesMenByRankAndIsHealedOnlyAtPeace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var enemy = game.Launch(faction: 0);
            var (ship, profile, gunner) = (V_Core.MyShip, SavesManager.Profile, TowarListLoad.TEAM_rank_C1);
            profile.AddTovarUNIVERSAL(gunner._SysIndex, 3);
            int gunners = profile.GetTowarCountUNIVERSAL(gunner._SysIndex);
            ship.case_HP = ship.Max_HP_case = 1000;

            // In town the player's ship takes no damage at all from this hit.
            Events.InTown = true;
            ship.Hit(hull: 100, byPlayer: false);
            Assert.Equal(1000, ship.case_HP);
            Events.InTown = false;

            // Adding the defence to the hit makes exactly 950 get through, so 50 of 1000 remain.
            // The same 50 must reach the profile, and one gunner is lost.
            ship.Hit(hull: 950 + ConfigPanel.__Def_case, byPlayer: false);
            Assert.Equal(50, profile.shipCaseHP[ship.CaseIndex - 1]);
            Assert.Equal(gunners - 1, profile.GetTowarCountUNIVERSAL(gunner._SysIndex));

            // Losing men has worked the ship's strength out anew.
            (ship.case_HP, ship.Max_HP_case) = (50, 1000);
            // A Healing hit gives the attacker half of what it takes: the enemy loses 10 and the
            // player rises from 50 to 55.
            enemy.Hit(hull: 10, type: DamageTypes.Healing);
            Assert.Equal((55, 990), (ship.case_HP, enemy.case_HP));

            (ConfigPanel.__RepairCase, profile.skills.repairValue) = (120, 2);
            NewControlling.EnemyInAGR = enemy;
            // With an enemy in EnemyInAGR and anywayDO false, the repair is refused; once that is
            // cleared, the same call works.
            V_Core.HEAL_SHIP(anywayDO: false);
            Assert.Equal(55, ship.case_HP);
            NewControlling.EnemyInAGR = null;
            V_Core.HEAL_SHIP(anywayDO: false);
            Assert.Equal((326, true), (ship.case_HP, ship.debuf_C_reload));
        });

    [Fact]
    public Task AHeavyEnoughFightTakesAGunnerOfEveryRankInOneHit() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (ship, profile) = (V_Core.MyShip, SavesManager.Profile);
            var gunners = Enumerable.Range(1, 5).Select(rank => TowarListLoad.Crew(SlotType.Team_Canon, rank)).ToList();
            foreach (var gunner in gunners)
                profile.AddTovarUNIVERSAL(gunner._SysIndex, 2);
            int Aboard() => gunners.Sum(gunner => profile.GetTowarCountUNIVERSAL(gunner._SysIndex));
            ship.case_HP = ship.Max_HP_case = 5000;
            // Each rank falls for eight times the hull that a man of it brings: 48, 64, 88, 112 and 144.
            int all = gunners.Sum(gunner => 8 * gunner._CaseHP);

            int before = Aboard();
            // The hit adds 1 point after defence, making 456 + 1 = 457. Paying for all five ranks
            // takes 456 and leaves 1.
            ConfigPanel.DamageAccumC = all;
            ship.Hit(hull: 1 + ConfigPanel.__Def_case, byPlayer: false);
            Assert.Equal((before - 5, 1), (Aboard(), ConfigPanel.DamageAccumC));
            // Each man lost is told, in red, by the picture and the name of his rank.
            var notices = Q_Notify.singletone;
            var told = Enumerable
                .Range(0, notices.Notify.Length)
                .Where(slot => Q_Notify.HideNotify[slot] > 0)
                .Select(slot =>
                    (notices.NotifyIcon[slot].Sprite, notices.Notify[slot].Owner.Child(4).Get<Label>().Text)
                )
                .ToList();
            foreach (var gunner in gunners)
                Assert.Contains(
                    (ConfigPanel.GetIconTovar(gunner), $"-1\n{Q_Localization.GetTextLang(gunner._ID)}"),
                    told
                );

            before = Aboard();
            // Now the hit brings the total to exactly 456. Four ranks cost 48 + 64 + 88 + 112 =
            // 312, which leaves 144, the price of the fifth. He stays, because a rank falls only
            // when the total is above its price, not equal to it.
            ConfigPanel.DamageAccumC = all - 1;
            ship.Hit(hull: 1 + ConfigPanel.__Def_case, byPlayer: false);
            Assert.Equal((before - 4, 8 * gunners[4]._CaseHP), (Aboard(), ConfigPanel.DamageAccumC));
        });
}
