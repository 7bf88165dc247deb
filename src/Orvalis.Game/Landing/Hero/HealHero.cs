using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

/// <summary>A place where the captain gets his breath back with the sword put up; ashore it also offers the way back to the ship.</summary>
public sealed class HealHero : Component
{
    /// <summary>Squared: within 0.1.</summary>
    const float Reach = 0.01f;
    const float PointsPerSecond = 3;

    /// <summary>This spot has offered the way back to the ship.</summary>
    public bool activeBtnExit;

    protected override void Step()
    {
        var landing = Explore.Singletone;
        if (landing.Personague == null)
            return;

        float distance = Vector3.DistanceSquared(landing.Personague.Position, Owner.Position);
        var exit = landing.ExitToShipFromFreeLanding;
        if (!landing.Weapon && distance < Reach)
        {
            if (landing.FREE_EXPLORE && !activeBtnExit)
            {
                activeBtnExit = true;
                if (!Q_blackScreen.singletone.Owner.Active)
                {
                    exit.Active = true;
                    FreeCursor();
                }
            }
            if (exit.Active && Q_input.HideCursor)
                FreeCursor();
            if (landing.UI_HP is { } health)
                health.Value = MathF.Min(health.Max, health.Value + PointsPerSecond * Clock.Delta);
        }
        else if (landing.FREE_EXPLORE && activeBtnExit)
        {
            activeBtnExit = false;
            exit.Active = false;
            Q_input.Hide_Cursor();
            Cursor.Lock = CursorLock.Locked;
        }
    }

    static void FreeCursor()
    {
        Q_input.Show_Cursor();
        Cursor.Lock = CursorLock.Free;
    }
}
