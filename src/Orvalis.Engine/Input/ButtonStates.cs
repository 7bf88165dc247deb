namespace Orvalis.Engine.Input;

/// <summary>The numbered buttons of one device, as one frame sees them. A number out of range is never held.</summary>
sealed class ButtonStates(int count)
{
    readonly bool[] held = new bool[count];
    readonly bool[] changed = new bool[count];
    readonly bool[] taken = new bool[count];

    public bool AnyHeld => held.Contains(true);

    public bool IsHeld(int button) => Has(button) && held[button];

    public bool WasPressed(int button) => HasChanged(button) && held[button];

    public bool WasReleased(int button) => HasChanged(button) && !held[button];

    /// <summary>The button went down in this frame and something took the press.</summary>
    public bool WasTaken(int button) => Has(button) && taken[button];

    /// <summary>False when the button has already changed in this frame, so that the change must wait for the next.</summary>
    public bool TrySet(int button, bool down)
    {
        if (!Has(button) || held[button] == down)
            return true;
        if (changed[button])
            return false;
        held[button] = down;
        changed[button] = true;
        return true;
    }

    /// <summary>Makes a press of this frame unseen by whoever looks after; the button stays held.</summary>
    public void ConsumePress(int button)
    {
        if (!WasPressed(button))
            return;
        changed[button] = false;
        taken[button] = true;
    }

    public void BeginFrame()
    {
        Array.Clear(changed);
        Array.Clear(taken);
    }

    public void Reset()
    {
        Array.Clear(held);
        Array.Clear(changed);
        Array.Clear(taken);
    }

    bool Has(int button) => (uint)button < held.Length;

    bool HasChanged(int button) => Has(button) && changed[button];
}
