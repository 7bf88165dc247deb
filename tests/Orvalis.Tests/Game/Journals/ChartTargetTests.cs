using Orvalis.Content.Geography;
using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Tests.Game.Journals;

// Where the journal's go-to link points: past the steps that only check, across to the gate towards another sea, to the
// towns still to be called at, and to an area whose mark has no light of its own.
public sealed class ChartTargetTests
{
    static Journal Book => Journal.singletone;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    static SceneObject LightOf(string id) => Event(id).CurrentStep!.visualComponent!.Child(Journal.HighlightChild);

    static NewEvent Quest(params CMD[] steps) =>
        new()
        {
            ID = "chart_test",
            ENABLE = 1,
            SCR = [.. steps],
        };

    static CMD Step(CommandTypes type, int? map = null, SceneObject? mark = null) =>
        new()
        {
            type = type,
            param_int = map is { } number ? [number] : [],
            visualComponent = mark,
        };

    static SceneObject Mark(int parts) =>
        new("Mark", [.. Enumerable.Range(0, parts).Select(part => new SceneObject($"Part {part}"))]);

    [Fact]
    public Task TheLinkLooksPastChecksAndAcrossTheSeas() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Assert.Equal(0, SavesManager.Profile.map.currentMapNumber);
            var area = Mark(Journal.HighlightChild + 1);
            var quest = Quest(Step(IfHasItem), Step(IfFactionReputationInInterval), Step(IfVisitArea, 0, area));
            Assert.Same(area.Child(Journal.HighlightChild), Book.FindHighLightComponent(quest));

            // From the home sea each other sea has its own gate; a goal in no other sea has none.
            foreach (var (sea, gate) in (ValueTuple<int, string?>[])[(1, "map_GoTo_1"), (2, "map_GoTo_2"), (5, null)])
            {
                quest.SCR[2].param_int[0] = sea;
                Assert.Same(gate is null ? null : LightOf(gate), Book.FindHighLightComponent(quest));
            }

            // Checks to the end of the script lead nowhere.
            quest.SCR.RemoveAt(2);
            Assert.Null(Book.FindHighLightComponent(quest));
        });

    [Fact]
    public Task TownsStillToBeSeenAndABareArea() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            string[] towns = [Towns.PortAmity.Id, Towns.MothersHaven.Id];
            var calls = Step(IfVisitSomeTowns);
            (calls.param_event_ids, calls.param_bool) = ([.. towns], [true, false]);
            var quest = Quest(calls);
            Assert.Same(LightOf(towns[1]), Book.FindHighLightComponent(quest));
            calls.param_bool[1] = true;
            Assert.Null(Book.FindHighLightComponent(quest));
            // Any of them will do, called at or not.
            calls.type = IfVisitAnyTown;
            Assert.Contains(Book.FindHighLightComponent(quest), towns.Select(LightOf));

            // A mark without a light only brings the chart round to it, once.
            var bare = Mark(3);
            bare.Position = new(120, 0, -40);
            var area = Quest(Step(IfVisitArea, 0, bare));
            Assert.Null(Book.FindHighLightComponent(area));
            Book.ActivateHighlightComponentOnMap(null);
            Assert.Equal(new Vector2(120, -40), NewGlobalMap.PointToShow);
            NewGlobalMap.PointToShow = Vector2.Zero;
            Book.ActivateHighlightComponentOnMap(null);
            Assert.Equal(Vector2.Zero, NewGlobalMap.PointToShow);
        });

    [Fact]
    public Task AtSeaTheLinkPointsToTheChartButton() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            NEW_UI_aditional.singletne.Call_Journal();
            Book.ShowQuestOnMap();
            var hint = NEW_UI_aditional.singletne.UI_SwitchToMap.Child(1);
            Assert.True(hint.Active && !NEW_UI_aditional.singletne.UI_Journal.Active);
            game.RunSeconds(5.2);
            Assert.False(hint.Active);
        });
}
