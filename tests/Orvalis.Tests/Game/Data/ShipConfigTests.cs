/*
 * Checks that a ship record filled from the player's own ship gives the same JSON after being read
 * back, and that a damaged record is refused whole with null; the damaged texts are derived from
 * the sound one.
 */
using Newtonsoft.Json.Linq;

namespace Orvalis.Tests.Game.Data;

public class ShipConfigTests
{
    [Fact]
    public Task OurOwnShipReadsBackAndAnUnsoundRecordGivesNothing() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            V_Core.MyShip.ParamsLink = new ShipParams { Base_Speed = 42 };
            (ConfigPanel.FlagIndex, ConfigPanel.FracIndex) = (10, 4);
            var own = new PlayerShipConfig();
            own.FillFromCurrentShip(ally: false);
            string json = own.SaveToJsonString();
            Assert.Equal((42, SlotNumbers.Cannons[0]), (own.Base_Speed, own.canonSlots[0].profileSlotIndex));
            // Comparing text covers whatever the record writes, and a refusal of the sound record
            // shows here as null against the text.
            Assert.Equal(json, PlayerShipConfig.CreateFromJson(json)?.SaveToJsonString());

            string[] unsound =
            [
                "",
                json[..^9],
                With("shipTovarIndex", "13"),
                With("fracIndex", "109"),
                With("flagIndex", "-1"),
                With("herbIndex", "999"),
                With("decorIndexAura", "-2"),
                With("caseSlots", "null"),
                With("parusSlots", "[null]"),
                With("artefactSlots", "[{},{},{},{},{}]"),
                With("artefactSlots", """[{"_UnvrsalSysIndex":99}]"""),
                json.Replace("canonSlots", "other"),
            ];
            Assert.All(unsound, text => Assert.Null(PlayerShipConfig.CreateFromJson(text)));

            // Parses the sound text anew at each call, so a text carries one changed member and a
            // null answer points to it.
            string With(string member, string value)
            {
                var record = JObject.Parse(json);
                record[member] = JToken.Parse(value);
                return record.ToString();
            }
        });
}
