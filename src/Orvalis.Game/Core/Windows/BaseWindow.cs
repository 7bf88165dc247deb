namespace Orvalis.Game.Core;

/// <summary>A window on the stack of <see cref="GUIWindowsController"/>. It sits on an object that stays active.</summary>
public class BaseWindow : Component
{
    /// <summary>The backdrop behind the window.</summary>
    public required SceneObject backScreenShield;
    public required SceneObject windowBody;

    /// <summary>Shows the window; putting it on the stack is up to the caller.</summary>
    public virtual void Open()
    {
        backScreenShield.Active = true;
        windowBody.Active = true;
    }

    /// <summary>Puts the window on the stack, in place of the one that is showing, and opens it.</summary>
    public void OpenOnTop()
    {
        GUIWindowsController.Instance.Push(this);
        Open();
    }

    /// <summary>Hides the window and takes the top entry off the stack.</summary>
    public virtual void Close()
    {
        SwitchOff();
        GUIWindowsController.Instance.Pop();
    }

    /// <summary>Hides the window while another lies over it.</summary>
    public virtual void Hide() => SwitchOff();

    public virtual bool IsOpened() => windowBody.Active;

    void SwitchOff()
    {
        backScreenShield.Active = false;
        windowBody.Active = false;
    }
}
