using Orvalis.Content.Sounds;

namespace Orvalis.Content.Figures;

/// <summary>The captain and the fighters on foot, as bodies that the rules can move.</summary>
public static class OnFoot
{
    public const float CapsuleRadius = 0.012f;

    /// <summary>The drag that stops a figure soon after the rules stop pushing it.</summary>
    const float Drag = 8;

    /// <summary>A root with a body and a capsule, the figure inside it facing the root's forward.</summary>
    static SceneObject Body(string name, out RigidBody body, out CapsuleCollider capsule)
    {
        body = new RigidBody
        {
            UsesGravity = false,
            Drag = Drag,
            Locks = Locks.TurnX | Locks.TurnY | Locks.TurnZ,
            IsSwept = true,
        };
        capsule = new CapsuleCollider
        {
            Radius = CapsuleRadius,
            Height = Figure.Height,
            Centre = Vector3.UnitY * (Figure.Height / 2),
        };
        return new SceneObject(name).With(body, capsule);
    }

    /// <summary>A fighter: a skeleton, or an armed man with sword and pistol, on the player's side or against him.</summary>
    public static Template Fighter(string name, Dress dress, bool ally, int rank = 0) =>
        new(() =>
        {
            var root = Body(name, out _, out _);
            var figure = new Figure(dress);
            root.AddChild(figure.Root);
            var animator = new Animator { Layers = Moves.Fighter, Hand = figure.RightHand };
            figure.Root.Add(animator);
            Arms.Cutlass(figure, rusty: dress.IsSkeleton);
            bool human = !dress.IsSkeleton;
            root.Add(
                new Skeleton
                {
                    MyAnim = animator,
                    HumanMode = human,
                    Allay = ally,
                    Rank = rank,
                    CanUseBlock = human,
                    BlockSparks = human ? ParrySparks(figure.RightHand) : null,
                    HealthHighlight = root.AddChild(HealthPips()),
                }
            );
            if (human)
                Arms.Pistol(figure);
            return root;
        });

    const float Pip = 0.0022f,
        PipGap = 0.0006f;
    const int Pips = 7;
    const float PipStrip = Pips * (Pip + PipGap) + PipGap;

    // White, to be tinted; shared by every fighter.
    static readonly Sprite HealthPlate = Flat(PipStrip + 2 * PipGap, Pip + 4 * PipGap, frame: true),
        HealthStrip = Flat(PipStrip, Pip + 2 * PipGap),
        HealthPip = Flat(Pip, Pip);

    /// <summary>
    /// The health over a fighter's head, turned to the camera: a frame, a strip in it and seven pips, of which the six
    /// after the first go out one by one as he is hurt. The player's own men wear the crew's blue; a boarding paints
    /// the other side's in its own colours.
    /// </summary>
    static SceneObject HealthPips()
    {
        var display = new SceneObject("Health") { LocalPosition = Vector3.UnitY * (Figure.Height * 1.28f) }.With(
            Tinted(HealthPlate, Palette.Outline.WithAlpha(0.8f), order: 0),
            new HP_billboard { Vert = true }
        );
        // Each layer a little nearer the camera, which looks along the display's +z, than the one behind it.
        var strip = display.AddChild("Strip", -Vector3.UnitZ * 0.0002f);
        strip.Add(Tinted(HealthStrip, Palette.Crew.WithAlpha(0.43f), order: 1));
        for (int pip = 0; pip < Pips; pip++)
            strip
                .AddChild($"Pip {pip}", new Vector3((pip - (Pips - 1) / 2f) * (Pip + PipGap), 0, -0.0002f))
                .Add(Tinted(HealthPip, Palette.Crew.WithAlpha(0.9f), order: 2));
        return display;
    }

    /// <summary>A white patch of that size, or only its edge.</summary>
    static Sprite Flat(float width, float height, bool frame = false)
    {
        const int Across = 64;
        int down = Math.Max(1, (int)MathF.Round(Across * height / width));
        float edgeU = 1.5f / Across,
            edgeV = 1.5f / down;
        bool OnEdge(float u, float v) => u < edgeU || u > 1 - edgeU || v < edgeV || v > 1 - edgeV;
        var texture = Texture.Paint(Across, down, (u, v) => !frame || OnEdge(u, v) ? Colour.White : Colour.Clear);
        return new Sprite(texture) { PixelsPerUnit = Across / width };
    }

    static SpriteRenderer Tinted(Sprite sprite, Colour colour, int order) =>
        new()
        {
            Sprite = sprite,
            Colour = colour,
            SortOrder = order,
        };

    /// <summary>Sparks struck from a blade that parries a blow; the rules set them off, never the figure itself.</summary>
    public static ParticleSystem ParrySparks(SceneObject holder)
    {
        var sparks = Emitters.Sparks(Emitters.Ember).Thrown(speed: (0.1f, 0.3f), spread: 70).Once(8);
        sparks.PlaysOnEnable = false;
        holder.AddChild(sparks.Pointing());
        return sparks;
    }

    /// <summary>The giant crab, which walks sideways and strikes with both claws.</summary>
    public static Template Crab { get; } =
        new(() =>
        {
            var root = Body("Crab", out _, out var capsule);
            (capsule.Radius, capsule.Height, capsule.Centre) = (
                Figures.Crab.Width * 0.3f,
                Figures.Crab.Width * 0.6f,
                Vector3.UnitY * 0.02f
            );
            var crab = Figures.Crab.Build();
            root.AddChild(crab);
            var animator = new Animator { Layers = Figures.Crab.Layers };
            crab.Add(animator);
            root.Add(
                new Skeleton
                {
                    MyAnim = animator,
                    IsCrabe = true,
                    CanUseBlock = false,
                    CrabeDeathSound = root.Add(
                        new SoundSource
                        {
                            Clip = Sfx.CrabDeath,
                            SpatialBlend = 1,
                            MinDistance = 0.1f,
                            MaxDistance = 1,
                        }
                    ),
                }
            );
            return root;
        });

    /// <summary>Captives in their shirts, and the people of the towns, who carry nothing.</summary>
    public static Template Captive { get; } = Unarmed("Captive", Crews.Captive, Moves.Captive);
    public static Template[] Townsfolk { get; } =
    [.. Crews.Townsfolk.Select((dress, i) => Unarmed($"Townsman {i + 1}", dress, Moves.Unarmed))];

    static Template Unarmed(string name, Dress dress, AnimationLayer[] layers) =>
        new(() =>
        {
            var root = Body(name, out _, out _);
            var figure = new Figure(dress);
            root.AddChild(figure.Root);
            figure.Root.Add(new Animator { Layers = layers });
            return root;
        });

    /// <summary>The skeletons that rise from the sand.</summary>
    public static Template[] Skeletons { get; } =
    [.. Crews.Skeletons.Select((dress, i) => Fighter($"Skeleton {i + 1}", dress, ally: false))];

    /// <summary>The player's own crew of each rank, 1 to 5, and the same ranks risen from the dead.</summary>
    public static Template[] Crew { get; } =
    [.. Crews.Ranks.Select((dress, i) => Fighter($"Crewman {i + 1}", dress, ally: true, rank: i + 1))];
    public static Template[] UndeadCrew { get; } =
    [.. Crews.UndeadRanks.Select((dress, i) => Fighter($"Undead crewman {i + 1}", dress, ally: true, rank: i + 1))];

    /// <summary>Pirates and soldiers of each rank, against the player, and the captains of the ships he boards.</summary>
    public static Template[] Foes { get; } =
    [.. Crews.Pirates.Select((dress, i) => Fighter($"Pirate {i + 1}", dress, ally: false, rank: i + 1))];
    public static Template[] UndeadFoes { get; } =
    [
        .. Crews
            .Pirates.Select(Crews.Undead)
            .Select((dress, i) => Fighter($"Drowned pirate {i + 1}", dress, ally: false, rank: i + 1)),
    ];
    public static Template FoeCaptain { get; } = Fighter("Pirate captain", Crews.PirateCaptain, ally: false);
    public static Template UndeadFoeCaptain { get; } =
        Fighter("Drowned pirate captain", Crews.Undead(Crews.PirateCaptain), ally: false);

    /// <summary>The other captain the player may walk as, on the same body and pivot, with weapons of her own.</summary>
    public static (
        Figure Figure,
        Animator Animator,
        SceneObject Sword,
        SceneObject Blade,
        SceneObject Pistol
    ) SecondCaptain(SceneObject pivot, Dress dress, SceneObject gaze)
    {
        var figure = new Figure(dress);
        pivot.AddChild(figure.Root);
        // The pistol hand is held out, and the head turned, while the captain aims.
        var animator = new Animator
        {
            Layers = Moves.Hero,
            Hand = figure.LeftHand,
            Head = figure.Head,
        };
        figure.Root.Add(animator);
        figure.Root.Add(new IK_hand { targ = gaze });
        var sword = Arms.Cutlass(figure);
        var blade = Arms.PointsAlong(sword, "WOM_MySwordDamageGroup");
        foreach (var point in blade.Children)
            point.Add(new DamagePoint());
        var pistol = Arms.Pistol(figure);
        return (figure, animator, sword, blade, pistol);
    }

    /// <summary>The captain as the player walks him: body, pivot, figure, cutlass with its live points, pistol.</summary>
    public static (
        SceneObject Root,
        RigidBody Body,
        CapsuleCollider Capsule,
        SceneObject SubRot,
        Figure Figure,
        Animator Animator,
        SceneObject Sword,
        SceneObject Blade,
        SceneObject Pistol
    ) Captain(Dress dress, SceneObject gaze)
    {
        var root = Body("Personague", out var body, out var capsule);
        var pivot = root.AddChild("PersonagueSubRot");
        var figure = new Figure(dress);
        pivot.AddChild(figure.Root);
        // The pistol hand is held out, and the head turned, while the captain aims.
        var animator = new Animator
        {
            Layers = Moves.Hero,
            Hand = figure.LeftHand,
            Head = figure.Head,
        };
        figure.Root.Add(animator);
        figure.Root.Add(new IK_hand { targ = gaze });
        var sword = Arms.Cutlass(figure);
        var blade = Arms.PointsAlong(sword, "MySwordDamageGroup");
        foreach (var point in blade.Children)
            point.Add(new DamagePoint());
        var pistol = Arms.Pistol(figure);
        return (root, body, capsule, pivot, figure, animator, sword, blade, pistol);
    }
}
