using System.Text.RegularExpressions;

namespace Orvalis.Playtest.Playing;

/// <summary>What a person in front of the window could see and reach at this moment.</summary>
public static partial class Sight
{
    const float FaintestAlpha = 0.05f;

    static readonly Vector2 Middle = new(0.5f);

    /// <summary>The middle first; then other places, for a thing whose middle is covered.</summary>
    static readonly Vector2[] Aims = [Middle, new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    public static IEnumerable<Label> Labels() =>
        Stage.All<Label>().Where(label => label.Enabled && TextOf(label).Length > 0 && Shows(label));

    /// <summary>Controls and other things of the interface that a click would reach and that would answer it.</summary>
    public static IEnumerable<SceneObject> Clickables() =>
        Stage
            .Objects()
            .Where(item => item.ActiveInHierarchy && TakesClicks(item) && IsLive(item) && Aim(item) is not null);

    /// <summary>A label as it reads: without markup, and on one line.</summary>
    public static string TextOf(Label label) =>
        (label.RichText ? Markup().Replace(label.Text, "") : label.Text).ReplaceLineEndings(" ").Trim();

    /// <summary>Whether the label reads this English text, in whichever language is shown.</summary>
    public static bool Reads(Label label, string text) => Translations.Match(TextOf(label), text, whole: true);

    /// <summary>Whether the label holds this English text, or what it is in the language shown, among other words.</summary>
    public static bool ReadsPart(Label label, string text) => Translations.Match(TextOf(label), text, whole: false);

    /// <summary>What the labels with this text belong to or, when there are none, the active objects of this name.</summary>
    public static List<SceneObject> Called(string name)
    {
        var byText = Labels().Where(label => Reads(label, name)).Select(label => Receiver(label.Owner));
        var byName = Stage.Objects().Where(item => item.ActiveInHierarchy && item.Name == name);
        List<SceneObject> found = [.. byText.Distinct()];
        return found.Exists(item => Aim(item) is not null) ? found : [.. found.Union(byName)];
    }

    /// <summary>A pixel at which the pointer is on this object, by the engine's own hit test; null if there is none.</summary>
    public static Vector2? Aim(SceneObject item)
    {
        if (item == null || !item.ActiveInHierarchy)
            return null;
        foreach (var point in PointsOn(item))
            if (IsOnScreen(point) && Reaches(item, point))
                return point;
        return null;
    }

    public static bool IsLive(SceneObject item) => item.FindInParents<Control>() is not { IsOperable: false };

    /// <summary>Why a click on the object would come to nothing.</summary>
    public static string Obstacle(SceneObject item)
    {
        if (!IsLive(item))
            return $"{item.Path} is disabled";
        if (PointsOn(item).Where(IsOnScreen).ToList() is not [var point, ..])
            return $"{item.Path} is off screen";
        return Pointer.HitTest(point) is { } cover
            ? $"{item.Path} is not hit: the pointer lands on {cover.Path}"
            : $"{item.Path} does not take the pointer";
    }

    /// <summary>What is wrong with the way a label is shown, if anything.</summary>
    public static string? Flaw(Label label) =>
        label.HasMissingGlyphs ? "lacks a glyph"
        : label.IsClipped ? "does not fit its rectangle"
        : label.SplitsWords ? "breaks a word in two"
        : null;

    static bool Reaches(SceneObject item, Vector2 point) =>
        Pointer.HitTest(point) is { } hit
            && (hit == item || hit.IsWithin(item) && !IsOtherReceiver(Receiver(hit), item))
        || ColliderPointer.HitTest(point) is { } solid && solid.IsWithin(item);

    /// <summary>A button on a clickable row takes the click for itself; a named wrapper round a button stands for it.</summary>
    static bool IsOtherReceiver(SceneObject receiver, SceneObject item) =>
        receiver != item && TakesClicks(receiver) && TakesClicks(item);

    static IEnumerable<Vector2> PointsOn(SceneObject item)
    {
        if (Canvas.Of(item) != null)
            return Aims.Select(aim => Pointer.ScreenPointOf(item, aim)).OfType<Vector2>();
        var centre = item.FindInTree<Collider>() is { } collider ? collider.Bounds.Centre : item.Position;
        return Camera
            .All.ToArray()
            .Select(camera => camera.WorldToScreen(centre))
            .Where(point => point.Z > 0)
            .Select(point => point.AsVector2());
    }

    static bool Shows(Label label) =>
        Pointer.ScreenPointOf(label.Owner, Middle) is { } point
        && IsOnScreen(point)
        && AndAbove(label.Owner).Aggregate(label.Alpha, (alpha, item) => alpha * GroupAlpha(item)) > FaintestAlpha
        && AndAbove(label.Owner).All(item => item.Find<Mask>() is not { Enabled: true } || Covers(item, point));

    static float GroupAlpha(SceneObject item) => item.Find<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;

    static bool Covers(SceneObject item, Vector2 point) =>
        Pointer.ScreenPointOf(item, Vector2.Zero) is { } min
        && Pointer.ScreenPointOf(item, Vector2.One) is { } max
        && Rect.FromCorners(min, max).Contains(point);

    static bool IsOnScreen(Vector2 point) => new Rect(Vector2.Zero, Screen.Size).Contains(point);

    /// <summary>The nearest thing, from this one upwards, that a click would go to; failing that, itself.</summary>
    static SceneObject Receiver(SceneObject item) => AndAbove(item).FirstOrDefault(TakesClicks) ?? item;

    static bool TakesClicks(SceneObject item) =>
        item.Components.Any(component => component is IPointerDown or IPointerClick or IColliderPointer);

    static IEnumerable<SceneObject> AndAbove(SceneObject item)
    {
        for (var next = item; next != null; next = next.Parent)
            yield return next;
    }

    [GeneratedRegex("</?(b|i|color|size)(=[^>]*)?>")]
    private static partial Regex Markup();
}
