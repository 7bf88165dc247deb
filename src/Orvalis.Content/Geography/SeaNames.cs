using Orvalis.Content.Cameras;

namespace Orvalis.Content.Geography;

/// <summary>
/// Each map's own name, lettered across its widest open water in spaced letters that stand on a gentle arch, as an
/// engraver would set it. The letters fill in the player's language whenever the map is shown.
/// </summary>
static class SeaNames
{
    /// <summary>Enough letters for the longest name in any language.</summary>
    const int Letters = 26;

    const float LetterSize = 0.034f,
        LetterSpacing = 0.03f,
        ArchRadius = 1.6f,
        Boldness = 0.0012f;

    /// <summary>How many letters the name is centred for; a longer one runs on further east.</summary>
    const int UsualLength = 16;

    /// <summary>Cells of open water that the name wants about its middle, across and down.</summary>
    const int HalfWidth = 11,
        HalfHeight = 1;

    static readonly Colour Engraving = Palette.Ink.WithAlpha(0.55f);

    /// <summary>Hangs the map's name into the holder of its place names.</summary>
    public static SceneObject Build(MapTypes map, SceneObject names)
    {
        var middle = WidestWater(map);
        // The arch's centre lies south of the name, so that the letters stand on a curve that bows to the north.
        var holder = names.AddChild(
            new SceneObject("Sea name")
            {
                LocalPosition = new(middle.X, 0, middle.Y - ArchRadius),
                LocalEuler = new(90, 0, 0),
            }
        );
        var caption = holder.AddChild("Caption");
        float step = float.RadiansToDegrees(LetterSpacing / ArchRadius);
        caption.Add(
            new MapText
            {
                LocaCode = $"mapname_{(int)map}",
                Letters = [.. Enumerable.Range(0, Letters).Select(index => Letter(caption, index))],
                CentreOffset = ArchRadius,
                LettersAngleMul = -step,
                wholeWordRot = step * (UsualLength - 1) / 2,
                CharSize = LetterSize,
                BoldOffset = Boldness,
            }
        );
        names.SetLayerOfTree(GameCameras.ChartLayer);
        return names;
    }

    static SceneObject Letter(SceneObject caption, int index)
    {
        var letter = caption.AddChild($"Letter {index + 1}");
        letter.AddChild("Face").Add(new WorldText { Colour = Engraving });
        letter.AddChild("Bold").Add(new WorldText { Colour = Engraving });
        return letter;
    }

    /// <summary>The middle of the open water that lies farthest from everything marked on the map.</summary>
    static Vector2 WidestWater(MapTypes map)
    {
        var source = MapSource.Of(map);
        // What stands on the chart already: its places, and the two roses of its picture with a margin about each.
        var marks = Seas
            .Places.Where(place => place.Map == map)
            .Select(place => (Centre: place.Position, Radius: 0f))
            .Concat(ChartPicture.Roses(source).Select(rose => (rose.Centre, Radius: rose.Radius + LetterSize)))
            .ToList();
        var best = (Score: float.MinValue, Middle: Vector2.Zero);
        for (int row = HalfHeight; row < MapSource.Rows - HalfHeight; row++)
        for (int column = HalfWidth; column < MapSource.Columns - HalfWidth; column++)
        {
            if (!IsOpen(source, column, row))
                continue;
            var middle = new Vector2(NewGlobalMap.GridToWrldX(column), NewGlobalMap.GridToWrldY(row));
            float clearance = marks.Min(mark => Vector2.Distance(mark.Centre, middle) - mark.Radius);
            // Of two spots as clear, the one nearer the middle of the chart.
            float score = clearance - middle.Length() * 0.05f;
            if (score > best.Score)
                best = (score, middle);
        }
        return best.Middle;
    }

    static bool IsOpen(MapSource source, int column, int row)
    {
        for (int dy = -HalfHeight; dy <= HalfHeight; dy++)
        for (int dx = -HalfWidth; dx <= HalfWidth; dx++)
            if (!source.IsPassable(column + dx, row + dy))
                return false;
        return true;
    }
}
