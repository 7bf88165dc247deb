namespace Orvalis.Content.Iconography;

/// <summary>
/// The portraits of the fifteen officers, put together from the same shoulders, face and eyes as the crew's and dressed
/// each after his or her own story; the coat is the colour of the deck served. They are painted like any icon.
/// </summary>
static class OfficerPortraits
{
    const string Guns = "#b03a30",
        Sails = "#3c78b4",
        Boarding = "#4c8c48";
    const string Gold = "#f0c868",
        Brass = "#d8ac56",
        Linen = "#f6ead0",
        Ink = "#2a2228",
        Silver = "#dce6ee";

    /// <summary>The shapes of each portrait, keyed by the icon's path.</summary>
    static readonly Dictionary<string, Func<string>> Drawings = new()
    {
        ["items/officer-wrack"] = Wrack,
        ["items/officer-finch"] = Finch,
        ["items/officer-brandt"] = Brandt,
        ["items/officer-cinder"] = Cinder,
        ["items/officer-marrow"] = Marrow,
        ["items/officer-tarrow"] = Tarrow,
        ["items/officer-vega"] = Vega,
        ["items/officer-oke"] = Oke,
        ["items/officer-hale"] = Hale,
        ["items/officer-wen"] = Wen,
        ["items/officer-groat"] = Groat,
        ["items/officer-pell"] = Pell,
        ["items/officer-anders"] = Anders,
        ["items/officer-corrigan"] = Corrigan,
        ["items/officer-ferryman"] = Ferryman,
    };

    public static IEnumerable<string> Names => Drawings.Keys;

    /// <summary>The portrait as an SVG document, or none when the path names no officer.</summary>
    public static string? Svg(string path) =>
        Drawings.TryGetValue(path, out var draw)
            ? $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-24 -24 48 48\">{draw()}</svg>"
            : null;

    // The old gunner: a wool cap, grey whiskers, and a brass trumpet held to his good ear.
    static string Wrack() =>
        Shape("#d8ac56", "M-10 2L-20-4L-20 6Z")
        + Shoulders(Guns)
        + Shape("#e0c880", "M-6 9Q0 14 6 9L4 15H-4Z")
        + Face("#d09c70")
        + Eyes()
        + Shape("#a8a8a8", "M-10-1Q-11 8-6 10Q-8 4-7-1ZM10-1Q11 8 6 10Q8 4 7-1Z")
        + Shape("#a8a8a8", "M-6 5Q-3 3 0 4.5Q3 3 6 5Q3 7.5 0 6Q-3 7.5-6 5Z")
        + Shape("#6a7078", "M-11-3C-12-19 12-19 11-3Z")
        + Rect("#505860", -12, -6, 24, 4);

    // The drill-master: a powdered wig under a small black hat, epaulettes and his watch on its chain.
    static string Finch() =>
        Curls("#f4f0e8")
        + Shoulders(Guns)
        + Epaulettes()
        + Cravat()
        + Line(Gold, "M4 15q4 3 8 0", 1.2f)
        + Circle(Gold, 13, 15, 2)
        + Face("#ecb890")
        + Eyes()
        + Line(null, "M-2 6.5h4", 1.1f)
        + Shape("#f4f0e8", "M-10-2Q-11-12 0-12Q11-12 10-2Q6-7 0-7Q-6-7-10-2Z")
        + Shape("#2a2a34", "M-17-7Q-9-21 0-18Q9-21 17-7Q0-12-17-7Z")
        + Line(Gold, "M-14-8Q0-13 14-8", 1.2f)
        + Circle("#d04830", 0, -14, 2.4f);

    // The founder's daughter: a fair braid, a leather apron and a smith's band across her brow.
    static string Brandt() =>
        Shape("#e0b050", "M-10-3Q-15 8-12 19Q-9 20-8 17Q-10 8-7-1Z")
        + Shoulders(Guns)
        + Shape("#7a5030", "M-9 12H9L11 22H-11Z")
        + Face("#f0c4a0")
        + Eyes()
        + Line("#d04830", "M-2.5 6q2.5 2 5 0", 1.4f)
        + Shape("#e0b050", "M-10.5 0C-12-14 12-14 10.5 0Q8-8 0-8Q-8-8-10.5 0Z")
        + Shape("#5a3a20", "M-11-4Q0-10 11-4L10.5-1Q0-6.5-10.5-1Z")
        + Dot(Gold, 10.5f, 5, 1.4f);

    // The monk who left the Black Flame: a tonsure, soot on his cheeks and the flame still sewn on his robe.
    static string Cinder() =>
        Shoulders("#3a3036")
        + Shape(Guns, "M-16 13L16 17V21L-16 17Z")
        + Shape("#f08020", "M0 10Q5 15 2.5 20Q0 18-1.5 20Q-5 15 0 10Z")
        + Face("#d8a880")
        + Dot("#6a5a58", -6, 4, 2)
        + Dot("#6a5a58", 6.5f, 4.5f, 1.6f)
        + Dot("#f08020", -3.6f, 1, 1.2f)
        + Dot("#f08020", 3.6f, 1, 1.2f)
        + Line(Ink, "M-6-2.5h4M2-2.5h4", 1.6f)
        + Line(null, "M-2.5 6.5h5", 1.1f)
        + Shape("#3a2a20", "M-10.5-1Q-11-8-7-9.5Q0-6 7-9.5Q11-8 10.5-1Q8-5 0-4.5Q-8-5-10.5-1Z");

    // The one who has been sunk five times: bald, bearded white, a patch over one eye and a scar.
    static string Marrow() =>
        Shoulders("#8c3a30")
        + Epaulettes()
        + Face("#c89068")
        + Dot(Ink, -3.6f, 1, 1.2f)
        + Line("#8a4a3a", "M-8-5L-3 2", 1.4f)
        + Shape("#e8e4dc", "M-10 2Q-5 7 0 4Q5 7 10 2Q11 15 0 20Q-11 15-10 2Z")
        + Line(Ink, "M-10-4L10 0", 1.3f)
        + Shape(Ink, "M1-1.5Q3.6-3 6.2-1.5Q6.4 2.5 3.6 3.5Q0.8 2.5 1-1.5Z")
        + Line(Gold, "M-11.5 4a1.8 1.8 0 1 0 0.1 0", 1.2f);

    // The bosun: a red watch cap, a ginger beard and his silver whistle on its lanyard.
    static string Tarrow() =>
        Shoulders(Sails)
        + Line(Silver, "M-7 11Q-3 18 5 15", 1.2f)
        + Rect(Silver, 4, 13.5f, 6, 3)
        + Face("#e0a878")
        + Eyes()
        + Shape("#c0602a", "M-10 1Q-5 6 0 4Q5 6 10 1Q11 14 0 18Q-11 14-10 1Z")
        + Shape("#a04a20", "M-6 5Q-3 3 0 4.5Q3 3 6 5Q3 7 0 6Q-3 7-6 5Z")
        + Shape("#b04830", "M-11-3C-12-19 12-19 11-3Z")
        + Rect("#8a3420", -12, -6, 24, 4.5f);

    // The smuggler pilot: long black hair, a red kerchief knotted aside and a gold hoop.
    static string Vega() =>
        Shape(Ink, "M-10-6Q-18 8-14 16H14Q18 8 10-6Z")
        + Shoulders(Sails)
        + Shape(Linen, "M-5 9H5L0 15Z")
        + Face("#c08458")
        + Eyes()
        + Line("#d04830", "M-2.5 6q2.5 2 5 0", 1.5f)
        + Shape(Ink, "M-10.5 1C-12-14 12-14 10.5 1Q4-9-10.5 1Z")
        + Shape("#d04830", "M-11-4Q0-15 11-4Q0-9-11-4Z")
        + Shape("#d04830", "M10-5L18-3L14 3Z")
        + Line(Gold, "M-10.5 4a2 2 0 1 0 0.1 0", 1.2f);

    // The silent helmsman: close grey hair and beard, a firm mouth and a ring in one ear.
    static string Oke() =>
        Shoulders(Sails)
        + Shape(Linen, "M-6 9L0 13L6 9V11L0 15L-6 11Z")
        + Face("#8a5a3c")
        + Eyes()
        + Shape("#b8b8b0", "M-9.5 3Q-8 12.5 0 12.5Q8 12.5 9.5 3Q6 9 0 9Q-6 9-9.5 3Z")
        + Line(Ink, "M-3 6.5h6", 1.3f)
        + Shape("#b8b8b0", "M-10.5-1C-11-12.5 11-12.5 10.5-1Q0-7-10.5-1Z")
        + Dot(Gold, 10.5f, 4.5f, 1.4f);

    // The master dismissed for being early: the navy's blue hat athwart, his hair in a queue and a spyglass.
    static string Hale() =>
        Shape("#6c4428", "M8-2Q15 4 13 11L10.5 10Q11.5 4 7 0Z")
        + Shoulders(Sails)
        + Epaulettes()
        + Cravat()
        + Shape(Brass, "M5 19L19 13L20 15.5L6 21.5Z")
        + Face("#ecb890")
        + Eyes()
        + Line(null, "M-3 6q3 2 6 0", 1.1f)
        + Shape("#6c4428", "M-10-1Q-11-11 0-11Q11-11 10-1Q6-6 0-6Q-6-6-10-1Z")
        + Shape("#283858", "M-21-4Q-12-22 0-17Q12-22 21-4Q0-10-21-4Z")
        + Line(Gold, "M-18-5Q0-11 18-5", 1.3f)
        + Circle(Ink, 0, -12, 2.4f)
        + Dot(Gold, 0, -12, 1);

    // The sail-cutter: a broad straw hat, a long thin moustache and a kite on his breast.
    static string Wen() =>
        Shoulders(Sails)
        + Shape("#d04830", "M12 10L15.5 14.5L12 20L8.5 14.5Z")
        + Line(Linen, "M12 20q-2 2 0 4", 1)
        + Face("#e8c090")
        + Shape(Ink, "M-5 1q1.4-1.2 2.8 0q-1.4 0.8-2.8 0Z", flat: true)
        + Shape(Ink, "M2.2 1q1.4-1.2 2.8 0q-1.4 0.8-2.8 0Z", flat: true)
        + Line(Ink, "M-1 5Q-5 5-7 13M1 5Q5 5 7 13", 1.2f)
        + Line(null, "M-2 7.5h4", 1)
        + Shape("#d8b868", "M-23-2L0-18L23-2Q0 2-23-2Z")
        + Line("#9c7c38", "M-12-3.5Q0-1 12-3.5", 1.2f);

    // The quartermaster: a plain brown hat, mutton-chops, round spectacles and the keys of the hold.
    static string Groat() =>
        Shoulders(Boarding)
        + Cravat()
        + Line(Brass, "M12 16m-2.4 0a2.4 2.4 0 1 0 4.8 0a2.4 2.4 0 1 0-4.8 0M12 18.4v3.6h2", 1.2f)
        + Face("#e0a880")
        + Eyes()
        + Line(
            Brass,
            "M-6.2 1a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0-5.2 0M1 1a2.6 2.6 0 1 0 5.2 0a2.6 2.6 0 1 0-5.2 0M-1 1h2",
            1
        )
        + Shape("#7a5030", "M-10-1Q-11 9-5 10Q-7 4-7-1ZM10-1Q11 9 5 10Q7 4 7-1Z")
        + Line(null, "M-2.5 6.5h5", 1.1f)
        + Shape("#5a3a20", "M-20-7Q-11-8-8-16Q0-20 8-16Q11-8 20-7Q10-2 0-4Q-10-2-20-7Z");

    // The marine: a tall cap with its brass plate, white cross-belts and a soldier's moustache.
    static string Pell() =>
        Shoulders(Boarding)
        + Line(Linen, "M-15 12L12 22M15 12L-12 22", 2.4f)
        + Face("#d8a070")
        + Eyes()
        + Shape(
            "#9a9a98",
            "M-8 4Q-4 2 0 4.5Q4 2 8 4Q10 3 11 1Q10 7 6 6.5Q3 7.5 0 6.5Q-3 7.5-6 6.5Q-10 7-11 1Q-10 3-8 4Z"
        )
        + Shape("#2a2a34", "M-9.5-3L-7-22Q0-24 7-22L9.5-3Z")
        + Shape(Brass, "M-5-5L-4-17Q0-19 4-17L5-5Z")
        + Rect("#f6ead0", -10.5f, -5, 21, 3);

    // The whaler: broad as a door, a fur collar, a shock of fair hair and beard, and his harpoon.
    static string Anders() =>
        Line("#8c6a48", "M17-19V22", 2)
        + Shape("#b4c0cc", "M17-24L20-17H14Z")
        + Shape(Boarding, "M-21 22Q-20 7 0 7T21 22Z")
        + Shape("#a08060", "M-14 11Q0 17 14 11L12 8Q0 13-12 8Z")
        + Circle("#f0c0a0", 0, 1, 10.5f)
        + Eyes()
        + Shape("#e0c070", "M-10.5 2Q-5 7 0 5Q5 7 10.5 2Q12 17 0 21Q-12 17-10.5 2Z")
        + Shape("#e0c070", "M-11.5 2Q-13-14 0-13Q13-14 11.5 2Q10-5 6-6Q2-3-1-6Q-5-3-8-6Q-11-4-11.5 2Z");

    // The woman they hanged once: red curls, freckles, the rope's mark and a feathered hat.
    static string Corrigan() =>
        Shape("#c04020", "M-11-6Q-19 6-15 18Q-12 20-11 16H11Q12 20 15 18Q19 6 11-6Z")
        + Shoulders(Boarding)
        + Face("#f2c6a6")
        + Line("#8a4a3a", "M-5 10.5Q0 12.5 5 10.5", 1.2f)
        + Eyes()
        + Dot("#c07050", -5.5f, 4, 0.7f)
        + Dot("#c07050", -4, 5.2f, 0.7f)
        + Dot("#c07050", 5.5f, 4, 0.7f)
        + Dot("#c07050", 4, 5.2f, 0.7f)
        + Line("#d04830", "M-2.5 6.5q3 1.5 5-1", 1.5f)
        + Shape("#c04020", "M-10.5 0C-12-13 12-13 10.5 0Q5-7 0-5Q-5-7-10.5 0Z")
        + Shape(Linen, "M4-14Q12-24 21-19Q15-13 6-10Z")
        + Shape(Ink, "M-20-7Q-11-8-8-16Q0-20 8-16Q11-8 20-7Q10-2 0-4Q-10-2-20-7Z")
        + Line(Gold, "M-16-7Q-8-4 0-6.5Q8-4 16-7", 1.2f);

    // The one who came out of the fog: a deep hood, no face but two pale eyes, a lantern and a coin.
    static string Ferryman() =>
        Shape("#2e3438", "M-19 22Q-17 12-12 9Q-17-12 0-20Q17-12 12 9Q17 12 19 22Z")
        + Line(Boarding, "M-13 14L13 19", 2.6f)
        + Shape("#14181c", "M0-12Q13-2 7 9H-7Q-13-2 0-12Z")
        + Dot("#c8e0e8", -3, 0, 1.3f)
        + Dot("#c8e0e8", 3, 0, 1.3f)
        + Circle(Silver, 0, 15, 2.8f)
        + Line(Brass, "M15 3v4", 1.2f)
        + Rect(Gold, 12, 7, 6, 8);

    static string Shoulders(string coat) => Shape(coat, "M-18 22Q-17 9 0 9T18 22Z");

    static string Face(string skin) => Circle(skin, 0, 1, 10);

    static string Eyes() => Dot(Ink, -3.6f, 1, 1.2f) + Dot(Ink, 3.6f, 1, 1.2f);

    static string Epaulettes() => Rect(Gold, -18, 12, 8, 3.5f) + Rect(Gold, 10, 12, 8, 3.5f);

    static string Cravat() => Shape(Linen, "M-4 11H4L0 20Z");

    static string Curls(string colour) =>
        string.Concat(from x in (float[])[-11, 11] from y in (float[])[0, 6] select Circle(colour, x, y, 3.6f));

    static string Shape(string fill, string path, bool flat = false) =>
        flat
            ? $"<path class=\"flat\" fill=\"{fill}\" stroke=\"none\" d=\"{path}\"/>"
            : $"<path fill=\"{fill}\" d=\"{path}\"/>";

    /// <summary>A stroke without a fill; in the outline's colour when none is given.</summary>
    static string Line(string? colour, string path, float width) =>
        $"<path fill=\"none\"{(colour == null ? "" : $" stroke=\"{colour}\"")} stroke-width=\"{Number(width)}\" d=\"{path}\"/>";

    static string Circle(string fill, float x, float y, float radius) =>
        $"<circle fill=\"{fill}\" cx=\"{Number(x)}\" cy=\"{Number(y)}\" r=\"{Number(radius)}\"/>";

    /// <summary>A small mark drawn flat, without the outline: an eye, a freckle, a smudge.</summary>
    static string Dot(string fill, float x, float y, float radius) =>
        $"<circle class=\"flat\" fill=\"{fill}\" stroke=\"none\" cx=\"{Number(x)}\" cy=\"{Number(y)}\" r=\"{Number(radius)}\"/>";

    static string Rect(string fill, float x, float y, float width, float height) =>
        $"<rect fill=\"{fill}\" x=\"{Number(x)}\" y=\"{Number(y)}\" width=\"{Number(width)}\" height=\"{Number(height)}\" rx=\"1.5\"/>";

    static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
