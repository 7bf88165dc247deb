namespace Orvalis.Game.WorldMap;

/// <summary>
/// A caption on the chart whose letters stand on an arc round its centre, in the player's language. Where the screen's
/// edge or the interface would cut the caption, it slides a little east or west along the chart to where it reads
/// whole, and goes home again once home is clear; where no such place is near, it is not written at all rather than
/// in pieces.
/// </summary>
public sealed class MapText : Component
{
    /// <summary>The caption's text key.</summary>
    public string LocaCode = "";

    /// <summary>One object per letter: child 0 holds the letter, child 1 the same letter a little to the side.</summary>
    public SceneObject[] Letters = [];

    /// <summary>How far the letters stand from the centre, and the degrees between neighbours and of the whole.</summary>
    public float CentreOffset,
        LettersAngleMul,
        wholeWordRot;

    public float CharSize = 0.016f;

    /// <summary>
    /// How far the caption may slide beyond its own length, in map units, and in what steps. A caption cut by the
    /// screen's edge with a plate of the interface just inside it must get past both, so its reach grows with its length.
    /// </summary>
    const float Slide = 0.5f,
        SlideStep = 0.05f;

    /// <summary>How many frames a place stands before it is looked at again, unless the chart has moved.</summary>
    const int Recheck = 15,
        MovingRecheck = 3;

    float slid;
    Vector2 lastSeen = new(float.NaN);
    int checkedAt;

    /// <summary>How far the second copy of each letter lies to the side, which makes the letters bold.</summary>
    public float BoldOffset;

    protected override void Start()
    {
        Owner.LocalEuler = new(0, 0, wholeWordRot);
        foreach (var (index, letter) in Letters.Index())
        {
            letter.LocalPosition = Vector3.Zero;
            letter.LocalEuler = new(0, 0, LettersAngleMul * index);
            foreach (var text in Faces(letter))
                text.FontSize = CharSize;
            if (letter.Children.Count > 1)
                letter.Children[1].LocalPosition = new(BoldOffset, CentreOffset, 0);
            if (letter.Children.Count > 0)
                letter.Children[0].LocalPosition = new(0, CentreOffset, 0);
        }
    }

    protected override void OnEnable()
    {
        string text = Q_Localization.GetTextLang(LocaCode, "");
        Owner.LocalEuler = new(0, 0, wholeWordRot);
        foreach (var (index, letter) in Letters.Index())
        {
            bool shown = index < text.Length;
            letter.Active = shown;
            if (shown)
                foreach (var face in Faces(letter))
                    face.Text = text[index].ToString();
        }
    }

    protected override void LateStep()
    {
        if (!NewGlobalMap.MapShowed)
            return;
        var home = SeenAt(0);
        bool moved = !(Vector2.Distance(home.Min, lastSeen) < 1);
        // While the chart is dragged the caption is looked at every few frames, not in each.
        int since = Clock.FrameCount - checkedAt;
        if (since < (moved ? MovingRecheck : Recheck))
        {
            SeenAt(slid);
            return;
        }
        (lastSeen, checkedAt) = (home.Min, Clock.FrameCount);
        var place = ClearPlace(home);
        slid = place ?? 0;
        SeenAt(slid);
        foreach (var face in Letters.Where(letter => letter.Active).SelectMany(Faces))
            face.Enabled = place is not null;
    }

    /// <summary>
    /// Home when it reads whole there; else where it stands, if it reads whole; else the nearest such place; none when
    /// it cannot be read whole within reach.
    /// </summary>
    float? ClearPlace(Rect home)
    {
        if (home.IsEmpty || !ChartSight.IsHidden(home))
            return 0;
        if (slid != 0 && !ChartSight.IsHidden(SeenAt(slid)))
            return slid;
        float reach = Slide + Length();
        for (float distance = SlideStep; distance <= reach + SlideStep / 2; distance += SlideStep)
            foreach (float offset in (float[])[distance, -distance])
                if (!ChartSight.IsHidden(SeenAt(offset)))
                    return offset;
        return null;
    }

    /// <summary>Slides the caption along the chart by so much and tells where its letters fall on the screen.</summary>
    Rect SeenAt(float offset)
    {
        Owner.LocalPosition = new(offset, 0, 0);
        return Span() is { } span ? ChartSight.OnScreen(span) : default;
    }

    /// <summary>How long the caption runs along the chart, in map units.</summary>
    float Length() => Span() is { } span ? span.Max.X - span.Min.X : 0;

    /// <summary>The box that holds the letters shown; none while no letter is.</summary>
    Bounds? Span()
    {
        var faces = Letters.Where(letter => letter.Active).SelectMany(Faces).Select(face => face.Bounds).ToList();
        return faces.Count == 0 ? null : ChartSight.Union(faces);
    }

    static IEnumerable<WorldText> Faces(SceneObject letter) =>
        letter.Children.Take(2).Select(child => child.Find<WorldText>()).OfType<WorldText>();
}
