/*
 * Checks that the scripted player's Click refuses a label that is ambiguous, missing, disabled or
 * covered, and that CheckLabels refuses text the font cannot draw. Three real buttons record their
 * clicks in one list, and that list proves both that the good clicks landed and that the refused
 * ones had no effect.
 */
using Orvalis.Content.Theming;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Every other scenario trusts the scripted player not to manage what a person could not.</summary>
static class AimingScenario
{
    [Scenario("aiming")]
    static async Task OnlyWhatCanBeReachedIsClicked(Player player)
    {
        // Two buttons share a label, so that a bare "Reef" is ambiguous.
        var (hoist, reef, twin) = (Theme.Button("Hoist"), Theme.Button("Reef"), Theme.Button("Reef"));
        var clicked = new List<Button>();
        foreach (var button in (Button[])[hoist, reef, twin])
            button.Clicked.Add(() => clicked.Add(button));
        var panel = Theme.Panel(hoist, reef, twin).At(Alignment.Left, 200, 0);
        var canvas = Stage.Add(Canvas.ForScreen().Owner.Holding(panel));

        await player.Click("Hoist");
        // The index counts from zero, so 1 picks the second of the two, the twin.
        await player.Click("Reef", which: 1);
        player.CheckLabels();
        await Refused("Reef", "could be any of");
        await Refused("Anchor", "nothing on screen is called that");

        hoist.Interactable = false;
        await Refused("Hoist", "is disabled");
        hoist.Interactable = true;

        // The backdrop is added after the panel and takes the pointer in place of the button
        // beneath it.
        canvas.AddChild(Theme.Backdrop().Owner);
        await Refused("Hoist", "the pointer lands on");
        Assert.Equal([hoist, twin], clicked);

        // A private-use code point stands in for a character without a glyph.
        hoist.Owner.FindInTree<Label>()!.Text = "\U0010FFF0";
        Assert.Contains("lacks a glyph", Assert.Throws<PlaytestFailure>(player.CheckLabels).Message);

        async Task Refused(string target, string reason) =>
            Assert.Contains(reason, (await Assert.ThrowsAsync<PlaytestFailure>(() => player.Click(target))).Message);
    }
}
