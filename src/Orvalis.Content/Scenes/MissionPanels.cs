using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The panels of a mission ashore: the parchment with its title, its task and its counter at the top left, and the
/// totems' two charges with the blessing they may give at the top in the middle.
/// </summary>
static class MissionPanels
{
    const float SheetWidth = 320;
    const float TotemBarWidth = 150;
    static readonly Colour Spirit = Colour.Hex(0x6cf0d8);

    public sealed record Parts(
        SceneObject Win,
        Label Title,
        Label Describe,
        SceneObject Counter,
        Label CounterTitle,
        Slider CounterBar,
        SceneObject Totems,
        Slider TotemL,
        Slider TotemR,
        SceneObject LightL,
        SceneObject LightR,
        SceneObject LightBoth,
        Image Power,
        SceneObject CampTotem
    );

    /// <summary>The charge of an island camp's totem, shown while the captain stands at it; made with the HUD.</summary>
    public static (SceneObject Panel, Slider Bar)? CampCharge { get; private set; }

    public static Parts Build()
    {
        var title = Theme.Heading().Named("LandQwestTitle");
        var describe = Theme.Body().Named("LandQwestDescribe");
        describe.Owner.Wide(SheetWidth - 36);
        var counterTitle = Theme.Line().Named("LandQwestCounterTitle");
        var bar = Theme.Bar(Palette.Progress);
        bar.Value = 0;
        var counter = Layout.Column(counterTitle.Owner, bar.Owner.Sized(SheetWidth - 40, 12)).Named("LandQwestCounter");
        var win = Theme
            .Sheet(title.Owner, describe.Owner, counter)
            .Named("LandQwestWin")
            .Wide(SheetWidth)
            .At(Alignment.TopLeft, HudFrame.Margin, -HudFrame.Margin)
            .Hidden();

        var (left, leftLight) = Charge("TotemL");
        var (right, rightLight) = Charge("TotemR");
        var power = Theme.Icon("items/idol", 44).Named("TotPower");
        var both = Theme.Highlight().Named("TotLightBOTH").Hidden();
        both.Colour = Spirit;
        var medallion = Layout.Area("Blessing", both.Owner, power.Owner.At(Alignment.Centre)).Sized(56, 56);
        var totems = Theme
            .Plate(
                Layout.CentredRow(
                    left.Owner.Sized(TotemBarWidth, 12),
                    leftLight,
                    medallion,
                    rightLight,
                    right.Owner.Sized(TotemBarWidth, 12)
                )
            )
            .Named("Totems")
            .At(Alignment.Top, 0, -HudFrame.Margin)
            .Hidden();
        var (camp, _) = Charge("Camp totem charge");
        var campPanel = Theme
            .Plate(Layout.CentredRow(Theme.Icon("items/idol", 36).Owner, camp.Owner.Sized(TotemBarWidth, 12)).Spaced(8))
            .Named("Camp totem")
            .At(Alignment.Top, 0, -HudFrame.Margin)
            .Hidden();
        CampCharge = (campPanel, camp);
        return new(
            win,
            title,
            describe,
            counter,
            counterTitle,
            bar,
            totems,
            left,
            right,
            leftLight,
            rightLight,
            both.Owner,
            power,
            campPanel
        );
    }

    /// <summary>A totem's charge, full at 22, and the light that shows it lit.</summary>
    static (Slider Bar, SceneObject Light) Charge(string name)
    {
        var bar = Theme.Bar(Spirit, max: ExploreLandingTotems.Full).Named(name);
        bar.Value = 0;
        var light = Theme.Icon("star", 26).Named(name + " light");
        light.Colour = Spirit;
        return (bar, light.Owner.Hidden());
    }
}
