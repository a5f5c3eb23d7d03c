// Copies the finished picture, blurring along its edges and never across them. Nine plain fetches, weighed by hand, cost a
// software renderer less than a few filtered ones.

#ifdef VERTEX
void main() {
    gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D picture;
uniform ivec2 lastTexel;
out vec4 pixel;

const vec3 brightness = vec3(0.3, 0.59, 0.11) / 4.0;

vec3 at(int x, int y) {
    return texelFetch(picture, ivec2(x, y), 0).rgb;
}

void main() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 low = max(here - 1, 0);
    ivec2 high = min(here + 1, lastTexel);
    vec3 west = at(low.x, here.y), east = at(high.x, here.y), south = at(here.x, low.y), north = at(here.x, high.y);
    vec3 southWest = at(low.x, low.y), northEast = at(high.x, high.y);
    vec3 northWest = at(low.x, high.y), southEast = at(high.x, low.y);

    float rising = dot(northEast + north + east - southWest - south - west, brightness);
    float falling = dot(southEast + south + east - northWest - north - west, brightness);
    vec2 edge = vec2(falling - rising, falling + rising);
    edge /= length(edge) + 0.03;

    // The nearer an edge is to level or upright, the longer its steps and the farther the blur has to reach.
    vec2 reach = abs(edge) * (0.45 + 0.4 * abs(edge.x * edge.x - edge.y * edge.y));
    vec3 diagonal = edge.x * edge.y > 0.0 ? southWest + northEast : northWest + southEast;
    vec3 level = mix(at(here.x, here.y) * 2.0, west + east, reach.x);
    pixel = vec4(0.5 * mix(level, mix(south + north, diagonal, reach.x), reach.y), 1.0);
}
#endif
