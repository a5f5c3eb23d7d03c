/*
 * Checks when a kept picture of still meshes, or a kept shadow map, may be used again, by looking
 * at the decisions alone. StillScene stands in for the renderer: it gathers its states anew on
 * each call, and Change alters one input by name. Weigh and Stale both remember what they were
 * given before, so the number and order of calls matter. Most tests therefore let the contents
 * settle first, then change one thing and ask again.
 */
using Kestrel.Desktop;
using static Kestrel.Desktop.StillPicture.Use;

namespace Kestrel.Tests;

/// <summary>When the renderer may take what stands still, or its shadows, from the pictures that it keeps of them.</summary>
public sealed class KeptPictureTests
{
    private const int Resolution = 1024;
    private const int Margin = 128;
    private static readonly Int2 Size = new(1280, 720);
    private static readonly float MapDepth = RenderSettings.Of(ContentFiles.Shipped).ShadowDepth;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.5f, 0.3f, 0.8f));

    /// <summary>
    /// The names must match the cases in StillScene.Change, which ignores a name it does not know.
    /// </summary>
    public static TheoryData<string> Changes => ["tint", "flash", "material", "material in place", "place", "view", "background"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_the_shaders_are_fed_anew_is_drawn_anew_and_then_kept(string change)
    {
        var scene = new StillScene();
        var contents = new StillPictureContents();
        // The first frame has nothing to match, the second matches it and has the picture drawn,
        // and later ones copy it. A picture is thus made only once two frames running agree.
        Assert.Equal([None, Renew, Copy, Copy], scene.Frames(contents, 4));

        scene.Change(change);

        // A change starts the sequence over, with a frame that neither uses nor renews the
        // picture.
        Assert.Equal([None, Renew, Copy], scene.Frames(contents, 3));
    }

    [Fact]
    public void A_frame_of_another_size_or_a_scene_forgotten_draws_the_picture_anew()
    {
        var scene = new StillScene();
        var contents = new StillPictureContents();
        scene.Frames(contents, 3);

        // The scene itself has settled, so a new size renews the picture at once, without the None
        // that a changed scene gets first.
        Assert.Equal(Renew, contents.Weigh(scene.States(), scene.View, scene.Background, new Int2(640, 360)));
        contents.Forget();
        Assert.Equal([None, Renew, Copy], scene.Frames(contents, 3));
    }

    [Theory]
    [InlineData("tint", false)]
    [InlineData("flash", false)]
    [InlineData("material", false)]
    [InlineData("place", true)]
    [InlineData("a caster less", true)]
    public void The_kept_shadows_are_drawn_again_when_a_caster_moves_or_goes_and_not_for_its_colours(string change, bool redraws)
    {
        var scene = new StillScene();
        var contents = new StillShadowsContents(Resolution, Margin);
        ShadowFrame frame = ShadowFrame.Fit(BattleView(Vector3.Zero), Sun, Resolution, MapDepth);
        // Stale answers with something when the shadows must be drawn, and takes it as done: the
        // same question asked again gives null.
        Assert.NotNull(contents.Stale(scene.Casters(), frame));
        Assert.Null(contents.Stale(scene.Casters(), frame));

        scene.Change(change);

        Assert.Equal(redraws, contents.Stale(scene.Casters(), frame) is not null);
        // Whether or not the change called for a new drawing, nothing may be left to draw when
        // asked again.
        Assert.Null(contents.Stale(scene.Casters(), frame));
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(30, true)]
    public void The_kept_shadows_follow_a_frame_within_their_margin(float walked, bool redraws)
    {
        var scene = new StillScene();
        var contents = new StillShadowsContents(Resolution, Margin);
        // The answer is dropped; the call is made so that the contents remember the frame at the
        // starting place.
        contents.Stale(scene.Casters(), ShadowFrame.Fit(BattleView(Vector3.Zero), Sun, Resolution, MapDepth));

        ShadowFrame moved = ShadowFrame.Fit(BattleView(new Vector3(walked, 0, 0)), Sun, Resolution, MapDepth);

        // A walk of 1.5 stays within the margin, so the kept shadows still cover the view; a walk
        // of 30 leaves it.
        Assert.Equal(redraws, contents.Stale(scene.Casters(), moved) is not null);
    }

    /// <summary>
    /// The equal offsets of 43 match the tilt of 45 degrees, so the view stays centred on the hero
    /// as it walks.
    /// </summary>
    private static View BattleView(Vector3 hero) =>
        new(hero + new Vector3(0, -43, -43), Maths.Euler(-45, 0, 0), fieldOfView: 25, aspect: 16 / 9f, near: 1, far: 200);

    /// <summary>A backdrop and two crates that stand still, as the renderer gathers them in each frame.</summary>
    private sealed class StillScene
    {
        /// <summary>
        /// Empty meshes will do, since they are only compared; being static, they are the same
        /// objects in each frame.
        /// </summary>
        private static readonly Mesh Ground = new("Ground", [], []);
        private static readonly Mesh Crate = new("Crate", [], []);

        /// <summary>
        /// Stays one object, which "material in place" edits, so comparing references alone would
        /// miss that change. The wood is replaced by a new object instead.
        /// </summary>
        private readonly Material backdrop =
            new() { Shading = Shading.CornerGradient, Corners = (Color.Red, Color.Green, Color.Black, Color.White) };
        private Material wood = new() { Shading = Shading.Toon, Outline = 0.05f };
        private Color tint = Color.White;
        private Color flash = Color.Clear;
        private Vector3 place = new(3, 4, 0);
        private bool secondCrate = true;

        public StillScene() => backdrop.Vectors["_SecondTextureUV"] = new Vector4(4, 4, 0, 0);

        public Vector4[] View { get; private set; } = [new(1, 0, 0, 0), new(0, 1, 0, 5)];

        public Color Background { get; private set; } = Color.Black;

        public MeshState[] States()
        {
            // Built anew on each call, so contents that compared arrays by reference would never
            // find two frames alike.
            MeshState[] states =
            [
                MeshState.Of(Ground, backdrop, Finish.Backdrop, Matrix4x4.Identity, Color.White, Color.Clear, castsShadow: false),
                MeshState.Of(Crate, wood, Finish.Matte, Matrix4x4.CreateTranslation(place), tint, flash, castsShadow: true),
                MeshState.Of(Crate, wood, Finish.Matte, Matrix4x4.CreateTranslation(-place), tint, flash, castsShadow: true),
            ];
            // The second crate comes last, so that cutting the array to two removes it alone.
            return secondCrate ? states : states[..2];
        }

        /// <summary>
        /// The backdrop casts no shadow, which leaves two casters, or one after "a caster less".
        /// The tuple is what the shadows are compared by, and the tests expect colours to make no
        /// difference to it.
        /// </summary>
        public (Mesh, Vector4, Vector4, Vector4)[] Casters() =>
            [.. States().Where(state => state.CastsShadow).Select(state => state.AsCaster)];

        /// <summary>
        /// The frames are weighed in turn before this returns, so the contents have already moved
        /// on by that many frames.
        /// </summary>
        public StillPicture.Use[] Frames(StillPictureContents contents, int count) =>
            [.. Enumerable.Range(0, count).Select(_ => contents.Weigh(States(), View, Background, Size))];

        public void Change(string what)
        {
            switch (what)
            {
                case "tint":
                    tint = new Color(1, 0.8f, 0.8f);
                    break;
                case "flash":
                    flash = new Color(1, 1, 1, 0.6f);
                    break;
                case "material":
                    wood = new Material { Shading = Shading.Toon, Outline = 0.08f };
                    break;
                case "material in place":
                    backdrop.Vectors["_SecondTextureUV"] = new Vector4(4, 4, 0.25f, 0);
                    break;
                case "place":
                    // Moves both crates, as the second stands at the negated place: from 3 and -3
                    // to 3.5 and -3.5.
                    place.X += 0.5f;
                    break;
                case "a caster less":
                    secondCrate = false;
                    break;
                case "view":
                    View = [new(1, 0, 0, 0), new(0, 1, 0, 6)];
                    break;
                case "background":
                    Background = Color.White;
                    break;
            }
        }
    }
}
