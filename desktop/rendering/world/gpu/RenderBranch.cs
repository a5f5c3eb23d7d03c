namespace Kestrel.Desktop;

/// <summary>
/// Which of the renderer's two branches is drawn: that for a graphics card, with multisampled edges and a wide shadow filter, or
/// that for a driver that draws on the processor, which gives them up to keep its frame rate. Its name in lower case is how
/// <see cref="RenderPath.Variable"/> asks for it.
/// </summary>
internal enum RenderBranch
{
    Hardware,
    Software,
}
