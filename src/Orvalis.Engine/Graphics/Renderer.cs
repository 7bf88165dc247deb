using System.Runtime.InteropServices;

namespace Orvalis.Engine.Graphics;

/// <summary>See-through things are drawn a layer at a time, in this order.</summary>
public enum SortLayer
{
    Default,
    Horizon,
}

/// <summary>Something in the world that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> active = [];
    static int enabledSoFar;

    Material? material;

    [NotCopied]
    bool ownsMaterial;

    [NotCopied]
    int slot;

    /// <summary>Every enabled renderer on an active object, in no particular order.</summary>
    public static ReadOnlySpan<Renderer> All => CollectionsMarshal.AsSpan(active);

    /// <summary>The material as it was given, which others may share.</summary>
    public Material Material
    {
        get => material ?? DefaultMaterial;
        set => (material, ownsMaterial) = (value, false);
    }

    /// <summary>A copy of the material that this renderer alone uses, made on first use. Change values through this.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial)
                (material, ownsMaterial) = (Material.Copy(), true);
            return Material;
        }
    }

    public SortLayer SortLayer { get; set; }

    /// <summary>Within a layer, higher orders are drawn over lower ones, and equal ones from far to near.</summary>
    public int SortOrder { get; set; }

    /// <summary>Rises in the order in which renderers were enabled; it settles ties when sorting.</summary>
    [field: NotCopied]
    public int Serial { get; private set; }

    /// <summary>The box round what is drawn, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether there is nothing to draw just now.</summary>
    public abstract bool IsEmpty { get; }

    /// <summary>Whether any camera sees it. This is geometry alone, so it holds without a window.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsRunning || IsEmpty)
                return false;
            var bounds = Bounds;
            foreach (var camera in Camera.All)
                if (camera.Films(Owner) && camera.Frustum.Touches(bounds))
                    return true;
            return false;
        }
    }

    protected abstract Material DefaultMaterial { get; }

    protected override void OnEnable()
    {
        (slot, Serial) = (active.Count, enabledSoFar++);
        active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = active[^1];
        (active[slot], last.slot) = (last, slot);
        active.RemoveAt(active.Count - 1);
    }
}
