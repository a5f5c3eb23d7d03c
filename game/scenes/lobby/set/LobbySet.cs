namespace KT.Scenes;

/// <summary>The terrace of the holdfast, with the hero on its turntable at the origin. Up is +y here.</summary>
public sealed class LobbySet
{
    /// <summary>The hero starts turned a little aside, which shows the gun better than a view from straight ahead.</summary>
    private const float HeroAngle = 190;

    public LobbySet(ContentFiles content)
    {
        SetPlan plan = content.ReadJson<SetPlan>("sets/Lobby.json");
        Zenith = plan.Zenith;
        Hero = Runtime.Current.Catalogue.Find<Template>(CombatAddresses.HeroBase)!.Build().Get<CombatPawnVisual>();
        Root = Node("Set").Holding(
            plan.Light.Build(),
            Node("Scenery").Turned(0, 180, 0).Holding(plan.Pieces.Select(piece => Build(content, piece))),
            Node("Turntable", new MeshRenderer { Mesh = Models.Load(content, "lobby/Turntable") }).Turned(0, HeroAngle, 0)
                .Holding(Hero).As(out MeshRenderer turntable),
            Looks.Particles("LobbyMotes"),
            Looks.DizzyStars().Placed(0, 3.15f, 0).With(Sounding("Dizzy")).Inactive().As(out ParticleSystem stars),
            Looks.LobbyHit().Placed(0, 2, -0.6f).With(Sounding("Boing")).As(out ParticleSystem hit));
        (Turntable, DizzyStars, HitEffect) = (turntable.SceneObject, stars.SceneObject, hit.SceneObject);
    }

    public Transform Root { get; }

    public Color Zenith { get; }

    public CombatPawnVisual Hero { get; }

    /// <summary>Carries the hero.</summary>
    public SceneObject Turntable { get; }

    public SceneObject DizzyStars { get; }

    public SceneObject HitEffect { get; }

    private static Transform Build(ContentFiles content, SetPlan.Piece piece)
    {
        MeshRenderer model =
            Node("Model", new MeshRenderer { Mesh = Models.Load(content, piece.Model), CastsShadow = piece.CastsShadow });
        if (piece.Motion is not null)
            model.Add(Playing("lobby/Set", piece.Motion)).Speed = piece.Pace;
        return Node(piece.Model).Placed(piece.At).Turned(piece.Turn.X, piece.Turn.Y, piece.Turn.Z).Scaled(piece.Size)
            .Holding(model);
    }
}
