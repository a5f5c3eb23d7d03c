using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrel.Playtest;

/// <summary>
/// Runs the player's window and main loop over a bare screen that prints what reaches it: a button in the top left
/// quarter, a text field in the bottom right one, held keys and pauses. A script can so check the way from the desktop
/// to a component.
/// </summary>
internal sealed class EchoVerb() : Verb("echo", "Opens a real window and prints the input that reaches the engine.")
{
    protected override void Run(ParseResult given, JsonObject report)
    {
        using var quit = new QuitSignals();
        using GameWindow window = GameWindow.Open(GameWindow.DefaultSize);
        using var renderer = new FrameRenderer(window.Gl, CanvasArt.AtOnce(ContentFiles.Shipped));
        using var rig = new Rig();
        rig.Scene.Add(BuildScreen());
        new GameLoop(window, rig.Runtime, renderer).Run(quit.Token);
        report["steps"] = rig.Runtime.StepCount;
    }

    private static Canvas BuildScreen()
    {
        Canvas screen = Element("Echo", new Canvas()).With(new Reporter()).Holding(
            Element("Button", new Image { Shape = new Shape(), Color = Color.Green, TakesHits = true })
                .Between(Anchor.Left, Anchor.Top).Add(new Button()).As(out Button button),
            Element("Field", new Label { Align = TextAlign.Left, TakesHits = true }).As(out Label label)
                .Between(Anchor.Bottom, Anchor.Right).Holding(Element("Caret").As(out RectTransform caret))
                .Add(new TextField { Label = label, Caret = caret }).As(out TextField field));
        button.Clicked += () => Console.WriteLine("click");
        field.EditEnded += text => Console.WriteLine($"typed {text}");
        return screen;
    }

    private sealed class Reporter : Component
    {
        private (string Keys, Vector2 Screen, bool IsEditing) last;

        protected override void OnUpdate()
        {
            Key[] held = Array.FindAll(Enum.GetValues<Key>(), Input.Current.IsHeld);
            string keys = held.Length == 0 ? "none" : string.Join(' ', held);
            if (keys != last.Keys)
                Console.WriteLine($"held {keys}");
            if (Screen.Size != last.Screen)
                Console.WriteLine($"screen {Screen.Width:0}x{Screen.Height:0}");
            bool isEditing = Input.Current.FocusedField is not null;
            if (isEditing && !last.IsEditing)
                Console.WriteLine("editing");
            last = (keys, Screen.Size, isEditing);
        }

        protected override void OnPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");
    }
}
