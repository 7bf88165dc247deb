using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.Port;

/// <summary>What the tests of the town windows do as a player would: enter a town, point, press, let go and confirm.</summary>
static class TownScreenHands
{
    public static void InTown(WholeGame game)
    {
        game.StartPlaying();
        (Events.InTown, Events.InTown_SAVEINDEX) = (true, 1);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
    }

    public static Vector2 OnScreen(SceneObject item) => Canvas.CameraOf(item)!.WorldToScreen(item.Rect.WorldCentre).XY;

    public static void Press(WholeGame game, SceneObject item)
    {
        InputFeed.MovePointer(OnScreen(item));
        game.RunFrames();
        InputFeed.SetButton(MouseButton.Left, true);
        game.RunFrames();
    }

    // Steps the pad's choice onto a control and presses the pad's confirm button.
    public static void Confirm(WholeGame game, Control control)
    {
        Selection.Select(control);
        InputFeed.SetPadButton(PadButton.South, true);
        game.RunFrames();
        InputFeed.SetPadButton(PadButton.South, false);
        game.RunFrames();
    }

    public static void Release(WholeGame game)
    {
        InputFeed.SetButton(MouseButton.Left, false);
        game.RunFrames();
    }
}
