namespace Orvalis.Game.Tutorials;

/// <summary>
/// The flat colliders that a lesson switches off so that the pointer falls through them, remembered so that the lesson
/// can switch every one of them on again however it ends.
/// </summary>
public sealed class PointerCatchers
{
    readonly List<FlatCollider> off = [];

    public IReadOnlyList<FlatCollider> Off => off;

    /// <summary>Switches off the collider on the object, if it has one that is on.</summary>
    public void SwitchOff(SceneObject? target)
    {
        if (target?.Find<FlatCollider>() is not { Enabled: true } collider)
            return;
        collider.Enabled = false;
        off.Add(collider);
    }

    /// <summary>Switches on again every collider that was switched off; one that has gone with its object is skipped.</summary>
    public void Restore()
    {
        foreach (var collider in off.Where(collider => collider != null && collider.Owner != null))
            collider.Enabled = true;
        off.Clear();
    }
}
