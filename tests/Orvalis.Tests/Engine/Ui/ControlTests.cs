using Orvalis.Engine.Input;

namespace Orvalis.Tests.Engine.Ui;

public class ControlTests : UiTest
{
    [Fact]
    public void HiddenControlsRaiseTheirChangesAndCopiesKeepToThemselves()
    {
        var panel = Canvas.Owner.AddChild("panel").Inactive();
        var group = panel.Add(new ToggleGroup());
        var first = Box("first", parent: panel).Add(new Toggle { Group = group, IsOn = true });
        var second = Box("second", x: 200, parent: panel).Add(new Toggle { Group = group });
        var slider = Box("slider", y: 200, parent: panel).Add(new Slider { Max = 10 });
        first.Changed.Bind(on => Heard.Add($"first {on}"));
        second.Changed.Bind(on => Heard.Add($"second {on}"));
        slider.Changed.Bind(value => Heard.Add($"slider {value}"));
        var copy = panel.Copy(Canvas.Owner);

        second.IsOn = true;
        slider.Value = 25;
        slider.Value = 10;
        slider.Max = 4;
        Assert.Equal(["first False", "second True", "slider 10", "slider 4"], Heard);

        copy.Active = true;
        Click(0, 0);
        Assert.Equal([true, false], copy.AllInTree<Toggle>().Select(toggle => toggle.IsOn));
        Click(200, 0);
        Drag(new(-50, 200), new(25, 150));
        Assert.Equal([false, true], copy.AllInTree<Toggle>().Select(toggle => toggle.IsOn));
        Assert.Equal(7.5f, copy.FindInTree<Slider>()!.Value, 0.01f);
        Assert.Equal(4, slider.Value);
    }

    // A locked control does nothing, yet the one who locked it hears of the click, to say why; so does a switched-off
    // one, which keeps the click from the card it lies on; one that answers is not refused. A key that presses a
    // control is told the same way.
    [Fact]
    public void AClickOnALockedControlIsHeardAsRefused()
    {
        var locked = ButtonOn(Box("locked", y: 200));
        locked.Interactable = false;
        var card = ButtonOn(Box("card", width: 300, height: 150));
        var off = ButtonOn(Box("off", width: 60, height: 60, parent: card.Owner));
        off.Enabled = false;
        ButtonOn(Box("live", y: -200));
        var toggle = Box("toggle", x: 200, y: 200).Add(new Toggle { Interactable = false });
        List<string> refused = [];
        Control.Refused += control => refused.Add(control.Owner.Name);

        Click(0, 200);
        Click(0, 0);
        Click(0, -200);
        Click(200, 200);
        Click(120, 0);
        off.Press();
        locked.Press();

        Assert.Equal(["live", "card"], Heard);
        Assert.Equal(["locked", "off", "toggle", "off", "locked"], refused);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void KeysAndPadWalkOnlyOverWhatCouldBeClicked()
    {
        var start = ButtonOn(Box("start", y: 250));
        ButtonOn(Box("disabled", y: 140)).Interactable = false;
        ButtonOn(Box("covered", x: 150, y: 200));
        Box("cover", x: 150, y: 200);
        var list = ListAt(0, -100);
        for (var i = 0; i < 4; i++)
            ButtonOn(Box($"row {i}", width: 200, parent: list.Content.Owner));

        Click(0, 250);
        Press(Key.Down);
        Press(Key.Enter);
        Assert.Equal(["start"], Heard);

        Selection.Select(start);
        Press(Key.Down);
        Press(Key.Down);
        InputFeed.SetPadAxis(PadAxis.CrossY, -1);
        RunFrames();
        InputFeed.SetPadButton(PadButton.South, true);
        RunFrames();
        Assert.Equal(["start", "row 2"], Heard);
        Assert.Equal(0.5f, list.VerticalPosition, 0.01f);
    }

    // Into a list of choices the arrows come at the one chosen, however far down the list it lies; within the list
    // they go on to its neighbour.
    [Fact]
    public void ArrowsComeIntoAListAtItsChoice()
    {
        var above = ButtonOn(Box("above", y: 250));
        var list = ListAt(0, -100);
        var group = list.Owner.Add(new ToggleGroup());
        var rows = Enumerable
            .Range(0, 4)
            .Select(i => Box($"row {i}", width: 200, parent: list.Content.Owner).Add(new Toggle { Group = group }))
            .ToArray();
        rows[2].IsOn = true;
        RunFrames();

        Selection.Select(above);
        Press(Key.Down);
        Assert.Same(rows[2], Selection.Current);
        Press(Key.Down);
        Assert.Same(rows[3], Selection.Current);
    }

    // Two columns, as in the pause menu: from the right one, Left reaches the column beside it, not the control just
    // below and a little to the left; a control that lies only aside is still reached where nothing lies ahead.
    [Fact]
    public void AnArrowGoesTheWayItPointsBeforeAside()
    {
        var top = ButtonOn(Box("top", x: -300, y: 100));
        ButtonOn(Box("lower", x: -300, y: -100));
        var list = ButtonOn(Box("list", x: 300, y: 100));
        var wide = ButtonOn(Box("wide", x: 150, y: -60, width: 300, height: 40));

        Selection.Select(list);
        Press(Key.Left);
        Assert.Same(top, Selection.Current);
        Press(Key.Right);
        Assert.Same(list, Selection.Current);

        Selection.Select(wide);
        Press(Key.Up);
        Assert.Same(list, Selection.Current);
        Selection.Select(top);
        Press(Key.Down);
        Assert.Equal("lower", Selection.Current?.Owner.Name);
        Press(Key.Right);
        Assert.Same(wide, Selection.Current);
    }

    // The pause menu's toggles under its lists, the lists' right edges flush with the toggles': at the end of a row
    // Right stays where it is rather than climb to the list above, and the list's own Right finds nothing either.
    [Fact]
    public void AnArrowAtTheEndOfARowStaysRatherThanClimb()
    {
        var sound = ButtonOn(Box("sound", x: -150, width: 290, height: 30));
        var music = ButtonOn(Box("music", x: 150, width: 290, height: 30));
        var resolution = ButtonOn(Box("resolution", x: 190, y: 40, width: 210, height: 36));
        var wheel = ButtonOn(Box("wheel", x: 150, y: -70, width: 290, height: 30));
        ButtonOn(Box("close", x: 275, y: 230, width: 40, height: 40));

        (Control From, Key Key, Control To)[] moves =
        [
            (music, Key.Right, music),
            (music, Key.Left, sound),
            (music, Key.Up, resolution),
            (music, Key.Down, wheel),
            (resolution, Key.Right, resolution),
            (resolution, Key.Down, music),
            (sound, Key.Up, resolution),
        ];
        foreach (var (from, key, to) in moves)
        {
            Selection.Select(from);
            Press(key);
            Assert.True(
                to == Selection.Current,
                $"{key} from {from.Owner.Name} went to {Selection.Current?.Owner.Name}"
            );
        }
    }

    // A window that scopes the arrows keeps them inside: the nearer button beside it is passed over for one further
    // off inside, and an arrow with nothing inside that way leaves the choice where it is.
    [Fact]
    public void AScopeKeepsTheArrowsInsideAWindow()
    {
        var window = Box("window", width: 300, height: 300);
        var left = ButtonOn(Box("left", x: -100, parent: window));
        ButtonOn(Box("beside", x: 250));
        var far = ButtonOn(Box("far", x: 100, y: -100, parent: window));
        Selection.Select(left);
        Selection.Scope = control => control.Owner.IsWithin(window);

        Press(Key.Right);
        Assert.Same(far, Selection.Current);
        Press(Key.Right);
        Assert.Same(far, Selection.Current);
        Selection.Scope = null;
        Press(Key.Right);
        Assert.Equal("beside", Selection.Current?.Owner.Name);
    }

    [Fact]
    public void DropdownOpensOnScreenAndShieldsWhatIsBehindIt()
    {
        ButtonOn(Box("elsewhere", x: 300));
        var box = Box("choice", y: -280, width: 200, height: 40);
        var template = ListAt(0, 0, box);
        template.Rect.Pin(Alignment.Bottom, Vector2.Zero, new Vector2(200)).Pivot = new Vector2(0.5f, 1);
        Box("entry", width: 200, height: 40, parent: template.Content.Owner)
            .With(new Toggle())
            .AddChild("text")
            .Add(new Label());
        template.Owner.Active = false;
        var dropdown = box.Add(
            new Dropdown
            {
                Caption = box.AddChild("caption").Add(new Label()),
                ListTemplate = template.Rect,
                Options = ["low", "mid", "high"],
            }
        );
        dropdown.Changed.Bind(index => Heard.Add($"chose {index}"));

        Click(0, -280);
        Click(300, 0);
        Click(0, -280);
        Click(0, -280);
        Assert.False(dropdown.IsOpen);
        Click(0, -280);
        Click(0, -240); // the list opens upwards, so its last entry lies just above the control
        Assert.Equal("high", dropdown.Caption.Text);

        Selection.Select(dropdown);
        foreach (var key in new[] { Key.Enter, Key.Up, Key.Enter, Key.Enter, Key.Up, Key.Escape })
            Press(key);
        Assert.Equal(["chose 2", "chose 1"], Heard);
        Assert.Same(dropdown, Selection.Current);
    }

    [Fact]
    public void OnlyAShownButtonThatAnswersBackTakesTheBackKey()
    {
        ButtonOn(Box("plain"));
        var close = ButtonOn(Box("close", x: 200));
        close.AnswersBack = true;
        var hidden = ButtonOn(Box("hidden close", x: -200));
        hidden.AnswersBack = true;
        hidden.Owner.Active = false;

        Press(Key.Escape);
        Assert.Equal(["close"], Heard);

        close.Owner.Active = false;
        Press(Key.Escape);
        Assert.Equal(["close"], Heard);
    }

    // The back key that takes the keys from a field is spent on that, unless the field's window is to close with it.
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "close" })]
    public void TheBackKeyLeavesAFieldAndClosesItsWindowOnlyWhenTheFieldSaysSo(bool closes, string[] heard)
    {
        var input = FieldWith(limit: 0, InputKind.Text);
        input.BackClosesWindow = closes;
        var close = ButtonOn(Box("close", x: 400));
        close.AnswersBack = true;
        input.BeginEditing();

        Press(Key.Escape);
        Assert.Equal(heard, Heard);
        Assert.False(input.IsEditing);
    }

    [Fact]
    public void InputFieldEditsWholeLettersWithinItsLimit()
    {
        var input = FieldWith(limit: 8, InputKind.Text);
        input.Submitted.Bind(Heard.Add);

        Type("ignored");
        Click(0, 0);
        Type("Юнга海𠮷");
        Press(Key.Backspace);
        Press(Key.LeftShift, Key.Left);
        Press(Key.LeftControl, Key.X);
        Press(Key.Home);
        Press(Key.LeftControl, Key.V);
        Clipboard.Text = "a\nbcdef";
        Press(Key.LeftControl, Key.V);
        Press(Key.Enter);
        Type("ignored");
        Assert.Equal(["海abcЮнга"], Heard);
        Assert.Equal("海abcЮнга", input.Display.Text);
    }

    // A field handed its whole text, its prompt or a name it remembers: the first click keeps it all selected, so the
    // first key typed replaces it; once it holds what was typed, a click places the caret. The prompt reads as the
    // placeholder does, not as typed text.
    [Theory]
    [InlineData("Name of the sea", true)]
    [InlineData("gulls", false)]
    public void AClickIntoAFieldHandedItsWholeTextLetsTypingReplaceIt(string text, bool isPrompt)
    {
        var input = FieldWith(limit: 0, InputKind.Text);
        (input.Prompt, input.Text) = ("Name of the sea", text);
        input.BeginEditing();
        Assert.Equal((isPrompt, !isPrompt), (input.Placeholder!.Enabled, input.Display.Enabled));
        Click(0, 0);
        Type("othersea");
        Assert.Equal("othersea", input.Text);
        Assert.Equal((false, true), (input.Placeholder.Enabled, input.Display.Enabled));
        Click(0, 0);
        Type("x");
        Assert.Equal(9, input.Text.Length);
        Assert.NotEqual("x", input.Text);
    }

    // What goes into a field is the field's: a letter that is also a game's key is not seen down by anything else
    // while the field edits, nor after Enter for as long as it stays down; once up, it is an ordinary key again.
    // Enter itself is pressed for the field alone.
    [Fact]
    public void KeysTypedIntoAFieldReachNothingElse()
    {
        var input = FieldWith(limit: 0, InputKind.Text);
        Click(0, 0);
        InputFeed.SetKey(Key.W, true);
        InputFeed.Type("w");
        RunFrames();
        Assert.False(Keyboard.IsHeld(Key.W) || Keyboard.AnyHeld);
        Assert.Equal("", Keyboard.TypedText);
        InputFeed.SetKey(Key.Enter, true);
        RunFrames();
        Assert.False(Keyboard.WasPressed(Key.Enter));
        // The Enter that ends the typing comes up for everyone, as a chat line that sends on it needs.
        InputFeed.SetKey(Key.Enter, false);
        RunFrames();
        Assert.True(Keyboard.WasReleased(Key.Enter));
        Assert.False(input.IsEditing);
        Assert.Equal("w", input.Text);
        Assert.False(Keyboard.IsHeld(Key.W));
        InputFeed.SetKey(Key.W, false);
        RunFrames(2);
        InputFeed.SetKey(Key.W, true);
        RunFrames();
        Assert.True(Keyboard.WasPressed(Key.W));
    }

    // With nothing chosen, an arrow takes up the screen's first control and shows it; confirm presses a window that
    // has nothing to choose; and where the screen offers nothing the keys are left to the game.
    [Fact]
    public void WithNothingChosenTheKeysBeginWhereTheScreenSays()
    {
        var first = ButtonOn(Box("first", y: 100));
        var anywhere = ButtonOn(Box("anywhere", y: -150, width: 400));
        anywhere.Navigable = false;
        Control? home = null;
        Selection.Home = confirm => home;

        Press(Key.Space);
        Press(Key.Down);
        Assert.Null(Selection.Current);
        home = first;
        Press(Key.Down);
        Assert.Same(first, Selection.Current);
        Assert.True(Selection.IsShown);
        Assert.Empty(Heard);
        Press(Key.Space);
        Assert.Equal(["first"], Heard);

        Selection.Select(null);
        home = anywhere;
        Press(Key.Down);
        Press(Key.KeypadEnter);
        Assert.Null(Selection.Current);
        Assert.Equal(["first", "anywhere"], Heard);
    }

    // Tab, or the pad's select button, walks the controls row by row from the top left, and Shift+Tab back. Past
    // the end a screen that the keys begin on begins again; where they belong to play the choice is let go, back to
    // play. Play that reads Tab itself keeps it.
    [Fact]
    public void TabWalksTheControlsAsTheScreenIsRead()
    {
        var right = ButtonOn(Box("top right", x: 100, y: 100));
        var left = ButtonOn(Box("top left", x: -100, y: 103));
        var low = ButtonOn(Box("low", y: -100));
        Control?[] seen = [.. Enumerable.Range(0, 4).Select(_ => StepOn(Key.Tab))];
        Assert.Equal([left, right, low, null], seen);

        Press(Key.LeftShift, Key.Tab);
        Assert.Same(low, Selection.Current);
        Assert.True(Selection.IsShown);
        InputFeed.SetPadButton(PadButton.Back, true);
        RunFrames();
        Assert.Null(Selection.Current);

        Selection.Home = _ => left;
        Press(Key.LeftShift, Key.Tab);
        Press(Key.Tab);
        Assert.Same(left, Selection.Current);
        Selection.KeptForPlay = key => key == Key.Tab;
        Press(Key.Tab);
        Assert.Same(left, Selection.Current);

        Control? StepOn(Key key)
        {
            Press(key);
            return Selection.Current;
        }
    }

    // A confirm key that play keeps, such as the guns' Enter at sea, goes to play and leaves the choice unpressed.
    [Fact]
    public void AConfirmKeyKeptForPlayPressesNothing()
    {
        var first = ButtonOn(Box("first", y: 100));
        Selection.Select(first, show: true);
        Selection.KeptForPlay = key => key == Key.Enter;

        Press(Key.Enter);
        Assert.Empty(Heard);
        Assert.Same(first, Selection.Current);
        Press(Key.KeypadEnter);
        Assert.Equal(["first"], Heard);
    }

    // Arrow keys that play keeps, such as the view's at sea, neither take up the screen nor move the choice; the
    // pad's cross still walks the controls.
    [Fact]
    public void ArrowKeysKeptForPlayMoveNoChoice()
    {
        var top = ButtonOn(Box("top", y: 100));
        var low = ButtonOn(Box("low", y: -100));
        Selection.Home = _ => top;
        Selection.KeptForPlay = key => key is Key.Up or Key.Down;

        Press(Key.Down);
        Assert.Null(Selection.Current);
        InputFeed.SetPadButton(PadButton.CrossDown, true);
        RunFrames();
        InputFeed.SetPadButton(PadButton.CrossDown, false);
        Assert.Same(top, Selection.Current);
        Press(Key.Down);
        Assert.Same(top, Selection.Current);
        Selection.KeptForPlay = null;
        Press(Key.Down);
        Assert.Same(low, Selection.Current);
    }

    [Theory]
    [InlineData(InputKind.WholeNumber, "-125")]
    [InlineData(InputKind.Number, "-1.25")]
    public void NumberFieldDropsWhatIsNoNumber(InputKind kind, string expected)
    {
        var input = FieldWith(limit: 0, kind);
        input.EditEnded.Bind(Heard.Add);

        Click(0, 0);
        Type("-1.x2-.5");
        Click(400, 0);
        Assert.Equal([expected], Heard);
    }

    InputField FieldWith(int limit, InputKind kind)
    {
        var box = Box("field", width: 300, height: 40);
        var display = box.AddChild("text").Add(new Label());
        display.Rect.Stretch();
        return box.Add(
            new InputField
            {
                Display = display,
                Placeholder = box.AddChild("hint").Add(new Label()),
                CharacterLimit = limit,
                Kind = kind,
            }
        );
    }

    void Type(string text)
    {
        InputFeed.Type(text);
        RunFrames();
    }
}
