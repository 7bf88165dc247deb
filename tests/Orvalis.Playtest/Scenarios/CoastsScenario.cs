using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

// Ships stay on the water: one that sails at the land is stopped at the shore, and one that finds the land built
// round her, as the sea is streamed about the player, is put back on the water beside it, never on top or below.
static class CoastsScenario
{
    static Ship Me => V_Core.MyShip;

    /// <summary>How far a hull may ride up or sink from the sea's level before she counts as on or under the land.</summary>
    const float Afloat = 0.5f;

    [Scenario("coasts")]
    static async Task ShipsStopAtTheShore(Player player)
    {
        await player.StartGame();
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        var start = OffACoast(near: (66, 22));
        singletone.ShipPoint.Position = singletone.ShipPointVirtual = GridToWorld(new(start.Column, 0, start.Row));
        FallowShip = true;
        await player.Seconds(1);
        await player.PutToSea();
        await player.Seconds(1);

        var land = NearestLand();
        var shore = land.Bounds.Centre;
        float towardsLand = MathF.Atan2(Me.Owner.Position.X - shore.X, Me.Owner.Position.Z - shore.Z);
        Me.Owner.Euler = new(0, towardsLand * Maths.RadiansToDegrees, 0);
        while (Me.Ship_TargetSpeed < 1)
            await player.Press(KeyAction.SailsUp.BoundKey);
        var pirate = player.SpawnShip(
            "pirates_5",
            (shore - Me.Owner.Position).XZ,
            hostile: false,
            heading: Me.Owner.Euler.Y,
            sail: 1
        );
        await player.Frames(2);
        Assert.True(Touches(land, pirate), "The pirate was not put inside the land.");

        bool reachedTheShore = false;
        // The pirate is given a few seconds to be pushed out of the land.
        const int Looks = 160,
            PirateOut = 4;
        for (int look = 0; look < Looks; look++)
        {
            await player.Seconds(0.25);
            foreach (var (ship, who) in new[] { (Me, "The player's ship"), (pirate, "The pirate") })
            {
                if (ship == pirate && look < PirateOut)
                    continue;
                var at = ship.Owner.Position;
                Assert.False(IsInAnyLand(ship), $"{who} is inside the land at {at}.");
                Assert.InRange(at.Y, -Afloat, Afloat);
            }
            reachedTheShore |= land.Touches(Me.Owner.Position, radius: 0.6f);
        }
        Assert.True(reachedTheShore, "The player's ship never came to the shore.");
        player.Shot("at-the-shore");
    }

    static bool Touches(BoxCollider land, Ship ship) => land.Touches(ship.Owner.Position, radius: 0.05f);

    static bool IsInAnyLand(Ship ship) => Lands().Any(land => Touches(land, ship));

    /// <summary>The solid land of the nearest coast piece, the one that holds ships.</summary>
    static BoxCollider NearestLand() => Lands().MinBy(land => Vector3.Distance(land.Bounds.Centre, Me.Owner.Position))!;

    static List<BoxCollider> Lands()
    {
        var lands = new List<BoxCollider>();
        foreach (var piece in prefGO)
            if (piece != null)
                lands.AddRange(piece.Components.OfType<BoxCollider>().Where(box => !box.IsTrigger));
        return lands;
    }

    /// <summary>A sea cell with open water astern and, two cells ahead to the north, a coast with a piece.</summary>
    static (int Column, int Row) OffACoast((int Column, int Row) near) =>
        Enumerable
            .Range(3, GridColumns - 6)
            .SelectMany(column => Enumerable.Range(3, GridRows - 6).Select(row => (Column: column, Row: row)))
            .Where(cell =>
                grid[cell.Column, cell.Row - 1] == SeaCell
                && grid[cell.Column, cell.Row] == SeaCell
                && grid[cell.Column, cell.Row + 1] == SeaCell
                && prefIndex[cell.Column, cell.Row + 2] > 0
                && prefCollider[cell.Column, cell.Row + 2]
            )
            .MinBy(cell => Math.Abs(cell.Column - near.Column) + Math.Abs(cell.Row - near.Row));
}
