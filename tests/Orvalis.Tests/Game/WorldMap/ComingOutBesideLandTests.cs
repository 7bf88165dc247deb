namespace Orvalis.Tests.Game.WorldMap;

public class ComingOutBesideLandTests
{
    static NewGlobalMap Map => NewGlobalMap.singletone;
    static Ship Me => V_Core.MyShip;

    /// <summary>
    /// Sailing out from the chart with land a few lengths ahead on her heading, and under full sail as a fight from
    /// the chart puts her: she comes out afloat, clear of the land, and the rudder brings her round.
    /// </summary>
    [Fact]
    public Task AShipComingOutBesideAnIslandIsAfloatClearOfItAndAnswersHerHelm() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.OpenChart();
            Array.Clear(NewGlobalMap.prefIndex);
            Array.Clear(NewGlobalMap.prefLocation);
            // Heading south, near the foot of her cell, with a coast cell straight ahead of her.
            var (column, row) = NewGlobalMap.CellOf(Map.ShipPoint.Position);
            Map.ShipPoint.Position = new Vector3(
                NewGlobalMap.GridToWrldX(column + 0.5f),
                0,
                NewGlobalMap.GridToWrldY(row + 0.2f)
            );
            Map.ShipPoint.LocalEuler = new Vector3(0, 0, -90);
            var land = (Column: column, Row: row - 1);
            NewGlobalMap.prefIndex[land.Column, land.Row] = 33;
            NewGlobalMap.prefScale[land.Column, land.Row] = 1;
            NewGlobalMap.prefCollider[land.Column, land.Row] = true;
            NewGlobalMap.prefQ_UP[land.Column, land.Row] =
                NewGlobalMap.prefQ_DOWN[land.Column, land.Row] =
                NewGlobalMap.prefQ_LEFT[land.Column, land.Row] =
                NewGlobalMap.prefQ_RGHT[land.Column, land.Row] =
                    true;
            NewGlobalMap.prefOffsetX[land.Column, land.Row] = NewGlobalMap.GridToWrldX(land.Column) * 320;
            NewGlobalMap.prefOffsetY[land.Column, land.Row] = NewGlobalMap.GridToWrldY(land.Row) * 320;
            NewGlobalMap.AnyMapMovement = true;

            NewGlobalMap.ShowMap(
                Show: false,
                () =>
                {
                    NewControlling.singletone.Set_spd_Icon(100);
                    Me.Ship_CurrentSpeed = 0.6f;
                    Me.Ship_TargetSpeed = 1;
                }
            );
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            Assert.NotNull(NewGlobalMap.prefGO[land.Column, land.Row]);
            // Afloat, with open water for some lengths before her bow: she has room to put her helm over.
            var bow = -Me.Owner.Forward;
            foreach (float ahead in (float[])[0, 2, 4])
                Assert.False(Ship.IsInTheLand(Me.Owner.Position + bow * ahead, 0.6f), $"land {ahead} ahead");

            // Held on at full sail she runs up on the beach; hard over, she must come off it and round.
            game.RunSeconds(14);
            Assert.True(Me.Speed < 0.1f, $"she should be up against the beach, at {Me.Speed}");
            float before = Me.Ship_RotationCurr360;
            for (int frame = 0; frame < 12 * 60; frame++)
            {
                Me.Ship_RotationChange = 1;
                game.RunFrames();
            }
            float turned = MathF.Abs(((Me.Ship_RotationCurr360 - before) % 360 + 540) % 360 - 180);
            Assert.InRange(turned, 90, 180);
            Assert.False(Ship.IsInTheLand(Me.Owner.Position, 0.6f));
            game.Errors.Clear();
        });
}
