/*
 * Builds the money button and the experience plate and sets them in one row at the top right. The
 * labels and the glint come from property initialisers, so they exist before the constructor puts
 * them on their plates. HudFrame hangs Root and passes the button and its shine to the hub.
 */
namespace Orvalis.Content.Screens;

/// <summary>Money, left of the help and menu buttons, and beside it the experience while the crew window is open.</summary>
public sealed class Purse
{
    public Purse()
    {
        Button = Theme
            .Plate(Money)
            .Named("Money panel")
            .AsButton()
            .WithTip(PopupInfoMobile.PopupPositions.Bottom, "hud_money");
        Button.Doing(() => NEW_UI_aditional.singletne.OnGoldClicked()).Looks = null;
        Button.Holding(Shine);
        var sale = Theme.Icon("star", 16).Named("Sale").At(Alignment.TopRight, 4, 4);
        Button.Holding(sale).Owner.Add(new PiastrButton { salesImageObject = sale.Owner, salesImage = sale });
        ExperiencePlate = Theme
            .Plate(Experience)
            .Named("Experience panel")
            .WithTip(PopupInfoMobile.PopupPositions.Bottom, "hud_experience");
        ExperiencePlate.Active = false;
        // The 118 on the right leaves room for the margin of 12 and two corner buttons of 44,
        // which make 100, and the gaps.
        Root = Layout.Row(ExperiencePlate, Button).Spaced(6).Named("Purse").At(Alignment.TopRight, -118, -16);
    }

    public SceneObject Root { get; }

    /// <summary>The experience and its plate; the crew window shows them while it is open.</summary>
    public SceneObject ExperiencePlate { get; }
    public Button Button { get; }
    public Label Money { get; } = Theme.Money();
    public Label Experience { get; } = Theme.IconCount("star").Named("Experience");
    public GoldButtonEffect Shine { get; } = Glint();

    static GoldButtonEffect Glint()
    {
        var sparkle = Theme.Icon("star", 14).Named("Sparkle").At(Alignment.Left, 20, 6);
        // The turn finds its target by the name Sparkle, so the icon's name has to match. At 0.25
        // it stands at 90 degrees.
        var spin = Clip.Computed(
            "Shine",
            GoldButtonEffect.ANIM_DURATION,
            loops: false,
            at => Pose.Rest.Turn("Sparkle", z: 360 * at)
        );
        // Does not play on being enabled; GoldButtonEffect holds the player.
        var player = Layout
            .Area("Shine", sparkle)
            .Stretched()
            .Add(new ClipPlayer { Clips = [spin], PlaysWhenEnabled = false });
        return player.Owner.Add(new GoldButtonEffect { Shine = player });
    }
}
