namespace KT.Scenes;

/// <summary>The game's canvases from the back to the front.</summary>
public static class CanvasOrder
{
    public const int Screen = 0;
    public const int Results = 10;
    public const int Popups = 20;
    public const int Warning = 25;
    public const int Overlay = 30;
    public const int Advert = 40;
}
