using Orvalis.Content.Scenes;
using Orvalis.Engine.Input;

namespace Orvalis.Content.Screens;

/// <summary>
/// The chat of a shared sea: a box of the last two lines at the lower left with a line to type in below it, and at
/// the lower right a chat button that opens a list of ready phrases.
/// </summary>
public static class ChatBox
{
    /// <summary>The ready phrases, by their text keys, in the order of the list.</summary>
    public static readonly string[] Phrases =
    [
        "chat_hello",
        "chat_follow",
        "chat_help",
        "chat_attack",
        "chat_wait",
        "chat_thanks",
        "chat_well_fought",
        "chat_farewell",
    ];

    // The box and its line stand above the chart's fight bars, whose titles they would otherwise cover.
    const float BoxWidth = 440,
        BoxHeight = 64,
        BoxLeft = 96,
        BoxBottom = 350,
        WidestBox = 700,
        PhraseWidth = 230;

    // The chat button stands over the fire button's ring, clear of the seconds that each broadside shows above it.
    const float ChatButtonRight = -HudFrame.Margin - (GunControls.RingSize - HudButtons.Size) / 2,
        ChatButtonFoot = HudFrame.Margin + GunControls.RingSize + 44;

    // Where the rules put the button at sea, from the corner of what holds it.
    static readonly Vector2 RulesSeaPlace = new(-10, 15);

    public static void Attach(InterfaceLayers layers, NEW_UI_aditional hud, Q_Network network)
    {
        var text = Theme.Body().Named("Chat text").Stretched(new Padding(sides: 10, ends: 6)).Hidden();
        // A line wider than the widest box ends in an ellipsis rather than run out over the chart.
        (text.Wrap, text.Overflow) = (false, TextOverflow.Ellipsis);
        var background = Theme
            .Plate()
            .Named("Chat box")
            .Sized(BoxWidth, BoxHeight)
            .At(Alignment.BottomLeft, BoxLeft, BoxBottom)
            .Untouchable()
            .Hidden();
        background.AddChild(text.Owner);
        background.Add(new FitToLines { Text = text });
        layers.Hud.AddChild(background);

        var input = Theme.Input("network_enter_message", ChatText.LongestLine).Named("Chat line");
        network.NewChatInput.AddChild(input.Owner.Wide(BoxWidth).At(Alignment.BottomLeft, BoxLeft, BoxBottom - 44));
        (network.NewChatBG, network.NewChatText) = (background, text);

        var phrases = Theme.Panel([.. Phrases.Select((key, number) => Phrase(key, number, network))]);
        phrases.Named("Chat phrases").Wide(PhraseWidth).At(Alignment.BottomRight, -300, 165).Hidden();
        var button = Theme
            .RoundButton("chat", size: HudButtons.Size)
            .Named("Chat")
            .WithTip(PopupInfoMobile.PopupPositions.Left, "chat_hint")
            .At(Alignment.BottomRight, RulesSeaPlace.X, RulesSeaPlace.Y)
            .Hidden();
        // The button opens the ready phrases; from the keys, Enter opens the line to type in.
        button.Label.Owner.Add(new KeyCaption { Fixed = Key.Enter });
        button.Clicked.Bind(network.ToggleChatList);
        // While the phrases are open Escape closes them, as it closes a window, and opens no menu beneath.
        button.Owner.Add(new BackClosesPhrases { Phrases = phrases, Button = button });
        // The rules move the button between its places on the chart and at sea, measured from the corner of its
        // holder; the holder's corner is set so that at sea the button lands above the fire button.
        var corner = new Vector2(ChatButtonRight, ChatButtonFoot) - RulesSeaPlace;
        var place = new SceneObject("Chat place").Sized(0).At(Alignment.BottomRight, corner.X, corner.Y);
        layers.Hud.Holding(phrases, place.Holding(button));
        (hud.UI_chat_btn, hud.UI_chat_list) = (button.Owner, phrases);
    }

    static Button Phrase(string key, int number, Q_Network network)
    {
        var phrase = Theme.Button(key).Named(key).FillWidth();
        phrase.Clicked.Bind(() => network.Say(number));
        return phrase;
    }

    /// <summary>The chat button answers the back key exactly while the list that it opened stands open.</summary>
    sealed class BackClosesPhrases : Component
    {
        public required SceneObject Phrases { get; init; }
        public required Button Button { get; init; }

        protected override void LateStep() => Button.AnswersBack = Phrases.ActiveInHierarchy;
    }

    /// <summary>Widens the box to its longer line, from its own width up to the widest box.</summary>
    sealed class FitToLines : Component
    {
        public required Label Text { get; init; }

        protected override void LateStep()
        {
            float width = Math.Clamp(Text.PreferredWidth + 20, BoxWidth, WidestBox);
            if (Math.Abs(Owner.Rect.Size.X - width) > 0.5f)
                Owner.Rect.Size = new(width, BoxHeight);
        }
    }
}
