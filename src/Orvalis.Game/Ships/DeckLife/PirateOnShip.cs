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

    /// <summary>The angles, in degrees, that the body and the head are turning towards.</summary>
    public float caseRotationZ,
        caseRotationX,
        caseRotationY,
        headRotationX,
        headRotationY,
        headRotationZ;

    /// <summary>The angles the body and the head stand at now.</summary>
    public float _caseRotationZ,
        _caseRotationX,
        _caseRotationY,
        _headRotationX,
        _headRotationY,
        _headRotationZ;

    /// <summary>Runs up to the next change of mind.</summary>
    float ChangerBehav;

    protected override void Step()
    {
        ChangerBehav += Clock.Delta;
        if (ChangerBehav > RethinkAt)
            Rethink();

        Q_math.Flow(ref _caseRotationZ, caseRotationZ, 8, 9);
        Q_math.Flow(ref _caseRotationX, caseRotationX, 9, 10);
        Q_math.Flow(ref _caseRotationY, caseRotationY, 9, 10);
        Q_math.Flow(ref _headRotationX, headRotationX, 5, 6);
        Q_math.Flow(ref _headRotationY, headRotationY, 5, 6);
        Q_math.Flow(ref _headRotationZ, headRotationZ, 4, 5);
        if (Case != null)
            Case.LocalEuler = new(_caseRotationX, _caseRotationY, _caseRotationZ);
        if (Head != null)
            Head.LocalEuler = new(_headRotationX, _headRotationY, _headRotationZ);
    }

    static void Redraw(ref float angle, int percent, int from, int to)
    {
        if (Rng.Cosmetic.Range(0, 100) < percent)
            angle = Rng.Cosmetic.Range(from, to);
    }

    void Rethink()
    {
        ChangerBehav = Rng.Cosmetic.Range(0, LongestHeadStart);
        Redraw(ref caseRotationZ, Often, -9, 18);
        Redraw(ref caseRotationX, Seldom, -10, 4);
        Redraw(ref caseRotationY, Often, -4, 4);
        Redraw(ref headRotationX, Seldom, 25, -19);
        Redraw(ref headRotationY, Often, -10, 10);
        Redraw(ref headRotationZ, Often, -50, 50);
    }
}
