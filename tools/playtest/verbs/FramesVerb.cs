using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Kestrel.Playtest;

/// <summary>The frame-rate benchmark. A frame is one step of the game and one finished picture, uncapped.</summary>
internal sealed class FramesVerb : Verb
{
    private const int BattlesFought = 10;

    /// <summary>Below this a frame that takes what stands still from the pictures kept of it differs from one drawn whole.</summary>
    private const double LeastLikeness = 50;

    private readonly Option<int> frames =
        new("--frames") { Description = "Frames to time in each scene.", DefaultValueFactory = _ => 600 };
    private readonly SizeOption size = new("The window's size; 1280x720 unless given.");
    private readonly Option<string> folder = new("--out") { Description = "Keeps their pictures here.", HelpName = "DIR" };

    public FramesVerb() : base("frames", "Times the drawing of a crowded battle and of the lobby.")
    {
        Add(frames);
        Add(size);
        Add(folder);
    }

    protected override void Run(ParseResult given, JsonObject report)
    {
        Int2 pixels = given.GetValue(size) ?? GameWindow.DefaultSize;
        int count = given.GetValue(frames) is > 0 and int asked
            ? asked
            : throw new PlaytestException("--frames must be above 0.");
        using CanvasArt art = CanvasArt.InBackground(ContentFiles.Shipped);
        using var photographer = new Photographer(pixels.X, pixels.Y, art);

        void Keep(Rig rig, string name)
        {
            if (given.GetValue(folder) is { } pictures)
                photographer.Save(rig.Runtime, Path.Combine(pictures, name + ".png"));
        }

        void Measure(string name, Func<GameRig, Action> enter) => Attempt(name, () =>
        {
            using var rig = new GameRig { WindowSize = pixels };
            Action step = enter(rig);
            JsonObject figures = TimeFrames(photographer, rig, step, count);
            using (var process = Process.GetCurrentProcess())
            {
                const double Megabyte = 1 << 20;
                figures["resident_mb"] = Math.Round(process.WorkingSet64 / Megabyte);
                figures["peak_resident_mb"] = Math.Round(process.PeakWorkingSet64 / Megabyte);
            }

            Keep(rig, name);
            double likeness = KeptVersusWhole(photographer, rig);
            figures["kept_vs_whole_psnr"] = double.IsInfinity(likeness) ? "identical" : Math.Round(likeness, 1);

            // The ground alone is drawn in every frame, as the measure of what a frame costs at least; a picture of it kept
            // from frame to frame would measure only its copy.
            LeaveOnlyTheGround(rig.Scene);
            photographer.Renderer.World.KeepsStillPicture = false;
            figures["ground_only_fps"] = TimeFrames(photographer, rig, () => { }, count / 4 + 1)["fps"]!.DeepClone();
            photographer.Renderer.World.KeepsStillPicture = true;
            Keep(rig, name + "-ground");
            report[name] = figures;
            if (likeness < LeastLikeness)
                throw new PlaytestException($"A frame drawn from the kept pictures is {likeness:F1} dB from one drawn whole.");
        });

        Measure("battle", rig =>
        {
            rig.StartInBattle(BattlesFought);
            return new Brawl(rig).Step;
        });
        Measure("lobby", rig =>
        {
            rig.StartInLobby(BattlesFought);
            return () => rig.Step();
        });
    }

    private static JsonObject TimeFrames(Photographer photographer, Rig rig, Action step, int count)
    {
        // In play these first frames pass behind the loading overlay.
        const int FramesBehindOverlay = 20;
        for (int frame = 0; frame < FramesBehindOverlay; frame++)
            photographer.Draw(rig.Runtime);

        double[] milliseconds = new double[count];
        double[] sent = new double[count];
        (int calls, long triangles, int handOvers) = (0, 0, 0);
        for (int frame = 0; frame < count; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            photographer.Draw(rig.Runtime);
            milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            sent[frame] = photographer.LastSent.TotalMilliseconds;
            calls = Math.Max(calls, photographer.Renderer.World.DrawCalls);
            triangles = Math.Max(triangles, photographer.Renderer.World.Triangles);
            handOvers = Math.Max(handOvers, photographer.Renderer.World.HandOvers);
        }

        Array.Sort(milliseconds);
        Array.Sort(sent);
        return new JsonObject
        {
            ["fps"] = Math.Round(1000 / milliseconds.Average(), 1),
            ["median_ms"] = Math.Round(milliseconds[count / 2], 1),
            ["p99_ms"] = Math.Round(milliseconds[count * 99 / 100], 1),
            ["worst_ms"] = Math.Round(milliseconds[^1], 1),
            ["sending_cpu_ms"] = Math.Round(sent[count / 2], 2),
            ["draw_calls"] = calls,
            ["triangles"] = triangles,
            ["hand_overs"] = handOvers,
        };
    }

    /// <summary>
    /// Draws the world as it stands with what stands still taken from the pictures kept of it, and again whole, and weighs the
    /// one against the other. The canvases are put away first, lest a sprite that arrives between the two count against them.
    /// </summary>
    private static double KeptVersusWhole(Photographer photographer, Rig rig)
    {
        foreach (Canvas canvas in rig.Scene.FindAll<Canvas>())
            canvas.Enabled = false;

        // The picture is drawn once the view has stood for two frames, and copied from the third.
        for (int frame = 0; frame < 3; frame++)
            photographer.Draw(rig.Runtime);
        using SKBitmap kept = photographer.Take(rig.Runtime);
        if (!photographer.Renderer.World.CopiedStillPicture)
            throw new PlaytestException("A view that stands still is drawn without its kept picture.");

        photographer.Renderer.World.KeepsStillPicture = false;
        using SKBitmap whole = photographer.Take(rig.Runtime);
        photographer.Renderer.World.KeepsStillPicture = true;
        return Likeness.Psnr(kept, whole);
    }

    private static void LeaveOnlyTheGround(Scene scene)
    {
        foreach (Component component in scene.FindAll<Component>())
        {
            if (component is Canvas or ParticleSystem or MeshRenderer { Mesh.Name: not ("Ground" or "lobby/Ground") })
                component.Enabled = false;
        }
    }
}
