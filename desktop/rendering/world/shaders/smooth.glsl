// Copies the finished picture, blurring along its edges and never across them.

PASSED vec2 point;

#ifdef VERTEX
void main() {
    point = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(point * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D picture;
uniform vec2 texel;
out vec4 pixel;

float brightness(vec2 offset) {
    return dot(texture(picture, point + offset * texel).rgb, vec3(0.3, 0.59, 0.11));
}

void main() {
    float rising = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float falling = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 edge = vec2(falling - rising, falling + rising);

    // The nearer an edge is to level or upright, the longer its steps and the farther the blur has to reach.
    float strength = length(edge);
    edge /= strength + 0.03;
    vec2 reach = edge * texel * (0.45 + 0.55 * abs(edge.x * edge.x - edge.y * edge.y));
    pixel = vec4(0.5 * (texture(picture, point + reach).rgb + texture(picture, point - reach).rgb), 1.0);
}
#endif
