namespace Kestrel.Desktop;

/// <summary>A corner of a quad on the canvas. "canvas.glsl" says what each shading makes of the two extras.</summary>
internal readonly record struct CanvasVertex(Vector2 Pixel, Vector2 Uv, Vector4 Color, Vector4 Ink, Vector4 Form, Vector4 Finish);
