namespace Orvalis.Game.World;

/// <summary>
/// A gate of two leaves that slide apart once it is told to open, on landing levels and at places in the open sea.
/// At sea, other players of the room are told, so that the same gate opens for them.
/// </summary>
public sealed class Gates : Component
{
    /// <summary>How far each leaf slides, and how fast.</summary>
    public const float FullyOpen = 0.439f;
    const float SlideSpeed = 0.05f;

    /// <summary>Set by whoever opens the gate.</summary>
    public bool Opened;

    public SoundSource? OpeningSound;

    float OpenProc;

    protected override void Step()
    {
        if (!Opened || OpenProc >= FullyOpen || M_Event_ResultWin.singletone.MySelf.ActiveInHierarchy)
            return;
        if (OpenProc == 0)
        {
            SetDust(true);
            OpeningSound?.Play();
            if (!Explore.ExploreMode && Q_Network.InRoom)
            {
                var (x, z) = Q_Network.GatePlace(Owner.Position);
                Q_Network.SetOpenDoor(x, z);
            }
        }
        Q_math.Fade(ref OpenProc, FullyOpen, SlideSpeed);
        if (Owner.ChildCount >= 2)
        {
            Owner.Child(0).LocalPosition = new Vector3(OpenProc, 0, 0);
            Owner.Child(1).LocalPosition = new Vector3(-OpenProc, 0, 0);
        }
        if (OpenProc >= FullyOpen)
            SetDust(false);
    }

    /// <summary>How far the leaves have slid.</summary>
    public float Opening => OpenProc;

    void SetDust(bool on)
    {
        for (int leaf = 0; leaf < 2 && leaf < Owner.ChildCount; leaf++)
            foreach (var dust in Owner.Child(leaf).Children)
                if (dust.Find<ParticleSystem>() is { } particles)
                    particles.IsEmitting = on;
    }
}
