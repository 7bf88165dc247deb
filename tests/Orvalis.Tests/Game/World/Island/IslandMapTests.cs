/*
 * Builds the New World chart in a whole game and checks what lives on it: islands streamed by one
 * controller even after repeated builds, and a ridge camp with its quest and a totem that blesses
 * once. Both tests call LOAD_MAP and run frames before they look, since objects settle only as
 * frames pass.
 */
using Orvalis.Content.Story;

namespace Orvalis.Tests.Game.World.Island;

public class IslandMapTests
{
    [Fact]
    public Task TheNewWorldBuiltAgainStreamsItsIslandsFromOneController() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // A profile loaded on the New World, or a respawn there, builds its chart again over the one in place.
            for (int build = 0; build < 2; build++)
            {
                MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
                game.RunFrames(2);
            }
            // A controller left over from the first build would be counted here too.
            Assert.Single(Stage.All<MapController>());
            var map = MapController.singletone!;
            // The ship is put at island 0 and the update called by hand; the island then becomes
            // active over the following frames.
            V_Core.MyShip.Owner.Position = map.islands[0].Owner.Position;
            map.UpdateIslands(-NewGlobalMap.OFFSET);
            game.RunUntil(() => map.GetIsland(0) is { Owner.Active: true });
        });
}

public class IslandCampQuestTests
{
    [Fact]
    public Task TheRidgeCampHoldsItsQuestAndATotemThatBlessesOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            MapLoader.singletone.LOAD_MAP((int)MapTypes.NewWorld);
            Events.NEW_DisablingEnablingEventsPoint();
            game.RunFrames(2);
            var quest = Events.FindEvent(IsleCampQuests.Ridge)!;
            var place = new SceneObject("Ridge").With(new IslLocation { LandQwestID = IsleCampQuests.RidgeCamp });
            Stage.Add(place);
            // The location finds its quest event by LandQwestID in the frames after it joins the
            // stage, not when it is made.
            game.RunFrames();
            Assert.Same(quest, place.Get<IslLocation>().ProcIt);

            // Loaded additively, so the sea and the quest stay. The wait asks for roots as well,
            // because the next line takes the first one.
            Stage.Load("ISL_LOST_camp_ridge", additive: true);
            game.RunUntil(() => Stage.FindScene("ISL_LOST_camp_ridge") is { Roots.Count: > 0 });
            var camp = Stage.FindScene("ISL_LOST_camp_ridge")!.Roots[0].Get<CampData>();
            var totem = camp.Owner.FindInTree<DLC_totem>()!;
            Assert.Same(camp.totem, totem.MyTotem);
            // The rune hides itself when the totem is full: nothing else of the totem may hang under it.
            Assert.Equal(20, totem.Kuski.Length);
            foreach (var part in (SceneObject?[])[.. totem.Kuski, totem.Light1, totem.Light3, totem.MyTotem!.Owner])
                Assert.False(part!.IsWithin(totem.Owner));

            // Kept from before the blessing, so that the new value is shown to be a change.
            int buffs = SavesManager.Profile.totemBuffs[DLC_totem.CampBuff];
            // Nothing is pressed: standing at the totem is enough to set it off.
            Explore.Singletone.Personague!.Position = totem.Owner.Position;
            game.RunUntil(() => totem.MyTotem.EnabledByQwest);
            Assert.False(totem.Owner.Active);
            Assert.Equal(Explore.TotemBuffHours, SavesManager.Profile.totemBuffs[DLC_totem.CampBuff]);
            Assert.NotEqual(buffs, SavesManager.Profile.totemBuffs[DLC_totem.CampBuff]);
            Assert.All(totem.Kuski, piece => Assert.Null(piece!.Parent));
            Assert.False(totem.totem!.Active);
        });
}
