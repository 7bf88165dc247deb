/*
 * Builds a letter-follower table once, in the constructor, and then random-walks it for each name
 * asked for. The constructor cleans the samples into upper case and records, for each run of
 * letters, what came next. GetNextName borrows a sample's length and a starting run from it,
 * extends the run through GetLetter, and tidies the case through Format. Candidates that are too
 * short or already used are thrown away and the walk starts over. The table and samples stay fixed
 * after construction, while the used names and the random state change with each call.
 */
namespace Orvalis.Game.Multiplayer;

/// <summary>
/// Makes up pronounceable nicknames from sample names: each next letter is drawn from the letters that follow the
/// current ones somewhere in the samples. No name is handed out twice until <see cref="Reset"/>.
/// </summary>
public sealed class NickNameGenerator
{
    /// <summary>Given names of characters from stories of the sea, the road and the town.</summary>
    public static readonly string[] NameSamples =
    [
        "Ahab",
        "Ishmael",
        "Queequeg",
        "Starbuck",
        "Stubb",
        "Flask",
        "Tashtego",
        "Daggoo",
        "Pip",
        "Fedallah",
        "Jim",
        "Silver",
        "Flint",
        "Livesey",
        "Trelawney",
        "Smollett",
        "Benn",
        "Israel",
        "Pew",
        "Gunn",
        "Edmond",
        "Mercedes",
        "Haydee",
        "Albert",
        "Fernand",
        "Danglars",
        "Villefort",
        "Faria",
        "Caderousse",
        "Valentine",
        "Athos",
        "Porthos",
        "Aramis",
        "Constance",
        "Milady",
        "Rochefort",
        "Planchet",
        "Bonacieux",
        "Treville",
        "Mordaunt",
        "Robinson",
        "Friday",
        "Gulliver",
        "Lemuel",
        "Crusoe",
        "Flimnap",
        "Sancho",
        "Reldresal",
        "Munodi",
        "Skyresh",
        "Elizabeth",
        "Darcy",
        "Jane",
        "Bingley",
        "Lydia",
        "Wickham",
        "Collins",
        "Charlotte",
        "Georgiana",
        "Kitty",
        "Emma",
        "Harriet",
        "Knightley",
        "Frank",
        "Fairfax",
        "Elton",
        "Weston",
        "Isabella",
        "Anne",
        "Frederick",
        "Heathcliff",
        "Catherine",
        "Edgar",
        "Hindley",
        "Hareton",
        "Linton",
        "Nelly",
        "Lockwood",
        "Zillah",
        "Earnshaw",
        "Oliver",
        "Fagin",
        "Nancy",
        "Sikes",
        "Dodger",
        "Brownlow",
        "Bumble",
        "Monks",
        "Rose",
        "Noah",
        "Pip",
        "Estella",
        "Havisham",
        "Magwitch",
        "Joe",
        "Biddy",
        "Jaggers",
        "Wemmick",
        "Herbert",
        "Pumblechook",
        "David",
        "Micawber",
        "Peggotty",
        "Steerforth",
        "Uriah",
        "Agnes",
        "Dora",
        "Betsey",
        "Murdstone",
        "Traddles",
        "Jean",
        "Javert",
        "Cosette",
        "Fantine",
        "Marius",
        "Eponine",
        "Gavroche",
        "Thenardier",
        "Enjolras",
        "Myriel",
        "Quasimodo",
        "Esmeralda",
        "Frollo",
        "Phoebus",
        "Gringoire",
        "Clopin",
        "Fleur",
        "Djali",
        "Jehan",
        "Pierrat",
        "Nemo",
        "Aronnax",
        "Conseil",
        "Ned",
        "Phileas",
        "Dulcinea",
        "Fix",
        "Aouda",
        "Cyrus",
        "Gideon",
        "Ivanhoe",
        "Rowena",
        "Rebecca",
        "Cedric",
        "Wamba",
        "Gurth",
        "Locksley",
        "Brian",
        "Athelstane",
        "Isaac",
        "Natty",
        "Uncas",
        "Quixote",
        "Magua",
        "Cora",
        "Alice",
        "Heyward",
        "Munro",
        "Hawkeye",
        "Tamenund",
        "Tom",
        "Huck",
        "Becky",
        "Sawyer",
        "Finn",
        "Polly",
        "Injun",
        "Sid",
        "Mary",
        "Jackson",
        "Alan",
        "Breck",
        "Balfour",
        "Ebenezer",
        "Hoseason",
        "Riach",
        "Ransome",
        "Cluny",
        "Campbell",
        "Stewart",
        "Hester",
        "Arthur",
        "Pearl",
        "Roger",
        "Dimmesdale",
        "Sanson",
        "Prynne",
        "Hibbins",
        "Bellingham",
        "Wilson",
        "Lorna",
        "Ridd",
        "Carver",
        "Doone",
        "Ensor",
        "Reuben",
        "Annie",
        "Ruth",
        "Faggus",
        "Jeremy",
        "Hélène",
        "José",
        "Inés",
        "Amos",
        "Barnaby",
        "Dolly",
        "Hugh",
        "Gabriel",
        "Simon",
        "Varden",
        "Ulysses",
        "Penelope",
        "Telemachus",
        "Circe",
        "Calypso",
        "Nausicaa",
        "Eumaeus",
        "Argos",
        "Laertes",
        "Mentor",
    ];

    /// <summary>
    /// Keys are runs of exactly m_order upper-case letters, so a token in lower case or of another
    /// length finds nothing. A list is created only when a letter is about to go into it, so none
    /// is empty.
    /// </summary>
    readonly Dictionary<string, List<char>> m_chains = [];
    /// <summary>
    /// Upper-case and longer than m_order. Repeats are kept, so a name listed twice is twice as
    /// likely to be picked and weighs double in the table.
    /// </summary>
    readonly List<string> m_samples = [];
    /// <summary>
    /// Holds names as formatted, the same form they are compared in. Clearing it does not rewind
    /// m_rnd, so a seeded generator carries on with its sequence after a reset.
    /// </summary>
    readonly List<string> m_used = [];
    readonly Random m_rnd;
    readonly int m_order;
    readonly int m_minLength;

    /// <param name="sampleNames">Names, each of which may hold several separated by commas.</param>
    /// <param name="order">How many letters a next letter depends on.</param>
    public NickNameGenerator(IEnumerable<string> sampleNames, int order, int minLength, int? seed = null)
    {
        // An order of zero or below also becomes 1, since a token needs at least one letter.
        m_order = order < 2 ? 1 : order;
        m_minLength = minLength < 2 ? 1 : minLength;
        m_rnd = seed is { } fixedSeed ? new Random(fixedSeed) : new Random();
        foreach (string line in sampleNames)
        foreach (string piece in line.Split(','))
        {
            // One case for all samples lets a capital at the start of one name and a small letter
            // inside another share a key.
            string sample = piece.Trim().ToUpperInvariant();
            // A sample needs one letter beyond the token, or it would have no follower to record
            // and no valid start.
            if (sample.Length >= m_order + 1)
                m_samples.Add(sample);
        }
        foreach (string sample in m_samples)
            for (int p = 0; p < sample.Length - m_order; p++)
            {
                // With order 1, ANNE gives A to N, N to N and N to E; the final E gains no
                // follower here.
                string token = sample.Substring(p, m_order);
                if (!m_chains.TryGetValue(token, out var followers))
                    m_chains[token] = followers = [];
                // Duplicates are meant to stay: a letter that follows twice as often is drawn
                // twice as often.
                followers.Add(sample[p + m_order]);
            }
    }

    /// <summary>
    /// Three-letter samples such as Jim still feed the table, but a walk that picks one stops at
    /// three letters, fails the minimum of 4 and is retried.
    /// </summary>
    public static NickNameGenerator CreateDefault() => new(NameSamples, 1, 4);

    /// <summary>A nickname not handed out before, of at least the minimum length.</summary>
    public string GetNextName()
    {
        // Leaves only with a fresh name that is long enough, so the samples must be able to yield
        // more names than are asked for between resets.
        while (true)
        {
            string sample = m_samples[m_rnd.Next(m_samples.Count)];
            int length = sample.Length;
            // The upper bound is exclusive, so the starting run always has a letter after it in
            // its sample and the first lookup succeeds.
            int start = m_rnd.Next(0, length - m_order);
            var name = new System.Text.StringBuilder(sample.Substring(start, m_order));
            while (name.Length < length)
            {
                string token = name.ToString(name.Length - m_order, m_order);
                // This draw only tests for a dead end and its letter is dropped; the append below
                // draws again. Both advance m_rnd, so merging them changes the names a given seed
                // produces.
                if (GetLetter(token) == '?')
                    break;
                name.Append(GetLetter(token));
            }
            string formatted = Format(name.ToString());
            // Length is tested after formatting, which can drop spaces. The minimum is at least 1,
            // so a name made only of spaces, formatted to nothing, is rejected.
            if (formatted.Length >= m_minLength && !m_used.Contains(formatted))
            {
                m_used.Add(formatted);
                return formatted;
            }
        }
    }

    /// <summary>One random letter that follows the token in a sample, or '?' when none does.</summary>
    public char GetLetter(string token) =>
        m_chains.TryGetValue(token, out var followers) ? followers[m_rnd.Next(followers.Count)] : '?';

    /// <summary>Forgets the names handed out.</summary>
    public void Reset() => m_used.Clear();

    /// <summary>
    /// Samples are trimmed only at their ends, so inner spaces enter the table and may come out
    /// anywhere in a name, even first or doubled. Splitting drops the extras: " MARY  ANN" becomes
    /// "Mary Ann".
    /// </summary>
    static string Format(string name)
    {
        if (!name.Contains(' '))
            return Capitalised(name);
        var pieces = name.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => piece.Length == 1 ? piece.ToUpperInvariant() : Capitalised(piece));
        return string.Join(' ', pieces);
    }

    /// <summary>
    /// The empty check guards the read of the first letter. Invariant casing keeps results the same
    /// under any system language.
    /// </summary>
    static string Capitalised(string word) =>
        word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant();
}
