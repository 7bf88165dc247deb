namespace Orvalis.Game.Landing;

/// <summary>
/// The pieces of a totem, or of the link that joins one to the level. While the totem is charged a wave runs along
/// them and makes them sway; a piece that has fallen off is left alone.
/// </summary>
public sealed class Totem : Component
{
    /// <summary>The wave runs this many pieces a second, and starts again this far back once past the end.</summary>
    const float WaveSpeed = 5;
    const float WaveEnd = 47;
    const float WaveRestart = -10;
    const float WaveHalfWidth = 5;

    /// <summary>How far a piece may be pushed at the crest of the wave.</summary>
    const float Sway = 0.0025f * 7;
    const float SwayDegrees = 5;

    /// <summary>The pieces, in order along the totem.</summary>
    public SceneObject?[] Childs = [];

    /// <summary>Where each piece rests, and how far the wave pushes it this time round.</summary>
    public Vector3[] LocaPosStart = [],
        LocaPosDistr = [];

    /// <summary>The totem is being charged. Once set it stays.</summary>
    public bool ProcIT;

    /// <summary>It sways for show, without being charged.</summary>
    public bool ProcITasMainMenu;

    /// <summary>A camp's totem has been charged full.</summary>
    public bool EnabledByQwest;

    /// <summary>Where the wave is along the pieces.</summary>
    public float DistortionWave1 = WaveEnd;

    /// <summary>The totem's hum, louder while it is charged.</summary>
    public SoundSource? MyGul;
    public float Vol;

    protected override void Start()
    {
        EnabledByQwest = false;
        if (LocaPosStart.Length < Childs.Length)
            LocaPosStart = new Vector3[Childs.Length];
        if (LocaPosDistr.Length < Childs.Length)
            LocaPosDistr = new Vector3[Childs.Length];
        for (int i = 0; i < Childs.Length; i++)
            if (Childs[i] is { } piece && piece != null)
                LocaPosStart[i] = piece.LocalPosition;
    }

    protected override void Step()
    {
        if (MyGul != null)
        {
            Q_math.Fade(ref Vol, ProcIT ? 1 : 0, 1);
            MyGul.Volume = Vol;
        }
        bool swaying = ProcIT || ProcITasMainMenu;
        if (swaying)
            DistortionWave1 += Clock.Delta * WaveSpeed;
        if (DistortionWave1 > WaveEnd)
        {
            DistortionWave1 = WaveRestart;
            for (int j = 0; j < LocaPosDistr.Length; j++)
                LocaPosDistr[j] = new Vector3(
                    Rng.Range(-Sway, Sway),
                    Rng.Range(-Sway / 2, Sway / 2),
                    Rng.Range(-Sway, Sway)
                );
        }
        if (!swaying)
            return;
        for (int i = 0; i < Childs.Length; i++)
        {
            var piece = Childs[i];
            if (piece == null || piece.Parent != Owner)
                continue;
            float k = Math.Clamp(WaveHalfWidth - MathF.Abs(DistortionWave1 - i), 0, WaveHalfWidth);
            float s = Q_math.RADsin(k * 0.1f * MathF.PI);
            piece.LocalRotation = Quaternion.FromEuler(SwayDegrees * s - 90, -SwayDegrees * s, SwayDegrees * s);
            piece.LocalPosition = LocaPosStart[i] + s * LocaPosDistr[i];
        }
    }

    /// <summary>Lets pieces from <paramref name="first"/> to <paramref name="last"/> fall off; the first twenty are gone a minute later.</summary>
    public void Crumble(int first, int last) => CrumblePieces(Childs, first, last);

    /// <summary>Detaches the pieces, gives them to gravity and clears the first twenty away after a minute.</summary>
    public static void CrumblePieces(SceneObject?[] pieces, int first, int last)
    {
        for (int i = first; i <= last && i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece == null)
                continue;
            piece.SetParent(null, keepWorldPose: true);
            if (piece.Find<RigidBody>() is { } body)
                body.IsKinematic = false;
            if (i < 20)
                piece.Destroy(60);
        }
    }
}
