/*
 * Tests how SmallItemImageSetup picks the small badge on an item's picture. Each test hands it a
 * compareTovar, calls DetectSmallImage and checks whether the badge is active and which of six
 * sprites it shows.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Port;

// It builds scene objects, and the engine is static, so it waits its turn with the engine tests.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public class ItemBadgeTests
{
    [Theory]
    [InlineData(SlotType.Case, 1, true, 0)]
    [InlineData(SlotType.Guns, 2, true, 5)]
    [InlineData(SlotType.Canonballs, 1, false, -1)]
    [InlineData(SlotType.Parus, 0, false, -1)]
    public void AnUpgradeIsBadgedWithItsSlotKindAndAnyOtherItemHidesTheBadge(
        SlotType kind,
        int upgradeCategory,
        bool shown,
        int badge
    )
    {
        // Each sprite is a separate object, so comparing references shows which index was picked
        // although the pictures are alike.
        var sprites = Enumerable.Range(0, 6).Select(_ => new Sprite(new Texture(1, 1, new Pixel[1]))).ToArray();
        var picture = new SceneObject("Badge").Add(new Image());
        var setup = new SmallItemImageSetup
        {
            image = picture,
            images = sprites,
            infoSource = SmallItemImageSetup.InfoSource.compareTovar,
            compareTovar = new Tovar { _Type = kind, _PerkSlotCategory = upgradeCategory },
        };
        setup.DetectSmallImage();
        Assert.Equal(shown, picture.Owner.Active);
        // The badge number is -1 where nothing is shown, so it may be used as an index only for a
        // visible badge.
        if (shown)
            Assert.Same(sprites[badge], picture.Sprite);
    }

    /// <summary>
    /// The first call hides the badge for a plain cannon. The second must switch it on again as
    /// well as set sprite 2, since a tile serves one item after another.
    /// </summary>
    [Fact]
    public void ATileUsedAgainForAnUpgradeShowsTheBadgeThatAPlainItemPutAway()
    {
        var picture = new SceneObject("Badge").Add(new Image());
        var setup = new SmallItemImageSetup
        {
            image = picture,
            images = [.. Enumerable.Range(0, 6).Select(_ => new Sprite(new Texture(1, 1, new Pixel[1])))],
            infoSource = SmallItemImageSetup.InfoSource.compareTovar,
            compareTovar = new Tovar { _Type = SlotType.Canon },
        };
        setup.DetectSmallImage();
        setup.compareTovar = new Tovar { _Type = SlotType.Canon, _PerkSlotCategory = 1 };
        setup.DetectSmallImage();
        Assert.True(picture.Owner.Active);
        Assert.Same(setup.images[2], picture.Sprite);
    }
}
