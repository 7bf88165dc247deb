namespace Orvalis.Game.Ships;

public enum SailStatus
{
    Furled,
    Set,
    Furling,
    Setting,
}

public enum SailType
{
    Staysail,
    Squaresail,
    Gaff,
}

/// <summary>One sail, which is furled or set over some seconds: its object moves and its canvas is scaled.</summary>
public sealed class Rank13Sail : Component
{
    /// <summary>What kind of sail it is; the rig treats them all alike.</summary>
    public SailType SailType = SailType.Squaresail;

    /// <summary>The canvas.</summary>
    public required SceneObject SailFullMobile;

    /// <summary>A cloth the sail was built with. It is let go at set-up, so the sail moves by pose alone.</summary>
    public SailCloth? cloth;

    /// <summary>Where the sail is when set and when furled. Zero stands for where it was built.</summary>
    public Vector3 TopPosition,
        BottomPosition;

    /// <summary>The scale of the canvas when set and when furled, as built; copied for use at set-up.</summary>
    public Vector3 FullMobileScale = new(1, 1, 0.85f),
        FurledMobileScale = new(1, 1, 0.15f);

    /// <summary>Seconds from furled to set, or back.</summary>
    public float TransitionTime = 10;

    /// <summary>A sail that stays set in a fight; the rig's own list decides that.</summary>
    public bool BattleSail;

    Vector3 FullScale,
        FurledScale = new(1, 1, 0);

    /// <summary>Where the running change has got to, in seconds from furled.</summary>
    float transitionTime = 10;

    /// <summary>The canvas's scale as the frame began.</summary>
    Vector3 previousVector;

    /// <summary>The cloth's own restlessness, kept from before it was let go.</summary>
    Vector3 randomAcceleration;

    /// <summary>How far the sail is open, from 0 to 1.</summary>
    float currentStatus = 1;

    public SailStatus Status { get; private set; } = SailStatus.Set;

    /// <summary>It is being furled or set.</summary>
    public bool changing { get; private set; }

    public SceneObject SailFull => SailFullMobile;

    /// <summary>Starts to furl or set from wherever the sail is now.</summary>
    public void ChangeStatus(SailStatus _status)
    {
        StopAllRoutines();
        StartRoutine(changeStatus(_status));
    }

    public void ImmediatelyFurlSail() => JumpTo(FurledScale, BottomPosition, SailStatus.Furled, openness: 0);

    public void ImmediatelySetAllSails() => JumpTo(FullScale, TopPosition, SailStatus.Set, openness: 1);

    /// <summary>Only a sail that is fully set feels the wind.</summary>
    public void SetAcceleration(Vector3 externalAcceleration)
    {
        if (cloth == null)
            return;
        bool set = Status == SailStatus.Set;
        (cloth.Wind, cloth.Gusts) = (
            set ? externalAcceleration : Vector3.Zero,
            set ? randomAcceleration : Vector3.Zero
        );
    }

    /// <summary>Starts the cloth afresh after the canvas changed size.</summary>
    public void ResetCloth()
    {
        if (cloth == null)
            return;
        SailFullMobile.Active = false;
        cloth.Enabled = false;
        SailFullMobile.Active = true;
        cloth.Enabled = true;
    }

    /// <summary>Takes the built scales and lets the cloth go, as set-up does.</summary>
    public void GetSail()
    {
        (FullScale, FurledScale) = (FullMobileScale, FurledMobileScale);
        cloth = null;
    }

    protected override void SetUp()
    {
        if (cloth != null)
            randomAcceleration = cloth.Gusts;
        if (TopPosition == Vector3.Zero)
            TopPosition = Owner.LocalPosition;
        if (BottomPosition == Vector3.Zero)
            BottomPosition = Owner.LocalPosition;
        GetSail();
    }

    protected override void Step()
    {
        previousVector = SailFullMobile.LocalScale;
        if (currentStatus > 0)
        {
            float open = Maths.Clamp(currentStatus, 0, 1);
            SailFullMobile.Active = true;
            SailFullMobile.LocalScale = Vector3.Lerp(FurledScale, FullScale, open);
            Owner.LocalPosition = Vector3.Lerp(BottomPosition, TopPosition, open);
        }
        if (SailFullMobile.LocalScale != previousVector)
            ResetCloth();
    }

    /// <summary>
    /// Furls or sets the sail from its present openness, so that a change reversed half way takes only the time
    /// already spent.
    /// </summary>
    IEnumerator<Wait> changeStatus(SailStatus _status)
    {
        if (_status == Status)
            yield break;

        changing = true;
        transitionTime = TransitionTime * currentStatus;
        if (_status == SailStatus.Set)
        {
            Status = SailStatus.Setting;
            while (transitionTime < TransitionTime)
            {
                currentStatus = transitionTime / TransitionTime;
                transitionTime += Clock.Delta;
                yield return Wait.Frame;
            }
            currentStatus = 1;
        }
        else if (_status == SailStatus.Furled)
        {
            Status = SailStatus.Furling;
            while (transitionTime > 0)
            {
                currentStatus = transitionTime / TransitionTime;
                transitionTime -= Clock.Delta;
                yield return Wait.Frame;
            }
            currentStatus = 0;
        }
        (changing, Status) = (false, _status);
    }

    /// <summary>
    /// Puts the sail straight into place. The flag of a change that this cuts short is cleared too, or the ropes
    /// would be redrawn every frame from then on.
    /// </summary>
    void JumpTo(Vector3 scale, Vector3 position, SailStatus status, float openness)
    {
        StopAllRoutines();
        SailFullMobile.LocalScale = scale;
        Owner.LocalPosition = position;
        (Status, currentStatus, changing) = (status, openness, false);
        ResetCloth();
    }
}
