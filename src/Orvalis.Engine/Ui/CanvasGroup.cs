namespace Orvalis.Engine.Ui;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Widget, IFadeable
{
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When off, the controls below look disabled and do not react, but still cover what lies behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through to what lies behind.</summary>
    public bool HitTestable { get; set; } = true;

    /// <summary>What all the groups on and above an object come to.</summary>
    internal static GroupEffect EffectOn(SceneObject? item) =>
        item == null ? new GroupEffect(1, true, true) : EffectOn(item.Parent).Through(item);
}

readonly record struct GroupEffect(float Alpha, bool Interactable, bool HitTestable)
{
    public GroupEffect Through(SceneObject item)
    {
        var effect = this;
        foreach (var component in item.ComponentSpan)
            if (component is CanvasGroup { Enabled: true } group)
                effect = new GroupEffect(
                    effect.Alpha * group.Alpha,
                    effect.Interactable && group.Interactable,
                    effect.HitTestable && group.HitTestable
                );
        return effect;
    }
}
