namespace Orvalis.Tests.Game.EventScript;

public sealed class MarkerTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>A running town at its point, with a point that has all the badges.</summary>
    internal static NewEvent Town(string id, int warehouse, int prices, int map = 0)
    {
        var point = new SceneObject(id + " point");
        foreach (var part in Enum.GetValues<PointPart>())
            point.AddChild(part.ToString()).Active = false;
        var town = new NewEvent
        {
            ID = id,
            ENABLE = 1,
            SaveIndex = warehouse,
            SCR =
            [
                new()
                {
                    type = CommandTypes.Town,
                    WAIT = true,
                    param_int = [map, 0],
                    param_int_save = prices,
                    visualComponent = point,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        return town;
    }

    internal static bool Shows(NewEvent town, PointPart part) => town.SCR[0].visualComponent!.Part(part).Active;

    [Fact]
    public Task EveryTownGetsItsOwnBadges() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (dear, cheap, plain) = (Town("dear", 701, 130), Town("cheap", 702, 70), Town("plain", 703, 100));
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_C2._SysIndex, 4, where: 702);
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_P3._SysIndex, 1, where: 703);
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_A1._SysIndex, 9, where: 701);

            Events.Singletone.Refresh_small_icons();
            game.RunSeconds(6);

            Assert.Equal(
                [(true, false, false), (false, true, true), (false, false, true)],
                new[] { dear, cheap, plain }.Select(town =>
                    (
                        Shows(town, PointPart.HighPrices),
                        Shows(town, PointPart.LowPrices),
                        Shows(town, PointPart.CrewForHire)
                    )
                )
            );
            Assert.False(Events.Singletone.teamInTavernStarted);
        });

    [Fact]
    public Task AQuestThatSendsThePlayerToATownMarksIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = Town("harbour", 704, 100);
            var before = new CMD
            {
                type = CommandTypes.IfHasItem,
                IF = true,
                param_int = [-2, int.MaxValue],
            };
            var visit = new CMD
            {
                type = CommandTypes.IfVisitOneTown,
                IF = true,
                param_event = [town],
                param_int_save = 0,
            };
            var quest = new NewEvent
            {
                ID = "errand",
                ENABLE = 1,
                HAVE_QWEST = true,
                SCR = [before, visit],
            };
            Events.NewEventsList.Insert(0, quest);

            Events.NEW_DisablingEnablingEventsPoint(quest);
            Events.Singletone.Refresh_small_icons(town);
            Assert.False(Shows(town, PointPart.Quest), "The condition before the visit has not passed.");

            quest.GoTo(1);
            Events.Singletone.Refresh_small_icons(town);
            Assert.Equal((true, false), (Shows(town, PointPart.Quest), Shows(town, PointPart.Legend)));

            quest.ShowOnMap = false;
            Events.Singletone.Refresh_small_icons(town);
            Assert.False(Shows(town, PointPart.Quest));
            game.RunSeconds(6);
        });
}
