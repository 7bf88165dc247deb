namespace Orvalis.Game.WorldMap;

/// <summary>A caption on the chart whose letters stand on an arc round its centre, in the player's language.</summary>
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

    static IEnumerable<WorldText> Faces(SceneObject letter) =>
        letter.Children.Take(2).Select(child => child.Find<WorldText>()).OfType<WorldText>();
}
