namespace Orvalis.Game.Landing;

/// <summary>
/// A cage with a captive. The captain, sword put up, steps onto its spot and frees him, which some faction thanks
/// him for; the captive runs off and is gone half a minute later.
/// </summary>
public sealed class CageOpening : Component
{
    const float ThanksReputation = 15;
    const float RunsAt = 6;
    const float RunningFrom = 15;
    const float OnGroundFrom = 15.5f;
    const float GoneAt = 40;
    const float RunSpeed = 0.09f;

    /// <summary>The opening spot, shown while the cage can be opened.</summary>
    public SceneObject? OpenArea;

    /// <summary>The door, which swings open.</summary>
    public Q_AnimRotation? OpenAnim;

    public bool Take1;

    public Animator? HumInCage,
        HumInCageQWEST;

    /// <summary>Seconds since the captive was freed, with a jump when he starts to run; 0 while caged.</summary>
    public float ProcIt;

    Action? _callback;

    public void SetOnCageOpen(Action callback) => _callback = callback;

    public void SetActive(bool active)
    {
        Take1 = !active;
        if (OpenArea != null)
            OpenArea.Active = active;
        if (HumInCage != null)
            HumInCage.Owner.Active = active;
    }

    protected override void Step()
    {
        var explore = Explore.Singletone;
        if (!Explore.LockForChest && !Take1 && OpenArea != null && OpenArea.Active == explore.Weapon)
            OpenArea.Active = !explore.Weapon;
        if (
            !explore.Weapon
            && OpenArea != null
            && OpenArea.Active
            && explore.Personague != null
            && Vector3.DistanceSquared(explore.Personague.Position, OpenArea.Position) < ChestOpening.OpenReachSq
        )
            Free(explore);
        if (ProcIt >= 1)
            Run(explore);
    }

    void Free(Explore explore)
    {
        OpenArea!.Active = false;
        HumInCage?.SetTrigger("Escape");
        HumInCageQWEST?.SetTrigger("Escape");
        ProcIt = 1;
        if (OpenAnim != null)
            OpenAnim.Enabled = true;
        Take1 = true;
        _callback?.Invoke();
        int roll = Rng.Range(1, 9);
        SavesManager.Profile.fractions.ChangeFrac2Player(roll == 1 ? 4 : roll, (int)ThanksReputation);
        if (explore.Sounds.CageOpen is { } clip)
            Q_Sound_Music.PlayClipAt(clip, Owner.Position, 1, 0.05f, 0.2f);
    }

    void Run(Explore explore)
    {
        ProcIt += Clock.Delta;
        if (ProcIt is >= RunsAt and < RunningFrom)
        {
            HumInCage?.SetTrigger("Run");
            ProcIt = RunningFrom;
        }
        if (HumInCage != null && ProcIt >= RunningFrom)
        {
            var captive = HumInCage.Owner;
            captive.Position += captive.Forward * RunSpeed * Clock.Delta;
            if (ProcIt >= OnGroundFrom)
                explore.SetZcoord(captive, 0.001f, CheckPirs: false);
        }
        if (ProcIt > GoneAt)
        {
            Enabled = false;
            if (HumInCage != null)
                HumInCage.Owner.Active = false;
        }
    }
}
