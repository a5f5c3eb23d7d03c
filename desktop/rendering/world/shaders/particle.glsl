// One quad for each instance. The atlas holds weights: red for the particle's colour, green for white, blue for ink.

PASSED vec2 atlasPoint;
flat PASSED vec4 paint;
flat PASSED float cover;

#ifdef VERTEX
layout(location = 0) in vec4 centreAndLift;
layout(location = 1) in vec4 acrossAndShape;
layout(location = 2) in vec4 alongAndAdditive;
layout(location = 3) in vec4 color;

const int shapesPerRow = 4;

void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    vec3 world = centreAndLift.xyz + acrossAndShape.xyz * (corner.x - 0.5) + alongAndAdditive.xyz * (corner.y - 0.5);

    // Sliding along the line of sight changes the depth and nothing else.
    world += normalize(eye - world) * centreAndLift.w;
    gl_Position = worldToClip * vec4(world, 1.0);

    int shape = int(acrossAndShape.w);
    atlasPoint = (vec2(shape % shapesPerRow, shape / shapesPerRow) + corner) / float(shapesPerRow);
    paint = color;
    cover = 1.0 - alongAndAdditive.w;
}
#endif

#ifdef FRAGMENT
uniform sampler2D atlas;
out vec4 pixel;

void main() {
    vec4 weights = texture(atlas, atlasPoint) * paint.a;
    pixel = vec4(paint.rgb * weights.r + weights.g + ink * weights.b, weights.a * cover);
}
#endif
