namespace Kestrel.Engine;

/// <summary>The life-cycle hooks of a <see cref="Component"/>.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    Update = 8,
    Animate = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
    Pause = 256,
    Resume = 512,
    Quit = 1024,
}
