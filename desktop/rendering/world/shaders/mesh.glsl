// Every mesh, in one variant for each Finish. A software renderer pays for each line of the fragment stage on every pixel,
// so whatever can be worked out per vertex is.
//
// The one thread that feeds it also sets up, for every triangle, each variable passed between the stages, and a vec2 costs
// it about what a vec4 does; so they are packed into whole vec4s. The colours of a lit surface in the sun and in the shade
// carry, in their fourth components, the two coordinates of the way from the haze's centre.

#if defined(GLOSSY) || defined(MATTE)
#define TOON
PASSED vec4 inSunAndHazeX;
PASSED vec4 inShadeAndHazeY;
PASSED vec4 shadowAndFacing;
#elif !defined(SHADOW)
PASSED vec4 paint;
#endif

#ifdef GLOSSY
PASSED vec4 normalAndGloss;
#endif

#ifdef BACKDROP
// The backdrop is one quad, whose two triangles cost nothing to set up: its paint and tile would share a vec4 only if its
// gradient were worked out on every pixel instead.
PASSED vec2 tile;
#endif

#ifdef WIDE_SHADOW_FILTER
// The filter's four taps, in texels of the shadow map: these two, and the same the other way, all as far from the look-up.
// StillPicture allows for how far they and the look-up's lift reach.
const vec2 shadowTapAcross = vec2(1.0, 0.4);
const vec2 shadowTapAlong = vec2(-0.4, 1.0);
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 traits; // bone, glow, is ink
layout(location = 4) in mat3x4 placement;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 flash;

uniform float outline;
uniform vec4 corners[4];
uniform vec4 tiling;

#ifdef SKINNED
uniform vec4 bones[32 * 3];
#endif

void main() {
#ifdef SKINNED
    int bone = int(traits.x * 255.0 + 0.5) * 3;
    mat3x4 toWorld = mat3x4(bones[bone], bones[bone + 1], bones[bone + 2]);
#else
    mat3x4 toWorld = placement;
#endif
    vec3 world = vec4(position, 1.0) * toWorld;

#ifdef SHADOW
    gl_Position = vec4((worldToShadow * vec4(world, 1.0)).xyz * 2.0 - 1.0, 1.0);
#else
    vec3 outwards = vec4(normal, 0.0) * toWorld;
    outwards *= inversesqrt(max(dot(outwards, outwards), 1e-12));

    // The ink also steps back from the eye, or it would prick through the surface wherever two parts meet.
    float isInk = traits.z;
    float width = isInk * min(outline, dot(world - eye, viewForward) * widestOutlinePerDepth);
    world += (outwards * length(normal) + viewForward * 0.7) * width;
    gl_Position = worldToClip * vec4(world, 1.0);
    vec4 albedo = color * tint;
#endif

#ifdef TOON
    // Glow, flash and ink each replace the light with a colour of their own.
    float facing = dot(outwards, toSun);
    vec4 own = mix(vec4(albedo.rgb, 1.0) * traits.y, vec4(flash.rgb, 1.0), flash.a);
    own = mix(own, vec4(ink, 1.0), isInk);
    vec3 lit = albedo.rgb * (1.0 - own.a);
    vec3 inSun = own.rgb + lit * sunColor * (0.87 + 0.17 * facing);
    vec3 inShade = own.rgb + lit * shadeColor * (1.0 + 0.08 * facing + 0.05 * dot(outwards, viewUp));
    vec2 fromHazeCentre = world.xy - hazeCentre.xy;
    inSunAndHazeX = vec4(inSun, fromHazeCentre.x);
    inShadeAndHazeY = vec4(inShade, fromHazeCentre.y);

    // The look-up is moved off the surface, which would otherwise shadow itself in stripes.
    vec3 lifted = world + (outwards * 1.4 + toSun * 1.2) * shadowTexel;
#ifdef WIDE_SHADOW_FILTER
    // The filter's taps lie beside the look-up, where a surface that the sun grazes stands nearer the sun: the look-up stands
    // further off by the filter's reach, and off the surface by up to twice that as the surface steepens.
    float steepness = sqrt(max(1.0 - facing * facing, 0.0));
    lifted += (outwards * (1.0 + steepness) + toSun) * (length(shadowTapAcross) * shadowTexel);
#endif
#ifdef GLOSSY
    lifted += toSun * 0.12;
    normalAndGloss = vec4(outwards, 1.0 - own.a);
#endif
    shadowAndFacing = vec4((worldToShadow * vec4(lifted, 1.0)).xyz, facing);
#elif defined(BACKDROP)
    paint = mat4(corners[0], corners[1], corners[2], corners[3]) * color * tint;
    tile = vec2(color.g + color.a, color.r + color.g) * tiling.xy * 3.0 + tiling.zw;
#elif !defined(SHADOW)
    paint = vec4(mix(mix(albedo.rgb, flash.rgb, flash.a), ink, isInk), albedo.a);
#endif
}
#endif

#ifdef FRAGMENT
#ifndef SHADOW
out vec4 pixel;
#endif

#ifdef TOON
uniform sampler2DShadow shadowMap;

float sunlight(vec3 at) {
#ifdef WIDE_SHADOW_FILTER
    vec2 texel = 1.0 / vec2(textureSize(shadowMap, 0));
    vec3 across = vec3(texel * shadowTapAcross, 0.0);
    vec3 along = vec3(texel * shadowTapAlong, 0.0);
    return 0.25 * (texture(shadowMap, at + across) + texture(shadowMap, at - across)
        + texture(shadowMap, at + along) + texture(shadowMap, at - along));
#else
    return texture(shadowMap, at);
#endif
}

vec4 hazed(vec3 color, float strength) {
    float beyond = length(vec2(inSunAndHazeX.w, inShadeAndHazeY.w)) - hazeRadius;
    float glow = clamp(1.0 - beyond * 0.55, 0.0, 1.0);
    vec4 haze = mix(hazeColor, hazeEdge, glow * glow);

    // Keeping only the brightness of what lies beneath, it turns grass and sand to the same hue instead of to mud.
    vec3 dyed = haze.rgb * (0.55 + 0.9 * dot(color, vec3(0.3, 0.59, 0.11)));
    return vec4(mix(color, dyed, haze.a * strength * clamp(beyond * 12.0 + 1.5, 0.0, 1.0)), 1.0);
}
#endif

void main() {
#if defined(MATTE)
    float light = clamp(shadowAndFacing.w * 10.0 - 1.0, 0.0, 1.0) * sunlight(shadowAndFacing.xyz);
    pixel = hazed(mix(inShadeAndHazeY.rgb, inSunAndHazeX.rgb, light), 1.0);
#elif defined(GLOSSY)
    vec3 outwards = normalize(normalAndGloss.xyz);

    // Heroes and pickups keep some of the sun in a wall's shadow, where they would otherwise be hard to find.
    float light = smoothstep(0.12, 0.24, dot(outwards, toSun)) * (0.35 + 0.65 * sunlight(shadowAndFacing.xyz));
    vec3 base = mix(inShadeAndHazeY.rgb, inSunAndHazeX.rgb, light);

    float grazing = 1.0 + dot(outwards, viewForward);
    float rim = smoothstep(0.55, 0.8, grazing) * clamp(0.45 + 0.7 * dot(outwards, viewUp), 0.0, 1.0);
    float mirror = dot(outwards, normalize(toSun - viewForward));
    float highlight = (smoothstep(0.982, 0.99, mirror) * 0.42 + smoothstep(0.8, 1.0, mirror) * 0.1) * light;
    vec3 shine = (rimColor * rim * 0.42 + sunColor * highlight) * normalAndGloss.w;
    pixel = hazed(base + shine * (1.1 - base), 0.45);
#elif defined(BACKDROP)
    vec2 fromMiddle = abs(fract(tile) - 0.5);
    pixel = vec4(paint.rgb + 0.025 * smoothstep(0.49, 0.51, fromMiddle.x + fromMiddle.y), 1.0);
#elif defined(ADDITIVE)
    pixel = vec4(paint.rgb * paint.a, 0.0);
#elif !defined(SHADOW)
    pixel = vec4(paint.rgb * paint.a, paint.a);
#endif
}
#endif
