namespace Orvalis.Game.Ships;

/// <summary>Makes a standing figure shift its weight and look about.</summary>
public class PirateOnShip : Component
{
    const float RethinkAt = 0.95f;
    const float LongestHeadStart = 0.7f;
    const int Often = 17;
    const int Seldom = 10;

    /// <summary>The body and the head. Both turn about their own z, which must stand upright.</summary>
    public SceneObject? Case,
        Head;

    Vector3 wantedBody,
        wantedHead,
        body,
        head;

    /// <summary>Runs up to the next change of mind.</summary>
    float ChangerBehav;

    protected override void Step()
    {
        ChangerBehav += Clock.Delta;
        if (ChangerBehav > RethinkAt)
            Rethink();

        Follow(ref body, wantedBody, tiltSlowness: 10, turnSlowness: 9);
        Follow(ref head, wantedHead, tiltSlowness: 6, turnSlowness: 5);
        if (Case != null)
            Case.LocalEuler = body;
        if (Head != null)
            Head.LocalEuler = head;
    }

    static void Follow(ref Vector3 angles, Vector3 wanted, int tiltSlowness, int turnSlowness)
    {
        Q_math.Flow(ref angles.X, wanted.X, tiltSlowness - 1, tiltSlowness);
        Q_math.Flow(ref angles.Y, wanted.Y, tiltSlowness - 1, tiltSlowness);
        Q_math.Flow(ref angles.Z, wanted.Z, turnSlowness - 1, turnSlowness);
    }

    static void Redraw(ref float angle, int percent, int from, int to)
    {
        if (Rng.Cosmetic.Range(0, 100) < percent)
            angle = Rng.Cosmetic.Range(from, to);
    }

    void Rethink()
    {
        ChangerBehav = Rng.Cosmetic.Range(0, LongestHeadStart);
        Redraw(ref wantedBody.Z, Often, -9, 18);
        Redraw(ref wantedBody.X, Seldom, -10, 4);
        Redraw(ref wantedBody.Y, Often, -4, 4);
        Redraw(ref wantedHead.X, Seldom, 25, -19);
        Redraw(ref wantedHead.Y, Often, -10, 10);
        Redraw(ref wantedHead.Z, Often, -50, 50);
    }
}
