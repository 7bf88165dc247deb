namespace Orvalis.Engine.Ui;

/// <summary>Hides, from the eye and from the pointer, whatever of its children lies outside its rectangle.</summary>
public sealed class Mask : Widget
{
    const int RoundSides = 48;

    /// <summary>Cuts to the ellipse inside the rectangle.</summary>
    public bool IsRound { get; set; }

    internal bool Shows(Ray ray)
    {
        if (!LocalPlane.TryHit(Owner, ray, out var local))
            return false;
        return IsRound
            ? Vector2.Distance(Rect.FractionAt(local), new Vector2(0.5f)) <= 0.5f
            : Rect.Area.Contains(local);
    }

    internal void PushEdges(ClipStack clips)
    {
        var toWorld = Owner.LocalToWorld;
        for (var side = 0; side < (IsRound ? RoundSides : 4); side++)
            clips.Push(Corner(side), Corner(side + 1), toWorld);
    }

    // Clockwise, so that the inside lies to the right of every edge.
    Vector2 Corner(int index)
    {
        var area = Rect.Area;
        if (!IsRound)
            return area.Min + area.Size * new Vector2(index % 4 / 2, (index + 1) % 4 / 2);
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / RoundSides);
        return area.Centre + area.Size / 2 * new Vector2(sin, cos);
    }
}
