// Copies the depths of the shadows that stand still into the shadow map, from the larger map that keeps them. A draw, unlike a
// copy, waits for no earlier picture to be finished.

#ifdef VERTEX
void main() {
    gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D kept;
uniform ivec2 offset;

void main() {
    gl_FragDepth = texelFetch(kept, ivec2(gl_FragCoord.xy) + offset, 0).r;
}
#endif
