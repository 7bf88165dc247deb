using Orvalis.Engine.Input;
using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>
/// The chart's three fight bars at the foot of the screen, and the shade behind them. Each is a board of wood with the
/// fight's title between the two sides' flags, a red button that sails to the fight, a navy one that settles it, and
/// a strip of three colours that empties as the offer's time runs out.
/// </summary>
public static class FightBars
{
    const float Width = 200,
        Height = 178;
    const float FlagWidth = 30,
        FlagHeight = 21;
    const float ButtonRow = 11,
        WordRow = -50,
        ButtonSpread = 46,
        WordWidth = 92,
        WordHeight = 18;

    /// <summary>The bars stand above this much of the foot of the screen, which the chart's hint keeps.</summary>
    const float HintRoom = 28;

    /// <summary>How far under the screen's foot a hidden bar's top lies, its shadow with it.</summary>
    const float Clearance = 12;

    /// <summary>Where the bars stand: the whole screen but its foot, so that they slide up clear of the hint.</summary>
    public static SceneObject Stand()
    {
        var stand = new SceneObject("Fight bars");
        stand.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        stand.Rect.Pivot = new(0.5f, 0);
        stand.Rect.SizeDelta = new(0, -HintRoom);
        stand.Rect.AnchoredPosition = new(0, HintRoom);
        return stand;
    }

    const float FightSize = 54,
        AutoSize = 42;
    const float StripWidth = 172,
        StripHeight = 5;
    const float ShadowHeight = 230;

    /// <summary>One bar's parts, as the script reaches them.</summary>
    public sealed record Bar(
        SceneObject Root,
        UiRect Rect,
        Image[] Strips,
        Image Flag1,
        Image Flag2,
        Label Title,
        Button Fight,
        Image FightPicture,
        SceneObject Auto
    );

    /// <summary>The strips' colours for a hostile fleet, then for a friendly one; the first of each tells them apart.</summary>
    public static readonly Colour[] Enemy = [Colour.Hex(0xd8402c), Colour.Hex(0xf08a3c), Colour.Hex(0x9c2418)],
        Ally = [Colour.Hex(0x6cc447), Colour.Hex(0xb4e070), Colour.Hex(0x3a8a30)];

    /// <summary>The pictures of the fight buttons, by the kind of meeting: two sides, spare, spare, night, day, traders, allies.</summary>
    public static Sprite[] Pictures() =>
        [.. new[] { "swords", "ship", "skull", "moon", "sun", "scales", "anchor" }.Select(icon => Icons.Get(icon))];

    public static Bar Build(int index)
    {
        var title = Theme.Heading().InSize(Theme.BodySize).Named("Fight title");
        (title.Alignment, title.Wrap) = (Alignment.Centre, true);
        // The flags stand in the top corners, beside the title, and the buttons below with their words under them.
        var flag1 = Theme.Picture(null, FlagWidth, FlagHeight).Named("First side").At(Alignment.Top, -80, -18);
        var flag2 = Theme.Picture(null, FlagWidth, FlagHeight).Named("Second side").At(Alignment.Top, 80, -18);

        var fight = Theme
            .PrimaryRoundButton("swords", size: FightSize)
            .Named($"Fight {index + 1}")
            .WithTip(PopupPositions.Top, "fight_bar_fight")
            .At(Alignment.Centre, -ButtonSpread, ButtonRow)
            .Doing(() => Events.Singletone.FightBarAct(index));
        fight.Label.Owner.Add(new KeyCaption { Action = Keys[index] });
        var auto = Theme
            .RoundButton("hourglass", size: AutoSize)
            .Named($"Auto {index + 1}")
            .WithTip(PopupPositions.Top, "fight_bar_auto")
            .At(Alignment.Centre, ButtonSpread, ButtonRow)
            .Doing(() => Events.Singletone.FightBarActAuto(index));
        auto.Label.Owner.Add(new KeyCaption { Action = Keys[index], HeldWith = Key.LeftShift });
        var fightWord = Word("fight_bar_fight_short", -ButtonSpread);
        // The settling button's word comes and goes with the button.
        var autoWord = Word("fight_bar_auto_short", 0).At(Alignment.Centre, 0, WordRow - ButtonRow);
        auto.Holding(autoWord.Owner);

        var strips = Enemy.Select((colour, row) => Strip(colour, row)).ToArray();
        var board = Theme
            .Panel()
            .Named($"Fight bar {index + 1}")
            .Sized(Width, Height)
            .Holding(
                title.Sized(Width - 2 * (FlagWidth + 16), 42).At(Alignment.Top, 0, -8).Owner,
                flag1.Owner,
                flag2.Owner,
                fight.Owner,
                fightWord.Owner,
                auto.Owner
            )
            .Holding([.. strips]);
        // The bar's heights move its place; the board sinks below it as far as it must to leave the screen whole.
        board.Rect.Pin(Alignment.Bottom, Vector2.Zero, new(Width, Height));
        var place = new SceneObject($"Fight bar {index + 1} place").Holding(board);
        place.Rect.Pin(Alignment.Bottom, new(0, Events.BarHidden), new(Width, Height));
        place.Add(new FightBarDrop { Board = board.Rect, Reach = Events.BarShown + Height + HintRoom + Clearance });
        place.Active = false;
        return new(place, place.Rect, strips, flag1, flag2, title, fight, fight.Icon, auto.Owner);
    }

    static readonly KeyAction[] Keys = [KeyAction.Artefact1, KeyAction.Artefact2, KeyAction.Artefact3];

    /// <summary>What a button of the bar does, in a word or two under it, so that no one has to hover to know.</summary>
    static Label Word(string key, float x) =>
        Theme.Caption(key).Named(key).Untouchable().Sized(WordWidth, WordHeight).At(Alignment.Centre, x, WordRow);

    // The three strips lie one above the other along the foot of the board, and read as one.
    static Image Strip(Colour colour, int row)
    {
        var strip = Theme.FillBar(colour).Named($"Time left {row + 1}");
        strip.FillDirection = FillDirection.Rightwards;
        return strip.Sized(StripWidth, StripHeight).At(Alignment.Bottom, 0, 9 + StripHeight * (2 - row));
    }

    /// <summary>The dark that rises behind the bars from the foot of the screen.</summary>
    public static Image Shade()
    {
        var gradient = new Sprite(
            Painter.Paint(
                8,
                ShadowHeight,
                1,
                painter =>
                    painter.Shade(
                        painter.Box(new(0, 0, 8, ShadowHeight)),
                        Colour.White.WithAlpha(0),
                        Colour.White.WithAlpha(0.85f)
                    )
            )
        );
        var shade = new SceneObject("Fight bars' shade").Add(
            new Image
            {
                Sprite = gradient,
                HitTestable = false,
                Colour = Colour.Black.WithAlpha(0),
            }
        );
        shade.Rect.SetAnchors(Vector2.Zero, new(1, 0));
        shade.Rect.Pivot = new(0.5f, 0);
        shade.Rect.SizeDelta = new(0, ShadowHeight);
        shade.Rect.AnchoredPosition = Vector2.Zero;
        shade.Owner.Active = false;
        return shade;
    }
}
