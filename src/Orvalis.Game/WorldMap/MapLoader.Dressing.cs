using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Game.WorldMap;

// Works out from the grid what the world around the ship will show: a coast piece on each coast cell, turned and
// sized so that neighbours differ, and now and then a location on open water. The same grid always gives the same.
public sealed partial class MapLoader
{
    const int LocationSpacing = 6,
        TownClearance = 5,
        CalmNearTown = 2;
    const float CornerShift = 1.5f;

    // The quarter that each side facing the water keeps, by the turn of the piece in quarters: for the sides north,
    // south, west and east, or for sea on the diagonals north-east, south-west, north-west and south-east.
    static readonly int[][] QuarterFacing =
    [
        [0, 2, 3, 1],
        [3, 1, 2, 0],
        [2, 0, 1, 3],
        [1, 3, 0, 2],
    ];

    static readonly bool[][,] Quarters = [prefQ_UP, prefQ_LEFT, prefQ_DOWN, prefQ_RGHT];

    /// <summary>Lays the coast pieces and the open sea's locations, cell by cell from the south-west.</summary>
    public static void Dress(int map, IReadOnlyList<Vector3> townsAndForts)
    {
        int turn = 0,
            location = 1;
        float size = 1;
        for (int row = 0; row < GridRows; row++)
        {
            turn = NextTurn(turn);
            for (int column = 0; column < GridColumns; column++)
            {
                turn = NextTurn(turn);
                if (grid[column, row] == CoastCell)
                    DressCoast(map, column, row, turn, ref size);
                else if (grid[column, row] == SeaCell && IsFarFromAll(column, row, townsAndForts))
                {
                    prefRotate[column, row] = turn;
                    prefLocation[column, row] = LocationName(map, location);
                    location = location == 18 ? 11 : location + 1;
                }
            }
        }
    }

    /// <summary>Marks where the sea runs high: away from coasts and locations.</summary>
    public static void MarkOpenWater()
    {
        for (int row = 0; row < GridRows; row++)
        for (int column = 0; column < GridColumns; column++)
            if (waterIndex[column, row] && AnyAround(column, row, 3, 2, IsCoastOrLocation))
                waterIndex[column, row] = false;
    }

    public static string LocationName(int map, int counter)
    {
        int sea = map == (int)MapTypes.NewWorld ? 3 : map + 1;
        return counter switch
        {
            <= 5 => $"loc_Fight_{sea}0{counter}",
            <= 10 => $"loc_Fight_{sea}0{counter - 5}",
            <= 14 when map == (int)MapTypes.NewWorld => $"loc_QBG_unicorn{counter - 10}",
            <= 14 when map == (int)MapTypes.GhostlySeas => $"loc_QBG_snow{counter - 10}",
            _ => $"loc_QBG_{counter - 10}",
        };
    }

    static int NextTurn(int turn) => turn + 90 == 360 ? 0 : turn + 90;

    static void DressCoast(int map, int column, int row, int turn, ref float size)
    {
        bool Coast(int dx, int dy) => IsOnGrid(column + dx, row + dy) && grid[column + dx, row + dy] == CoastCell;
        bool Sea(int dx, int dy) => IsOnGrid(column + dx, row + dy) && grid[column + dx, row + dy] == SeaCell;
        bool Outside(int dx, int dy) => IsOnGrid(column + dx, row + dy) && !Coast(dx, dy);

        bool north = Coast(0, 1),
            south = Coast(0, -1),
            east = Coast(1, 0),
            west = Coast(-1, 0);
        var shift = ShiftToCorner(north, south, east, west);
        bool straight = (west && east) || (north && south);
        bool interior = west && east && north && south;
        bool surrounded = interior && Coast(1, 1) && Coast(1, -1) && Coast(-1, -1) && Coast(-1, 1);
        if (surrounded && IsBuried(Coast))
            return;
        bool[] seaAcross = interior ? [Sea(1, 1), Sea(-1, -1), Sea(-1, 1), Sea(1, -1)] : [false, false, false, false];
        bool diagonal = seaAcross.Any(sea => sea);
        if (diagonal)
            turn += 45;

        float factor =
            interior ? 0.89f
            : shift != Vector2.Zero ? 0.62f
            : straight ? 0.75f
            : 0.95f;
        size = (size - 0.2f) * factor;
        prefIndex[column, row] = PieceFor(size);
        prefRotate[column, row] = turn;
        KeepQuarters(
            column,
            row,
            turn,
            diagonal ? seaAcross : [Outside(0, 1), Outside(0, -1), Outside(-1, 0), Outside(1, 0)]
        );

        prefScale[column, row] =
            IsStrait((MapTypes)map, column, row) ? 0.4f
            : interior ? 1.6f
            : straight ? 1.38f
            : 1.1f;
        prefOffsetX[column, row] = GridToWrldX(column) * SCALE_COORD + shift.X;
        prefOffsetY[column, row] = GridToWrldY(row) * SCALE_COORD + shift.Y;
        prefCollider[column, row] = !surrounded;
        if (size <= 0.5f)
            size += 0.7f;
    }

    // Where the shore bends round a single corner the piece leans into that corner; anywhere else it stays put.
    static Vector2 ShiftToCorner(bool north, bool south, bool east, bool west)
    {
        bool[] corners = [north && east, south && east, south && west, north && west];
        if (corners.Count(corner => corner) != 1)
            return Vector2.Zero;
        return new(
            corners[0] || corners[1] ? CornerShift : -CornerShift,
            corners[0] || corners[3] ? CornerShift : -CornerShift
        );
    }

    // The piece keeps the quarters that face the water, as they come round with its turn.
    static void KeepQuarters(int column, int row, int turn, bool[] facing)
    {
        foreach (var quarter in Quarters)
            quarter[column, row] = false;
        var quarters = QuarterFacing[turn / 90 % 4];
        for (int side = 0; side < 4; side++)
            if (facing[side])
                Quarters[quarters[side]][column, row] = true;
    }

    // Deep inside the land, where no piece would be seen: the five by five block around it, corners aside, is coast.
    static bool IsBuried(Func<int, int, bool> coast) =>
        Enumerable
            .Range(-2, 5)
            .SelectMany(dx => Enumerable.Range(-2, 5).Select(dy => (dx, dy)))
            .Where(offset => Math.Abs(offset.dx) + Math.Abs(offset.dy) is >= 2 and <= 3)
            .All(offset => coast(offset.dx, offset.dy));

    static int PieceFor(double size) =>
        size switch
        {
            < 0.39 => 33,
            < 0.48 => 44,
            < 0.57 => 52,
            < 0.68 => 63,
            < 0.77 => 73,
            < 0.86 => 44,
            _ => 95,
        };

    // Far from land, from other locations and from every town and fort; a town close by also calms the water.
    static bool IsFarFromAll(int column, int row, IReadOnlyList<Vector3> townsAndForts)
    {
        if (
            AnyAround(
                column,
                row,
                LocationSpacing,
                LocationSpacing,
                (x, y) => grid[x, y] != SeaCell || HasLocation(x, y)
            )
        )
            return false;
        foreach (var place in townsAndForts)
        {
            int dx = Math.Abs(WrldToGridX(place.X) - column),
                dy = Math.Abs(WrldToGridY(place.Z) - row);
            if (dx <= CalmNearTown && dy <= CalmNearTown)
                waterIndex[column, row] = false;
            if (dx <= TownClearance && dy <= TownClearance)
                return false;
        }
        return true;
    }

    static bool IsCoastOrLocation(int column, int row) => grid[column, row] == CoastCell || HasLocation(column, row);

    static bool AnyAround(int column, int row, int across, int along, Func<int, int, bool> test)
    {
        for (int x = Math.Max(0, column - across); x <= Math.Min(GridColumns - 1, column + across); x++)
        for (int y = Math.Max(0, row - along); y <= Math.Min(GridRows - 1, row + along); y++)
            if (test(x, y))
                return true;
        return false;
    }
}
