// Copies the depths of what stands still from where they are kept: the shadows into the shadow map, from the larger map that
// keeps them, where the driver cannot copy between textures; and with COLOURS a still picture into a frame. A draw, unlike a
// copy, waits for no earlier picture to be finished, and a software renderer shares it out among its threads.

#ifdef VERTEX
void main() {
    gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D kept;
uniform ivec2 offset;
#ifdef COLOURS
uniform sampler2D keptColours;
out vec4 pixel;
#endif

void main() {
    ivec2 at = ivec2(gl_FragCoord.xy) + offset;
    gl_FragDepth = texelFetch(kept, at, 0).r;
#ifdef COLOURS
    pixel = texelFetch(keptColours, at, 0);
#endif
}
#endif
