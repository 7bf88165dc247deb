namespace Orvalis.Game.Ships;

/// <summary>The arrows that drift down the wind towards the player's ship.</summary>
public sealed class WindDirection : Component
{
    const float Stagger = 0.1f;

    /// <summary>The arrow that is copied.</summary>
    public required SpriteRenderer windRenderer;
    public required SceneObject windsParent;

    /// <summary>An arrow's opacity over its drift.</summary>
    public required Curve alphaCurve;
    public int spawnCount = 4;

    /// <summary>Seconds between one arrow and the next, and of one arrow's drift.</summary>
    public float spawnDelay = 0.5f,
        moveTime = 2;

    /// <summary>How far from the ship's middle the arrows start.</summary>
    public float Offset
    {
        get => windsParent.LocalPosition.Z;
        set => windsParent.LocalPosition = windsParent.LocalPosition with { Z = value };
    }

    /// <summary>How far an arrow drifts.</summary>
    public float MoveDistance => moveDistance;

    float moveDistance = 1;

    /// <summary>The arrows go on drifting while this is set.</summary>
    bool animCoroutine;

    protected override void OnEnable()
    {
        windRenderer.Owner.Active = false;
        animCoroutine = true;
        StartRoutine(AnimCoroutine());
    }

    protected override void OnDisable()
    {
        animCoroutine = false;
        // Stopped at once as well: switched on again within a cycle, a loop left waiting would wake beside the new one.
        StopAllRoutines();
        foreach (var arrow in windsParent.Children)
        {
            Tween.Cancel(arrow);
            arrow.Destroy();
        }
    }

    IEnumerator<Wait> AnimCoroutine()
    {
        // The holder may still have arrows from last time, which are only destroyed at the end of the frame.
        SpriteRenderer[] arrows = [.. Enumerable.Range(0, spawnCount).Select(MakeArrow)];
        while (animCoroutine)
        {
            for (int i = 0; i < arrows.Length; i++)
                Launch(arrows[i], delay: spawnDelay * i);
            yield return Wait.Seconds(moveTime + spawnDelay * spawnCount);
        }
    }

    SpriteRenderer MakeArrow(int number)
    {
        var arrow = windRenderer.Owner.Copy(windsParent).Get<SpriteRenderer>();
        arrow.Owner.LocalPosition = arrow.Owner.LocalPosition with { X = number % 2 == 0 ? Stagger : -Stagger };
        arrow.Alpha = 0;
        arrow.Owner.Active = true;
        return arrow;
    }

    void Launch(SpriteRenderer arrow, float delay)
    {
        arrow.Owner.LocalPosition = arrow.Owner.LocalPosition with { Z = 0 };
        Tween.MoveLocal(arrow.Owner, Axis3.Z, MoveDistance, moveTime).After(delay);
        Tween.Alpha(arrow, 1, moveTime).Eased(alphaCurve).After(delay);
    }
}
