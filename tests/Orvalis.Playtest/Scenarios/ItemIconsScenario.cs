/*
 * Lays the catalogue's items out in grids of up to 200 icons, one canvas at a time, and takes a
 * numbered shot of each.
 */
using Orvalis.Content.Catalogues;

namespace Orvalis.Playtest.Scenarios;

static class ItemIconsScenario
{
    const int Columns = 20;
    const int PerSheet = Columns * 10;
    const float CellSize = 56;
    /// <summary>
    /// Ten less than CellSize, which leaves a gap of 10 between neighbouring icons.
    /// </summary>
    const float IconSize = 46;

    /// <summary>Loads the catalogues as the game scene does, and shows every item's icon at the size of a tile.</summary>
    [Scenario("item-icons")]
    public static async Task ContactSheets(Player player)
    {
        Stage.Add(GameCatalogues.Loaders());
        await player.Frames(1);
        Assert.NotNull(ShipListLoader.SingletoneEnemy.ShipParams.WithId("SYS_network")?.ShipLoot);

        foreach (var (number, items) in TowarListLoad.singletone.Tovars.Chunk(PerSheet).Index())
        {
            var sheet = Stage.Add(Sheet(items));
            await player.Frames(2);
            player.Shot($"sheet-{number + 1}");
            await player.Frames(1);
            // Taken down before the next pass, so that each shot holds one sheet's icons alone.
            sheet.DestroyNow();
        }
    }

    static SceneObject Sheet(Tovar[] items)
    {
        var sheet = Canvas.ForScreen().Owner;
        sheet.AddChild("Backdrop").With(new Image { Colour = Colour.Bytes(74, 56, 42) }).Rect.Stretch();
        foreach (var (place, item) in items.Index())
        {
            var icon = sheet.AddChild(item._ID).With(new Image { Sprite = item.spriteIcon });
            // The 9.5 and 4.5 centre 20 columns by 10 rows, so they must change along with Columns
            // and PerSheet: scaled by CellSize, place 0 lies at (-532, 252) from the centre and
            // place 199 at (532, -252).
            var cell = new Vector2(place % Columns - 9.5f, 4.5f - place / Columns);
            icon.Rect.Pin(Alignment.Centre, cell * CellSize, new Vector2(IconSize));
            if (item.NeedRotateIcon)
                icon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        }
        return sheet;
    }
}
