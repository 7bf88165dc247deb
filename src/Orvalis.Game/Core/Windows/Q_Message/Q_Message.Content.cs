using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

public sealed partial class Q_Message
{
    /// <summary>Interface units per second.</summary>
    const float KeyScrollSpeed = 400;

    static readonly Colour btnColorTextEnabled = new(1, 0.816f, 0.537f);
    static readonly Colour btnColorTextDisabled = new(0.3f, 0.3f, 0.3f);

    public required Label MessageText;
    public required ScrollView scrollRect;

    /// <summary>What scrolls; extra content and help pages are placed under it.</summary>
    public required UiRect content;
    public required Template helpContentPrefab;
    public required MobileLayoutGroupSizeFitter mobSizeFitter;

    /// <summary>Tells the player how to go on; shown in place of the buttons.</summary>
    public required SceneObject ContinueHint;

    /// <summary>The caller's object or the help page now shown.</summary>
    SceneObject? extraContent;

    /// <summary>Indexes into the fitter's maximum sizes.</summary>
    enum SizeLimit
    {
        Normal,
        HelpPage,
        ThreeChoices,
    }

    // Left and right choose an answer, which leaves up and down for reading a long text.
    protected override void Step()
    {
        if (!IsOpened())
            return;
        if (Keyboard.IsHeld(Key.Down) || Gamepad.IsHeld(PadButton.CrossDown))
            scrollRect.Velocity = Vector2.UnitY * KeyScrollSpeed;
        else if (Keyboard.IsHeld(Key.Up) || Gamepad.IsHeld(PadButton.CrossUp))
            scrollRect.Velocity = -Vector2.UnitY * KeyScrollSpeed;
    }

    void Show(string? text, Reply[] replies, SceneObject? extra = null, SizeLimit size = SizeLimit.Normal)
    {
        ClearContent();
        ShowButtons(replies);
        Open();
        GUIWindowsController.Instance.Push(this, hidePrevious: false);

        MessageText.Text = text ?? "";
        MessageText.Owner.Active = text is not null;
        extraContent = extra;
        if (extra != null)
            extra.SetParent(content.Owner, keepWorldPose: false);

        mobSizeFitter.CurrentMaxSize = (int)size;
        mobSizeFitter.Refit();
        this.ActionAfterFrame(() => scrollRect.VerticalPosition = 1);
    }

    void ShowButtons(Reply[] replies)
    {
        actions = Array.ConvertAll(replies, reply => reply.Action);
        _callback = null;

        int shown = replies.Length > 1 ? replies.Length : 0;
        for (int i = 0; i < Btns.Length; i++)
            Btns[i].Owner.Active = i < shown;
        foreach (var (button, reply) in Btns.Zip(replies))
        {
            var label = button.Owner.Child(0).Get<Label>();
            label.Text = Q_Localization.GetTextLang(reply.Label, reply.Label);
            label.Colour = reply.IsOffered ? btnColorTextEnabled : btnColorTextDisabled;
            button.Interactable = reply.IsOffered;
        }
        ContinueHint.Active = !HasButtons;
        TouchArea.IsSilent = HasButtons;
    }

    void ClearContent()
    {
        MessageText.Owner.Active = true;
        if (extraContent == null)
            return;
        // It lasts until the end of the frame, and must not be measured with the next message.
        extraContent.Active = false;
        extraContent.Destroy();
        extraContent = null;
    }
}
