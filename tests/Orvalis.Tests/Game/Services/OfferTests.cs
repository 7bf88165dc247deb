/*
 * Checks the pieces behind sales, offers, rewards and the calendar. OfferTests works on bare
 * objects, putting them on the stage where they need frames, while OfferGameTests runs inside a
 * whole game because its subjects need the catalogue, a profile or the device. Several subjects
 * keep static state, so tests set the settings, the sale text or the build label themselves before
 * asserting.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Services;

public sealed class OfferTests : EngineTest
{
    [Fact]
    public void ASaleNeedsTheNetworkTimeAndAnEntryOfThreeFields()
    {
        // Without a time server the clock is this machine's own, which no sale trusts. An earlier test may have left
        // one set, with an answer waiting.
        Outside.Settings = new ServiceSettings();
        UTCTime.CurrentUTCTime();
        Assert.False(UTCTime.timeFromNetwork);
        // The entry is well formed, so the refusal comes from the clock alone. The out values then
        // fall back to the plain id and "0%".
        RemoteGameSettings.useSalesInShop = "gold_1:gold_1_sale:30%";
        Assert.False(BundleWindow.FindSale("gold_1", out string id, out string percent));
        Assert.Equal(("gold_1", "0%"), (id, percent));

        // Entries are parted by semicolons and fields by colons. "pack:pack_sale" has two fields
        // and "gold_2:x:y:z" four, so both are passed over, and the search for gold_2 goes on to
        // its later entry. The percentage is handed back as written, with its space or sign.
        const string sales = "pack:pack_sale;gold_2:x:y:z;gold_1:gold_1_half:50 %;gold_2:gold_2_sale:-20%";
        Assert.Equal(("gold_1_half", "50 %"), BundleWindow.SaleIn(sales, "gold_1"));
        Assert.Equal(("gold_2_sale", "-20%"), BundleWindow.SaleIn(sales, "gold_2"));
        Assert.Null(BundleWindow.SaleIn(sales, "pack"));
        Assert.Null(BundleWindow.SaleIn(";;", "pack"));
    }

    [Fact]
    public void AnOffersLayoutGoesOnItsFifthFrameAndTakesItsObjectWithIt()
    {
        var custom = Stage.Add(new SceneObject("custom offers"));
        var initer = Stage.Add(new SceneObject("initer")).Add(new OffersLayoutIniter { customSceneObject = custom });
        int frames = 0;
        // A destroyed object compares equal to null, which ends the loop. The layout must still be
        // there before each of the five frames, and the limit of ten stops the test if it is not
        // removed.
        while (initer != null && frames < 10)
        {
            Assert.True(custom != null, $"The layout went after {frames} frames.");
            RunFrames();
            frames++;
        }
        Assert.Equal(5, frames);
        Assert.True(custom == null);
    }

    [Fact]
    public void TheAdvertBadgeShowsItsBackgroundOnlyBehindAText()
    {
        // The children are reached by index below: 0 is the background and 1 the watch picture.
        var badge = new SceneObject("badge", new SceneObject("background"), new SceneObject("watch"));
        var timer = badge.Add(
            new AdvertisingTimer
            {
                timeText = badge.Add(new Label()),
                timeBgImage = badge.Child(0).Add(new Image()),
                watchAdImage = badge.Child(1).Add(new Image()),
            }
        );
        Stage.Add(badge);
        RunFrames();
        Assert.Equal(("", false), (timer.TimeText, badge.Child(0).Active));
        // No frame is run from here on, so the setters must switch the objects at once.
        timer.TimeText = "04:59";
        Assert.True(badge.Child(0).Active);
        timer.TimeText = "";
        Assert.False(badge.Child(0).Active);
        timer.WatchAdVisibility = false;
        Assert.False(badge.Child(1).Active);
    }

    /// <summary>
    /// The figures fit 1.7 divided by the screen's aspect and capped at 1: 1.7 / 2.0 = 0.85, while
    /// 1.6 would give more than 1 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0.85f)]
    [InlineData(1.7f, 1f)]
    [InlineData(1.6f, 1f)]
    public void APromotionPageShrinksOnlyOnAScreenWiderThanItsOwn(float aspect, float scale) =>
        Assert.Equal(scale, ButtonBackMobilePromo.ParentScale(aspect), 4);

    [Fact]
    public void ARewardIconShowsItsNumberAboveOneAndGreysAllItsPartsTogether()
    {
        var icon = new SceneObject("reward", new SceneObject("border"), new SceneObject("count"));
        var reward = icon.Add(
            new RewardItem
            {
                itemImage = icon.Add(new Image()),
                borderImage = icon.Child(0).Add(new Image()),
                itemCount = icon.Child(1).Add(new Label()),
                layoutElement = icon.Add(new LayoutElement()),
                grayScaleMaterial = new Material(Shading.Unlit),
            }
        );
        Stage.Add(icon);

        // A count of one leaves the label empty but is still kept in tovarCount, and the size
        // becomes the preferred height.
        reward.SetReward(null, 64, isMoney: false, count: 1, grayScale: false, tovar: null);
        Assert.Equal(("", 1, 64f), (reward.itemCount.Text, reward.tovarCount, reward.layoutElement.PreferredHeight));
        Assert.All(
            (Graphic[])[reward.itemImage, reward.borderImage, reward.itemCount],
            part => Assert.Equal(0, part.Greyness)
        );

        // The same icon is filled a second time, so this also shows that values from the first
        // call are replaced.
        reward.SetReward(null, 48, isMoney: true, count: 2, grayScale: true, tovar: null);
        Assert.Equal("2", reward.itemCount.Text);
        Assert.All(
            (Graphic[])[reward.itemImage, reward.borderImage, reward.itemCount],
            part => Assert.Equal(1, part.Greyness)
        );
        // The grey belongs to the three parts. The material itself must stay unchanged, or
        // whatever else uses it would turn grey too.
        Assert.Equal(0, reward.grayScaleMaterial.Greyness);
    }

    [Fact]
    public void ARewardCountsAtLeastOne()
    {
        var reward = new Reward();
        // Zero and negative counts are raised to 1 when they are set, so readers of a reward need
        // not check for them.
        foreach (int count in (int[])[0, -3])
        {
            reward.Count = count;
            Assert.Equal(1, reward.Count);
        }
        reward.Count = 7;
        Assert.Equal(7, reward.Count);
    }

    [Fact]
    public void TheBuildLabelIsReadOnceItIsThere()
    {
        // The label is cached in static fields, so the asset and the cache are both cleared first.
        // A failed read must not count as loaded, or the label registered afterwards would not be
        // picked up.
        Resources.Unregister<string>(BuildVersionHolder.AssetName);
        (BuildVersionHolder.buildVersion, BuildVersionHolder.isLoaded) = (BuildVersionHolder.defaultVersion, false);
        Assert.Equal("(0000)", BuildVersionHolder.GetBuildVersion());
        Assert.False(BuildVersionHolder.IsLoaded());

        Resources.Register(BuildVersionHolder.AssetName, () => "(1a2b)");
        Assert.Equal("(1a2b)", BuildVersionHolder.GetBuildVersion());
        Assert.True(BuildVersionHolder.IsLoaded());
        // Resources are shared, so the label is removed again for the tests that follow.
        Resources.Unregister<string>(BuildVersionHolder.AssetName);
    }
}

/// <summary>The offers and calendar that read the catalogue, and the device, in a whole game.</summary>
public sealed class OfferGameTests
{
    [Fact]
    public Task ADeviceThatCannotTellItsIdLeavesItEmptyAndSaysWhy() =>
        WholeGame.Test(game =>
        {
            game.Start();
            // Replaces the device only once the game has started, so that start-up does not meet
            // the exception.
            Outside.Provide<IDevice>(new SilentDevice());
            // The exception comes back as the return value instead of being thrown, the three
            // texts are left empty, and the message is logged as an error.
            var problem = DeviceIdUtil.GetDeviceInfo(out string id, out string name, out string model);
            Assert.IsType<NotSupportedException>(problem);
            Assert.Equal(("", "", ""), (id, name, model));
            Assert.Equal(["no id here"], game.Errors);
            // The error was expected, so it is not left in the game's list when the test body
            // ends.
            game.Errors.Clear();
        });

    [Fact]
    public Task TheStarterPackGivesAUniqueItemOnlyToAHoldWithoutOne() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var profile = SavesManager.Profile;
            var hull = TowarListLoad.singletone.Tovars.WithId("Hull03")!;
            var glass = TowarListLoad.singletone.Tovars.WithId("Zoom03")!;
            // Makes sure the hold has a hull before the counts are taken. The glass gets no such
            // help, so the test relies on a new game starting without one.
            profile.AddTovarUNIVERSAL(hull._SysIndex, 1, 0, AUTOEQUIP: false, Upd_MainPanel: false);
            int hulls = profile.GetTowarCountUNIVERSAL(hull._SysIndex),
                glasses = profile.GetTowarCountUNIVERSAL(glass._SysIndex);
            // The hull is skipped as already owned. The unknown id in the middle must not stop the
            // list, as the glass after it is still added.
            StarterPackLogic.AddItems(profile, "Hull03;NoSuchThing;Zoom03", isUniqueItems: true);
            Assert.Equal(
                (hulls, glasses + 1),
                (profile.GetTowarCountUNIVERSAL(hull._SysIndex), profile.GetTowarCountUNIVERSAL(glass._SysIndex))
            );
            // Without the unique rule the same hull is added once more.
            StarterPackLogic.AddItems(profile, "Hull03", isUniqueItems: false);
            Assert.Equal(hulls + 1, profile.GetTowarCountUNIVERSAL(hull._SysIndex));
            Assert.Equal("ShipS3;Hull03;Sails02;Guns02;Zoom03;Gold35000", StarterPackLogic.ItemsString);

            // The pack's icons: the gold with its amount and no description, an item with its own, nothing unknown.
            var layout = Stage.Add(new SceneObject("icons")).Inactive();
            var prefab = new SceneObject("icon", new SceneObject("amount"));
            prefab.Add(
                new ItemButtonInBundle
                {
                    itemIcon = prefab.Add(new Image()),
                    itemButton = prefab.Add(new Button()),
                    itemAmountBG = prefab.Child(0),
                    itemAmountText = prefab.Child(0).Add(new Label()),
                }
            );
            layout.AddChild(prefab);
            var pack = Stage
                .Add(new SceneObject("pack"))
                .Add(new StarterPackBundleWindow { iconsLayout = layout, iconPrefab = prefab });
            pack.UpdateIconsLayout("Gold500;Zoom03;NoSuchThing");
            var icons = layout.AllInTree<ItemButtonInBundle>().Where(icon => icon.Owner != prefab).ToList();
            Assert.True(layout.Active);
            Assert.False(prefab.Active);
            Assert.Equal(2, icons.Count);
            // "Gold500" is split into the gold and its amount, giving the text "500" and a button
            // that cannot be pressed.
            Assert.Equal(
                ("500", false, true),
                (icons[0].itemAmountText.Text, icons[0].itemButton.Interactable, icons[0].itemAmountBG.Active)
            );
            Assert.Equal(("Zoom03", false), (icons[1].id, icons[1].itemAmountBG.Active));
            Assert.NotNull(icons[1].itemIcon.Sprite);
        });

    [Fact]
    public Task ADayOfTheCalendarHasAShipOnlyWhenOneOfItsRewardsIsOne() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var calendar = new FullRewardList();
            // A new list already holds one day. Its rewards are replaced here and a second day is
            // added below, which makes two.
            calendar.oneDayRewards[0].rewardList =
            [
                new() { itemID = "ShipS3" },
                new() { itemID = "Gold", Count = 500 },
            ];
            calendar.oneDayRewards.Add(new() { rewardList = [new() { itemID = "Rum" }, new() { itemID = "Hull03" }] });
            Assert.Equal(2, calendar.GetDaysCount());
            // The first day has a ship beside its gold. The second has a hull, which is not a
            // ship, so it yields false.
            Assert.True(calendar.IsNextRewardHasShip(0));
            Assert.False(calendar.IsNextRewardHasShip(1));
            // An index past the last day throws and does not wrap round to the first.
            Assert.Throws<ArgumentOutOfRangeException>(() => calendar.IsNextRewardHasShip(2));

            // Asking repeatedly gives the same purchaser and leaves a single one on the stage.
            Assert.Same(Purchaser.Instance, Purchaser.Instance);
            Assert.Single(Stage.All<Purchaser>());
        });

    sealed class SilentDevice : IDevice
    {
        public DeviceFacts Facts => throw new NotSupportedException("no id here");

        public long FreeMegabytes(string folder) => 0;

        public void KeepAwake() { }

        public void Restart() { }
    }
}
