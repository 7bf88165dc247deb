namespace Orvalis.Game.World;

/// <summary>A rope's end on a hull, and the names of the ends that ropes run to from it.</summary>
public readonly record struct lineObject(SceneObject lineItem, string name)
{
    public List<string> targets { get; } = [];
}

/// <summary>A rope that sags between two moving points. Its owner updates it every frame.</summary>
public sealed class lineRenderer
{
    readonly LineRenderer line;
    readonly SceneObject root,
        startTransform,
        endTransform;
    readonly float slack;

    /// <param name="_slack">How far the middle hangs, as a share of the length.</param>
    /// <param name="_lineDetail">Points for each unit of a slack rope's length.</param>
    public lineRenderer(
        LineRenderer _line,
        SceneObject _root,
        SceneObject _start,
        SceneObject _end,
        float _slack,
        float _lineDetail
    )
    {
        (line, root, startTransform, endTransform, slack) = (_line, _root, _start, _end, _slack);
        float scale = root.Parent != null ? root.Parent.LocalScale.Length() : 1;
        line.StartWidth *= scale;
        line.EndWidth *= scale;
        line.Owner.LocalPosition = Vector3.Zero;
        float length = Vector3.Distance(_start.Position, _end.Position);
        line.PointCount = 2 + (slack == 0 ? 0 : Maths.RoundToInt(length * _lineDetail));
        Update();
    }

    public void Update()
    {
        var (from, to) = (startTransform.Position, endTransform.Position);
        var sag = Vector3.UnitY * Vector3.Distance(from, to) * slack;
        for (int i = 0; i < line.PointCount; i++)
        {
            float along = i / (line.PointCount - 1f);
            line.Points[i] = root.PointToLocal(Vector3.Lerp(from, to, along) - sag * MathF.Sin(along * MathF.PI));
        }
    }
}
