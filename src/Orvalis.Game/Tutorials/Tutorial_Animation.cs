namespace Orvalis.Game.Tutorials;

/// <summary>Slides its object to and fro along its x, to draw the eye: two and a half seconds each way.</summary>
public sealed class Tutorial_Animation : Component
{
    const float Period = 5;
    const float Reach = 54.85f;

    public float Position,
        Timer;

    protected override void Step()
    {
        Timer += Clock.Delta;
        if (Timer > Period)
            Timer = 0;
        float goal = Timer < Period / 2 ? Reach : -Reach;
        Q_math.Flow(ref Position, goal, 3, 4);
        Owner.LocalPosition = new Vector3(Position, 0, 0);
    }
}
