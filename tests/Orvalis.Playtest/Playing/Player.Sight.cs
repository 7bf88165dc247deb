using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Playing;

// A target is a visible text or, failing that, the name of an active object.
public sealed partial class Player
{
    /// <summary>How long a target is given to appear and come to rest.</summary>
    const double TargetSeconds = 10;
    const float RestingPixels = 1;

    /// <summary>Whether some visible label contains the text.</summary>
    public bool Sees(string text) => Sight.Labels().Any(label => Sight.ReadsPart(label, text));

    public Task UntilSees(string text, double seconds = 30) => Until(() => Sees(text), $"the text \"{text}\"", seconds);

    public bool CanClick(string target) => Clickable(Sight.Called(target)).Count > 0;

    /// <summary>Fails unless exactly one such target is on screen, uncovered and live; of several, say which in tree order.</summary>
    public async Task Click(string target, int? which = null) => await Click(await Locate(target, which));

    public async Task Click(SceneObject target) => await Click(await Locate(target));

    public async Task Drag(string from, string to) => await Drag(await Locate(from), await Locate(to));

    public async Task Scroll(string target, int notches) => await Scroll(await Locate(target), notches);

    /// <summary>The pixel at which to point at a target, for the actions that take points.</summary>
    public Task<Vector2> Locate(string target, int? which = null) => Locate(target, () => Sight.Called(target), which);

    public Task<Vector2> Locate(SceneObject target) => Locate(target.Name, () => [target], which: null);

    /// <summary>Fails if any visible label is clipped or lacks a glyph.</summary>
    public void CheckLabels()
    {
        if (LabelFlaws() is { Length: > 0 } list)
            throw new PlaytestFailure($"At {Screen.Width}x{Screen.Height}:{list}");
    }

    static string LabelFlaws() =>
        string.Concat(
            Sight
                .Labels()
                .Where(label => Sight.Flaw(label) is not null)
                .Select(label => $"\n  \"{Sight.TextOf(label)}\" {Sight.Flaw(label)} ({label.Owner.Path})")
        );

    static List<SceneObject> Clickable(List<SceneObject> items) =>
        items.FindAll(item => Sight.Aim(item) is not null && Sight.IsLive(item));

    async Task<Vector2> Locate(string name, Func<List<SceneObject>> find, int? which)
    {
        Note($"point at \"{name}\"");
        Vector2? point = null;
        await Within(TargetSeconds, HasComeToRest);
        var matches = Clickable(find());
        if (which is null && matches.Count > 1)
            throw new PlaytestFailure(
                $"\"{name}\" could be any of: {string.Join(", ", matches.Select(item => item.Path))}"
            );
        var obstacles = find().Select(Sight.Obstacle).DefaultIfEmpty("nothing on screen is called that");
        return point ?? throw new PlaytestFailure($"Cannot reach \"{name}\": {string.Join("; ", obstacles)}.");

        bool HasComeToRest()
        {
            var before = point;
            point = Clickable(find()).Skip(which ?? 0).Select(Sight.Aim).FirstOrDefault();
            return (point - before)?.Length() < RestingPixels;
        }
    }
}
