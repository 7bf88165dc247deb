namespace Orvalis.Game.Ships;

public enum SailStatus
{
    Furled,
    Set,
    Furling,
    Setting,
}

/// <summary>One sail, which is furled or set over some seconds: its object moves and its canvas is scaled.</summary>
public sealed class Rank13Sail : Component
{
    /// <summary>The canvas.</summary>
    public required SceneObject SailFullMobile;
    public SailCloth? cloth;

    /// <summary>Where the sail is when set and when furled. Zero stands for where it was built.</summary>
    public Vector3 TopPosition,
        BottomPosition;

    /// <summary>The scale of the canvas when set and when furled.</summary>
    public Vector3 FullMobileScale = new(1, 1, 0.85f),
        FurledMobileScale = new(1, 1, 0.15f);

    /// <summary>Seconds from furled to set, or back.</summary>
    public float TransitionTime = 10;

    /// <summary>How far the sail is open, from 0 to 1.</summary>
    float currentStatus = 1;

    public SailStatus Status { get; private set; } = SailStatus.Set;

    /// <summary>It is being furled or set.</summary>
    public bool changing { get; private set; }

    /// <summary>Starts to furl or set from wherever the sail is now.</summary>
    public void ChangeStatus(SailStatus _status)
    {
        StopAllRoutines();
        StartRoutine(Change(_status));
    }

    public void ImmediatelyFurlSail() => JumpTo(SailStatus.Furled, openness: 0);

    public void ImmediatelySetAllSails() => JumpTo(SailStatus.Set, openness: 1);

    /// <summary>Only a sail that is fully set feels the wind.</summary>
    public void SetAcceleration(Vector3 externalAcceleration)
    {
        if (cloth != null)
            cloth.Wind = Status == SailStatus.Set ? externalAcceleration : Vector3.Zero;
    }

    protected override void SetUp()
    {
        if (TopPosition == Vector3.Zero)
            TopPosition = Owner.LocalPosition;
        if (BottomPosition == Vector3.Zero)
            BottomPosition = Owner.LocalPosition;
    }

    protected override void Step()
    {
        if (currentStatus > 0)
            TakePose();
    }

    IEnumerator<Wait> Change(SailStatus wanted)
    {
        if (wanted == Status)
            yield break;

        if (wanted is SailStatus.Set or SailStatus.Furled)
        {
            float goal = wanted == SailStatus.Set ? 1 : 0;
            (changing, Status) = (true, wanted == SailStatus.Set ? SailStatus.Setting : SailStatus.Furling);
            while (currentStatus != goal)
            {
                yield return Wait.Frame;
                currentStatus = Maths.MoveTowards(currentStatus, goal, Clock.Delta / TransitionTime);
            }
        }
        (changing, Status) = (false, wanted);
    }

    void JumpTo(SailStatus status, float openness)
    {
        StopAllRoutines();
        (Status, currentStatus, changing) = (status, openness, false);
        TakePose();
    }

    void TakePose()
    {
        SailFullMobile.Active = true;
        SailFullMobile.LocalScale = Vector3.Lerp(FurledMobileScale, FullMobileScale, currentStatus);
        Owner.LocalPosition = Vector3.Lerp(BottomPosition, TopPosition, currentStatus);
    }
}
