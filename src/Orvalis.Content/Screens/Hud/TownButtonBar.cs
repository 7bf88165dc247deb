/*
 * Lays out the round buttons along the foot of the town screens and ties each one to a call on
 * ConfigPanel. The constructor makes the buttons, hangs them with the selector on the given place,
 * then gives six of them a key caption and passes the same pairs to TownBarKeys. Buttons are found
 * by TownButton through the indexer, so the array has to be filled before anything else is hung on
 * them.
 */
namespace Orvalis.Content.Screens;

/// <summary>The row of buttons at the foot of the screen that open the ship's and the town's screens.</summary>
sealed class TownButtonBar
{
    /// <summary>
    /// Also the width of a caption, so the captions of neighbouring buttons meet without
    /// overlapping.
    /// </summary>
    const float Pitch = 72;
    const float Size = 50;
    const float CaptionSize = 14;

    public TownButtonBar(SceneObject place)
    {
        // The artefact button is never shown, and has no room of its own.
        Buttons =
        [
            Entry("ship", "hud_ship", column: -2.5f, () => Port.CallDecor()),
            Entry("star", "hud_captain", column: -1.5f, () => Port.CallHeroXP()),
            Entry("scroll", "hud_quests", column: -0.5f, () => Port.CallQuestBoard()),
            Entry("bolt", "hud_artefacts", column: 0, () => Port.CallArtefact()).Hidden(),
            Entry("crew", "hud_crew", column: 0.5f, () => Port.Call_TeamWindow()),
            Entry("cannon", "hud_equipment", column: 1.5f, () => Port.CallEquipment()),
            Entry("hold", "hud_hold", column: 2.5f, () => Port.Call_Trum_Store_Storage()),
        ];
        place.Holding([Selector, .. Buttons]);
        // Goes through the indexer, so it must come after Buttons is assigned.
        this[TownButton.Ship].Holding(Soundness);
        (KeyAction, TownButton)[] keys =
        [
            (KeyAction.TownShip, TownButton.Ship),
            (KeyAction.TownCaptain, TownButton.Captain),
            (KeyAction.TownQuests, TownButton.QuestBoard),
            (KeyAction.TownCrew, TownButton.Crew),
            (KeyAction.TownEquipment, TownButton.Equipment),
            (KeyAction.TownHold, TownButton.Hold),
        ];
        // The key stands on the rim, clear of the name beneath and of the badges above.
        foreach (var (action, button) in keys)
            this[button]
                .Label.At(Alignment.BottomRight, 6, -2)
                .Owner.Add(new KeyCaption { Action = action, KeyActs = () => TownBarKeys.Acts(action) });
        place.Add(new TownBarKeys { Keys = [.. keys.Select(key => (key.Item1, this[key.Item2]))] });
    }

    /// <summary>In the order of <see cref="TownButton"/>.</summary>
    public Button[] Buttons { get; }

    public SceneObject Selector { get; } = Theme.Highlight().Sized(Size).At(Alignment.Top).Owner.Hidden();
    public Label Soundness { get; } = Theme.Badge().At(Alignment.TopLeft, -14, 4);

    /// <summary>
    /// Looked up at each click, as the entries hold lambdas, so the bar can be built before the
    /// ConfigPanel exists.
    /// </summary>
    static ConfigPanel Port => ConfigPanel.Singleton;

    /// <summary>
    /// The enum's number is the index. The hidden artefact entry therefore has to keep its place,
    /// or crew, equipment and hold would each answer for the wrong button.
    /// </summary>
    public Button this[TownButton button] => Buttons[(int)button];

    /// <summary>
    /// Every call hangs one more alert on the button, so the caller should keep the one it gets.
    /// </summary>
    public Alert AddAlert(TownButton button)
    {
        var alert = Badges.Alert();
        this[button].Holding(alert);
        return alert;
    }

    /// <summary>
    /// The column counts pitches from the middle: -2.5 gives -180 and 2.5 gives 180, which centres
    /// the six visible buttons.
    /// </summary>
    static Button Entry(string icon, string key, float column, Action open)
    {
        var caption = Theme.Overlay(key).OneLine().InSize(CaptionSize).Sized(Pitch, 20).At(Alignment.Bottom, 0, -20);
        caption.MinFontSize = 10;
        return Theme
            .RoundButton(icon, size: Size)
            .Named(key)
            .At(Alignment.Top, column * Pitch)
            .Holding(caption)
            .Doing(open);
    }
}
