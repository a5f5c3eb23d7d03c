namespace Kestrel.Desktop;

/// <summary>What each branch of the renderer draws with.</summary>
internal static class BranchChoices
{
    /// <summary>Texels along each side of the shadow map.</summary>
    public static int ShadowResolution(this RenderBranch branch) => branch == RenderBranch.Hardware ? 2048 : 1024;

    /// <summary>
    /// How many samples its pictures hold for each that the software branch's hold: its shadow map has twice the side, and its
    /// frame four samples to a pixel.
    /// </summary>
    public static int SampleShare(this RenderBranch branch)
    {
        int side = branch.ShadowResolution() / RenderBranch.Software.ShadowResolution();
        return side * side;
    }

    /// <summary>Whether edges are smoothed by multisampling, or else by a filter over the finished frame.</summary>
    public static bool Multisamples(this RenderBranch branch) => branch == RenderBranch.Hardware;

    /// <summary>The switch of "mesh.glsl" that chooses how the shadow map is read.</summary>
    public static string ShadowFilter(this RenderBranch branch) =>
        branch == RenderBranch.Hardware ? "WIDE_SHADOW_FILTER" : "ONE_SHADOW_TAP";

    /// <summary>
    /// Whether scenery casts its shadows from its rough copy on any shadow map, which saves many triangles. On a map as fine as
    /// a graphics card's, the copy's corners shadow the scenery itself in bands, where they stand off its surface.
    /// </summary>
    public static bool CastsRoughScenery(this RenderBranch branch) => branch == RenderBranch.Software;

    /// <summary>
    /// How far, in texels, from where a shadow falls on the map the surfaces lie that it darkens: further than the look-up's
    /// lift off the surface across the map, and the reach of the filter beyond it, as "mesh.glsl" has them.
    /// </summary>
    public static float ShadowReachTexels(this RenderBranch branch) => branch == RenderBranch.Hardware ? 8 : 6;
}
